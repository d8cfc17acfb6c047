// Chapters and the screens that interrupt the story. The game never shows the line that opens one, so each cue
// brings its own empty line and is written alone in square brackets.

brief opensScreen = 0

// Which of the three books this is. "book" is the volume within it, under which the menu files the progress.
var shelf = 1

cue screen: opensScreen = 1

// Shows the title card over the chapter's first place.
cue chapter where track
    [eachGain 0]
    Пауза (place where, play track, vkluchitOpisanieGlavi = 1, ZaderzhkaZapuskaSloya = 0):

cue endChapter
    [eachGain 1]
    Пауза (screen, Exit = 1, seria += 1):

// A gain is the stat at the chapter's end less the stat at its start. The tally cannot count down.
cue gain gained stat ending
    if not ending
        [gained = -stat]
    elif gained + stat > 0
        [gained += stat]
    else
        [gained = 0]

cue eachGain ending
    if shelf == 1
        [gain slavaZaSeriu slava ending, gain voinstvennistZaSeriu voinstvennist ending, gain mudrostZaSeriu mudrost ending]
        [gain veprZaSeriu vepr ending, gain ravenZaSeriu raven ending]
    elif shelf == 2
        [gain rebelZaSeriu rebel ending, gain philosopherZaSeriu philosopher ending]
        [gain inventorZaSeriu inventor ending, gain influenceZaSeriu influence ending]
    else
        [gain DuhZaSeriu Duh ending, gain HrizZaSeriu Hriz ending, gain SacuraZaSeriu Sacura ending]

cue askName
    Пауза (screen, showname = 1):

cue wardrobe
    Пауза (screen, garderob = 1):

cue hairShop shop
    Пауза (screen, garderob = 2, nomerzapuskaHair = shop):

cue dressShop shop
    Пауза (screen, garderob = 3, nomerzapuskaGarderoba = shop):

cue jewelShop shop
    Пауза (screen, garderob = 4, nomerzapuskaUkrasheniaya = shop):

cue makeUpShop shop
    Пауза (screen, garderob = 5, nomerzapuskaMakiyazh = shop):

cue itemPick shop
    Пауза (screen, garderob = 6, nomerzapuskaPredmety = shop):

// The room that the player takes becomes the place.
cue roomShop shop
    Пауза (screen, Room = 1, nomerzapuskaRoom = shop, frame 0, clear):

// Every herb picked moves the story on a line, so give it four lines, then idle with "herbPick" until gam0Otvet is written.
cue herbGame note
    Пауза (screen, game0 = 1, gam0 = note, gam0Otvet = ""):

cue herbPick
    Пауза (screen):
