using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kurnaz.Platform;

/// <summary>Something other than an ordinary file stands where a data file goes.</summary>
public sealed class NotAFileException : IOException
{
    /// <summary>What stands there, as a player would say it ("a folder", "a named pipe", …).</summary>
    public string What { get; }
    public bool IsFolder => What == FolderText;
    internal const string FolderText = "a folder";

    public NotAFileException(string path, string what) : base($"{path} is {what}, not a file") { What = what; }
}

/// <summary>
/// Opening the files of the data folder. Only ordinary files are opened, and never in a way that can wait:
/// a named pipe in place of a file would hold the game in open() for good, a device would feed it without end.
/// On Unix the open does not block and the kind of file is checked on the opened handle itself.
/// </summary>
public static class DataFile
{
    /// <summary>Reads at most <paramref name="maxBytes"/> + 1 bytes: a longer file shows as longer without costing memory.</summary>
    public static byte[] ReadBounded(string path, int maxBytes, out int length)
    {
        using var fs = OpenRead(path);
        var buf = new byte[maxBytes + 1];
        int n = 0;
        while (n < buf.Length)
        {
            int r = fs.Read(buf, n, buf.Length - n);
            if (r == 0) break;
            n += r;
        }
        length = n;
        return buf;
    }

    /// <summary>Opens an ordinary file for reading (through a link); throws <see cref="FileNotFoundException"/> when nothing is there.</summary>
    public static FileStream OpenRead(string path)
    {
        if (!Unix.Usable)
        {
            if (Directory.Exists(path)) throw new NotAFileException(path, NotAFileException.FolderText);
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        return new FileStream(Unix.Open(path, Unix.ReadOnly), FileAccess.Read);
    }

    /// <summary>Opens an ordinary file for appending, creating it if it is missing.</summary>
    public static FileStream OpenAppend(string path)
    {
        if (!Unix.Usable)
        {
            if (Directory.Exists(path)) throw new NotAFileException(path, NotAFileException.FolderText);
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        var fs = new FileStream(Unix.Open(path, Unix.AppendOrCreate), FileAccess.Write);
        fs.Seek(0, SeekOrigin.End);
        return fs;
    }

    /// <summary>
    /// The file a write of <paramref name="path"/> replaces: the path itself, or for a link the file it finally
    /// points to, so a linked file is written where the link leads rather than split from it. Throws for a loop of links.
    /// </summary>
    public static string WriteTarget(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null) return path;
        return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
    }

    /// <summary>Throws unless <paramref name="path"/> is an ordinary file (through links) or nothing at all.</summary>
    public static void CheckReplaceable(string path)
    {
        if (Directory.Exists(path)) throw new NotAFileException(path, NotAFileException.FolderText);
        if (Unix.Usable && Unix.KindOf(path) is { } what) throw new NotAFileException(path, what);
    }

    /// <summary>
    /// The temp file for a whole-file write beside <paramref name="target"/>: whatever is left at its name (a file
    /// from an interrupted write, a pipe, a link) is removed first and the file is made new, so the write can
    /// neither wait on a pipe nor go through a link. A folder at that name is left alone and another name used.
    /// </summary>
    public static (FileStream Stream, string Path) CreateTemp(string target)
    {
        var tmp = target + ".tmp";
        for (int i = 2; Directory.Exists(tmp); i++) tmp = target + ".tmp" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        File.Delete(tmp); // unlinks a link, never its target; nothing there is no error
        return (new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None), tmp);
    }

    /// <summary>Writes the file whole or not at all: temp file, rename over the old one. Leaves no temp file behind.</summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> bytes)
    {
        var target = WriteTarget(path);
        CheckReplaceable(target);
        var (fs, tmp) = CreateTemp(target);
        try
        {
            using (fs) fs.Write(bytes);
            File.Move(tmp, target, overwrite: true);
        }
        catch
        {
            DeleteQuietly(tmp);
            throw;
        }
    }

    public static void DeleteQuietly(string path)
    {
        try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static class Unix
    {
        public static readonly bool Usable = !OperatingSystem.IsWindows() && (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS());

        // open(2) flags differ between the systems
        private static readonly int NonBlock = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
        private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
        private static readonly int NoTty = OperatingSystem.IsMacOS() ? 0x20000 : 0x100;
        private static readonly int Create = OperatingSystem.IsMacOS() ? 0x200 : 0x40;
        private static readonly int Append = OperatingSystem.IsMacOS() ? 0x8 : 0x400;
        private const int WriteOnly = 1;
        public static readonly int ReadOnly = NonBlock | CloseOnExec | NoTty;
        public static readonly int AppendOrCreate = WriteOnly | Create | Append | NonBlock | CloseOnExec | NoTty;

        private const int KindMask = 0xF000, Regular = 0x8000, Folder = 0x4000, Pipe = 0x1000, CharDevice = 0x2000, BlockDevice = 0x6000, Socket = 0xC000;
        private const int ENOENT = 2, EACCES = 13, EPERM = 1;

        public static SafeFileHandle Open(string path, int flags)
        {
            int fd = open(path, flags, 0x1B6 /* 0666, less the umask */);
            if (fd < 0) throw ErrorFor(Marshal.GetLastPInvokeError(), path);
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            string? what;
            try { what = KindOf(handle); }
            catch { handle.Dispose(); throw; }
            if (what is not null)
            {
                handle.Dispose();
                throw new NotAFileException(path, what);
            }
            return handle;
        }

        /// <summary>Null for an ordinary file or nothing there; else what stands at the path (links followed).</summary>
        public static string? KindOf(string path)
        {
            var st = new byte[StatBytes];
            int r;
            try { r = Stat(path, st); }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return null; }
            if (r != 0) return null; // missing, a loop, no access: the open that follows says so itself
            return Describe(BitConverter.ToInt32(st, ModeOffset));
        }

        private static string? KindOf(SafeFileHandle handle)
        {
            var st = new byte[StatBytes];
            int r;
            try { r = FStat(handle, st); }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return null; }
            if (r != 0) throw new IOException("the file cannot be examined", Marshal.GetLastPInvokeError());
            return Describe(BitConverter.ToInt32(st, ModeOffset));
        }

        private static string? Describe(int mode) => (mode & KindMask) switch
        {
            Regular => null,
            Folder => NotAFileException.FolderText,
            Pipe => "a named pipe",
            CharDevice or BlockDevice => "a device",
            Socket => "a socket",
            _ => "not an ordinary file",
        };

        private static Exception ErrorFor(int errno, string path)
        {
            if (errno == ENOENT) return new FileNotFoundException($"{path} does not exist", path);
            var text = Marshal.GetPInvokeErrorMessage(errno);
            if (errno == EACCES || errno == EPERM) return new UnauthorizedAccessException($"{path}: {text}");
            return new IOException($"{path}: {text}", errno);
        }

        // the runtime's own portable stat: the same layout on every Unix, the file's mode after a 4-byte field
        private const int StatBytes = 256, ModeOffset = 4;

        [DllImport("libc", SetLastError = true)]
        private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

        [DllImport("libSystem.Native", EntryPoint = "SystemNative_FStat", SetLastError = true)]
        private static extern int FStat(SafeFileHandle fd, byte[] status);

        [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
        private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
    }
}
