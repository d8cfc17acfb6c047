using Triptych.Game.Server;

namespace Triptych.Game.Startup.Loaders;

/// <summary>The file names of a set of pictures, and the sprites built from them.</summary>
public sealed class NumLevel2(IReadOnlyList<string> locations, IReadOnlyList<string> players)
{
    public IReadOnlyList<string> nameLevelLocation => locations;
    public Sprite?[] spriteLevelLocation { get; } = new Sprite?[locations.Count];
    public IReadOnlyList<string> namePlayers => players;
    public Sprite?[] spritePlayers { get; } = new Sprite?[players.Count];
}

/// <summary>Tries out pictures from the second content host: downloads them into files and builds sprites from those.</summary>
public sealed class Zagruzka : Component
{
    public const string LocationFolder = "/0/Location/";
    public const string PlayerFolder = "/0/Players/";

    public required NumLevel2 numberLevel { get; init; }

    /// <summary>The progress label.</summary>
    public required Label txt { get; init; }

    /// <summary>How many downloads have ended.</summary>
    public int a { get; private set; }

    /// <summary>Downloads the location pictures, one after the other.</summary>
    public void publicToGetFile() => Run(DownloadLocations());

    /// <summary>Builds the location sprites from their files, and then the players'.</summary>
    public void Getpicture()
    {
        BuildSprites(LocationFolder, numberLevel.nameLevelLocation, numberLevel.spriteLevelLocation);
        getPlayers();
    }

    /// <summary>Builds the player sprites from their files.</summary>
    public void getPlayers()
    {
        BuildSprites(PlayerFolder, numberLevel.namePlayers, numberLevel.spritePlayers);
        txt.Text = "Готово";
    }

    protected override void OnStart() => App.RunInBackground = true;

    private Steps DownloadLocations()
    {
        foreach (var name in numberLevel.nameLevelLocation)
        {
            txt.Number = a;
            var download = App.Http.Download(App.Settings.ContentAddress + Downloads.Sprites + LocationFolder + name, LocationFolder + name);
            yield return download;
            if (!download.Succeeded)
                Log.Error($"The picture {name} could not be downloaded: {download.Error}");
            txt.Number = ++a;
            yield return Wait.Frame;
        }

        Log.Info("Gotovo");
    }

    private void BuildSprites(string folder, IReadOnlyList<string> names, Sprite?[] sprites)
    {
        foreach (var (index, name) in names.Index())
        {
            var path = folder + name;
            sprites[index] = App.Files.Exists(path) ? Sprite.Decode(Path.GetFileNameWithoutExtension(name), App.Files.ReadBytes(path)) : null;
            if (sprites[index] is null)
                Log.Error($"There is no picture at {path}.");
        }
    }
}
