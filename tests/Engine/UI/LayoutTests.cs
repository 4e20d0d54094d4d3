/*
 * Checks anchors, columns and grids by running one frame and comparing sizes and centres worked
 * out by hand. Layout happens in that frame, so the results are read only after it, and a nested
 * change must reach the outer column within the same frame.
 */
namespace Rumblock.Tests;

public sealed class LayoutTests : UiFixture
{
    [Fact]
    public void Anchors_follow_the_window_when_it_is_resized()
    {
        RectTransform corner = Add(Root, new Image(), 60, 40).RectTransform, stretched = Add(Root, new Image(), -40, -20).RectTransform;
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.AnchoredPosition = new(-10);
        (stretched.AnchorMin, stretched.AnchorMax) = (Vector2.Zero, Vector2.One);
        Near.Equal(new(500, 930), corner.ScreenCenter);

        // 3840 by 1920 pixels become 1920 by 960 units, so the corner's centre is at 1920 - 10 -
        // 30 = 1880, and the stretched width is 1920 - 40 = 1880.
        Screen.Resize(3840, 1920);
        Host.Frame();

        Near.Equal(new(1880, 930), corner.ScreenCenter);
        Near.Equal(new(1880, 940), stretched.Size);
        Near.Equal(new(960, 480), stretched.ScreenCenter);
    }

    [Fact]
    public void A_column_packs_its_active_children_and_grows_with_an_inner_one_in_the_same_frame()
    {
        var outer = Add(Root, new StackLayout { Vertical = true, Gap = 10, Padding = new(5), FitsContent = true });
        var inner = Add(outer.SceneObject, new StackLayout { Vertical = true, FitsContent = true });
        Add(outer.SceneObject, new Image()).SceneObject.SetActive(false);
        var last = Add(outer.SceneObject, new Image(), 20, 30);
        Add(inner.SceneObject, new Image(), 20, 50);
        Host.Frame();
        // Padding 5 + 5, inner 50, gap 10 and last 30; the inactive child adds neither height nor
        // a gap.
        Assert.Equal(100, outer.RectTransform.Size.Y);

        Add(inner.SceneObject, new Image(), 20, 40);
        Host.Frame();

        Assert.Equal(140, outer.RectTransform.Size.Y);
        // The bottom edge is 70 below the middle; 5 of padding and half of 30 bring the centre to
        // -50.
        Near.Equal(Middle + new Vector2(0, -50), last.RectTransform.ScreenCenter);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left()
    {
        var grid = Add(Root, new GridLayout { Columns = 3, CellSize = new(80, 60), Gap = new(10), FitsContent = true }, 400, 0);
        var cells = Enumerable.Range(0, 4).Select(_ => Add(grid.SceneObject, new Image()).RectTransform).ToArray();

        Host.Frame();

        // Four cells in three columns make two rows: 60 + 10 + 60. The fourth starts the second
        // row at the left.
        Assert.Equal(130, grid.RectTransform.Size.Y);
        Near.Equal(Middle + new Vector2(90, 35), cells[2].ScreenCenter);
        Near.Equal(Middle + new Vector2(-90, -35), cells[3].ScreenCenter);
    }
}
