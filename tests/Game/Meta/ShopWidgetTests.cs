/*
 * Checks two shop widgets on a headless host, without launching the whole game: the badge for new
 * rewards and the tab bar. Both tests build a small scene from Kit boxes, drive the widget
 * directly and read its state back. The host has to be started first and is disposed at the end of
 * the test.
 */
using Rumblock.Content;

namespace Rumblock.Tests;

public sealed class ShopWidgetTests
{
    [Fact]
    public void A_badge_enabled_before_the_reward_service_exists_waits_for_it()
    {
        using var host = HeadlessHost.Start(() => ByteStorage.Key = ShippedSettings.Load().SaveKey);
        // The waiting reward is a skin, so once the service is registered the skins badge lights
        // and the trails badge stays dark.
        new AutoSaverList<Reward>("Need_Notify_Rewards").Add(new() { Type = BreakRewardType.Skin, itemId = 2 });
        var (skins, trails) = (Badges.ForNew(BreakRewardType.Skin), Badges.ForNew(BreakRewardType.Trail));
        Scene.Add(Kit.ScreenCanvas("Canvas", 0).With(skins.SceneObject, trails.SceneObject));
        Assert.False(skins.icon.Enabled);

        ServiceLocator.RegisterSingleton(new RewardService());

        Assert.Equal((true, false), (skins.icon.Enabled, trails.icon.Enabled));
    }

    [Fact]
    public void A_locked_tab_stays_locked_until_it_is_forced()
    {
        using var host = HeadlessHost.Start();
        TabButton[] tabs = [.. new[] { TabState.Selected, TabState.Unlocked, TabState.Locked }
            .Select((state, id) => Kit.Box("Tab").Having(new Button()).Add(new TabButton { _id = id, _startState = state }))];
        var bar = Scene.Add(Kit.Box("Bar").With([.. tabs.Select(tab => tab.SceneObject)])).Add(new TabButtonsView { _tabButtons = tabs });

        bar.OnTabClick(tabs[1]);
        // The clicked tab and the one selected before it trade states; the locked one is left
        // alone.
        Assert.Equal([TabState.Unlocked, TabState.Selected, TabState.Locked], tabs.Select(tab => tab.CurrentState));

        tabs[2].SwitchState(TabState.Unlocked, force: true);
        bar.OnTabClick(tabs[2]);
        Assert.Equal([TabState.Unlocked, TabState.Unlocked, TabState.Selected], tabs.Select(tab => tab.CurrentState));
    }
}
