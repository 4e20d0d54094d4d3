namespace Game;

/// <summary>Marks a widget that takes room on the screen, which what is placed below its rank keeps clear of.</summary>
public sealed class TakesRoom : Component
{
    internal RoomRank _rank;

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

    public RoomRank Rank => _rank;

    protected override void OnEnable() => ScreenRoom.Mark(this);

    protected override void OnDisable() => ScreenRoom.Unmark(this);
}
