namespace Triptych.Game.Startup;

/// <summary>The downloaded bundles in the data folder.</summary>
public static class BundleCache
{
    /// <summary>Holds the bundles of the stories and of the menu wardrobe.</summary>
    public const string LocationFolder = "/Loc/";

    /// <summary>Holds the scene bundle, beside the save file.</summary>
    public const string SceneFolder = "/Scene/";

    /// <summary>Empties a folder of its bundles and says so in the log.</summary>
    public static void Clear(App app, string folder)
    {
        DeleteBundles(app, folder);
        app.Log.Info(app.Files.FolderExists(folder) ? "Кэш Очищен" : "No directory!");
    }

    /// <summary>Lets go of the content cached in memory and logs by whom; false while a bundle is being loaded.</summary>
    public static bool Release(App app, string occasion = "")
    {
        if (app.Bundles.IsLoading)
        {
            app.Log.Info("Кэш используется.");
            return false;
        }

        app.Resources.ReleaseUnused();
        app.Log.Info($"Успешно очищен кеш. {occasion}".TrimEnd());
        return true;
    }

    /// <summary>Deletes the bundle files that lie directly in a folder, and nothing else.</summary>
    public static void DeleteBundles(App app, string folder)
    {
        foreach (var file in app.Files.List(folder, "*" + app.Settings.BundleExtension))
            app.Files.Delete(file);
    }
}
