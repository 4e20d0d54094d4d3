using Rumblock.Content;

namespace Rumblock.Driver;

// The tutorial and the debug panel.
public sealed partial class TestGame
{
    /// <summary>At the start of the run of a player who hasn't seen the tutorial.</summary>
    public static TestGame InFirstRun() => NewPlayer(prepare: StoreAcceptedTerms).ReachMenu().StartRun();

    public TestGame TapVersionThrice() => this.Tap("Version").Tap("Version").Tap("Version");

    public TestGame EnterCode(string digits)
    {
        foreach (char digit in digits)
            this.Tap($"Code pad/{digit}");
        return this;
    }

    public TestGame OpenDebugPanel() => TapVersionThrice().IsShown("Code pad") ? EnterCode(ShippedSettings.Load().DebugEntryCode) : this;

    /// <summary>Turns the wheel over the debug panel's list until the widget is in reach, and taps it.</summary>
    public TestGame TapOption(string path)
    {
        Scene.Find<DebugPanel>()!.SceneObject.GetComponentInChildren<ScrollView>()!.NormalizedPosition = 1;
        RunUntil(() => this.Send(new InputEvent(InputKind.Wheel, Screen.Size / 2, Wheel: -0.2f)).CanTap(path), limit: 5, $"'{path}' is in reach");
        return this.Tap(path);
    }

    static void StoreSeenTutorials()
    {
        foreach (var type in Enum.GetValues<VideoTutorialType>())
            Flags.Set(type.ToString(), true);
    }
}
