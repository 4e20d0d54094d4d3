/*
 * Checks how lists are turned into views: by presenters that follow a list, by one that shows a
 * plain count, and by a swiper that splits a list into pages. The tests share one row template and
 * one list container, which the constructor puts on a canvas. Shown joins the label texts that are
 * currently visible, while ChildCount also counts views that were hidden for later use. Comparing
 * the two tells reuse from creation.
 */
using UniTools;
using UniTools.Reactive;

namespace Rumblock.Tests;

public sealed class PresenterTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();
    readonly Template<Label> _row = new("Row", () => Ui.Box("").Add<Label>());
    readonly RectTransform _list = Ui.Box("List").RectTransform;

    public PresenterTests() => Ui.Canvas(_list.SceneObject);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_observable_list_is_followed_with_one_reused_view_for_each_distinct_element()
    {
        // The second "a" gets no view of its own, so four elements give three views.
        ReactiveList<string> names = ["a", "b", "a", "c"];
        var presenter = names.Present(_row, _list, (view, name) => view.Text = name);
        Assert.Equal("a b c", Shown(_list));

        names.Remove("b");
        Assert.Equal("a c", Shown(_list));
        names.Add("d");
        // The view freed by "b" now shows "d"; a fourth child would mean that it was not reused.
        Assert.Equal(("a c d", 3), (Shown(_list), _list.ChildCount));

        presenter.Dispose();
        names.Add("e");
        // Disposal hides the views and ends the following, so the added "e" doesn't appear either.
        Assert.Equal("", Shown(_list));
    }

    [Fact]
    public void Kept_elements_keep_their_views_and_are_not_filled_again()
    {
        ReactiveList<string> names = ["a", "b"];
        string filled = "";
        // The assignment inside the expression sets the text and also logs it, so filled records
        // each call of the filler in order.
        names.Present(_row, _list, (view, name) => filled += view.Text = name, representOldElements: false);
        names[0] = "c";
        // Only "c" is filled after the start. A second filling of the kept "b" would give "abcb".
        Assert.Equal(("abc", "c b"), (filled, Shown(_list)));
    }

    [Fact]
    public void Presented_rows_fill_a_list_that_scrolls_to_the_last()
    {
        _list.SceneObject.Add(new StackLayout { Vertical = true, FitsContent = true });
        // Pivot and anchors sit at the middle of the top edge, so the list grows downwards from
        // there as rows are added.
        _list.Pivot = _list.AnchorMin = _list.AnchorMax = new(0.5f, 1);
        var scroller = Ui.Box("Scroller", 300).With(_list.SceneObject).Add(new ScrollView(_list));
        Ui.Canvas(scroller.SceneObject);
        var rows = Enumerable.Range(0, 20).Present(_row, _list, null).Views;

        scroller.NormalizedPosition = 0;
        Assert.Equal(Screen.Height / 2 - 100, rows[^1].RectTransform.ScreenCenter.Y, 0.01f);
    }

    /// <summary>
    /// The first call asks for 2 and makes three views. Asking for 3 then needs a fourth, while 0
    /// shows one and -1 shows none, with all three kept for reuse.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4)]
    [InlineData(0, 1, 3)]
    [InlineData(-1, 0, 3)]
    public void A_simple_presenter_shows_one_view_more_than_its_count_and_reuses_the_shown_ones(int count, int shown, int made)
    {
        new SimplePresenter<Label>().Present(2, _row, _list).Present(count, _row, _list);
        Assert.Equal((shown, made), (_list.SceneObject.GetComponentsInChildren<Label>().Count, _list.ChildCount));
    }

    /// <summary>
    /// Pages count from 0 and hold two cards, while the buttons count from 1. Of 20 elements, page
    /// 6 shows 12 and 13, with its button 7 in the middle of five. Page 8 is near the end, so the
    /// row of buttons stops at 10. Five elements make three pages, so page 9 becomes the last one,
    /// with card 4.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "0 1", "1")]
    [InlineData(20, 6, "12 13", "5 6 7 8 9")]
    [InlineData(20, 8, "16 17", "6 7 8 9 10")]
    [InlineData(5, 9, "4", "1 2 3")]
    public void A_swiper_shows_its_page_and_keeps_it_amid_the_page_buttons(int elements, int page, string cards, string buttons)
    {
        var (swiper, navigation) = Swiper();
        swiper.Show(Enumerable.Range(0, elements).ToReactiveList(), (view, number) => view.Text = $"{number}", page);

        Assert.Equal((cards, buttons), (Shown(_list.GetChild(0)), Shown(navigation)));
    }

    [Fact]
    public void A_swiper_given_an_empty_list_keeps_what_it_showed()
    {
        var (swiper, navigation) = Swiper();
        swiper.Show(Enumerable.Range(0, 6).ToReactiveList(), (view, number) => view.Text = $"{number}", 1);
        // This filler would blank the cards, so the unchanged texts below also show that it was
        // not run.
        swiper.Show(new ReactiveList<int>(), (view, number) => view.Text = "", 0);

        Assert.Equal((1, "2 3", "1 2 3"), (swiper.CurrentPage.Value, Shown(_list.GetChild(0)), Shown(navigation)));
    }

    (GridSwiper<int, Label> Swiper, RectTransform Navigation) Swiper()
    {
        // Five buttons are made up front, and a swiper with fewer pages hides the rest: two
        // elements leave only "1" visible.
        var navigation = Ui.Box("Pages").With([.. Enumerable.Range(0, 5).Select(_ => PageButton())]).RectTransform;
        return (new GridSwiper<int, Label>
        {
            template = _row,
            maxCardsShown = 2,
            navigationContainer = navigation,
            pagesContainer = _list.SceneObject.With(Ui.Box("Left"), Ui.Box("Right")).RectTransform,
            pageScroller = Ui.Box("Scroller").Add(new ScrollView(_list) { Horizontal = true }),
        }, navigation);
    }

    static SceneObject PageButton()
    {
        var box = Ui.Box("Page");
        return box.Add(new CollectionNavigationButton { massage = box.Add<Label>(), button = box.Add<Button>() }).SceneObject;
    }

    static string Shown(Transform container) => string.Join(' ', container.SceneObject.GetComponentsInChildren<Label>().Select(label => label.Text));
}
