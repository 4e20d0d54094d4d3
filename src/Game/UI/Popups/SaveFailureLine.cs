namespace Game;

/// <summary>The save toast's words when it has room for one line only: the cause in short, where it is known.</summary>
static class SaveFailureLine
{
    public static string For(string message, Exception? failure) => message == SaveFailure.Recovered ? message : (failure == null ? SaveFailure.Cause.Other : SaveFailure.Of(failure)) switch
    {
        SaveFailure.Cause.DiskFull => "Not saved: the disk is full",
        SaveFailure.Cause.NoWriting => "Not saved: no leave to write",
        SaveFailure.Cause.InTheWay => "Not saved: something is in the way",
        _ => "Progress can't be saved",
    };
}
