using Triptych.Game.Story;

namespace Triptych.Game.Wardrobe;

// The entry of the heroine's name.
public sealed partial class InventoryScrypt
{
    /// <summary>Says why a name was refused.</summary>
    public Label nameRefusal = null!;

    private bool nameConfirmed;

    /// <summary>Hands the typed name to the story, exactly as typed, and continues the story. A blank name and another speaker's are refused.</summary>
    public void vvodImeni()
    {
        if (!nameConfirmed)
            Run(zaderzhkaVvodImeni());
    }

    // A line is hers when it bears her name, so she would speak all of a namesake's lines, or all that have no speaker.
    private string? ObjectionTo(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            return "Героине нужно имя.";

        var taken = StoryAccess.SpeakerCalled(name) != Speaker.Character || book.Characters.Any(character => character.Name == name);
        return taken ? "Это имя в книге уже занято." : null;
    }

    private Steps zaderzhkaVvodImeni()
    {
        nameConfirmed = true;
        yield return Wait.Seconds(0.5f);
        nameConfirmed = false;
        if (ObjectionTo(ink.inputName.Text) is { } objection)
        {
            (nameRefusal.Text, nameRefusal.Node.Active) = (objection, true);
            yield break;
        }

        UnlockStoryButtons();
        ink.story.Set(StoryVariables.Gven, ink.inputName.Text);
        ink.story.Set(StoryVariables.Showname, 0);
        ink.panelInputname.Active = nameRefusal.Node.Active = false;
        (ink.otkritiMenu, ink.ZnachenieVvodaImeni) = (0, 1);
        ink.ReopenGate();
        Log.Info($"Znachtnie vvoda imeni: {ink.ZnachenieVvodaImeni.ToText()}");
        ink.Newtext();
    }
}
