namespace Triptych.Game.Story;

/// <summary>The tags by which the objects of a story scene find each other.</summary>
public static class StoryTags
{
    public const string Ink = "Ink";
    public const string MainCamera = "MainCamera";
    public const string Location = "Loc";
    public const string CutScene = "KatScene";
    public const string Line = "Maintext";
    public const string Plate = "TagPlashkaImgSay";
    public const string PlateText = "TagTextinPlashka";
    public const string Choice = "BtnChoise";
    public const string Measurer = "Btnrazmer";

    extension(App app)
    {
        /// <summary>The story player of the running story scene.</summary>
        public InkScript Ink => app.Tagged<InkScript>(Ink);

        /// <summary>The first active object with a tag, which must be there.</summary>
        public Node Tagged(string tag) => app.Scenes.FindByTag(tag) ?? throw new InvalidOperationException($"No object is tagged '{tag}'.");

        /// <summary>A component of that object.</summary>
        public T Tagged<T>(string tag) where T : class => app.Tagged(tag).Get<T>();
    }
}

/// <summary>The sorting orders of a story scene, from back to front.</summary>
public static class StoryOrders
{
    /// <summary>Added to the orders of a place's template, which count from 0 to 9.</summary>
    public const int Place = -20;
    public const int Layers = -8;

    /// <summary>The fade panel while it darkens the place behind the speakers, and while it lifts again.</summary>
    public const int Darkening = -1, Lightening = 0;
    public const int WardrobeBackground = 1;
    public const int Figures = 2;

    /// <summary>Added to the orders of a cut-scene's template, which count from 2.</summary>
    public const int CutScene = 1;
    public const int Story = 7;
    public const int TitleCard = 8;
    public const int Settings = 9;
    public const int Fade = 10;
    public const int StoryInTheDark = 11;
    public const int Notices = 12;
    public const int ChapterEnd = 13;
    public const int Pages = 14;
    public const int Dialogs = 22;
    public const int PanelFade = 25;
    public const int Loading = 50;
    public const int SaveNotice = 55;
    public const int Exit = 60;
}

/// <summary>The resource paths of the story's animation controllers.</summary>
public static class StoryAnimations
{
    // Fades: the long one, into a lasting darkness, out of it, the long one from dark and from half dark, and the short one.
    public const string LongFade = "Animator/PanelZatemnenie";
    public const string Darken = "Animator/PanelZatemn";
    public const string Lighten = "Animator/PanelZatemn 2";
    public const string LongFadeFromDark = "Animator/PanelZatemn 1";
    public const string LongFadeFromHalfDark = "Animator/PanelZatemn 3";
    public const string ScreenFade = "Animator/AnimaciiZatemneniya/AnimVhodvaGarderobMagazini";

    // Figures.
    public const string HeroineEnters = "Animator/Personag/Pers 2";
    public const string HeroineLeaves = "Animator/Personag/Pers 3";
    public const string EntersLeft = "Animator/Personag/Pers";
    public const string LeavesLeft = "Animator/Personag/Pers 5";
    public const string EntersRight = "Animator/Personag/Pers 1";
    public const string LeavesRight = "Animator/Personag/Pers 4";
    public const string MeltsIn = "Animator/Personag/Pers 6";
    public const string MeltsOut = "Animator/Personag/Pers 7";
    public const string RushesIn = "Animator/Personag/Pers 8";
    public const string RushesOut = "Animator/Personag/Pers 9";

    // Plates.
    public const string HeroinePlateOpens = "Animator/Fortext/Image (5)";
    public const string HeroinePlateCloses = "Animator/Fortext/Image (5) 1";
    public const string LowHeroinePlateOpens = "Animator/Fortext/ImageSayPlayer";
    public const string LowHeroinePlateCloses = "Animator/Fortext/ImageSayPlayer 1";
    public const string PlateOpens = "Animator/Fortext/Image (1)";
    public const string PlateCloses = "Animator/Fortext/Image (1) 1";
    public const string HighPlateOpens = "Animator/Fortext/Image (1) 2";
    public const string HighPlateCloses = "Animator/Fortext/Image (1) 3";
    public const string LowPlateOpens = "Animator/Fortext/Image (1) 6";
    public const string LowPlateCloses = "Animator/Fortext/Image (1) 5";
    public const string CentrePlateOpens = "Animator/Fortext/Image (3)";
    public const string CentrePlateCloses = "Animator/Fortext/Image (3) 1";

    // Choices.
    public const string ChoiceAppears = "Animator/BtnChoiseAnim/Button";
    public const string ChoiceVanishes = "Animator/BtnChoiseAnim/Button 1";
    public const string ChoiceTaken = "Animator/BtnChoiseAnim/Button 2";
    public const string ChoicePassedOver = "Animator/BtnChoiseAnim/ButtonPassed";
    public const string OverlayVanishes = "Animator/BtnChoiseAnim/Button 3";
    public const string StatOverlayVanishes = "Animator/BtnChoiseAnim/ButtonStat";

    /// <summary>Fades any object in when it is shown.</summary>
    public const string Appear = "Animator/Story/Appear";

    /// <summary>The timed set's clock at each second that it counts down.</summary>
    public const string TimerTick = "Animator/Story/Tick";
}
