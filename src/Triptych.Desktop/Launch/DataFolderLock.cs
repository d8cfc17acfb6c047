namespace Triptych.Desktop.Launch;

/// <summary>Keeps a second copy of the program out of a data folder. The system frees the lock however the process ends.</summary>
public static class DataFolderLock
{
    /// <summary>Makes the folder if need be and holds it until the result is disposed.</summary>
    public static IDisposable Take(string folder)
    {
        var path = Path.Combine(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);

            // An existing lock file opens even in a folder that takes no new files, and every save is a new file.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot write to the data folder {folder}: {error.Message}");
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"the data folder {folder} is in use by another running copy");
        }
    }
}
