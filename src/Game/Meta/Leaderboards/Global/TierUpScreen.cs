/*
 * Show derives the tier that was left from the new one and the direction, then fills both sides
 * and sets the arrow and title to match.
 */
namespace Game;

/// <summary>A promotion or a demotion, from the old tier to the new.</summary>
public sealed class TierUpScreen : AnimatedWindowBase
{
    internal Label prevTierText = null!, currentTierText = null!, titleText = null!;
    internal Image prevTierIcon = null!, currentTierIcon = null!;
    internal BlobButton continueBtn = null!;
    internal SceneObject upgradeArrow = null!, downgradeArrow = null!;

    public void Show(int currentTierIdx, bool isDowngrade)
    {
        // A promotion to tier 2 came from 1, a demotion to it from 3.
        int previous = currentTierIdx + (isDowngrade ? 1 : -1);
        // Nothing lies below tier 0, so a promotion to it closes the window unfilled.
        if (previous < 0)
        {
            Close();
            return;
        }

        var tiers = ServiceLocator.Resolve<GameConfigs>()!.globalLeaderBoardSettings.tiers;
        tiers.AtSafe(previous)!.ShowOn(prevTierIcon, prevTierText);
        tiers.AtSafe(currentTierIdx)!.ShowOn(currentTierIcon, currentTierText);
        connections += continueBtn.Subscribe(Close);
        upgradeArrow.SetActive(!isDowngrade);
        downgradeArrow.SetActive(isDowngrade);
        titleText.Text = isDowngrade ? "TIER DOWN" : "NEW TIER!";
    }
}
