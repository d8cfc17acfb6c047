using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Triptych.Game.Common;
using Triptych.Game.Save;

namespace Triptych.Testing;

/// <summary>Save files that the game must not take, and a save folder that it cannot write.</summary>
public static class Saves
{
    extension(Device device)
    {
        /// <summary>A save that reads as a record but leaves the first book room for one chapter instead of all of them.</summary>
        public string ShortSave(string story = "")
        {
            var record = InitialSave.Create(device.App.Books);
            record.prohozhdenie[1].seriya = story;
            record.prohozhdenie[1].Openseriya = [0];
            return SaveText.Write(record);
        }

        /// <summary>Whether a text would be taken as a save of this game's books.</summary>
        public bool Fits(string text) => SaveText.TryRead(text, device.App.Books, out _);

        /// <summary>Makes the folder of the save file refuse new files, as on a full disk, until the result is disposed.</summary>
        public IDisposable LockSaveFolder()
        {
            if (!OperatingSystem.IsLinux())
                throw new PlatformNotSupportedException("Folders are locked the Linux way.");

            // Nothing may still be on its way into the folder.
            device.App.Files.FinishWrites();
            return new LockedFolder(Path.GetDirectoryName(device.App.Files.FullPath(SaveFile.Path))!);
        }
    }

    /// <summary>A folder in which no file can be made, renamed or removed. Its mode is enough for a user; the superuser needs the immutable flag.</summary>
    [SupportedOSPlatform("linux")]
    private sealed class LockedFolder : IDisposable
    {
        private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        private const ulong GetFlags = 0x80086601, SetFlags = 0x40086602;
        private const int Immutable = 0x10;

        private readonly string path;
        private readonly UnixFileMode mode;

        public LockedFolder(string path)
        {
            (this.path, mode) = (path, File.GetUnixFileMode(path));
            File.SetUnixFileMode(path, ReadOnly);
            if (TakesFiles())
                SetImmutable(true);
            if (TakesFiles())
                throw new InvalidOperationException($"Nothing on this machine keeps files out of {path}.");
        }

        public void Dispose()
        {
            SetImmutable(false);
            File.SetUnixFileMode(path, mode);
        }

        private bool TakesFiles()
        {
            var probe = Path.Join(path, "probe");
            try
            {
                File.Create(probe).Dispose();
                File.Delete(probe);
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }

        private void SetImmutable(bool on)
        {
            var folder = open(path, 0);
            if (folder < 0)
                return;

            var flags = 0;
            if (ioctl(folder, GetFlags, ref flags) == 0)
            {
                flags = on ? flags | Immutable : flags & ~Immutable;
                ioctl(folder, SetFlags, ref flags);
            }

            close(folder);
        }

        [DllImport("libc")]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc")]
        private static extern int ioctl(int descriptor, ulong request, ref int flags);

        [DllImport("libc")]
        private static extern int close(int descriptor);
    }
}
