using Triptych.Engine.Services;

namespace Triptych.Game.Menu;

/// <summary>Recommends the game with the links to both of its store pages.</summary>
public sealed class ShareButton(string filePath, string filePathIos) : Component
{
    internal const string Subject = "Победа в приложении";

    /// <summary>Opens the share sheet at the end of the frame.</summary>
    public void ShareButtonClick() => Run(TakeSSAndShare());

    private Steps TakeSSAndShare()
    {
        yield return Wait.EndOfFrame;
        App.Get<IShareSheet>().Share(Subject, $"Отличная игра, вот ссылка Android! \n\n{filePath}\n\n А , вот ссылка IOs! \n\n{filePathIos}");
    }
}
