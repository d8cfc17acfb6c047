using Triptych.Engine.Hosting;
using Triptych.Game.Scenes;
using Triptych.Game.Story;

namespace Triptych.Game.Tests.Whole;

/// <summary>A player who wants to read, and on whatever screen does the obvious thing towards that.</summary>
internal sealed class SensiblePlayer(Device device, Random random)
{
    private const float Patience = 120;

    // The first of these that can be reached is pressed: dialogs, then pages over the story, then the story's screens, then the menu.
    private static readonly string[] WaysOn =
    [
        "CancelLogin", "CloseAdvertisement", "CloseShareSheet", "Retry", "PanelObnulenie/Body/Reset", "PanelObnulenieInk/Body/Reset", "Guest", "Stay",
        "Cancel", "TakeDay", "TakeMilestone", "Body/Take", "Understood", "Close", "ClosePicture", "CloseSetting", "Back",
        "InGameWardrobe/Leave", "Wardrobe/Leave", "Free", "Confirm", "Next", "SlideUp", "BtnOtkri2", "ButtobIgrat", "BtnOtkri", "TabMain",
    ];

    private static readonly string[] Barriers = ["PanelGlavaVRazrabotke", "PanelNehvatkaKluchei"];

    /// <summary>Does one thing, and says what. A control that it wishes for comes before all others.</summary>
    public string Move(params string[] wishes)
    {
        var controls = device.Player.Controls();
        var ink = device.App.StoryPlayer;
        var control = wishes.Concat(WaysOn).Select(way => controls.Find(control => control.IsAt(way))).FirstOrDefault(found => found is not null);
        if (control is null or { Name: "Free" or "Next" } && controls.FindAll(IsDecision) is { Count: > 0 } decisions && (control is null || random.Next(2) == 0))
            control = decisions.Find(decision => decision.Name == "Paid" && random.Next(2) == 0) ?? decisions[random.Next(decisions.Count)];

        // The name in the field may be one that is refused.
        if (control is { Name: "Confirm" } && device.App.Input.Focus is not null && random.Next(4) == 0)
        {
            device.Player.Type("Анна");
            return "sensibly types a name";
        }

        if (control is not null)
            device.Player.Tap(control);
        else
            new Reader(device.Player).Tap();
        return $"sensibly {control?.ToString() ?? "taps the picture"}";

        bool IsDecision(Node node) => ink is null
            ? device.App.Scenes.Current.Name == SceneNames.Prototype
            : node.IsWithin(ink.panel) || node.IsWithin(ink.PanelExit) || (ink.Game0 is { } herbs && node.IsWithin(herbs)) || node.Name is "Paid" or "Next";
    }

    /// <summary>Plays until some new lines have been read, or the menu has said why there are none to read.</summary>
    public void FindAWayOn(Action<string> note, int lines)
    {
        var places = new HashSet<string>();
        for (var waited = 0f; waited < Patience; waited += 0.5f)
        {
            if (device.App.StoryPlayer is { startStoryBool: true } ink && device.App.Scenes.FindByTag(StoryTags.Line) is not null)
                places.Add(Sight.PlaceOf(ink.story.SaveState()));
            if (places.Count >= lines || (device.App.Menu is not null && Barriers.Any(name => device.App.Scenes.Find(name) is not null)))
                return;

            var move = Move();
            note(move);

            // A retry is given the time to work.
            device.Player.Wait(move.EndsWith("Retry", StringComparison.Ordinal) ? 3 : 0.5f);
        }

        throw device.Player.Stuck($"There is no way on, after the lines at {string.Join(", ", places)}.");
    }
}
