namespace Rumblock.Content;

/// <summary>assets/settings.json.</summary>
/// <param name="SaveKey">Saves are read only under the key they were written with, so it must never change.</param>
/// <param name="DebugEntryCode">The digits that open the debug panel; empty for none.</param>
sealed record ShippedSettings(
    string SaveKey, string SheetService, string DebugEntryCode, float PlayerSpeed, ShootSettings Shooting, Color Background, ShippedSettings.Views Cameras)
{
    public static ShippedSettings Load() => Assets.Json<ShippedSettings>("settings.json");

    public Settings ToSettings() => new()
    {
        System = new() { Version = Application.Version, TargetFrameRate = 60, NoSleep = true, IsDebug = false },
        Game = new() { DefaultPlayerSettings = new(PlayerSpeed), ShootSettings = Shooting },
        Camera = new()
        {
            DefaultOrientation = Cameras.Menu.ToOrientation(),
            SkinShopOrientation = Cameras.Shop.ToOrientation(),
            GamePlayOrientation = Cameras.Play.ToOrientation(),
            WinOrientation = Cameras.Death.ToOrientation(),
            ColorBackground = Background,
        },
    };

    public sealed record Views(Preset Menu, Preset Shop, Preset Play, Preset Death);

    public sealed record Preset(float[] Position, float[] Rotation, float Seconds, bool TurnsWithPlayer)
    {
        public Orientation ToOrientation() => new(new(Position), new(Rotation), Seconds, TurnsWithPlayer);
    }
}
