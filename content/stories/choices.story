// Kinds of choice, written among a choice's directions. The first three choices of a set can each have one. Each choice
// is marked in the slot for its place, as the game reads it: the build plays these cues at every place to see that it does.

// The id is what a purchase is remembered by: unique in the book, never changed, and without a hyphen.
cue paid price id
    [platnayaknopka = 0, NumViborov = id]
    if choices == 0
        [PlatnayaKnopkaOne = 0, CenaPlatnoiKnopkiOne = price]
    elif choices == 1
        [PlatnayaKnopkaTwo = 1, CenaPlatnoiKnopkiTwo = price]
    else
        [PlatnayaKnopkaThree = choices, CenaPlatnoiKnopkiThree = price]

cue needs stat amount
    if choices == 0
        [VkluchitBtnOneStat = 0, numStatOne = stat, ColvoStatBtnOne = amount]
    elif choices == 1
        [VkluchitBtnTwoStat = 1, numStatTwo = stat, ColvoStatBtnTwo = amount]
    else
        [VkluchitBtnThreeStat = choices, numStatThree = stat, ColvoStatBtnThree = amount]

cue advert
    if choices == 0
        [VkluchitBtnOneReklama = 0]
    elif choices == 1
        [VkluchitBtnTwoReklama = 1]
    else
        [VkluchitBtnThreeReklama = choices]

// Puts the set against the clock; this choice is taken when time runs out. A set has one: the build counts them.
brief timedChoices = 0
cue onTimeout: vkluchitTimer = 1, kakyaKnopkaTaimer = choices, timedChoices += 1

// The stat numbers that "needs" takes.
const Raven = 1
const Boar = 2
const Glory = 3
const Wisdom = 4
const Valour = 5
const Philosopher = 6
const Inventor = 7
const Rebel = 8
const Influence = 9
const Spirit = 10
const Chrysanthemum = 11
const Sakura = 12
