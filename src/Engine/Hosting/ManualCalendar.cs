/*
 * Replaces the wall clock and time zone of TimeProvider with settable values; its timestamps and
 * timers still run in real time.
 */
namespace Rumblock.Engine;

/// <summary>A calendar that moves only when told to.</summary>
public sealed class ManualCalendar : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 3, 12, 10, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    /// <summary>
    /// Now may carry an offset: 12:00 at +02:00 is returned as 10:00.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public void Advance(TimeSpan time) => Now += time;
}
