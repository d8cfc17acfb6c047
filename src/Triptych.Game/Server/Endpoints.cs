namespace Triptych.Game.Server;

/// <summary>The game server's endpoints; each summary begins with the form fields in the order they are sent.</summary>
public static class Endpoints
{
    /// <summary>What stands between the server address and an endpoint's name.</summary>
    public const string Folder = "/Php/";

    /// <summary>id (always 1): answers the content version.</summary>
    public const string LoadVersion = "LoadVersion.php";

    /// <summary>OurId: answers the id of the device's account, 0 when it has none.</summary>
    public const string Loadnum = "Loadnum.php";

    /// <summary>OurId, email, bril, Kluchi: registers the device.</summary>
    public const string InsertNewPlayer = "InsertNewPlayer.php";

    /// <summary>OurId, bril, Kluchi: registers the device without a login.</summary>
    public const string InsertNewPlayerWhitoutemail = "InsertNewPlayerWhitoutemail.php";

    /// <summary>email: answers the id of the account the login is bound to, or "noemail".</summary>
    public const string Proverkaemail = "Proverkaemail.php";

    /// <summary>id, email, Proverkatelefona: binds the login to the account.</summary>
    public const string VstavitEmail = "VstavitEmail.php";

    /// <summary>id, histjson: stores the save copy.</summary>
    public const string VstavitJson = "VstavitJson.php";

    /// <summary>email: answers the save copy of the account the login is bound to.</summary>
    public const string LoadJson = "LoadJson.php";

    /// <summary>id: answers the diamonds.</summary>
    public const string LoadBrilianti2 = "LoadBrilianti2.php";

    /// <summary>id: answers the keys.</summary>
    public const string LoadKeys2 = "LoadKeys2.php";

    /// <summary>
    /// id, bril, Kluchi, OurId, Poryadok and what the device last read of the account: changes both balances by what the
    /// device gained or spent since, unless a later push of the same device has already arrived.
    /// </summary>
    public const string ZamenitDannnie = "ZamenitDannnie.php";

    /// <summary>id: answers the account status; empty for an unknown account.</summary>
    public const string LoadProverkatelefona = "LoadProverkatelefona.php";

    /// <summary>id, email (optional), Proverkatelefona: makes the account a guest's.</summary>
    public const string PrisvoitProverkatellnon = "PrisvoitProverkatellnon.php";

    /// <summary>
    /// id, email, bril, Kluchi, Proverkatelefona, OurId, PerenosBril, PerenosKluchi, Poryadok and the view of the device's
    /// own account: resets the account that a transfer left behind and moves its balances and login to the account of the
    /// device named by OurId, in one step; PerenosBril and PerenosKluchi are the balances that it took.
    /// </summary>
    public const string Obnulitoldtelefon = "Obnulitoldtelefon.php";

    /// <summary>id, email, Proverkatelefona: takes the login from another device's account.</summary>
    public const string ZamenitDelemailoldPhone = "ZamenitDelemailoldPhone.php";

    /// <summary>id, email, bril, Kluchi, histjson, Proverkatelefona: resets the account from the menu.</summary>
    public const string ObnulitoldtelefonUps = "ObnulitoldtelefonUps.php";

    /// <summary>id, email, bril, Kluchi, histjson, Proverkatelefona: resets the account from a story.</summary>
    public const string ZamenitDannnieObnulenie = "ZamenitDannnieObnulenie.php";

    /// <summary>id: answers the daily-reward record.</summary>
    public const string LoadEverydaynagrada = "LoadEverydaynagrada.php";

    /// <summary>id, Everydaynagrada: stores the daily-reward record.</summary>
    public const string VstavitEverydaynagarada = "VstavitEverydaynagarada.php";
}

/// <summary>The names of the endpoints' form fields.</summary>
public static class FormFields
{
    /// <summary>The device key.</summary>
    public const string OurId = "OurId";

    /// <summary>The server id of an account.</summary>
    public const string Id = "id";

    /// <summary>The login identity; empty for a guest or to remove a binding.</summary>
    public const string Email = "email";

    /// <summary>Diamonds.</summary>
    public const string Bril = "bril";

    /// <summary>Keys.</summary>
    public const string Kluchi = "Kluchi";

    /// <summary>
    /// The place of a balance push among the device's pushes: a later push has a greater number. Optional; a push
    /// without it overwrites whatever came before.
    /// </summary>
    public const string Poryadok = "Poryadok";

    /// <summary>
    /// The diamonds that the device last read of the account that it pushes to. Optional, and sent with
    /// <see cref="PoryadokBril"/>, <see cref="ProchitanoKluchi"/> and <see cref="PoryadokKluchi"/>: the server then applies a
    /// push as what the device gained or spent since, and a transfer as taking the place of that view.
    /// </summary>
    public const string ProchitanoBril = "ProchitanoBril";

    /// <summary>The number of the device's last push when it read <see cref="ProchitanoBril"/>.</summary>
    public const string PoryadokBril = "PoryadokBril";

    /// <summary>The keys that the device last read of the account that it pushes to.</summary>
    public const string ProchitanoKluchi = "ProchitanoKluchi";

    /// <summary>The number of the device's last push when it read <see cref="ProchitanoKluchi"/>.</summary>
    public const string PoryadokKluchi = "PoryadokKluchi";

    /// <summary>The diamonds that a transfer took from the account that it resets. Optional, as is <see cref="PerenosKluchi"/>.</summary>
    public const string PerenosBril = "PerenosBril";

    /// <summary>The keys that a transfer took from the account that it resets.</summary>
    public const string PerenosKluchi = "PerenosKluchi";

    /// <summary>The account status: 0 guest, 1 bound to a login, 2 moved to another device.</summary>
    public const string Proverkatelefona = "Proverkatelefona";

    /// <summary>The save text with every backslash turned into "#".</summary>
    public const string Histjson = "histjson";

    /// <summary>The daily-reward record: day of the month, "-", length of the streak.</summary>
    public const string Everydaynagrada = "Everydaynagrada";
}

/// <summary>Where the downloads lie on their hosts.</summary>
public static class Downloads
{
    /// <summary>Game server: the folder of the scene bundle.</summary>
    public const string SceneBundles = "/Loc/Scene/And/Ng/";

    /// <summary>Game server: the folder of the chapters' location bundles.</summary>
    public const string LocationBundles = "/Loc/Location/And/Ng/";

    /// <summary>Game server: the folder of the books' emotion bundles.</summary>
    public const string EmotionBundles = "/Loc/Emociinpc/Android/Ng/";

    /// <summary>Game server: the blank save that an account reset installs.</summary>
    public const string StockSave = "/Loc/Json/Save.json";

    /// <summary>Second content host: the folder of the menu wardrobe's bundles.</summary>
    public const string WardrobeBundles = "/Loc/Emociinpc/Android/";

    /// <summary>Second content host: the folder of loose pictures and clips, without a closing slash.</summary>
    public const string Sprites = "/Sprites/Location";
}
