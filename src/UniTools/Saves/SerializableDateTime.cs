namespace UniTools;

public sealed class SerializableDateTime
{
    public int year = 2023, month = 1, day = 1, hour = 1, minute, second;

    public DateTimeOffset GetDateTimeOffset() => new(year, month, day, hour, minute, second, TimeSpan.Zero);
}
