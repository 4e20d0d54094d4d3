/*
 * Builds one cell of the shop's grid as a stack of layers whose parts are handed to an ItemView,
 * which can switch them to show an item's state. The cell is blank until the view is given its
 * item.
 */
namespace Rumblock.Content;

/// <summary>A cell of the shop's grids, named after the item it shows.</summary>
static class ShopCell
{
    static readonly Color _locked = Color.Hex("#BAC4E2");

    public static Vector2 Size => new(156, 124);

    public static Template<ItemView> Template { get; } = new("Cell", () =>
    {
        var view = new ItemView();
        // The bare plate is the locked look; the bought and selected plates cover it in turn. Lock
        // and check share a corner.
        var cell = Plate(_locked, Size.X, Size.Y, outlined: false).Having(view._button = new() { _pressedScale = 1.05f }).Having(view).With(
            Plate(Theme.RowFill, Size.X, Size.Y, outlined: false).Out(out view._boughtGO),
            Plate(Theme.OwnRow, Size.X, Size.Y).Out(out view._selectedGO),
            Icon((Sprite?)null, 86).At(0, 11).Get(out view._image),
            InkText("", 18, Size.X - 24).At(Anchor.Bottom, 0, 6).Get(out Label name),
            Icon("lock", 26).At(Anchor.TopRight, 8, 8).Out(out view._lockGO),
            Icon("check", 26).At(Anchor.TopRight, 8, 8).Out(out view._equippedGO),
            Badges.For(view).SceneObject.At(Anchor.TopLeft, 8, 8));
        // Runs at each initialisation, so the object's name follows the item too.
        view.OnInited += item => cell.Name = name.Text = item.ItemName;
        return view;
    });
}
