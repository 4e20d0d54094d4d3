using System.Runtime.InteropServices;

namespace Rumblock.Engine;

/// <summary>What a name in the file system is, told without following a link at it and without opening it, so a pipe can't hang the caller.</summary>
enum EntryKind
{
    None,
    File,
    Folder,
    Link,
    /// <summary>A pipe, a socket or a device.</summary>
    Other,
}

static partial class Entries
{
    const int FollowNoLink = 0x100, FromWorkingFolder = -100;
    const uint TypeField = 0x1;
    const int StatusSize = 256, LinuxModeOffset = 28, MacModeOffset = 4;
    const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000, LinkType = 0xA000;
    const int NoSuchEntry = 2, NoSuchFolder = 20;

    /// <summary>Where the mode sits in the <c>struct stat</c> that lstat fills, on the architectures whose layout is known here.</summary>
    const int LinuxX64StatModeOffset = 24, LinuxArm64StatModeOffset = 16;

    /// <summary>Where a name is opened only to be examined: it isn't followed if it is a link, and a pipe doesn't wait for a writer.</summary>
    const int PathOnly = 0x200000, CloseOnExec = 0x80000, LinuxX64NoFollow = 0x20000, LinuxArm64NoFollow = 0x8000;

    /// <summary>For tests: the error number with which every statx call is refused, as some sandboxes refuse it; 0 for none.</summary>
    internal static int StatusRefusal { get; set; }

    /// <summary>For tests: the error number with which every lstat call is refused as well; 0 for none.</summary>
    internal static int LinkStatusRefusal { get; set; }

    public static EntryKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return KindFromAttributes(path);
        Span<byte> status = stackalloc byte[StatusSize];
        int result = OperatingSystem.IsLinux()
            ? StatusRefusal != 0 ? -1 : LinuxStatus(FromWorkingFolder, path, FollowNoLink, TypeField, status)
            : RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacStatusX64(path, status) : MacStatus(path, status);
        if (result == 0)
            return KindFromMode(status, OperatingSystem.IsLinux() ? LinuxModeOffset : MacModeOffset);
        int error = OperatingSystem.IsLinux() && StatusRefusal != 0 ? StatusRefusal : Marshal.GetLastPInvokeError();
        // A sandbox may answer a call it refuses with any error; only a name that isn't there is told by statx itself,
        // and a genuine fault, such as a folder that may not be searched, is told the same by the other ways.
        return OperatingSystem.IsLinux() && !IsAbsence(error) ? KindWithoutStatx(path) : KindFromError(path, error);
    }

    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.None => "nothing",
        EntryKind.File => "a regular file",
        EntryKind.Folder => "a folder",
        EntryKind.Link => "a link",
        _ => "a pipe, a socket or a device",
    };

    /// <summary>Some sandboxes refuse statx; lstat, which the runtime itself relies on, tells the same.</summary>
    static EntryKind KindWithoutStatx(string path)
    {
        var (offset, noFollow) = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => (LinuxX64StatModeOffset, LinuxX64NoFollow),
            Architecture.Arm64 => (LinuxArm64StatModeOffset, LinuxArm64NoFollow),
            _ => (-1, 0),
        };
        if (offset < 0)
            return KindFromAttributes(path);
        Span<byte> status = stackalloc byte[StatusSize];
        try
        {
            if (LinkStatusRefusal == 0 && LinuxLinkStatus(path, status) == 0)
                return KindFromMode(status, offset);
            // The runtime's own file information needs lstat too; what is left is to open the name itself, as a
            // path only, and examine what was opened.
            int error = LinkStatusRefusal != 0 ? LinkStatusRefusal : Marshal.GetLastPInvokeError();
            return IsAbsence(error) ? EntryKind.None : KindFromOpened(path, noFollow, offset);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than the lstat symbol.
            return KindFromAttributes(path);
        }
    }

    static EntryKind KindFromOpened(string path, int noFollow, int offset)
    {
        int handle = LinuxOpen(path, PathOnly | noFollow | CloseOnExec);
        if (handle < 0)
            return KindFromError(path, Marshal.GetLastPInvokeError());
        try
        {
            Span<byte> status = stackalloc byte[StatusSize];
            return LinuxHandleStatus(handle, status) == 0 ? KindFromMode(status, offset) : KindFromError(path, Marshal.GetLastPInvokeError());
        }
        finally
        {
            LinuxClose(handle);
        }
    }

    static bool IsAbsence(int error) => error is NoSuchEntry or NoSuchFolder;

    static EntryKind KindFromError(string path, int error) =>
        IsAbsence(error) ? EntryKind.None : throw new IOException($"'{path}' can't be examined: {Marshal.GetPInvokeErrorMessage(error)}");

    static EntryKind KindFromMode(ReadOnlySpan<byte> status, int offset)
    {
        int mode = BitConverter.ToUInt16(status[offset..]);
        return (mode & TypeMask) switch
        {
            RegularType => EntryKind.File,
            FolderType => EntryKind.Folder,
            LinkType => EntryKind.Link,
            _ => EntryKind.Other,
        };
    }

    /// <summary>Windows keeps no pipes or devices among files; elsewhere the runtime can't tell them from files.</summary>
    static EntryKind KindFromAttributes(string path)
    {
        var entry = new FileInfo(path);
        return (int)entry.Attributes == -1 ? EntryKind.None
            : entry.Attributes.HasFlag(FileAttributes.ReparsePoint) ? EntryKind.Link
            : entry.Attributes.HasFlag(FileAttributes.Directory) ? EntryKind.Folder
            : entry.Attributes.HasFlag(FileAttributes.Device) ? EntryKind.Other
            : EntryKind.File;
    }

    /// <summary>Its layout is the same on every architecture; the mode is a 16-bit field at <see cref="LinuxModeOffset"/>.</summary>
    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxStatus(int folder, string path, int flags, uint fields, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxLinkStatus(string path, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxOpen(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int LinuxHandleStatus(int handle, Span<byte> status);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int LinuxClose(int handle);

    [LibraryImport("libc", EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStatus(string path, Span<byte> status);

    /// <summary>The form with 64-bit inode numbers, whose layout <see cref="MacModeOffset"/> describes.</summary>
    [LibraryImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStatusX64(string path, Span<byte> status);
}
