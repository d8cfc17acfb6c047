namespace Triptych.Game.Menu;

/// <summary>The registry of the menu's panels and buttons, filled by the scene's builder.</summary>
public sealed class AllObjectInMainMenu : Component
{
    // The main page: the keys and diamonds plates, the open and advertisement buttons, the carousel with its captions and dots.
    public Button OknoDlyaKluchey = null!;
    public Button OknoDlyaIzumrudov = null!;
    public Button BtnOtkri = null!;
    public Node Reklama = null!;
    public Button ImageReklama = null!;
    public Node ImageLVL = null!;
    public Node TextGlava = null!;
    public Node TextOpisanieSerii = null!;
    public Node imageKrugi = null!;

    // The bottom bar, and the pages behind its tabs.
    public Node nizhniiBar = null!;
    public Button ButtobGlavnaya = null!;
    public Button ButtobProfil = null!;
    public Button ButtobNastroiki = null!;
    public Node PanelShop = null!;
    public Node ImagekatalogVRazravotke = null!;
    public Node ImageFortunaVRazrabotke = null!;
    public Node PanelProfil = null!;
    public Node PanelNastroiki = null!;

    // The launch panel: home, begin, play, and "again" with the restart panel that it opens.
    public Node PanelStartGame = null!;
    public Button ButtobDomoi = null!;
    public Button BtnOtkri2 = null!;
    public Button ButtobIgrat = null!;
    public Button ButtobZanovo = null!;
    public Node PanelRestart = null!;
    public Button ButtobPerezapuskKnigi = null!;
    public Button ButtoPerezapuskGlavi = null!;
    public Node KluchAnimDown = null!;

    // Why a launch was refused.
    public Button ButtonGlavaVRazrabotke = null!;
    public Node PanelOknoEsheGlavaNeOtkrita = null!;
    public Button BtnPonyatnoOknoEsheGlavaNeOtkrita = null!;
    public Node PanelRanoGarderob = null!;
    public Button ButtonPonyatnoRanoGarderob = null!;
    public Button ButtonNehvatkaKluchei = null!;
    public Button ButtonNehvatkaIzumrudov = null!;
    public Button ButtonOshibkaSeti = null!;

    // The profile page and its gallery viewer.
    public Button OknoDlyaKlucheyProfil = null!;
    public Button OknoDlyaIzumrudovProfil = null!;
    public Button ButtonUpdateProfil = null!;
    public Button ButtonViitiProfil = null!;
    public Button btnVoitiVProfil = null!;
    public Node PanelOknoVrazrabotkeProfil = null!;
    public Button ButtonPonyatnoOknoVrazrabotkeProfil = null!;
    public Node PanelKatSceni = null!;

    // The shop's tabs.
    public Button ButtonVibratKluchi = null!;
    public Button ButtonVibratIzumrudi = null!;

    // The advertisement's dialogs.
    public Button ButtonProsmotrReklami = null!;
    public Button ButtonReklamaTimerNeVishel = null!;
    public Button ButtonReklamaNEDostupna = null!;
    public Button ButtonNagradaZaReklamu = null!;

    // The daily reward, its milestones and the gift for early players.
    public Button ButtonNagradaEveryDay = null!;
    public Button ButtonNagradaTwoWeek = null!;
    public Node PanelSpasibo = null!;
    public Button BtnVzyatSpasibo = null!;

    // Clearing the downloads.
    public Button BtnCleanCash = null!;
    public Node PanelCleanCash = null!;

    // The account: login choice, device transfer and reset.
    public Node PanelVhod = null!;
    public Node PanelTakoiigrokEst = null!;
    public Node PanelObnulenie = null!;

    // The fade between pages, and the lighter one that stays while another scene loads.
    public Node CanvasZatemnenieShop = null!;
    public Node CanvasLegkoeZatemnenie = null!;

    protected override void OnStart() => Log.Info("Zapusk All Object");
}
