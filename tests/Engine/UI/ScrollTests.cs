/*
 * Drives a scroll view through the headless host and checks where its content comes to rest and
 * what it costs to draw. Each test builds a list with NewList, sends input at the middle of the
 * screen, lets frames run and then reads the content's offset or the normalized position. The
 * content hangs from its top edge, so offset 0 shows the first row and the offset grows towards
 * the last one, while the normalized position runs the other way, from 1 at the top to 0 at the
 * end.
 */
namespace Rumblock.Tests;

public sealed class ScrollTests : UiFixture
{
    const float RowHeight = 100, ViewHeight = 300;

    [Theory]
    [InlineData(5, "down up click", 0)]
    [InlineData(40, "down up ", 32)]
    public void A_drag_that_starts_on_a_row_scrolls_from_the_threshold_on_instead_of_clicking(float distance, string heard, float scrolled)
    {
        var (list, rows) = NewList(10);

        Host.Send(new InputEvent(InputKind.PointerDown, Middle));
        // The pointer moves one unit per event, so the drag crosses the threshold in small steps.
        // Of 40 units the first 8 go to the threshold and 32 reach the content; 5 units stay below
        // it and end as a click.
        for (int moved = 1; moved <= distance; moved++)
            Host.Send(new InputEvent(InputKind.PointerMove, Middle + Vector2.UnitY * moved));
        // The pointer rests before it is released, so the expected offset is the drag alone, with
        // no glide added in the second that follows.
        Host.Run(0.3);
        Host.Send(new InputEvent(InputKind.PointerUp, Middle + Vector2.UnitY * distance)).Run(1);

        // Row 1 spans 100 to 200 from the top of a view 300 high, so it is the one under the
        // middle.
        Assert.Equal(heard, rows[1].Heard);
        Assert.Equal(scrolled, list.Content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void A_thrown_list_glides_on_in_a_stopped_game_and_ends_at_its_last_row()
    {
        var (list, _) = NewList(6);
        // Game time stands still from here, so the glide has to run on unscaled time.
        Time.Scale = 0;

        // Six rows leave 600 - 300 = 300 to scroll. The quick drag covers less than half of that,
        // so only the glide can reach the end.
        Host.Drag(Middle, Middle + Vector2.UnitY * 140, frames: 5);
        Assert.InRange(list.NormalizedPosition, 0.2f, 0.6f);
        Host.Run(2);

        Assert.Equal(0, list.NormalizedPosition);
    }

    [Fact]
    public void The_wheel_turns_back_at_once_after_pushing_against_an_end()
    {
        var (list, _) = NewList(10);

        // The list is already at its top. If this surplus were stored, the single step back below
        // would be swallowed by it.
        Host.Send(new InputEvent(InputKind.Wheel, Middle, Wheel: 5));
        Assert.Equal(1, list.NormalizedPosition);
        Host.Send(new InputEvent(InputKind.Wheel, Middle, Wheel: -1)).Run(2);

        Assert.InRange(list.Content.AnchoredPosition.Y, 80, 150);
    }

    [Theory]
    [InlineData(10, 0.5f, 350)]
    [InlineData(10, -3, 700)]
    [InlineData(10, float.NaN, 700)]
    [InlineData(2, 0, 0)]
    public void A_position_set_before_the_first_layout_stays_within_the_content(int count, float position, float offset)
    {
        // No frame has run, so the content has no height yet and the position must wait for the
        // layout. Ten rows then leave 700 to scroll: 0.5 gives 350, while -3 and NaN end at the
        // last row. Two rows fit the view and stay at 0.
        var (list, _) = NewList(count, arranged: false);

        list.NormalizedPosition = position;
        Host.Frame();

        Assert.Equal(offset, list.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_long_list_draws_only_what_is_in_view_and_scrolls_without_allocating()
    {
        var (list, rows) = NewList(100);
        foreach (var row in rows)
        {
            // A recorder builds a new string for each event, which would be counted as an
            // allocation of the scrolling.
            row.Enabled = false;
            row.SceneObject.Add(new Label { Text = "Row", OutlineWidth = 0.1f });
        }
        var drawList = new DrawList();
        Host.FrameEnded += () => drawList.Collect();
        Action scroll = () =>
        {
            list.NormalizedPosition = 0.5f;
            Host.Drag(Middle, Middle + Vector2.UnitY * 140).Run(1);
        };
        // The first pass lets buffers grow and code compile, so that only the steady state is
        // measured.
        scroll();

        Assert.Equal(0, Allocations.During(scroll));
        // The vertices reach exactly to the edges of the view, though the 100 rows are 10,000
        // high.
        Assert.Equal(new(Middle.X - 100, Middle.Y - ViewHeight / 2, 200, ViewHeight), Extent(drawList.Ui.Vertices.ToArray()));
        Assert.Equal(1, drawList.Ui.Runs.Length);
    }

    (ScrollView, Recorder[]) NewList(int count, bool arranged = true)
    {
        var content = RectTransform.Create("Content", 200).Add(new StackLayout { Vertical = true, FitsContent = true }).RectTransform;
        // Anchors and pivot at the top centre make the anchored Y equal to the distance scrolled.
        content.AnchorMin = content.AnchorMax = content.Pivot = new(0.5f, 1);
        var list = Add(Root, new ScrollView(content), 200, ViewHeight);
        list.SceneObject.With(content.SceneObject).Add<Clip>();
        var rows = Enumerable.Range(0, count).Select(_ => Add(content.SceneObject, new Image(), 200, RowHeight).SceneObject.Add<Recorder>()).ToArray();
        // This frame does the layout, which input and positions depend on.
        if (arranged)
            Host.Frame();
        return (list, rows);
    }
}
