using Triptych.Engine.Audio;
using Triptych.Game.Server;

namespace Triptych.Game.Startup.Loaders;

/// <summary>The file names of a set of clips, the clips downloaded, and a source for each.</summary>
public sealed class NumAudio(IReadOnlyList<string> names)
{
    public IReadOnlyList<string> txtmusicClip => names;
    public SoundClip?[] musicClip { get; } = new SoundClip?[names.Count];
    public SoundSource?[] audioSource { get; } = new SoundSource?[names.Count];
}

/// <summary>Tries out music from the second content host: downloads its clips when it starts and plays them on request.</summary>
public sealed class ZagruzkaAudio : Component
{
    private const string MusicFolder = "/1/Music/";

    public required NumAudio numberAudio { get; init; }

    /// <summary>Plays a clip on its own source, once its download has ended.</summary>
    public void playMusic(int index)
    {
        var source = numberAudio.audioSource[index];
        source?.Clip = numberAudio.musicClip[index];
        source?.Play();
    }

    protected override void OnStart() => Run(DownloadClips());

    private Steps DownloadClips()
    {
        foreach (var (index, name) in numberAudio.txtmusicClip.Index())
        {
            var request = App.Http.Get(App.Settings.ContentAddress + Downloads.Sprites + MusicFolder + name);
            yield return request;
            if (SoundClip.Decode(Path.GetFileNameWithoutExtension(name), request.Bytes) is { } clip)
                numberAudio.musicClip[index] = clip;
            else
                Log.Error(request.Error ?? $"{name} is not a sound.");
            numberAudio.audioSource[index] = Node.Add(new SoundSource());
        }
    }
}
