namespace Triptych.Game.Story;

/// <summary>The dialogs of a story scene that several components show or hide, and their buttons.</summary>
public sealed class AllObjectInMainMenuInGame
{
    // Not enough diamonds, of a stat, or keys.
    public Node PanelNehvatkaIzumrudov = null!;
    public Node BtnPereitivMagazinIzumrudov = null!;
    public Node PanelNehvatkaStatov = null!;
    public Node BtnPonyatnoNehvatkaStatov = null!;
    public Node PanelNehvatkaKluchei = null!;
    public Node BtnButtonPereitiVMagazinKluchei = null!;

    // The buttons that start an advertisement and take its reward.
    public Node BtbPonyatnoReklama = null!;
    public Node BtnPonyatnoNagradaZaReklamu = null!;

    // The chapter's end: no further chapter, and the key that drops when one is opened.
    public Node PanelGlavaNeDostupna = null!;
    public Node AnimateImageKeys = null!;

    // The downloads were cleared; the account has moved to another device.
    public Node PanelCleanCash = null!;
    public Node BtnCleanCash = null!;
    public Node PanelObnulenieInk = null!;
}
