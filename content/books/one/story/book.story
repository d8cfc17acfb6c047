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
const pristanMalusha = 14
const pristanRiders = 15
const videnieBoat = 16
const pristanArrived = 17
const paromKnife = 18
const paromRope = 19
// The rooms at dawn, in the same order.
const dawnRooms = 19
const videnieWink = 23
const ozeroBlood = 24
const lesLark = 25
const peshcheraTongue = 26
const vesnaThaw = 27
const vesnaBell = 28
const vesnaBellPrince = 29
const gridnicaSliced = 30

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

// Another version of the place in view, which keeps the camera where it is, even in a close look.
cue version where: location = where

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
// What the places show
var leftMittens = 0
var boarSpeared = 0

[shelf = 1, Gven = "Ярина"]
-> ferry

include chapter-1.story
include chapter-2.story
include chapter-3.story
