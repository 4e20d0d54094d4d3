namespace Game;

/// <summary>
/// Moves widgets, as one, to the place nearest to where they belong that keeps clear of all that ranks above them on
/// the screen, and claims it. Where there is no such place, the first shrinks to its small form, where it has one,
/// and then they keep clear of what they must at least; where even that finds no room, they stay where they belong.
/// They go back, and grow again, as soon as there is room.
/// </summary>
public sealed class StandsClear : Component, IPlacedInRoom
{
    internal RectTransform[] _widgets = [];

    internal RoomRank _rank = RoomRank.KillBar;

    /// <summary>The rank whose betters they keep clear of where they find no room clear of all of them.</summary>
    internal RoomRank _atLeast = RoomRank.KillBar;

    /// <summary>The first widget's size in its small form, in canvas units, which keeps its top edge; none where it has no small form.</summary>
    internal Vector2? _smallSize;

    /// <summary>What the small form leaves out.</summary>
    internal SceneObject[] _spare = [];

    /// <summary>Canvas units a frame that they glide by towards a better place.</summary>
    const float GlideStep = 12;

    Vector2[] _homes = [];
    Vector2 _shift, _fullSize;
    bool _small;

    public RoomRank Rank => _rank;

    protected override void OnCreate() => (_homes, _fullSize) = ([.. _widgets.Select(widget => widget.AnchoredPosition)], _widgets[0].SizeDelta);

    protected override void OnEnable() => ScreenRoom.Enter(this);

    protected override void OnDisable() => ScreenRoom.Leave(this);

    public void Place()
    {
        if (AtHome() is not { } home)
            return;
        var form = home;
        var spot = ScreenRoom.Find(home, _rank);
        bool small = spot == null && _smallSize != null;
        if (small)
        {
            var size = _smallSize!.Value;
            form = new(home.Center.X - size.X / 2, home.Max.Y - size.Y, size.X, size.Y);
            spot = ScreenRoom.Find(form, _rank);
        }
        var room = spot ?? ScreenRoom.Find(form, _atLeast) ?? form;
        if (small != _small)
            Shrink(small);
        else if (spot != null && Glided(form, room) is { } nearer)
            room = nearer;
        // A rectangle keeps its middle as it changes size, so the shift of the middle places either form.
        var shift = room.Center - home.Center;
        if (shift != _shift)
        {
            _shift = shift;
            for (int i = 0; i < _widgets.Length; i++)
                _widgets[i].AnchoredPosition = _homes[i] + _shift;
        }
        ScreenRoom.Claim(room, _rank);
    }

    /// <summary>
    /// A step of the way to a better place, where the one they stand in is still clear: they glide there rather than
    /// jump, as when an arrow that pushed them aside moves on. None where they must move at once, or are nearly there.
    /// </summary>
    Rect? Glided(Rect form, Rect better)
    {
        var now = form with { X = form.X + _shift.X, Y = form.Y + _shift.Y };
        var way = better.Center - now.Center;
        if (way.Length() <= GlideStep || ScreenRoom.Find(now, _rank) != now)
            return null;
        var step = now.Center + Vector2.Normalize(way) * GlideStep - now.Center;
        var nearer = now with { X = now.X + step.X, Y = now.Y + step.Y };
        return ScreenRoom.Find(nearer, _rank) == nearer ? nearer : null;
    }

    void Shrink(bool small)
    {
        _small = small;
        foreach (var spare in _spare)
            spare.SetActive(!small);
        _widgets[0].SizeDelta = small ? _smallSize!.Value : _fullSize;
    }

    /// <summary>The room that the shown widgets take in their full form where they belong.</summary>
    Rect? AtHome()
    {
        Rect? taken = null;
        for (int i = 0; i < _widgets.Length; i++)
        {
            var widget = _widgets[i].SceneObject;
            if (!widget.ActiveInHierarchy)
                continue;
            var area = i == 0 && _small ? Rect.Between(Areas.Of(widget).Center - _fullSize / 2, Areas.Of(widget).Center + _fullSize / 2) : Areas.Extent(widget);
            taken = taken is { } some ? Areas.Union(some, area) : area;
        }
        return taken is { } all ? all with { X = all.X - _shift.X, Y = all.Y - _shift.Y } : null;
    }
}
