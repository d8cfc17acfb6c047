/*
 * Fills the current book's emotion sprites, indexed by tone and by position in its name list,
 * through one coroutine that requests the pictures one after another.
 */
using Triptych.Game.Server;
using Triptych.Game.Story;

namespace Triptych.Game.Presentation.Scenery;

/// <summary>Fetches the heroine's emotions in every skin tone from the second content host. None is decoded until it is drawn.</summary>
public sealed class LoadEmicii : Component
{
    private const int Tones = 4;

    public required InkScript inkScript { get; init; }

    /// <summary>
    /// LVL is read once here, so a later change of it cannot mix two books in one download.
    /// </summary>
    protected override void OnStart() => Run(Download(inkScript.LVL));

    private Steps Download(int slot)
    {
        var book = inkScript.numberLevel[slot];
        for (var tone = 0; tone < Tones; tone++)
        {
            foreach (var (emotion, name) in book.emociinameEn.Index())
            {
                var request = App.Http.Get($"{App.Settings.ContentAddress}{Downloads.Sprites}/{slot}/Emocii/{tone}/{name}");
                yield return request;
                // A failed or undecodable picture is only logged: its entry stays as it was, and
                // the loop goes on.
                if (request.Succeeded && Sprite.Decode(name, request.Bytes) is { } sprite)
                    book.numberLevelEmocii[tone].emociiSpritefromServer[emotion] = sprite;
                else
                    Log.Info(request.Error ?? $"'{name}' is no picture.");
            }
        }
    }
}
