namespace Game;

/// <summary>The rules that the simulated rivals of both leaderboards share.</summary>
static class LeaderBoardBots
{
    /// <summary>The most that a bot draws, in multiples of the player's run.</summary>
    const float LuckiestRun = 1.5f;

    /// <summary>Replaces the list with new rivals who have no points.</summary>
    public static void Refill(this AutoSaverList<PlayerEventInfo> bots, int count)
    {
        var names = Controllers.Data.LoadNickNames().GetRandoms(count) ?? [];
        bots.UpdateFromWithoutNotification(names.Select(name => new PlayerEventInfo { name = name }), notificationAfterCompleting: true);
        Log.Info($"Bots filled {bots.Count}");
    }

    /// <summary>Plays the bot's answer to a run of the player's. Its first run always beats the player's.</summary>
    public static void PlayRun(this PlayerEventInfo bot, int playerPoints, float power)
    {
        int firstRun = bot.scores == 0 ? Counts.Add(playerPoints, 1) : 0;
        bot.scores = Counts.Add(Counts.Add(bot.scores, firstRun), (int)(power * Rng.Range(0f, LuckiestRun * playerPoints)));
    }
}
