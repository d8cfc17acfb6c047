using Triptych.Game.Save;

namespace Triptych.Game.Story;

// The chapter-end screen: its stat plates, its reward and the progress markers.
public sealed partial class InkScript
{
    private const int FirstChapterReward = 15;
    private const int ChapterReward = 1;

    public Node FonKonecIstorii = null!;

    /// <summary>The column that holds the screen's two ways on.</summary>
    public Node PanelExit = null!;

    /// <summary>The tally of each of the book's stats, by the story variable that holds the chapter's gain.</summary>
    public readonly Dictionary<string, Node> PlashkaSkolkoZaSeriuStatovSobrali = [];

    private void OpenChapterEnd()
    {
        TakeScreen(nameof(OverlayStep.ChapterEnd));
        foreach (var (gain, plate) in PlashkaSkolkoZaSeriuStatovSobrali)
            plate.Active = !story.Is(gain, 0);
        FonKonecIstorii.Active = true;
        PanelExit.Active = true;
        ClearStage();

        RewardChapter(fileJson.prohozhdenie[LVL]);
        textKonecIgrikeys.Number = keys;

        // At once, or a game that is killed on this screen would come back to it and be rewarded again.
        Progress.HistoriSeriyaOne = Progress.SeriyaProidena[story.Int(StoryVariables.Seria)] = 1;
        SaveFilejson();

        Prefs.SetInt(PrefKeys.HistoriSeriyaOne(LVL), 1);
        Prefs.SetInt(PrefKeys.VsegoGlav, Prefs.GetInt(PrefKeys.VsegoGlav) + 1);
        Prefs.SetInt(PrefKeys.SeriyaProidena(LVL, Book, seria), 1);
        Prefs.Save();
    }

    private void RewardChapter(ProhozhdenieIgri progress)
    {
        switch (progress.SeriyaProidena[story.Int(StoryVariables.Seria)], progress.HistoriSeriyaOne)
        {
            case (1, _):
                BriliantBonusKonexIgri = 0;
                textKonecIgriBriliant.Number = briliant;
                textKonecAddIgriBriliant.Text = "";
                textReward.Text = "Награда уже получена";
                ZapuskImageReklama.Active = true;
                break;
            case (0, 0):
                GrantReward(FirstChapterReward, offerAdvertisement: false);
                break;
            case (0, 1):
                GrantReward(ChapterReward, offerAdvertisement: true);
                break;
        }
    }
}
