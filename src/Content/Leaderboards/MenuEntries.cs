using static Rumblock.Content.BoardParts;

namespace Rumblock.Content;

/// <summary>The two buttons at the sides of the menu. Each is hidden until its board has something to show.</summary>
static class MenuEntries
{
    public const float Width = 108, Height = 108;

    const float SideMargin = 16, TopMargin = 250;

    public static SceneObject AtEventButton(SceneObject widget) => widget.At(Anchor.TopLeft, SideMargin, TopMargin);

    public static SceneObject Event()
    {
        var button = new OpenEventLeaderBoardButton();
        button.view = View(Theme.Purple, Picture(62, out button.pointIcon), Text("", 28, Width - 20).Get(out button.playerPlaceText), out button.timeToCompleteText);
        return AtEventButton(Slot("Event", button, button.view));
    }

    public static SceneObject League()
    {
        var button = new OpenGlobalLeaderBoardButton();
        button.notificationView = Icon(Shapes.Circle(Theme.Red), 34).Named("Badge").At(Anchor.TopLeft, -10, -10).With(Text("!", 21, 20).At(0, 1)).Throbbing(0.1f, 0.5f);
        button.view = View(Theme.Blue, Picture(62, out button.tierIcon), Text("", 23, Width - 20).Get(out button.tierText), out button.timeToCompleteText).With(button.notificationView);
        return Slot("League", button, button.view).At(Anchor.TopRight, SideMargin, TopMargin);
    }

    // The button has no area of its own, so it can be pressed only through its view.
    static SceneObject Slot(string name, BlobButton button, SceneObject view) => Box($"{name} slot", Width, Height).With(Box(name).Having(button).With(view).Having(new TakesRoom { _rank = RoomRank.Button }));

    static SceneObject View(Color color, SceneObject icon, SceneObject standing, out Label time) =>
        Box("View", Width, Height).Hidden().Having(new Image { Sprite = Shapes.Key(color), BlocksPointer = true })
            .With(standing.At(0, 3), Text("", 18, Width - 20).Named("Time").At(0, -26).Get(out time), icon.At(Anchor.Top, 0, -28));
}
