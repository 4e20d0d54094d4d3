namespace Rumblock.Services;

/// <summary>The game's own ad. It covers the window and holds the game still until the player closes it.</summary>
public sealed class HouseAd : Component
{
    public const string ResourceName = "HouseAd";
    public const float Length = 5;

    /// <summary>Raised once; true when the ad had run to its end.</summary>
    public event Action<bool>? Closed;

    public float SecondsLeft { get; private set; } = Length;
    public bool IsWatched => SecondsLeft <= 0;

    public void Close()
    {
        if (IsDestroyed)
            return;
        Suspension.End();
        SceneObject.Destroy();
        Closed?.Invoke(IsWatched);
    }

    protected override void OnEnable() => Suspension.Begin(SceneObject);

    protected override void OnUpdate() => SecondsLeft = MathF.Max(SecondsLeft - Time.UnscaledDelta, 0);
}
