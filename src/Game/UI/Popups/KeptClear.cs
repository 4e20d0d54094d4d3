namespace Game;

/// <summary>Marks a widget that notices keep clear of: a window's card with its ribbon and close button, another notice, or what a run shows at its top.</summary>
public sealed class KeptClear : Component
{
    static List<KeptClear> _shown = null!;

    static KeptClear() => Statics.Register(typeof(KeptClear), () => _shown = []);

    public static IReadOnlyList<KeptClear> Shown => _shown;

    /// <summary>
    /// In canvas units: its own rectangle and those of its children, which hold a card's ribbon and close button.
    /// Not deeper, where the rows of a scroll view run on out of sight.
    /// </summary>
    public Rect Area
    {
        get
        {
            var area = Areas.Of(SceneObject);
            foreach (var child in Transform.Children)
            {
                if (child.SceneObject.ActiveInHierarchy)
                    area = Areas.Union(area, Areas.Of(child.SceneObject));
            }
            return area;
        }
    }

    protected override void OnEnable() => _shown.Add(this);

    protected override void OnDisable() => _shown.Remove(this);
}
