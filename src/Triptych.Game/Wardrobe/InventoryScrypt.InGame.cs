using Triptych.Engine.Audio;
using Triptych.Game.Presentation;
using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

// The wardrobe that the player opens in the middle of a line, and its music.
public sealed partial class InventoryScrypt
{
    private const float FadeOutStep = 0.015f;
    private const float FadeInStep = 0.03f;

    /// <summary>Plays the book's wardrobe loop.</summary>
    public SoundSource audioSourceGarderob = null!;

    private TextAndImageinInkText? textAndImageinInkText;

    // Only these are resumed: playing a melody that had ended would start it again.
    private SoundSource[] pausedSounds = [];

    /// <summary>1 while the in-game wardrobe is open.</summary>
    public int vremya { get; private set; }

    /// <summary>Holds the line's head-turn pan while the in-game wardrobe is open.</summary>
    public bool stopMotanie => vremya == 1;

    private SoundSource[] StorySounds => [.. new[] { ink.CurrentTrack, ink.CurrentMelody }.OfType<SoundSource>()];

    /// <summary>Holds the story, turns the music over and has the story player fade the wardrobe in.</summary>
    public void OpenGarderob()
    {
        if (vremya == 1 || panel is { Node.Active: true })
            return;

        vremya = 1;
        ink.CloseGate(nameof(OpenGarderob));
        ink.StopIdleTimer();
        textAndImageinInkText = App.Scenes.FindByTag(StoryTags.Line)?.TryGet<TextAndImageinInkText>();
        Screens.InGame.Slide.timeShowOmbtnGarderob = 1.1f;
        if (ink.MusicIsOn)
            Run(musicZatuhanie());
        ink.IscheznovenieSettings();
        After(0.5f, zaderzhkaOpenGarderb);
    }

    /// <summary>Fills the in-game wardrobe, with every tab at what she wears.</summary>
    public void Vkluchit()
    {
        Open(Screens.InGame, carousels.Tones, shop: 0);
        panel.SetCount(FigureLayer.Face, FixedTones);
        panel.ShowCount(FigureLayer.Jewel, shown: carousels.OwnedJewels.Count >= 2);
        foreach (var tab in InGameTabs)
            tab.Carousel.TurnTo(Worn(tab.Carousel.Layer!.Value));
        Log.Info($"Открытие гардероба номер прически: {carousels.OwnedHair.Index.ToText()}");
        WhatChooseBodyGarderobGame(0);
    }

    /// <summary>Leaves in what is shown; for what is not paid for, she keeps what she had.</summary>
    public void VihodGarderobGame()
    {
        if (!TakesPresses)
            return;

        WearShown(InGameTabs.Select(tab => tab.Carousel).Where(carousel => carousel.Shown.Due == 0));
        LeaveInGame();
        RememberDress();
        Savepersonazh();
        After(3, prisvoitDressHAir);
    }

    /// <summary>Leaves in the current look, whatever is shown.</summary>
    public void VihodGarderobGameBezVibora()
    {
        if (!TakesPresses)
            return;

        LeaveInGame();
        After(2.8f, PrisvoitStariiVeshi);
    }

    private void zaderzhkaOpenGarderb()
    {
        ink.PanelSettings.Active = false;

        // What she owns of each kind; the jewellery count shows only once she has a jewel to choose.
        var counts = Screens.InGame;
        counts.ShowCount(FigureLayer.Hair, carousels.OwnedHair.Count);
        counts.ShowCount(FigureLayer.Dress, carousels.OwnedDresses.Count);
        counts.ShowCount(FigureLayer.Face, NumspisokLVL.allFaces.Owned.Count);
        counts.SetCount(FigureLayer.Jewel, carousels.OwnedJewels.Count);
        ink.ZatemneniePriGarderobe();
    }

    // Under the fade, what she only tried on gives way to what she has.
    private void prisvoitDressHAir()
    {
        WearCurrentLook();
        ink.GetproverkaTelefonaInGame();
    }

    private void PrisvoitStariiVeshi()
    {
        WearCurrentLook();
        RememberDress();
    }

    private void zapuskMotanieaftergarderobGame() => textAndImageinInkText?.Startmotanie();

    private void LeaveInGame()
    {
        Close();
        UnlockStoryButtons();
        ink.gard();
        After(2, zapuskMusicingame);
        if (!ink.story.Is(StoryVariables.MotanieGolovoi, PanModes.None))
            After(4.5f, zapuskMotanieaftergarderobGame);
    }

    private void zapuskMusicingame()
    {
        if (audioSourceGarderob.PlayOnEnable)
            Run(musicGarderobZatuhanie());
        vremya = 0;
    }

    private Steps musicZatuhanie()
    {
        // The music button switches this source's object, and can still be pressed while the wardrobe fades in.
        (audioSourceGarderob.Volume, audioSourceGarderob.PlayOnEnable) = (0, true);
        audioSourceGarderob.Play();
        yield return Wait.For(Fade(StorySounds, 0, FadeOutStep));
        pausedSounds = [.. StorySounds.Where(sound => sound.IsPlaying)];
        foreach (var sound in pausedSounds)
            sound.Pause();
        Run(musicGarderobVkluchit());
    }

    private Steps musicGarderobVkluchit() => Fade([audioSourceGarderob], 1, FadeInStep);

    private Steps musicGarderobZatuhanie()
    {
        yield return Wait.For(Fade([audioSourceGarderob], 0, FadeOutStep));
        audioSourceGarderob.PlayOnEnable = false;
        audioSourceGarderob.Stop();
        foreach (var sound in pausedSounds.Where(sound => !sound.IsPlaying && ink.MusicIsOn))
            sound.Play();
        Run(musicMainPoyavlenie());
    }

    private Steps musicMainPoyavlenie() => Fade(StorySounds, 1, FadeInStep);

    private static Steps Fade(SoundSource[] sounds, float volume, float stepPerFrame)
    {
        while (sounds.Any(sound => sound.Volume != volume))
        {
            yield return Wait.Frame;
            foreach (var sound in sounds)
                sound.Volume += volume > 0 ? stepPerFrame : -stepPerFrame;
        }
    }
}
