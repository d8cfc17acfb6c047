// «Колокол подо льдом». The numbers below follow the lists in ../book.json.
include ../../../stories/game.story

const pristan = 1
const gridnica = 2
const les = 3
const kapishche = 4
const ozero = 5
const peshchera = 6
const vesna = 7
// The rooms follow in the order of numRoom.
const beforeRooms = 7
const parom = 11
const stena = 12
const videnie = 13
// The numbers 14 to 30 besides 16 once named versions of places, which their props now draw; they name the places
// themselves, so that a game saved at one of them opens at its place.
const videnieBoat = 16

const theme = 1
const tension = 2
const wonder = 1
const danger = 2
const tender = 3

const cutBell = 1
const cutBoar = 2
const cutSpring = 3
const cutRope = 8

const feastGown = firstOutfit
const riteShirt = secondOutfit
const sheepskin = thirdOutfit

// What the shops write
const tulup = 1
const rowanDress = 2
const chainMail = 3
const ravenCloak = 4
const looseHair = 1
const warriorBraids = 3
const knife = 1
const horn = 2
const feather = 3

role Ратибор: character "Ратибор" 0
role Велеба: character "Велеба" 1
role Горислав: character "Горислав" 2
role Сверчок: character "Сверчок" 3

cue snow: sloi4 = 1
cue mist: sloi5 = 1
cue aurora: sloi6 = 1
cue embers: sloi7 = 1
cue cold: sloi8 = 1

// What later scenes remember
var sawHand = 0
var sharedFish = 0
var askedFlour = 0
var toldOfStranger = 0
var sidedWith = ""
var heardLullaby = 0
var closeness = 0
var toldSon = 0
var sparedBoar = 0
var knowsVision = 0
var tookSilver = 0
var keptLark = 0
var calledGranny = 0
var tiedRope = 0
var princeStayed = 0
// What the places show: what changes in view is drawn by a prop of the place, which fades in or out on the line.
var leftMittens = 0
var boarSpeared = 0
// The boar in the forest: 1 risen from the drift, 2 gone into the snowstorm.
var boarUp = 0
// The prince's purse on the floor of her room.
var purseLeft = 0
// The cable off the boar's neck in the cave.
var ropeOff = 0
// Ratibor in her boat at the end, and the prince on the bank.
var inBoat = 0
// Sverchok creeping up on the loaf at the feast.
var cricketCreeps = 0
// The ferry washed up by the pier on the morning after it lost the bell.
var ferryAshore = 0
// The ferry: 1 stopped, the knife out; 2 rearing on the cut rope.
var ferry = 0
// The pier: 1 Malusha by the ice hole; 2 the riders on the far bank; 3 the riders at the hole.
var pier = 0
var loafSliced = 0
var roomsAtDawn = 0
var larkFound = 0
var winked = 0
var tongueHung = 0
// The thaw's morning on the pier, and the bell come down on its floe.
var floes = 0
var bellCame = 0

[shelf = 1, Gven = "Ярина"]
-> ferry

include chapter-1.story
include chapter-2.story
include chapter-3.story
