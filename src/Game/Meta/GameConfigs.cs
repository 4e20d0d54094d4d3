namespace Game;

/// <summary>The meta game's settings, found in the resources. The start-up registers it in the <see cref="ServiceLocator"/>.</summary>
public sealed class GameConfigs : ConfigStorage
{
    public const string Folder = "Configs";

    [LoadFromResources(Folder)]
    public EventLeaderBoardSettings eventLeaderBoardSettings = null!;

    [LoadFromResources(Folder + "/")]
    public DailyRewardConfig dailyRewardConfig = null!;

    [LoadFromResources(Folder)]
    public GlobalLeaderBoardSettings globalLeaderBoardSettings = null!;
}
