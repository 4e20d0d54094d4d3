/*
 * Holds what the screens share: the palette, the colour for each button tone, and the sorting
 * numbers of the canvases.
 */
namespace Rumblock.Content;

/// <summary>What a button does, which gives it its colour.</summary>
public enum Tone { Go, Ad, Navigate, Decline, Danger }

/// <summary>The colours of every screen.</summary>
public static class Theme
{
    /// <summary>
    /// Shapes draws its outlines in this and mixes 28% of it into the lip of a button, so a change
    /// here alters those too.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#22264B");
    public static readonly Color Paper = Color.Hex("#F4F7FF");
    public static readonly Color RowFill = Color.Hex("#DFE6FA");
    public static readonly Color OwnRow = Color.Hex("#FFE58A");
    public static readonly Color Green = Color.Hex("#35D07F");
    public static readonly Color Amber = Color.Hex("#FFB020");
    public static readonly Color Indigo = Color.Hex("#5565E8");
    public static readonly Color Navy = Color.Hex("#303674");
    public static readonly Color Grey = Color.Hex("#8A93B8");
    public static readonly Color Gold = Color.Hex("#FFD84D");
    public static readonly Color Red = Color.Hex("#FF5D73");
    public static readonly Color Yellow = Color.Hex("#FFC233");
    public static readonly Color Blue = Color.Hex("#38B6FF");
    public static readonly Color Purple = Color.Hex("#A974FF");

    /// <summary>Behind the HUD's texts.</summary>
    public static readonly Color Glass = Ink with { A = 0.6f };

    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below the colours
    /// it lists.
    /// </summary>
    public static readonly Color[] Cubes = [Red, Yellow, Green, Blue, Purple];

    /// <summary>
    /// Decline has no arm of its own and takes the grey of the last one, as would a tone added
    /// without an arm.
    /// </summary>
    public static Color Of(Tone tone) => tone switch
    {
        Tone.Go => Green,
        Tone.Ad => Amber,
        Tone.Navigate => Indigo,
        Tone.Danger => Red,
        _ => Grey,
    };
}

/// <summary>The canvases from the bottom up.</summary>
public static class CanvasOrder
{
    /// <summary>
    /// Settings, lessons and the offline notice share Popups, so these numbers don't rank them
    /// among themselves. Consent and Notices stand above the curtain, which therefore doesn't cover
    /// them.
    /// </summary>
    public const int World = 0, Joystick = 5, Main = 10, Windows = 20, Popups = 25, Curtain = 30, Consent = 40, Notices = 42, Debug = 45, Ad = 50;
}
