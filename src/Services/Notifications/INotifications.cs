namespace Rumblock.Services;

/// <param name="FireTime">Local time.</param>
public sealed record Notification(string Title, string Text, DateTime FireTime);

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>Reminders that the player's machine shows at a set time.</summary>
public interface INotifications
{
    /// <summary>The notification through which the game was opened, if any.</summary>
    Notification? Opener { get; }

    bool HasPermission { get; }

    /// <summary>Asks the player; watch <see cref="HasPermission"/> for the answer.</summary>
    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification, across launches, and gives its id.</summary>
    int Send(Notification notification, string channelId);

    void CancelScheduled(int id);

    void CancelDisplayed(int id);
}
