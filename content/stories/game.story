// What every book includes: the game's variables, and the cues that set them. See docs/writing.md.
include variables.story
include figures.story
include staging.story
include choices.story
include screens.story

// A resumed game opens with a change of place, which would swallow or overlap whatever else its first line does.
// So every line is an autosave point, except where the next line would not survive that.
after line
    if next(choices) > 0 or next(opensScreen) or next(ShowKatscene) or next(activAvtobus) or next(zatemnenie) or next(sloi9)
        [unsaved]
    if opensScreen or inTheDark or tilted
        [unsaved]

cue unsaved: Sohranenie = 1
