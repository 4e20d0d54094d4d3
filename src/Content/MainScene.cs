namespace Rumblock.Content;

/// <summary>The game's one scene.</summary>
public static class MainScene
{
    public static void Build()
    {
        UniTools.Prefs.ByteStorage.Key = "MintLanternVox77";
        ConsentContent.Register();
    }
}
