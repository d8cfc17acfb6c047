// «Тринадцатый час». The numbers below follow the lists in ../book.json.
include ../../../stories/game.story

const shosse = 1
const doroga = 2
const apteka = 3
const ploshchad = 4
const zal = 5
const mehanizm = 6
const ploshchadNight = 10
const mayak = 11
const balkon = 12
const aptekaVecher = 13
const damskaya = 14

const theme = 1
const tension = 2
const wonder = 1
const danger = 2
const tender = 3

const cutStop = 4
const cutBreak = 5

const apron = firstOutfit
const uniform = secondOutfit

// What the shops write
const overall = 1
const sailorDress = 2
const emeraldDress = 3
const aviatorJacket = 4
const waves = 3
const windingKey = 1
const loupe = 2
const letter = 3

role Олимпия: character "Олимпия" 0
role Феликс: character "Феликс" 1
role Лаврентий: character "Лаврентий" 2
role Краузе: character "Краузе" 3

cue rays: sloi4 = 1
cue gears: sloi5 = 1
cue stopped: sloi6 = 1
cue alarm: sloi7 = 1
cue dawn: sloi8 = 1

// The props of the coast road
cue busGone: AvtobusEst = 1
cue bushShakes: activAvtobus = 3
cue carAppears: activAvtobus = 2, CarJAckEst = 1
cue carDrives: activAvtobus = 1, CarJAckEst = 0

// What later scenes remember
var closeness = 0
var stoleNuts = 0
var sawLighthouse = 0
var showedWatch = 0
var blamedHeart = 0
var savedBoy = 0
var knowsOfElsa = 0
var shamedLady = 0
var onBalcony = 0
var gaveHour = 0
var smashedDial = 0

// Props that the places show while these hold; see the places' templates
var newsboy = 0
var flask = 0
var hug = 0
var felixCar = 0
var plumed = 0
var felixCoat = 0
var sentryGone = 0
var krauze = 0
var felixSwing = 0
var felixAtStep = 0
var krauzeInSquare = 0
var auntAt = 0
var ladyAtBall = 0
var auntEvening = 0

[shelf = 2, Gven = "Вера"]
-> road

include chapter-1.story
include chapter-2.story
