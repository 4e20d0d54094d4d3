/*
 * Writes the player's level into a label at the start and again whenever a level has been built;
 * the stored level counts from 0, so 4 reads "Level 5".
 */
namespace Game.UI;

/// <summary>Shows the player's level, counted from 1.</summary>
public sealed class UINameLevel : Component
{
    internal Label text = null!;

    public void UpdateText(string str) => text.Text = $"Level {App.PlayerState.PlayerLevel + 1}";

    protected override void OnStart()
    {
        UpdateText("");
        Events.OnLevelCreatedCompletely += OnLevelBuilt;
    }

    protected override void OnDestroy() => Events.OnLevelCreatedCompletely -= OnLevelBuilt;

    void OnLevelBuilt(Level level) => UpdateText("");
}
