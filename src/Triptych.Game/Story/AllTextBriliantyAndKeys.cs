namespace Triptych.Game.Story;

/// <summary>The labels of a story scene that show a balance.</summary>
public sealed class AllTextBriliantyAndKeys
{
    // Diamonds on the wardrobe's screens.
    public Label? TextKoshelekGarderob;
    public Label? TextKoshelekGarderobGame;
    public Label? TextHowBriliantovDress;
    public Label? TextHowBriliantovHair;
    public Label? TextHowBriliantovUkrashenie;
    public Label? TextHowBriliantovUkrashenieMakiyazh;
    public Label? TextHowBriliantovTakeVeshi;
    public Label? TextHowBriliantovRoom;

    // Diamonds beside a paid choice, on the options page, at the chapter's end and in the shop.
    public Label? TextKolvoKoshelek;
    public Label? TextKolvovoIzumrudNastroiki;
    public Label? TextKonecBrilianti;
    public Label? TextKolvovoIzumrudShop;

    // Keys on the options page, at the chapter's end and in the shop.
    public Label? TextKolichesvoKluchNastroiki;
    public Label? TextKluchiKonec;
    public Label? TextKolichesvoKluchShop;

    /// <summary>Every label that shows the diamonds.</summary>
    public IEnumerable<Label> Diamonds => new[]
    {
        TextKoshelekGarderob, TextKoshelekGarderobGame, TextHowBriliantovDress, TextHowBriliantovHair,
        TextHowBriliantovUkrashenie, TextHowBriliantovUkrashenieMakiyazh, TextHowBriliantovTakeVeshi, TextHowBriliantovRoom,
        TextKolvoKoshelek, TextKolvovoIzumrudNastroiki, TextKonecBrilianti, TextKolvovoIzumrudShop,
    }.OfType<Label>();

    /// <summary>Every label that shows the keys.</summary>
    public IEnumerable<Label> Keys => new[] { TextKolichesvoKluchNastroiki, TextKluchiKonec, TextKolichesvoKluchShop }.OfType<Label>();
}
