using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

// The entry of the heroine's name.
public sealed partial class InventoryScrypt
{
    /// <summary>Says why a name was refused.</summary>
    public Node nameTakenNote = null!;

    private bool nameConfirmed;

    /// <summary>Hands the typed name to the story, exactly as typed, and continues the story. Another speaker's name is refused.</summary>
    public void vvodImeni()
    {
        if (!nameConfirmed)
            Run(zaderzhkaVvodImeni());
    }

    // A line is hers when it bears her name, so she would speak all of a namesake's lines.
    private bool IsTaken(string name) =>
        StoryAccess.SpeakerCalled(name) is Speaker.Thought or Speaker.Hint or Speaker.Window || book.Characters.Any(character => character.Name == name);

    private Steps zaderzhkaVvodImeni()
    {
        nameConfirmed = true;
        yield return Wait.Seconds(0.5f);
        nameConfirmed = false;
        if (IsTaken(ink.inputName.Text))
        {
            nameTakenNote.Active = true;
            yield break;
        }

        UnlockStoryButtons();
        ink.story.Set(StoryVariables.Gven, ink.inputName.Text);
        ink.story.Set(StoryVariables.Showname, 0);
        ink.panelInputname.Active = nameTakenNote.Active = false;
        (ink.enableMousebtn, ink.otkritiMenu, ink.ZnachenieVvodaImeni) = (true, 0, 1);
        Log.Info($"Znachtnie vvoda imeni: {ink.ZnachenieVvodaImeni.ToText()}");
        ink.Newtext();
    }
}
