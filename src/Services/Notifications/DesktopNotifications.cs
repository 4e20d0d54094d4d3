using System.Text.Json;

namespace Rumblock.Services;

/// <summary>
/// The built-in notifications: the schedule is kept in the data folder, and a reminder that falls due while
/// the game runs goes to the desktop's notifier. One that fell due while the game was closed is dropped.
/// </summary>
public sealed class DesktopNotifications : INotifications
{
    public const string FileName = DataFolder.NotificationsFile;

    static readonly TimeSpan _checkInterval = TimeSpan.FromSeconds(5);

    readonly Schedule _schedule = Load();

    public DesktopNotifications()
    {
        _schedule.Pending.RemoveAll(IsDue);
        HasPermission = Conditions.Of(Service.Notifications) == Condition.Healthy;
        Deliver().Forget();
    }

    /// <summary>A desktop notification can't open the game.</summary>
    public Notification? Opener => null;

    public bool HasPermission { get; private set; }

    public IEnumerable<Notification> Scheduled => _schedule.Pending.Select(entry => entry.Notification);

    public void RequestPermission() => Ask().Forget();

    /// <summary>The desktop has no channels.</summary>
    public void RegisterChannel(NotificationChannel channel) { }

    /// <summary>A reminder that is already scheduled keeps its id, since the ids that the game keeps can be lost with its preferences.</summary>
    public int Send(Notification notification, string channelId)
    {
        if (_schedule.Pending.Find(entry => entry.Notification == notification) is { } scheduled)
            return scheduled.Id;
        _schedule.Pending.Add(new(++_schedule.LastId, notification));
        Save();
        return _schedule.LastId;
    }

    public void CancelScheduled(int id)
    {
        if (_schedule.Pending.RemoveAll(entry => entry.Id == id) > 0)
            Save();
    }

    /// <summary>What the notifier has shown is its own to remove.</summary>
    public void CancelDisplayed(int id) { }

    static bool IsDue(Entry entry) => entry.Notification.FireTime <= Time.LocalNow;

    static Schedule Load()
    {
        if (!DataFolder.Exists(FileName))
            return new([]);
        try
        {
            var schedule = JsonSerializer.Deserialize<Schedule>(DataFolder.ReadBytes(FileName), JsonSerializerOptions.Strict);
            return schedule != null && schedule.Pending.TrueForAll(entry => entry != null) ? schedule : throw new JsonException("It holds no schedule.");
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFileError(exception))
        {
            DataFolder.SetAside(FileName, exception.Message);
            return new([]);
        }
    }

    async Task Ask() => HasPermission = await Service.Notifications.Answer();

    async Task Deliver()
    {
        while (true)
        {
            await MainLoop.Delay(_checkInterval);
            while (_schedule.Pending.Find(IsDue) is { } due)
            {
                CancelScheduled(due.Id);
                if (HasPermission)
                    Application.Platform.Notify(due.Notification.Title, due.Notification.Text);
            }
        }
    }

    void Save() => DataFolder.TryWrite(FileName, JsonSerializer.SerializeToUtf8Bytes(_schedule));

    sealed record Entry(int Id, Notification Notification);

    sealed record Schedule(List<Entry> Pending)
    {
        public int LastId { get; set; }
    }
}
