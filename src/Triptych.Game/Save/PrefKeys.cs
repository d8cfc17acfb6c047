namespace Triptych.Game.Save;

/// <summary>Every key of the preference store, spelled as it lies on the players' devices.</summary>
/// <remarks>Numbers join a key without separators, so item 12 and item 2 of shop 1 can be the same key.</remarks>
public static partial class PrefKeys
{
    // Hand-over from one scene to the next.

    /// <summary>Int: the book slot of the story to open.</summary>
    public const string numLVL = "numLVL";

    /// <summary>Int: the story's book number.</summary>
    public const string book = "book";

    /// <summary>Int: the chapter to play.</summary>
    public const string seria = "seria";

    /// <summary>Int: the chapter being played; present without a save file, it marks a legacy save.</summary>
    public const string seriaNow = "seriaNow";

    /// <summary>Int: the start mode; 0 continue, 1 restart the book, 2 restart the chapter.</summary>
    public const string seiaStart = "seiaStart";

    /// <summary>Int: the chapter-start flag.</summary>
    public const string nachaloSerii = "nachaloSerii";

    /// <summary>Int: 1 while the whole book is being restarted.</summary>
    public const string Restartsison = "Restartsison";

    /// <summary>Int: 1 makes the next wardrobe load restore the book-start snapshot.</summary>
    public const string RestartBook = "RestartBook";

    /// <summary>Int: 1 when the first scene opened the menu, 5 once the menu has unloaded it.</summary>
    public const string izPervoiSceni = "izPervoiSceni";

    // Start-up and content.

    /// <summary>Int: 1 when the scene bundle on disk is complete.</summary>
    public const string zagruzhenFile = "zagruzhenFile";

    /// <summary>Int: the content version last loaded.</summary>
    public const string versionGameBundle = "versionGameBundle";

    /// <summary>String: the update tag last loaded.</summary>
    public const string SaveversiaDlyaObnovleniya = "SaveversiaDlyaObnovleniya";

    /// <summary>Int: the menu's version number.</summary>
    public const string Versiyaigri = "Versiyaigri";

    /// <summary>Float: the screen height in pixels, the base of every canvas scale.</summary>
    public const string RazmerEkrana = "RazmerEkrana";

    /// <summary>Int: the first-launch marker that the menu reads.</summary>
    public const string firstZapuskGame = "firstZapuskGame";

    /// <summary>Int: 1 when a story's bundle download was interrupted.</summary>
    public const string Filenedokachen = "Filenedokachen";

    // The wallet mirror; the server holds the true balances.

    /// <summary>Int: diamonds.</summary>
    public const string Briliant = "Briliant";

    /// <summary>Int: keys.</summary>
    public const string Keys = "Keys";

    // Identity and login.

    /// <summary>Int: the server id of this device's account, 0 until one is known.</summary>
    public const string IdForserver = "IdForserver";

    /// <summary>String: the id as the profile shows it.</summary>
    public const string IdPlayer = "IdPlayer";

    /// <summary>Int: 1 once this install has an account.</summary>
    public const string numID = "numID";

    /// <summary>String: the login identity, empty for a guest.</summary>
    public const string Nashemail = "Nashemail";

    /// <summary>String: the avatar letter, empty for a guest.</summary>
    public const string Bukviimeni = "Bukviimeni";

    /// <summary>Int: the login state; 0 never chosen, 2 guest, 1 or 3 logged in.</summary>
    public const string ProverkaVhpdavGoogle = "ProverkaVhpdavGoogle";

    /// <summary>Int: 1 when story progress is uploaded to the server.</summary>
    public const string otpravkaprogressa = "otpravkaprogressa";

    /// <summary>String: the fingerprint of the save text that the menu last uploaded.</summary>
    public const string UploadedSave = "UploadedSave";

    /// <summary>String: the fingerprint of the server's copy that the menu last found older than the file.</summary>
    public const string OutdatedCopy = "OutdatedCopy";

    /// <summary>String: the server id, diamonds and keys of a balance push that has not arrived yet.</summary>
    public const string UnsentBalances = "UnsentBalances";

    /// <summary>String: the number that the last balance push carried in its field Poryadok, as earlier versions kept it; the number now lives in a file beside the device's id.</summary>
    public const string PoryadokPush = "PoryadokPush";

    // Timers.

    /// <summary>The end of the advertisement cooldown.</summary>
    public static TimeKeys StartTime { get; } = new("");

    /// <summary>The end of the running key refill; absent while none runs.</summary>
    public static TimeKeys StartTimekeys { get; } = new("keys");

    /// <summary>When a chapter was last continued for a key.</summary>
    public static TimeKeys StartTimeNagarada { get; } = new("Nagarada");

    /// <summary>Int: 1 while the advertisement cooldown runs.</summary>
    public const string ActiveRek = "ActiveRek";

    /// <summary>Int: advertisements watched toward the next cooldown.</summary>
    public const string KolvoReklami = "KolvoReklami";

    /// <summary>Int: the daily-reward streak as last counted on this device.</summary>
    public const string DaysNagrada = "DaysNagrada";

    /// <summary>String: an account's daily-reward record, kept until the server has it.</summary>
    public static string UnsentNagrada(int account) => $"UnsentNagrada{account}";

    /// <summary>Int: 1 once an early account was credited with its gift.</summary>
    public static string GiftGranted(int account) => $"GiftGranted{account}";

    // Settings and presentation.

    /// <summary>Int: 1 when the music is off.</summary>
    public const string Music = "Music";

    /// <summary>Float: x of the centre camera anchor.</summary>
    public const string V3CentrX = "V3CentrX";

    /// <summary>Float: y of the centre camera anchor.</summary>
    public const string V3CentrY = "V3CentrY";

    /// <summary>Float: z of the centre camera anchor.</summary>
    public const string V3CentrZ = "V3CentrZ";

    /// <summary>Float: x of the left camera anchor.</summary>
    public const string v3LeftX = "v3LeftX";

    /// <summary>Float: y of the left camera anchor.</summary>
    public const string v3LeftY = "v3LeftY";

    /// <summary>Float: z of the left camera anchor.</summary>
    public const string v3LeftZ = "v3LeftZ";

    /// <summary>Float: x of the right camera anchor.</summary>
    public const string V3v3RightX = "V3v3RightX";

    /// <summary>Float: y of the right camera anchor.</summary>
    public const string V3v3RightY = "V3v3RightY";

    /// <summary>Float: z of the right camera anchor.</summary>
    public const string V3v3RightZ = "V3v3RightZ";

    /// <summary>String: the text of the last pop-up window.</summary>
    public const string Namewondow = "Namewondow";

    /// <summary>Int: the prototype dialogue scene's skin tone.</summary>
    public const string NumFace = "NumFace";

    /// <summary>Int: the prototype dialogue scene's hair style.</summary>
    public const string NumHair = "NumHair";

    /// <summary>Int: the prototype dialogue scene's dress.</summary>
    public const string NumDress = "NumDress";

    /// <summary>String: the bought choices that the paid-choice overlay starts from, before it reads the save record.</summary>
    public const string proverkaPlatnoiKnopki = "proverkaPlatnoiKnopki";

    // What the menu wardrobe owns.

    /// <summary>Int: 1 when the dress is bought.</summary>
    public static string NomerAllDress(int slot, int item) => $"NomerAllDress{slot}{item}";

    /// <summary>Int: 1 when the dress is available.</summary>
    public static string DostupnoDress(int slot, int item) => $"DostupnoDress{slot}{item}";

    /// <summary>Int: 1 when the skin tone is bought.</summary>
    public static string NomerAllFace(int slot, int item) => $"NomerAllFace{slot}{item}";

    /// <summary>Int: 1 when the skin tone is available.</summary>
    public static string DostupnoFace(int slot, int item) => $"DostupnoFace{slot}{item}";

    /// <summary>Int: 1 when the hair style is bought.</summary>
    public static string NomerAllHair(int slot, int item) => $"NomerAllHair{slot}{item}";

    /// <summary>Int: 1 when the hair style is available.</summary>
    public static string DostupnoHair(int slot, int item) => $"DostupnoHair{slot}{item}";

    /// <summary>Int: 1 when the piece of jewellery is bought.</summary>
    public static string NomerAllUkrasheniya(int slot, int item) => $"NomerAllUkrasheniya{slot}{item}";

    /// <summary>Int: 1 when the piece of jewellery is available.</summary>
    public static string nameDostupnost(int slot, int item) => $"nameDostupnost{slot}{item}";

    /// <summary>Int: 1 when the skin tone was bought in the make-up shop.</summary>
    public static string NomerFaceMakiyazh(int item) => $"NomerFaceMakiyazh0{item}";

    /// <summary>Int: 1 when a room was bought in a legacy save; the key of item 0 marks the shop.</summary>
    public static string Nomerroom(int slot, int shop, int item) => $"Nomerroom{slot}{shop}{item}";

    // Progress markers.

    /// <summary>Int: chapters finished in all books.</summary>
    public const string VsegoGlav = "VsegoGlav";

    /// <summary>Int: the number of books on the profile page.</summary>
    public const string VsegoKnig = "VsegoKnig";

    /// <summary>Int: 1 once the profile was upgraded.</summary>
    public const string PremiumProfil = "PremiumProfil";

    /// <summary>Int: 1 once a chapter of the book is finished.</summary>
    public static string HistoriSeriyaOne(int slot) => $"HistoriSeriyaOne{slot}";

    /// <summary>Int: 1 once the chapter is finished.</summary>
    public static string SeriyaProidena(int slot, int bookNumber, int chapter) => $"SeriyaProidena{slot}{bookNumber}{chapter}";

    /// <summary>Int: 1 once the chapter was started.</summary>
    public static string GalavainHistoriOPen(int slot, int chapter) => $"GalavainHistoriOPen{slot}{chapter}";

    /// <summary>Int: 1 once the book's story scene was opened.</summary>
    public static string ZapushenaKniga(int slot) => $"ZapushenaKniga{slot}";

    /// <summary>Int: written 0 when the chapter is opened for a key.</summary>
    public static string OpenSeriya(int slot, int chapter) => $"OpenSeriya{slot}{chapter}";

    /// <summary>String: a chapter's story state in a legacy save.</summary>
    public static string inkSaveState(int slot, int chapter) => $"inkSaveState{slot}{chapter}";
}
