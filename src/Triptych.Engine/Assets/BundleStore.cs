using System.IO.Compression;

namespace Triptych.Engine.Assets;

/// <summary>Loads bundles from the data folder, a slice in each frame, and keeps them until they are unloaded.</summary>
public sealed class BundleStore(App app)
{
    private const int BytesPerFrame = 1 << 20;
    private const float ProgressBeforeDone = 0.9f;

    private readonly List<Bundle> loaded = [];
    private readonly List<(BundleLoad Load, IEnumerator<float> Reading)> loading = [];

    /// <summary>How many bundles are loaded.</summary>
    public int Count => loaded.Count;

    /// <summary>Whether a load is under way.</summary>
    public bool IsLoading => loading.Count > 0;

    /// <summary>Starts loading a bundle file.</summary>
    public BundleLoad Load(string path)
    {
        var load = new BundleLoad();
        loading.Add((load, ReadSlices(path, load)));
        return load;
    }

    /// <summary>Unloads every bundle and gives up the loads under way.</summary>
    public void UnloadAll()
    {
        loaded.ForEach(bundle => bundle.Unload());
        loaded.Clear();
        loading.ForEach(item => End(item.Load, item.Reading));
        loading.Clear();
    }

    internal void Advance()
    {
        foreach (var (load, reading) in loading)
        {
            try
            {
                if (reading.MoveNext())
                    load.Progress = reading.Current;
                else
                    End(load, reading);
            }
            catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                app.Log.Error($"A bundle could not be loaded: {error.Message}");
                End(load, reading);
            }
        }

        loading.RemoveAll(item => item.Load.IsDone);
    }

    private static void End(BundleLoad load, IEnumerator<float> reading)
    {
        reading.Dispose();
        load.Finish();
    }

    // A bundle's file may be deleted or downloaded anew while the bundle is loaded.
    private static FileStream Open(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    // Reading the file through finds damage now and not in the middle of a chapter, and leaves it in the system's cache.
    private IEnumerator<float> ReadSlices(string path, BundleLoad load)
    {
        using var file = Open(app.Files.FullPath(path));
        using var archive = new ZipArchive(file);
        long read = 0, reported = 0;
        foreach (var entry in archive.Entries)
        {
            if (entry.Length > file.Length)
                throw new InvalidDataException($"'{entry.FullName}' claims to be larger than its bundle.");

            using (var stream = entry.Open())
                stream.CopyTo(Stream.Null);

            read += entry.Length;
            if (read - reported < BytesPerFrame)
                continue;

            reported = read;
            yield return ProgressBeforeDone * read / file.Length;
        }

        yield return ProgressBeforeDone;
        loaded.Add(load.Bundle = new Bundle(new ZipArchive(Open(file.Name)), app.Log));
    }
}
