namespace Rumblock.Tests;

/// <summary>Reads and stages the leaderboards' saves, for a service that is made afterwards.</summary>
static class Saved
{
    public static T Get<T>(string key) => new AutoSaver<T>(key).value;

    public static void Set<T>(string key, T value) => new AutoSaver<T>(key).value = value;

    public static int[] Scores(string key) => [.. new AutoSaverList<PlayerEventInfo>(key).Select(bot => bot.scores)];

    public static void SetScores(string key, int count, Func<int, int> scoreAt) => new AutoSaverList<PlayerEventInfo>(key).UpdateFromWithoutNotification(
        Enumerable.Range(0, count).Select(index => new PlayerEventInfo { name = $"bot{index}", scores = scoreAt(index) }), notificationAfterCompleting: true);
}
