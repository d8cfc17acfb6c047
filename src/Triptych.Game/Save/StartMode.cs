namespace Triptych.Game.Save;

/// <summary>How a story scene begins; it is handed over as a number under <see cref="PrefKeys.seiaStart"/>.</summary>
public enum StartMode
{
    Continue = 0,
    RestartBook = 1,
    RestartChapter = 2,
}
