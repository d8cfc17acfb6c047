namespace Triptych.Engine.Audio;

/// <summary>Plays one clip. Disabling it, or its object, stops it.</summary>
public sealed class SoundSource : Component
{
    private Voice? voice;

    public SoundClip? Clip { get; set; }

    /// <summary>Starts from the beginning each time the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Motion.Clamp01(value);
            voice?.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loop = value;
        }
    }

    public bool IsPlaying => voice is { IsPaused: false, IsStopped: false };

    /// <summary>Goes on after a pause; otherwise starts from the beginning.</summary>
    public void Play()
    {
        if (voice is { IsPaused: true, IsStopped: false })
        {
            voice.IsPaused = false;
            return;
        }

        Stop();
        if (Clip is not null && IsRunning)
            App.Mixer.Add(voice = new Voice(Clip) { Volume = Volume, Loop = Loop });
    }

    /// <summary>Holds the sound where it is.</summary>
    public void Pause() => voice?.IsPaused = true;

    /// <summary>Ends the sound.</summary>
    public void Stop()
    {
        voice?.IsStopped = true;
        voice = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable() => Stop();
}
