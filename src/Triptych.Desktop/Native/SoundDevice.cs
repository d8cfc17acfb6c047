/*
 * Opens a stereo float stream on the default playback device and has SDL call Feed whenever it
 * wants more sound. Feed runs on SDL's side with no object of its own, so it reaches the mixer
 * through a GCHandle that lives as long as the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Triptych.Engine;
using Triptych.Engine.Audio;
using static SDL.SDL3;

namespace Triptych.Desktop.Native;

/// <summary>Feeds the default sound device from the mixer. Where there is no device, it does nothing.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int SamplesAtOnce = 1024;

    private readonly SDL_AudioStream* stream;
    private GCHandle mixerHandle;

    public SoundDevice(Mixer mixer, Log log)
    {
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) && !IsAlsaWithoutCard())
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(mixerHandle));

        // A newly opened device stream is paused, and Feed delivers nothing audible until it is
        // resumed.
        if (stream is null)
            log.Info("There is no sound device, so the game is silent.");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>
    /// The stream goes first, since Feed would otherwise look up a freed handle.
    /// </summary>
    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixerHandle.Free();
    }

    // Asked for a device that is not there, ALSA fills the terminal with complaints.
    private static bool IsAlsaWithoutCard() => SDL_GetCurrentAudioDriver() == "alsa" && !Directory.Exists("/dev/snd");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var mixer = (Mixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var samples = stackalloc float[SamplesAtOnce];
        // Whole blocks only: a request for 5000 bytes gets two of 4096, and the stream keeps the
        // surplus for later.
        for (; bytesNeeded > 0; bytesNeeded -= SamplesAtOnce * sizeof(float))
        {
            mixer.Mix(new Span<float>(samples, SamplesAtOnce));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesAtOnce * sizeof(float));
        }
    }
}
