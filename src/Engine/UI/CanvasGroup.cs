namespace Rumblock.Engine;

/// <summary>Fades a tree as one, and can take it out of the pointer's reach.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    public float Alpha { get; set; } = 1;
    public bool TakesPointer { get; set; } = true;
}
