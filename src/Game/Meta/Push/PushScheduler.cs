/*
 * Keeps a run of daily local notifications scheduled, and stores their ids in Preferences so that
 * a later launch can cancel them. InitPush waits for permission, cancels what the key's saved ids
 * name, registers the channel and then schedules afresh. The key separates one set of reminders
 * from another: it is part of the channel id and of both Preferences entries.
 */
using System.Globalization;

namespace Game;

/// <summary>Schedules one reminder a day. Each scheduling replaces the last one made under the same key.</summary>
public static class PushScheduler
{
    const string ChannelId = "default_channel";
    const string PushTimeKey = "saved_push_time";
    const string PushIdsKey = "push_ids_";
    const int DefaultImportance = 3;
    const int PermissionChecks = 12;
    const int PermissionCheckMs = 5000;

    static string _realChannelId = null!;
    static bool _isChannelInitialized;

    static PushScheduler() => Statics.Register(typeof(PushScheduler), () => _realChannelId = ChannelId);

    public static bool NotificationsAllowed() => Outside.Notifications.HasPermission;

    public static bool WasLaunchedFromNotification()
    {
        var opener = Outside.Notifications.Opener;
        Log.Info(opener != null ? "App launched from Android notification: " + opener.Title : "Android: normal launch (not from notification)");
        return opener != null;
    }

    /// <summary>Returns at once, and schedules when the player has given permission or a minute has passed.</summary>
    /// <param name="pushTime">The local time of day, such as "15:00".</param>
    /// <param name="skipDays">Days to leave out, starting with today.</param>
    /// <param name="scheduleDays">Days covered, the skipped ones included.</param>
    public static void InitPush(string pushTime, string title, string message, int skipDays, int scheduleDays, string key = "")
    {
        Reschedule().Forget();

        async Task Reschedule()
        {
            _realChannelId = key + ChannelId;
            await RequestPushPermissionAsync();
            // Cancelling must come before scheduling, which overwrites the saved ids; without them
            // the old reminders could no longer be found and would fire beside the new ones.
            RemovePushByKey(key);
            InitChannel();

            // The comparison only chooses the log line; the reminders are rebuilt either way.
            bool timeChanged = Preferences.GetString(key + PushTimeKey) != pushTime;
            Log.Info(timeChanged ? "Push time changed → clearing all old notifications" : "Push time unchanged → rescheduling notifications");
            ScheduleNotifications(pushTime, title, message, scheduleDays, skipDays, key);
            Preferences.SetString(key + PushTimeKey, pushTime);
            Preferences.Save();
        }
    }

    public static void RemovePushByKey(string key)
    {
        string ids = Preferences.GetString(PushIdsKey + key);
        if (ids.Length == 0)
            return;
        foreach (string part in ids.Split(','))
        {
            // A part that is not a number is passed over, so that the other ids are still
            // cancelled.
            if (!int.TryParse(part, CultureInfo.InvariantCulture, out int id))
                continue;
            // A reminder that has already fired is no longer scheduled but may still be on
            // display, so each id is cancelled both ways.
            Outside.Notifications.CancelScheduled(id);
            Outside.Notifications.CancelDisplayed(id);
        }
        Preferences.DeleteKey(PushIdsKey + key);
        Preferences.Save();
        Log.Info("Removed push notifications for key: " + key);
    }

    static void ScheduleNotifications(string pushTime, string title, string message, int days, int skipDays, string key)
    {
        if (!TimeSpan.TryParse(pushTime, CultureInfo.InvariantCulture, out var time))
        {
            Log.Error("Invalid pushTime format! Use HH:mm");
            return;
        }

        var now = Time.LocalNow;
        List<int> ids = [];
        List<string> lines = [];
        // With 7 days and 2 skipped this covers days 2 to 6. Skipping 9 of 7 starts at day 6, so
        // the last day is still covered; with no days the loop does not run.
        for (int day = Math.Max(0, Math.Min(skipDays, days - 1)); day < days; day++)
        {
            var fireTime = now.Date + new TimeSpan(day, time.Hours, time.Minutes, 0);
            // At 16:00 a 15:00 reminder for today is dropped, not moved to a later day.
            if (fireTime <= now)
                continue;
            ids.Add(Outside.Notifications.Send(new(title, message, fireTime), _realChannelId));
            lines.Add(fireTime.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
        }
        Preferences.SetString(PushIdsKey + key, string.Join(',', ids));
        Preferences.Save();
        Log.Info("<color=green>Scheduled push notifications:</color>\n" + string.Join('\n', lines));
    }

    static async Task RequestPushPermissionAsync()
    {
        Log.Info("Request Push Permission");
        if (NotificationsAllowed())
            return;
        Outside.Notifications.RequestPermission();
        // Twelve checks of five seconds make up the minute's limit. When it runs out the method
        // returns as usual, so InitPush goes on to schedule without permission as well.
        for (int check = 0; check < PermissionChecks && !NotificationsAllowed(); check++)
        {
            Log.Info("Waiting for NotificationsAllowed()...");
            await MainLoop.Delay(PermissionCheckMs);
        }
        if (NotificationsAllowed())
            Log.Info("NotificationsAllowed() returned TRUE!");
    }

    static void InitChannel()
    {
        if (_isChannelInitialized)
            return;
        Outside.Notifications.RegisterChannel(new(_realChannelId, "Default Channel", "General Notifications", DefaultImportance));
        _isChannelInitialized = true;
    }
}
