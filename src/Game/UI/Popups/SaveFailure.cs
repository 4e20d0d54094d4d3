namespace Game;

/// <summary>Why a save failed, sorted into what the player can do about it, and the few words that say so.</summary>
public static class SaveFailure
{
    public enum Cause { Other, DiskFull, NoWriting, InTheWay }

    const string Headline = "Progress can't be saved.";

    /// <summary>Said once when saves work again after the player was told that they failed.</summary>
    public const string Recovered = "Progress is saved again.";

    // Error numbers that the runtime passes on as the exception's result on Linux and macOS.
    const int NoSpace = 28, ReadOnlyFileSystem = 30, Exists = 17, NotAFolder = 20, IsAFolder = 21;
    const int QuotaLinux = 122, QuotaMac = 69, LoopLinux = 40, LoopMac = 62;

    // And the system error codes of Windows, in the low half of the result.
    const int WindowsDiskFull = 112, WindowsHandleDiskFull = 39, WindowsWriteProtected = 19;

    public static string Message(Exception? failure) => (failure == null ? Cause.Other : Of(failure)) switch
    {
        Cause.InTheWay when failure is InTheWayException inTheWay => $"{Headline}\n{Capitalised(Named(inTheWay.Kind))} '{inTheWay.Name}' is in the way.",
        Cause.DiskFull => $"{Headline}\nFree some disk space.",
        Cause.NoWriting => $"{Headline}\nThe game may not write to its folder.",
        Cause.InTheWay => $"{Headline}\nSomething in the game's folder is in the way.",
        _ => Headline,
    };

    public static Cause Of(Exception failure)
    {
        if (failure is InTheWayException)
            return Cause.InTheWay;
        if (failure is UnauthorizedAccessException)
            return Cause.NoWriting;
        if (failure is not IOException)
            return Cause.Other;
        if (OperatingSystem.IsWindows())
        {
            return (failure.HResult & 0xFFFF) switch
            {
                WindowsDiskFull or WindowsHandleDiskFull => Cause.DiskFull,
                WindowsWriteProtected => Cause.NoWriting,
                _ => FromMessage(failure.Message),
            };
        }
        bool mac = OperatingSystem.IsMacOS();
        return failure.HResult switch
        {
            NoSpace => Cause.DiskFull,
            QuotaLinux when !mac => Cause.DiskFull,
            QuotaMac when mac => Cause.DiskFull,
            ReadOnlyFileSystem => Cause.NoWriting,
            Exists or NotAFolder or IsAFolder => Cause.InTheWay,
            LoopLinux when !mac => Cause.InTheWay,
            LoopMac when mac => Cause.InTheWay,
            _ => FromMessage(failure.Message),
        };
    }

    /// <summary>"a folder" as "the folder".</summary>
    static string Named(string kind) => kind.StartsWith("a ", StringComparison.Ordinal) ? "the " + kind[2..] : kind;

    static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>The file layer's refusal of a name through a link carries no error number, and nor does its stand-in for a full disk.</summary>
    static Cause FromMessage(string message) =>
        message.EndsWith(" leads through a link.", StringComparison.Ordinal) ? Cause.InTheWay
        : message.StartsWith("No space left on device", StringComparison.Ordinal) ? Cause.DiskFull
        : Cause.Other;
}
