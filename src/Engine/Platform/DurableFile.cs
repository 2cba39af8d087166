using System.Runtime.InteropServices;

namespace Ragfight.Engine;

/// <summary>
/// The one way the engine replaces a file: the new bytes go to a temporary file beside it, flushed to disk,
/// which is renamed over the old one, and then the folder itself is flushed so the rename survives a power
/// cut. A crash at any moment leaves the old file or the new one, never a mix.
/// </summary>
public static class DurableFile
{
    /// <summary>Writes the file through <paramref name="write"/>; throws what the file system throws, with the temporary file removed.</summary>
    public static void Write(string path, Action<Stream> write, Func<Stream, Stream>? wrap = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var stream = wrap?.Invoke(fs) ?? fs;
                write(stream);
                if (stream != fs) stream.Flush();
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        FlushFolder(folder);
    }

    public static void WriteBytes(string path, byte[] data) => Write(path, s => s.Write(data, 0, data.Length));

    /// <summary>Flushes a folder's entries (the rename) to disk where the system allows it; elsewhere a no-op.</summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;   // NTFS journals the rename itself; a folder cannot be opened for a flush there
        int fd = -1;
        try
        {
            fd = open(folder, 0 /* O_RDONLY */);
            if (fd >= 0) fsync(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        finally { if (fd >= 0) close(fd); }
    }

    [DllImport("libc", SetLastError = true)] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc", SetLastError = true)] static extern int close(int fd);
}
