namespace Rumblock.Services;

/// <summary>What every notice says about its ad.</summary>
/// <param name="Revenue">US dollars.</param>
public sealed record AdInfo(string UnitId, string Network, string Placement, string Format, double Revenue);

public sealed record AdReward(string Label, int Amount);

/// <summary>A source of rewarded ads. Its notices arrive on the main thread, never inside the call that caused them.</summary>
public interface IAdMediation
{
    event Action? Started;
    event Action<AdInfo>? Loaded;
    event Action<AdInfo>? LoadFailed;
    event Action<AdInfo>? Displayed;
    event Action<AdInfo>? DisplayFailed;
    event Action<AdInfo>? RevenuePaid;

    /// <summary>The ad was watched to its end. This comes before <see cref="Hidden"/>.</summary>
    event Action<AdReward, AdInfo>? RewardReceived;

    event Action<AdInfo>? Hidden;

    /// <summary>The name by which attribution knows this service.</summary>
    string Name { get; }

    bool VerboseLogging { get; set; }
    string SdkKey { set; }
    string UserId { get; set; }
    bool HasUserConsent { get; set; }
    bool DoNotSell { get; set; }

    void Start();

    void ShowDebugger();

    void LoadRewarded(string unitId);

    bool IsRewardedReady(string unitId);

    /// <summary>Uses up the loaded ad.</summary>
    void ShowRewarded(string unitId, string placement);
}
