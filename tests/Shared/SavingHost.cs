using UniTools.Prefs;

namespace Rumblock.Tests;

/// <summary>A host whose launches set the save key, as the game's do.</summary>
static class SavingHost
{
    public static HeadlessHost Start() => HeadlessHost.Start(() => ByteStorage.Key = "MintLanternVox77");
}
