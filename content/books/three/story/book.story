// «Фонарь для лисицы». The numbers below follow the lists in ../book.json.
include ../../../stories/game.story

const masterskaya = 1
const most = 2
const roshcha = 3
const dvorec = 4
const reka = 5
const svyatilishche = 6
// The bridge as the chapter comes to it, with the lady's court; the bridge in the rain; the grove in the rain; the
// workshop by day. Each names its place, whose props draw the court, the rain and the day (see the places' .json):
// a chapter opens at them, and a game saved at one of them opens at its place. The straw cape is no outfit
// now but an overlay (over-straw); a game saved in the old straw outfit gets her dress back where the rain stops.
const mostCourt = 7
const mostRain = 8
const roshchaRain = 9
const masterskayaDay = 10

const theme = 1
const tension = 2
const wonder = 1
const danger = 2
const tender = 3

const cutFox = 6
const cutLanterns = 7
const cutLap = 9

const shrineDress = firstOutfit

// What the shops write
const yukata = 1
const sakuraKimono = 2
const courtKimono = 3
const craneKimono = 4
const highHair = 3
const lantern = 1
const fan = 2
const mask = 3

role Рэн: character "Рэн" 0
role Кику: character "Госпожа Кику" 1
role Дайго: character "Дайго" 2

cue petals: sloi4 = 1
cue fog: sloi5 = 1
cue fireflies: sloi6 = 1
cue foxFire: sloi7 = 1
cue dawn: sloi8 = 1

// What later scenes remember
var closeness = 0
var tookSeal = 0
var sawShadow = 0
var promisedLantern = 0
var owesHen = 0
var heardOfTail = 0
var knowsName = 0
var gaveFlame = 0
// What the places show: the fox found under the fallen frames, her lantern lit, the street's lanterns alight, the fox still in his cage, the girl asleep on the ferryman's lap, the lady's boat behind them, the dead still on the stair, his shadow on it
var foxFound = 0
var lanternLit = 0
var lightsOut = 0
var freed = 0
var girlAsleep = 0
var ladyFollows = 0
var deadLeft = 0
var ninthTail = 0
// The workshop by day (1 morning, 2 noon, 3 dusk), the court gone from the bridge, rain on the bridge, the grove's rain over
var day = 0
var courtGone = 0
var raining = 0
var rainStopped = 0
// The grandmother out on the grove's path, the fox alight on it
var granny = 0
var foxShines = 0
// Him on the grove's path: 1 standing as a young man, 2 lying with his head on the cape, 3 a white fox on the cord
var youth = 0
// The grandmother at the summit's last gate
var grannyAtGate = 0
// She has moved up to the boat's bow beside the fox
var atBow = 0
// The girl seen in the palace once the panel is slid aside, and come out to her mother at the summit
var girlSeen = 0
var girlOut = 0
// His ears laid back in the workshop; the lady out of her palanquin on the bridge
var earsBack = 0
var kikuOut = 0
// Daigo up on the bridge; the lady watching in her garden
var daigoHere = 0
var kikuWatches = 0
// Who helps at the workshop's table: 1 the tofu seller, 2 the cooper and his sons as well
var helpers = 0

[shelf = 3, Gven = "Аой"]
-> workshop

include chapter-1.story
include chapter-2.story
