using Triptych.Engine.Audio;
using Triptych.Game.Save;

namespace Triptych.Game.Story;

// The chapter's music tracks and melodies.
public sealed partial class InkScript
{
    private const float MusicRisePerFrame = 0.004f;
    private const float MusicFallPerFrame = 0.015f;

    /// <summary>The objects that carry the music sources and the melody sources.</summary>
    public Node ZBukivoiObjekt = null!, allMelodi = null!;

    /// <summary>The picture on the button that pauses the music.</summary>
    public Image btnMusic = null!;

    /// <summary>The music switch as it is stored: 1 is off.</summary>
    public int musicVklVikl;

    /// <summary>The track and the melody of this line.</summary>
    public int numMusic, numMelody;

    private int previousnumMusic, previousMelody;

    /// <summary>Whether the music is on.</summary>
    public bool MusicIsOn
    {
        get => musicVklVikl == MusicSwitch.On;
        set => musicVklVikl = MusicSwitch.ValueOf(value);
    }

    /// <summary>The source of the current track, if the script names one that there is.</summary>
    public SoundSource? CurrentTrack => CurrentChapter.audioSource.ElementAtOrDefault(numMusic);

    /// <summary>The source of the current melody, if the script names one that there is.</summary>
    public SoundSource? CurrentMelody => CurrentChapter.melodySource.ElementAtOrDefault(numMelody);

    /// <summary>Starts the line's melody as its words begin to appear.</summary>
    public void ZapuskMelodiTExt() => After(0.1f, SwitchMelody);

    /// <summary>Pauses the music or lets it go on, for this visit only.</summary>
    public void VklViklMusic()
    {
        MusicIsOn = !MusicIsOn;
        App.Tagged<Presentation.HistoryScript>(StoryTags.MainCamera).ShowMusicState();
        if (MusicIsOn)
            CurrentTrack?.Play();
        else
            CurrentTrack?.Pause();
    }

    /// <summary>Plays the current melody from its beginning, unless the music is off.</summary>
    public void Startmelody()
    {
        if (!MusicIsOn || CurrentMelody is not { } melody)
            return;

        (melody.Enabled, melody.Volume) = (true, 1);
        melody.Play();
    }

    private void SwitchMusic()
    {
        foreach (var (index, source) in CurrentChapter.audioSource.Index())
            Run(index == numMusic ? Startmusic(source) : Stopmusic(source));
    }

    private Steps Startmusic(SoundSource source)
    {
        (previousnumMusic, source.Loop) = (numMusic, true);
        if (MusicIsOn)
            source.Play();

        yield return Wait.Seconds(2);
        Run(StartmusicZapusk(source));
    }

    private Steps StartmusicZapusk(SoundSource source)
    {
        while (source.Volume < 1 && source == CurrentTrack)
        {
            yield return Wait.Frame;
            source.Volume += MusicRisePerFrame;
        }
    }

    private Steps Stopmusic(SoundSource source)
    {
        while (source.Volume >= 0.01f)
        {
            yield return Wait.Frame;
            if (source == CurrentTrack)
                yield break;

            source.Volume -= MusicFallPerFrame;
        }

        source.Volume = 0;
        source.Stop();
    }

    private void SwitchMelody()
    {
        previousMelody = numMelody;
        var melody = CurrentMelody ?? Slip<SoundSource?>(StoryVariables.Melodia, null);
        melody?.Stop();
        melody?.Loop |= story.Is(StoryVariables.ZaciklitMelodiu, 1);
        foreach (var other in CurrentChapter.melodySource.Where(source => source != melody))
            NextFrame(() => Stopmelody(other)); // after this frame's melody has been chosen

        After(0.1f, Startmelody);
    }

    private static void Stopmelody(SoundSource source) => (source.Enabled, source.Volume) = (false, 0);
}
