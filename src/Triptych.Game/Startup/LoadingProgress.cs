namespace Triptych.Game.Startup;

/// <summary>How the progress of downloads and loads becomes the percentage on a loading screen.</summary>
public static class LoadingProgress
{
    // A load stands at 0.9 until the frame in which it ends.
    private const float NearlyDone = 0.9f;
    private const float DownloadPollSeconds = 0.1f;

    /// <summary>The percentage for a stage that fills a share (0 to 1) of the bar, after the percentage already done.</summary>
    public static float Percent(float progress, float share = 1, float alreadyDone = 0) => alreadyDone + Motion.Clamp01(progress / NearlyDone) * share * 100;

    /// <summary>A percentage as the screen shows it.</summary>
    public static string Text(float percent) => ((int)MathF.Round(percent)).ToText() + "%";

    /// <summary>Reports a download's progress at once and then ten times a second, until it is done.</summary>
    public static Steps WatchDownload(Operation download, Action<float> show) => Watch(download, show, Wait.Seconds(DownloadPollSeconds));

    /// <summary>Reports a load's progress in every frame, until it is done.</summary>
    public static Steps WatchLoad(Operation load, Action<float> show) => Watch(load, show, Wait.Frame);

    private static Steps Watch(Operation operation, Action<float> show, Wait interval)
    {
        while (!operation.IsDone)
        {
            show(operation.Progress);
            yield return interval;
        }
    }
}
