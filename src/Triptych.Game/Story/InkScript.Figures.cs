namespace Triptych.Game.Story;

/// <summary>The stacked pictures that make the heroine.</summary>
[Flags]
public enum HeroineParts
{
    Body = 1,
    Face = 2,
    Dress = 4,
    Hair = 8,
    Jewel = 16,
    Dressed = Body | Dress | Hair,
    All = Dressed | Face | Jewel,
}

// The speaker's figure: the heroine's body, emotion and fixed outfits, the character's pictures, and the exits.
public sealed partial class InkScript
{
    /// <summary>How far from the middle a speaker stands: far enough onto the stage that the whole figure is on the screen beside the answers.</summary>
    public const float SpeakerX = 1;

    /// <summary>The height at which a speaker stands.</summary>
    public const float SpeakerY = -0.5f;

    /// <summary>The figure that all speakers share; its animator plays their entrances and exits.</summary>
    public Node pers = null!;

    public SpriteRenderer spritePlayer = null!, spritePlayerEmicii = null!, spritePlayerDress = null!, spritePlayerHair = null!, spritePlayerUkrashenie = null!;
    public SpriteRenderer spriteNPC = null!;

    /// <summary>Showing it lets the wardrobe remember or restore the dress around a fixed outfit.</summary>
    public Node? SohranenieOdegdi;

    /// <summary>The heroine's body: 0 to 3 her skin tone, 4 to 7 the same as a child.</summary>
    public int numberFace;

    /// <summary>1 while the child's body is shown.</summary>
    public int persBool;

    private SpriteRenderer NpcEmotion => CurrentBook.emociiNPCSprite.Get<SpriteRenderer>();

    /// <summary>Shows pictures of the heroine.</summary>
    public void ShowHeroine(HeroineParts parts = HeroineParts.All) => TintHeroine(parts, 1);

    /// <summary>Hides pictures of the heroine.</summary>
    public void HideHeroine(HeroineParts parts = HeroineParts.All) => TintHeroine(parts, 0);

    /// <summary>Shows the character with their emotion.</summary>
    public void ShowNpc() => spriteNPC.Alpha = NpcEmotion.Alpha = 1;

    /// <summary>Hides the character with their emotion.</summary>
    public void HideNpc() => spriteNPC.Alpha = NpcEmotion.Alpha = 0;

    /// <summary>Hides the heroine and the character.</summary>
    public void HideFigures()
    {
        HideHeroine();
        HideNpc();
    }

    /// <summary>Stands the figure still at a point of the world, turned towards the middle of the screen.</summary>
    public void PlaceFigure(float x, float y)
    {
        var size = pers.LocalScale.Y;
        pers.Animator.Controller = null;
        (pers.Position, pers.Opacity, pers.LocalScale) = (new Vector3(x, y, 0), 1, new Vector3(x > 0 ? -size : size, size, 1));
    }

    /// <summary>Gives the heroine the emotion that the script names: from the bundle, or the fetched copy if that is asked for and there is one.</summary>
    public void ShowEmotion(bool fetched = false)
    {
        var emotions = CurrentBook.numberLevelEmocii[numberFace];
        if (EntryOf(emotions.emociinameEnFile, StoryVariables.Emocii) is { } file)
            spritePlayerEmicii.Sprite = (fetched ? emotions.FetchedCopyOf(file) : null) ?? asBundleNpc.Sprite(file);
    }

    /// <summary>Lets the speaker leave, if the script says that somebody else comes next.</summary>
    public void DostupKischeznoveniuPersa() => After(0.1f, ischeznoveniePersa);

    private void ischeznoveniePersa()
    {
        if (ExitOfSpeaker() is { } exit)
            pers.Animator.Play(exit);
    }

    private string? ExitOfSpeaker() =>
        (story.Code(StoryVariables.Whonext), story.Code(StoryVariables.Personagest), story.Code(StoryVariables.PoyavleniePersa)) switch
        {
            (SpeakerExits.FromHerSide, FigurePlacings.UsualSide, _) => StoryAnimations.HeroineLeaves,
            (SpeakerExits.FromHerSide, FigurePlacings.Placed, _) or (SpeakerExits.AfterCuttingIn, _, _) => StoryAnimations.LeavesLeft,
            (SpeakerExits.AsItCame, _, CharacterEntrances.Slides) => StoryAnimations.LeavesRight,
            (SpeakerExits.AsItCame, _, CharacterEntrances.MeltsIn) => StoryAnimations.MeltsOut,
            (SpeakerExits.AsItCame, _, CharacterEntrances.RushesIn) => StoryAnimations.RushesOut,
            _ => null,
        };

    private void TintHeroine(HeroineParts parts, float alpha)
    {
        ReadOnlySpan<(HeroineParts Part, SpriteRenderer Renderer)> stack =
        [
            (HeroineParts.Body, spritePlayer), (HeroineParts.Face, spritePlayerEmicii), (HeroineParts.Dress, spritePlayerDress),
            (HeroineParts.Hair, spritePlayerHair), (HeroineParts.Jewel, spritePlayerUkrashenie),
        ];
        foreach (var (part, renderer) in stack)
        {
            if (parts.HasFlag(part))
                renderer.Alpha = alpha;
        }
    }

    private void poyavleniePersa()
    {
        if (story.Is(StoryVariables.LitleGven, 1 - persBool))
            ChangeAge(toChild: persBool == 0);

        ShowEmotion();
    }

    private void ChangeAge(bool toChild)
    {
        persBool = toChild ? 1 : 0;
        var tones = CurrentBook.Description.Wardrobe.Tones.ToList();
        var tone = tones.FindIndex(tone => spritePlayer.Sprite?.Name.Contains(tone.Marker, StringComparison.Ordinal) == true);
        if (tone < 0)
            return;

        numberFace = toChild ? tones.Count + tone : tone;
        spritePlayer.Sprite = asBundleNpc.Sprite(CurrentBook.PlayerSpritesNameFile[numberFace]);
        spritePlayerHair.Node.Active = spritePlayerDress.Node.Active = spritePlayerUkrashenie.Node.Active = !toChild;
    }

    private void SetUpCharacter()
    {
        if (EntryOf(CurrentChapter.emociiNPCnameEn, StoryVariables.EmociiNPC) is { } emotion)
            NpcEmotion.Sprite = asBundleNpc.Sprite(emotion);

        var name = story.Get(StoryVariables.Name);
        if (name == Inknm || story.Speaker == Speaker.Heroine)
            return;

        foreach (var (_, file) in CurrentChapter.nameRu.Zip(CurrentChapter.nameEn).Where(character => character.First == name))
        {
            HideNpc();
            spriteNPC.Sprite = asBundleNpc.Sprite(file);
        }
    }

    // A figure takes longer to decode than to enter. The window keeps transparent sprites decoded, so each character gets an unseen double.
    private void KeepCharactersReady()
    {
        foreach (var file in CurrentChapter.nameEn)
            spriteNPC.Node.AddChild("Double").Add(new SpriteRenderer { Sprite = asBundleNpc.Sprite(file), Alpha = 0 });
    }

    private void SetUpFixedOutfit()
    {
        if (OutfitCommand.Of(story) is not { } command)
            return;

        // A dress that was remembered before the game was last closed is not here; she then keeps the one she has on.
        var outfits = CurrentBook.nesmenyamayaOdejda;
        if (command.Wear is { } worn)
            spritePlayerDress.Sprite = outfits[worn] ?? spritePlayerDress.Sprite;

        if (command.Remember is { } remembered)
            outfits[remembered] = spritePlayerDress.Sprite;

        LockWardrobe(command.Locks);
        if (command.KeepsHerDress)
        {
            SohranenieOdegdi?.Active = true;
            story.Set(StoryVariables.NemenyamauyaOdejda, OutfitCommand.None.ToText());
        }
    }

    private void LockWardrobe(bool locked)
    {
        otkluchitGarderob = locked;
        btnGarderob.Sprite = locked ? CurrentBook.btnGarderobOff : CurrentBook.btnGarderobOn;
        BtnGarderobActive.Interactable = !locked;
    }
}
