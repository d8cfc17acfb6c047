using System.Reflection;

namespace Triptych.Game.Story;

/// <summary>The names of the variables through which a book's script and the game talk to each other.</summary>
public static class StoryVariables
{
    // Flow and screens

    /// <summary>"0" makes the tap on this line an autosave point.</summary>
    public const string Sohranenie = "Sohranenie";

    /// <summary>The chapter number; the line that ends a chapter already holds the next one.</summary>
    public const string Seria = "seria";

    /// <summary>The book number.</summary>
    public const string Book = "book";

    /// <summary>"1" ends the chapter after this line.</summary>
    public const string Exit = "Exit";

    /// <summary>Opens the wardrobe, a shop or the item pick after this line, by <see cref="WardrobeRequests"/>.</summary>
    public const string Garderob = "garderob";

    /// <summary>"1" opens the name entry.</summary>
    public const string Showname = "showname";

    /// <summary>"1" opens the room shop.</summary>
    public const string Room = "Room";

    /// <summary>"1" opens the herb game.</summary>
    public const string Game0 = "game0";

    /// <summary>A note that the herb game writes to the log.</summary>
    public const string Gam0 = "gam0";

    /// <summary>The herb game's result: "1" success, "2" failure.</summary>
    public const string Gam0Otvet = "gam0Otvet";

    /// <summary>"1" shows the chapter's title card at this change of place.</summary>
    public const string VkluchitOpisanieGlavi = "vkluchitOpisanieGlavi";

    /// <summary>The heroine's name.</summary>
    public const string Gven = "Gven";

    /// <summary>The speaker of the line: a person, the heroine's name or one of the <see cref="SpeakerNames"/>.</summary>
    public const string Name = "name";

    /// <summary>The text of the pop-up window; a change shows it.</summary>
    public const string Namewindow = "namewindow";

    // Presentation

    /// <summary>"1" shows layer 1 of the place.</summary>
    public const string Sloi1 = "sloi1";

    /// <summary>"1" shows layer 2 of the place.</summary>
    public const string Sloi2 = "sloi2";

    /// <summary>"1" shows layer 3 of the place.</summary>
    public const string Sloi3 = "sloi3";

    /// <summary>"1" shows layer 4 of the place.</summary>
    public const string Sloi4 = "sloi4";

    /// <summary>"1" shows layer 5 of the place.</summary>
    public const string Sloi5 = "sloi5";

    /// <summary>"1" shows layer 6 of the place.</summary>
    public const string Sloi6 = "sloi6";

    /// <summary>"1" shows layer 7 of the place.</summary>
    public const string Sloi7 = "sloi7";

    /// <summary>"1" shows layer 8 of the place.</summary>
    public const string Sloi8 = "sloi8";

    /// <summary>"1" shows layer 9 of the place.</summary>
    public const string Sloi9 = "sloi9";

    /// <summary>"1" switches the layers behind the fade instead of at once.</summary>
    public const string ZaderzhkaZapuskaSloya = "ZaderzhkaZapuskaSloya";

    /// <summary>The index of the place.</summary>
    public const string Location = "location";

    /// <summary>The x at which a place is set down.</summary>
    public const string Position = "position";

    /// <summary>The zoom of the backdrop.</summary>
    public const string PriblizhenieKameri = "PriblizhenieKameri";

    /// <summary>The pan, by <see cref="PanModes"/>.</summary>
    public const string MotanieGolovoi = "motanieGolovoi";

    /// <summary>The x that the backdrop rests at or pans to.</summary>
    public const string KoordinateX = "KoordinateX";

    /// <summary>The y of a zooming pan, or the second x of a three-leg pan.</summary>
    public const string KoordinateY = "KoordinateY";

    /// <summary>The further x of a pan with several legs.</summary>
    public const string Kudamotat = "Kudamotat";

    /// <summary>The time of a three-leg pan's first leg, in seconds.</summary>
    public const string Vremyamotaniya = "Vremyamotaniya";

    /// <summary>"0" zooms in, "1" zooms out.</summary>
    public const string UdalenieKameri = "UdalenieKameri";

    /// <summary>"1" lets a zooming pan move along y as well.</summary>
    public const string DvizhenieKameriPriblizhenie = "DvizhenieKameriPriblizhenie";

    /// <summary>The x that the camera mover glides to.</summary>
    public const string DvizhenieKameriX = "DvizhenieKameriX";

    /// <summary>The index of the music track.</summary>
    public const string Music = "music";

    /// <summary>The index of the melody.</summary>
    public const string Melodia = "melodia";

    /// <summary>"1" starts the melody with the typing, "0" with the line's set-up.</summary>
    public const string ZapuskMelodii = "zapuskMelodii";

    /// <summary>"1" loops the melody.</summary>
    public const string ZaciklitMelodiu = "ZaciklitMelodiu";

    /// <summary>"1" shakes the screen.</summary>
    public const string TryaskaEkrana = "tryaskaEkrana";

    /// <summary>"1" flashes red.</summary>
    public const string RedVspyshka = "RedVspyshka";

    /// <summary>"1" flashes white.</summary>
    public const string WhiteVspyshka = "WhiteVspyshka";

    /// <summary>The colour of a fade: "0" black, "1" white.</summary>
    public const string CvetZatemneniEkranaPrismenLocacii = "CvetZatemneniEkranaPrismenLocacii";

    /// <summary>A fade over the same place, by <see cref="SamePlaceFades"/>.</summary>
    public const string Zatemnenie = "zatemnenie";

    /// <summary>Anything but "0" plays the cut-scene before the new place.</summary>
    public const string KatscenePeredSneboiSceni = "KatscenePeredSneboiSceni";

    /// <summary>The number of the cut-scene to play; <see cref="CutSceneNumbers.None"/> for none.</summary>
    public const string ShowKatscene = "ShowKatscene";

    /// <summary>Sets off a prop of the road, by <see cref="RoadPropCues"/>.</summary>
    public const string ActivAvtobus = "activAvtobus";

    /// <summary>"1" once the bus has gone.</summary>
    public const string AvtobusEst = "AvtobusEst";

    /// <summary>"1" while the jacked-up car stands by the road.</summary>
    public const string CarJAckEst = "CarJAckEst";

    /// <summary>The fixed-outfit command, by <see cref="OutfitCommand"/>.</summary>
    public const string NemenyamauyaOdejda = "nemenyamauyaOdejda";

    /// <summary>The picture of the book's overlays laid over the heroine's dress, by name; "" for none.</summary>
    public const string Nakidka = "nakidka";

    /// <summary>The index of the heroine's emotion.</summary>
    public const string Emocii = "emocii";

    /// <summary>The index of the character's emotion.</summary>
    public const string EmociiNPC = "emociiNPC";

    /// <summary>The character's entrance, by <see cref="CharacterEntrances"/>.</summary>
    public const string PoyavleniePersa = "poyavleniePersa";

    /// <summary>Where a character stands, by <see cref="FigurePlacings"/>.</summary>
    public const string Personagest = "personagest";

    /// <summary>Which exit the figure plays after this line, by <see cref="SpeakerExits"/>.</summary>
    public const string Whonext = "whonext";

    /// <summary>The height of the speaker's plate, by <see cref="PlateHeights"/>.</summary>
    public const string HeightPers = "heightPers";

    /// <summary>"1" shows the heroine as a child.</summary>
    public const string LitleGven = "litleGven";

    /// <summary>The character's side: "0" left, "1" right.</summary>
    public const string NPCLeftRight = "NPCLeftRight";

    // Choices

    /// <summary>The index of the first paid choice.</summary>
    public const string PlatnayaKnopkaOne = "PlatnayaKnopkaOne";

    /// <summary>The index of the second paid choice.</summary>
    public const string PlatnayaKnopkaTwo = "PlatnayaKnopkaTwo";

    /// <summary>The index of the third paid choice.</summary>
    public const string PlatnayaKnopkaThree = "PlatnayaKnopkaThree";

    /// <summary>The price of the first paid choice.</summary>
    public const string CenaPlatnoiKnopkiOne = "CenaPlatnoiKnopkiOne";

    /// <summary>The price of the second paid choice.</summary>
    public const string CenaPlatnoiKnopkiTwo = "CenaPlatnoiKnopkiTwo";

    /// <summary>The price of the third paid choice.</summary>
    public const string CenaPlatnoiKnopkiThree = "CenaPlatnoiKnopkiThree";

    /// <summary>The index of the first stat-gated choice.</summary>
    public const string VkluchitBtnOneStat = "VkluchitBtnOneStat";

    /// <summary>The index of the second stat-gated choice.</summary>
    public const string VkluchitBtnTwoStat = "VkluchitBtnTwoStat";

    /// <summary>The index of the third stat-gated choice.</summary>
    public const string VkluchitBtnThreeStat = "VkluchitBtnThreeStat";

    /// <summary>The amount that the first stat-gated choice needs.</summary>
    public const string ColvoStatBtnOne = "ColvoStatBtnOne";

    /// <summary>The amount that the second stat-gated choice needs.</summary>
    public const string ColvoStatBtnTwo = "ColvoStatBtnTwo";

    /// <summary>The amount that the third stat-gated choice needs.</summary>
    public const string ColvoStatBtnThree = "ColvoStatBtnThree";

    /// <summary>The stat number of the first stat-gated choice.</summary>
    public const string NumStatOne = "numStatOne";

    /// <summary>The stat number of the second stat-gated choice.</summary>
    public const string NumStatTwo = "numStatTwo";

    /// <summary>The stat number of the third stat-gated choice.</summary>
    public const string NumStatThree = "numStatThree";

    /// <summary>The index of the first choice unlocked by an advertisement.</summary>
    public const string VkluchitBtnOneReklama = "VkluchitBtnOneReklama";

    /// <summary>The index of the second choice unlocked by an advertisement.</summary>
    public const string VkluchitBtnTwoReklama = "VkluchitBtnTwoReklama";

    /// <summary>The index of the third choice unlocked by an advertisement.</summary>
    public const string VkluchitBtnThreeReklama = "VkluchitBtnThreeReklama";

    /// <summary>"4" hides the diamond plate of a set of choices.</summary>
    public const string Platnayaknopka = "platnayaknopka";

    /// <summary>1 puts the choices against the clock.</summary>
    public const string VkluchitTimer = "vkluchitTimer";

    /// <summary>The index of the choice taken when time runs out.</summary>
    public const string KakyaKnopkaTaimer = "kakyaKnopkaTaimer";

    /// <summary>The id under which a bought choice is remembered.</summary>
    public const string NumViborov = "NumViborov";

    // Stats

    /// <summary>Glory (book one).</summary>
    public const string Slava = "slava";

    /// <summary>Warlike spirit (book one).</summary>
    public const string Voinstvennist = "voinstvennist";

    /// <summary>Wisdom (book one).</summary>
    public const string Mudrost = "mudrost";

    /// <summary>The boar's tusk (book one).</summary>
    public const string Vepr = "vepr";

    /// <summary>The raven's eye (book one).</summary>
    public const string Raven = "raven";

    /// <summary>Rebel (book two).</summary>
    public const string Rebel = "rebel";

    /// <summary>Philosopher (book two).</summary>
    public const string Philosopher = "philosopher";

    /// <summary>Inventor (book two).</summary>
    public const string Inventor = "inventor";

    /// <summary>Influence (book two).</summary>
    public const string Influence = "influence";

    /// <summary>Spirit (book three).</summary>
    public const string Duh = "Duh";

    /// <summary>Chrysanthemum (book three).</summary>
    public const string Hriz = "Hriz";

    /// <summary>Sakura (book three).</summary>
    public const string Sacura = "Sacura";

    /// <summary>Mercy (any book).</summary>
    public const string Modesty = "modesty";

    /// <summary>Command (any book).</summary>
    public const string Bravery = "bravery";

    /// <summary>Creation (any book).</summary>
    public const string Creation = "creation";

    /// <summary>Destruction (any book).</summary>
    public const string Destruction = "destruction";

    /// <summary>Leukippa's love (earlier presenter).</summary>
    public const string Levkippalove = "levkippalove";

    /// <summary>Leukippa's friendship (earlier presenter).</summary>
    public const string Levkippafriend = "levkippafriend";

    /// <summary>Admet's love (earlier presenter).</summary>
    public const string Admetlove = "admetlove";

    /// <summary>The extra delay of the stat notice, in seconds.</summary>
    public const string ZaderzhkaStata = "ZaderzhkaStata";

    // Wardrobe and shops

    /// <summary>The index of the dress shop that this line opens.</summary>
    public const string NomerzapuskaGarderoba = "nomerzapuskaGarderoba";

    /// <summary>The index of the hair shop that this line opens.</summary>
    public const string NomerzapuskaHair = "nomerzapuskaHair";

    /// <summary>The index of the jewellery shop that this line opens.</summary>
    public const string NomerzapuskaUkrasheniaya = "nomerzapuskaUkrasheniaya";

    /// <summary>The index of the item pick that this line opens.</summary>
    public const string NomerzapuskaPredmety = "nomerzapuskaPredmety";

    /// <summary>The index of the room shop that this line opens.</summary>
    public const string NomerzapuskaRoom = "nomerzapuskaRoom";

    /// <summary>The index of the make-up shop that this line opens.</summary>
    public const string NomerzapuskaMakiyazh = "nomerzapuskaMakiyazh";

    /// <summary>The dress that the player picked.</summary>
    public const string Odejda = "odejda";

    /// <summary>The hair style that the player picked.</summary>
    public const string Pricheska = "pricheska";

    /// <summary>The make-up that the player picked.</summary>
    public const string Makiyazk = "makiyazk";

    /// <summary>The item that the player picked.</summary>
    public const string NumPredmeta = "numPredmeta";

    /// <summary>The room that the player picked.</summary>
    public const string NumRoom = "numRoom";

    /// <summary>Every name above: each book must declare them all.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        .. typeof(StoryVariables).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(constant => (string)constant.GetRawConstantValue()!),
    ];
}
