// Places, fades, the camera, sound and effects.
// A change of place, a fade, a cut-scene, a prop or a pan holds its line back: give them narration.

var inTheDark = 0
// The camera is raised or lowered, which a resumed game could not restore.
var tilted = 0

// Places. Layers are cleared, and any named after the place come on behind the fade.
cue place where: location = where, frame 0, clear, melodia = 0, ZaciklitMelodiu = 0, inTheDark = 0, ZaderzhkaZapuskaSloya = 1
cue frame x: position = x, KoordinateX = x, PriblizhenieKameri = 1, tilted = 0
cue white: CvetZatemneniEkranaPrismenLocacii = 1

// The same place some time later.
cue later: zatemnenie = 1, frame 0, clear, inTheDark = 0, ZaderzhkaZapuskaSloya = 1
// The screen goes dark and stays so until "lighten", "later" or a new place.
cue darken: zatemnenie = 2, inTheDark = 1
cue lighten: zatemnenie = 3, inTheDark = 0

cue cutscene which: ShowKatscene = which
cue cutsceneThen which where: place where, ShowKatscene = which, KatscenePeredSneboiSceni = 1

// Layers that all books share; each book names 4 to 8 itself.
cue clear: sloi1 = 0, sloi2 = 0, sloi3 = 0, sloi4 = 0, sloi5 = 0, sloi6 = 0, sloi7 = 0, sloi8 = 0
cue dusk: sloi1 = 1
cue night: sloi2 = 1
cue glow: sloi3 = 1

// The camera. x runs from -2.6 (the picture's right side) to 2.6 (its left side).
cue rest x: position = x, KoordinateX = x
// Looks to one side, to the other, and settles at a third x.
cue lookAround first second last: motanieGolovoi = 1, Vremyamotaniya = 0.4, KoordinateX = first, KoordinateY = second, Kudamotat = last, position = last
cue zoomIn x scale: motanieGolovoi = 2, rest x, PriblizhenieKameri = scale
cue zoomInAt x y scale: zoomIn x scale, DvizhenieKameriPriblizhenie = 1, KoordinateY = y, tilted = (y != 0)
cue zoomOut: zoomInAt 0 0 1, UdalenieKameri = 1
// For the heroine's lines only.
cue turn x: motanieGolovoi = 3, rest x
// Looks at x until the player turns back, and ends at -x.
cue lookBack x: motanieGolovoi = 4, KoordinateX = x, position = -x
// For narration only: a quick look aside and back.
cue glance x: motanieGolovoi = 5, Kudamotat = x
// Drifts to x while the line is already being read.
cue glide x: sloi9 = 1, DvizhenieKameriX = x, rest x

// Sound
cue play track: music = track
cue melody which: melodia = which, zapuskMelodii = 1, ZaciklitMelodiu = 0
// Starts behind a fade, and plays on until the next melody or place.
cue melodyLoop which: melodia = which, ZaciklitMelodiu = 1

// Effects
cue shake: tryaskaEkrana = 1
cue redFlash: RedVspyshka = 1
cue whiteFlash: WhiteVspyshka = 1
cue notice text: namewindow = text
// Lets a stat notice wait until the line has been read.
cue slowNotice: ZaderzhkaStata = 1.5
