namespace Game;

/// <summary>
/// The four rows after a run. The player's place says how the run's size compares with their last three; the rivals
/// are made up to fit. Showing it records the run and reports that place to the league.
/// </summary>
public sealed class FinishLeaderBoard : ConnectableBehaviour
{
    const int LastResultsSaveCount = 3;
    const int PlayersCount = 4;

    /// <summary>The shares of the usual size that earn the first and the third place. The usual size itself is second.</summary>
    const float FirstFrom = 1.2f, ThirdFrom = 0.9f;

    /// <summary>A rival's score as a share of the player's: a base, and a step for each place from the bottom.</summary>
    const float AboveBase = 1, BelowBase = 0.6f, StepPerPlace = 0.1f;

    const string SpareName = "Rival";

    internal Transform container = null!;
    internal Template<FinishLeaderboardItem> itemPrefab = null!;
    internal Label globalPoints = null!;
    internal SceneObject globalPointsView = null!;

    /// <summary>
    /// Each run has a level of its own, so this tells a new run from one that a late continue brought back.
    /// It is held weakly, so that a level that is gone can be freed.
    /// </summary>
    readonly WeakReference<Level?> _reportedRun = new(null);

    int _place;

    /// <param name="lastResults">The sizes of the runs before this one.</param>
    internal static int PlaceOf(int result, List<int> lastResults)
    {
        if (lastResults.Count < LastResultsSaveCount)
            return 1;
        int average = (int)(lastResults.Sum(size => (long)size) / lastResults.Count);
        Log.Info($"[Core Leader Board] {average}");
        return result >= FirstFrom * average ? 0 : result >= average ? 1 : result >= ThirdFrom * average ? 2 : 3;
    }

    internal static List<FinishPlayerData> MakeRows(int playerPlace, int result, int kills)
    {
        var names = (PlayersListOld.CurrentNames.GetRandoms(PlayersCount) ?? []).Resize(PlayersCount, SpareName);
        return [.. names.Select((name, place) => place == playerPlace ? new(place, result, kills, PlayerEventInfo.PlayerName, isPlayer: true) : Rival(name, place))];

        FinishPlayerData Rival(string name, int place)
        {
            float share = (PlayersCount - place) * StepPerPlace + (place > playerPlace ? BelowBase : AboveBase);
            return new(place, (int)(share * result), kills * Rng.Range(0, 2), name, isPlayer: false);
        }
    }

    protected override void OnEnable()
    {
        int result = (int)Controllers.Data.GetCurrency(CurrencyType.Size)!.Count, kills = (int)Controllers.Data.GetCurrency(CurrencyType.Kills)!.Count;
        var league = ServiceLocator.Resolve<GlobalLeaderBoardService>();
        if (!_reportedRun.TryGetTarget(out var reported) || reported != Controllers.Level)
        {
            _reportedRun.SetTarget(Controllers.Level);
            _place = Record(result);
            league?.GameComplete(_place);
        }

        connections += MakeRows(_place, result, kills).Present(itemPrefab, container, (row, data) => row.Show(data));
        globalPointsView.SetActive(league?.IsEnabled() == true);
        globalPoints.Text = $"{league?.GetXRate(_place + 1)}";
    }

    protected override void OnDisable() => connections.DisconnectAll();

    /// <returns>The run's place.</returns>
    static int Record(int result)
    {
        var lastResults = new AutoSaverList<int>("Last_Results", Counts.IsValid);
        if (lastResults.Count > LastResultsSaveCount)
            lastResults.RemoveAt(0);
        int place = PlaceOf(result, lastResults);
        lastResults.Add(result);
        return place;
    }
}
