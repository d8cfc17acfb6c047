// Who speaks, with what face, and what the heroine wears.

// The exit that the speaker's figure plays once somebody else has the word.
brief leaving = 0
// The character's first emotion in the chapter's list; -1 on the heroine's lines.
brief face = -1

after line
    if next(name) == name
        [whonext = 0]
    else
        [whonext = leaving]

// Roles
role narrator: name = "..."
role Подсказка: name = "Подсказка"
role Я: name = Gven, leaving = 1, emocii = 0, heightPers = litleGven
// No plate and no figure.
role Пауза: name = "window"
// No plate either, and the last notice is shown again.
role Напоминание: name = ""

// A character's role names them and gives their place among the book's people.
cue character shownName index: name = shownName, face = index * 5, emociiNPC = face, leaving = 2

// Entrances: a character slides in from the right unless told otherwise.
cue melting: poyavleniePersa = 1
cue rushing: poyavleniePersa = 2
cue beside: personagest = 0, NPCLeftRight = 0, poyavleniePersa = 0, leaving = 1
// On the left for a single remark.
cue cuttingIn: beside, leaving = 3
// On the right, answering somebody who stood on the left.
cue opposite: personagest = 0
cue short: heightPers = 1
cue tall: heightPers = 2

// Emotions. The heroine has fourteen; a character shows the nearest of their five.
cue feel hers theirs
    if face < 0
        [emocii = hers]
    else
        [emociiNPC = face + theirs]

cue smile: feel 1 1
cue joy: feel 2 1
cue sad: feel 3 2
cue cry: feel 4 2
cue angry: feel 5 3
cue surprised: feel 6 4
cue afraid: feel 7 4
cue shy: feel 8 1
cue thoughtful: feel 9 0
cue sly: feel 10 1
cue stern: feel 11 3
cue tired: feel 12 2
cue tender: feel 13 1

// Fixed outfits. The command is repeated on every line, so that a resumed game dresses her again. The numbers are the
// game's outfit commands, and the build plays these cues to see that they stay so.
var outfit = -1
const firstOutfit = 1
const secondOutfit = 5
const thirdOutfit = 6

after line
    if outfit != -1
        [nemenyamauyaOdejda = outfit]

// Remember her dress on one line, wear an outfit from a later one, and restore the dress when it is over.
cue rememberDress: nemenyamauyaOdejda = 3
cue wear which: outfit = which
cue restoreDress: outfit = -1, nemenyamauyaOdejda = 4

// Something of the book's "overlays" laid over whatever dress she has on, an apron or a keepsake, until "takeOff".
var nakidka = ""
cue putOn picture: nakidka = picture
cue takeOff: nakidka = ""

// Keeps her in the dress she has on.
cue lockWardrobe: outfit = 2
cue unlockWardrobe: outfit = -1, nemenyamauyaOdejda = 0

cue child: litleGven = 1, lockWardrobe
cue grown: litleGven = 0, unlockWardrobe
