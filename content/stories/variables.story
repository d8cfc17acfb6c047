// Every variable that the game reads or writes; StoryVariables.cs says what each one means, and ChoiceSlot.cs and
// StoryValues.cs what their numbers mean.
// A "brief" variable holds for one line and then returns to the value given here.

// Flow and screens
brief Sohranenie = 0
var seria = 1
var book = 1
brief Exit = 0
brief garderob = 0
brief showname = 0
brief Room = 0
brief game0 = 0
var gam0 = ""
var gam0Otvet = ""
brief vkluchitOpisanieGlavi = 0
var Gven = "Героиня"
var name = "..."
var namewindow = ""

// The place and the camera
var location = 0
var sloi1 = 0
var sloi2 = 0
var sloi3 = 0
var sloi4 = 0
var sloi5 = 0
var sloi6 = 0
var sloi7 = 0
var sloi8 = 0
brief sloi9 = 0
brief ZaderzhkaZapuskaSloya = 0
var position = 0
var PriblizhenieKameri = 1
var KoordinateX = 0
brief motanieGolovoi = 0
brief KoordinateY = 0
brief Kudamotat = 0
brief Vremyamotaniya = 0
brief UdalenieKameri = 0
brief DvizhenieKameriPriblizhenie = 0
brief DvizhenieKameriX = 0
brief activAvtobus = 0
var AvtobusEst = 0
var CarJAckEst = 0

// Sound and effects
var music = 0
var melodia = 0
brief zapuskMelodii = 0
var ZaciklitMelodiu = 0
brief tryaskaEkrana = 0
brief RedVspyshka = 0
brief WhiteVspyshka = 0
brief CvetZatemneniEkranaPrismenLocacii = 0
brief zatemnenie = 0
brief KatscenePeredSneboiSceni = 0
brief ShowKatscene = 0

// Figures
brief nemenyamauyaOdejda = -1
var litleGven = 0
var emocii = 0
var emociiNPC = 0
brief poyavleniePersa = 0
brief personagest = 1
brief NPCLeftRight = 1
brief heightPers = 0
brief whonext = 0

// Choices: -1 is no choice, stat number 0 is no stat
brief PlatnayaKnopkaOne = -1
brief PlatnayaKnopkaTwo = -1
brief PlatnayaKnopkaThree = -1
brief CenaPlatnoiKnopkiOne = 0
brief CenaPlatnoiKnopkiTwo = 0
brief CenaPlatnoiKnopkiThree = 0
brief platnayaknopka = 4
brief NumViborov = ""
brief VkluchitBtnOneStat = -1
brief VkluchitBtnTwoStat = -1
brief VkluchitBtnThreeStat = -1
brief ColvoStatBtnOne = 0
brief ColvoStatBtnTwo = 0
brief ColvoStatBtnThree = 0
brief numStatOne = 0
brief numStatTwo = 0
brief numStatThree = 0
brief VkluchitBtnOneReklama = -1
brief VkluchitBtnTwoReklama = -1
brief VkluchitBtnThreeReklama = -1
brief vkluchitTimer = 0
brief kakyaKnopkaTaimer = 0

// Stats
var slava = 0
var voinstvennist = 0
var mudrost = 0
var vepr = 0
var raven = 0
var rebel = 0
var philosopher = 0
var inventor = 0
var influence = 0
var Duh = 0
var Hriz = 0
var Sacura = 0
var modesty = 0
var bravery = 0
var creation = 0
var destruction = 0
var levkippalove = 0
var levkippafriend = 0
var admetlove = 0
brief ZaderzhkaStata = 0

// A chapter's gain of each stat, for the chapter-end tally; it is right only on the line that ends the chapter
var slavaZaSeriu = 0
var voinstvennistZaSeriu = 0
var mudrostZaSeriu = 0
var veprZaSeriu = 0
var ravenZaSeriu = 0
var rebelZaSeriu = 0
var philosopherZaSeriu = 0
var inventorZaSeriu = 0
var influenceZaSeriu = 0
var DuhZaSeriu = 0
var HrizZaSeriu = 0
var SacuraZaSeriu = 0

// Shops: which one opens, and what the player picked
brief nomerzapuskaGarderoba = 0
brief nomerzapuskaHair = 0
brief nomerzapuskaUkrasheniaya = 0
brief nomerzapuskaPredmety = 0
brief nomerzapuskaRoom = 0
brief nomerzapuskaMakiyazh = 0
var odejda = 0
var pricheska = 0
var makiyazk = 0
var numPredmeta = 0
var numRoom = 0
