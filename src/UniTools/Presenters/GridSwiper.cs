/*
 * Shows a list one page at a time in children 0 and 1 of pagesContainer. Show binds the data and
 * the buttons; from then on navigation only writes _page, whose subscribers do the rest: Swipe
 * fills both containers and slides between them, and UpdateNavigation relabels the page buttons. A
 * change in the data recounts the pages and refills both containers without a slide.
 */
namespace UniTools;

/// <summary>Pages an observable list, sliding between two page containers.</summary>
public sealed class GridSwiper<TData, TView> : IDisposable where TView : Component
{
    const float SwipeTime = 0.3f;

    internal RectTransform? navigationContainer;
    internal RectTransform pagesContainer = null!;
    internal Button? prevBtn, nextBtn, goToFirstBtn, goToLastBtn;
    internal int maxCardsShown = 8;
    internal ScrollView pageScroller = null!;
    internal Template<TView> template = null!;

    readonly Reactive<int> _page = new(), _maxPages = new();
    Connections _connections = new();
    IReadOnlyReactiveList<TData> _allData = null!;
    Action<TView, TData> _onShown = null!;

    public IReadOnlyReactive<int> CurrentPage => _page;

    int LastPage => _maxPages.value - 1;

    /// <summary>
    /// Null or empty data changes nothing: an earlier list stays shown and bound.
    /// </summary>
    public void Show(IReadOnlyReactiveList<TData>? data, Action<TView, TData> onShown, int currentPage = 0)
    {
        if (data is not { Count: > 0 })
            return;
        // Comes before _page is written, so that the subscribers of an earlier Show don't react to
        // the new start page.
        _connections.DisconnectAll();
        (_page.value, _onShown, _allData) = (currentPage, onShown, data);
        // Rounds up: with 8 cards a page, 8 elements give 1 page and 9 give 2.
        _connections += data.SubscribeAndInvoke(list => _maxPages.value = (list.Count - 1) / maxCardsShown + 1);
        _connections += data.SubscribeAndInvoke(_ => PresentCurrentValues());
        _connections += [nextBtn.Subscribe(NextPage), prevBtn.Subscribe(PrevPage), goToFirstBtn.Subscribe(GoToFirst), goToLastBtn.Subscribe(GoToLast)];
        _connections += _page.Buffer(Swipe);
        _connections += _page.SubscribeAndInvoke(_maxPages, (page, _) =>
        {
            UpdateNavigation();
            nextBtn.SetActive(page < LastPage);
            prevBtn.SetActive(LastPage > 0 && page > 0);
        });
        // LastPage is known by now. A start page beyond it slides back to it, while an equal one
        // is written silently.
        if (_page.value >= LastPage)
            GoToLast();
    }

    /// <summary>
    /// Either container may be in view, depending on the direction of the last swipe, so both are
    /// filled.
    /// </summary>
    public void PresentCurrentValues()
    {
        PresentPage(_page.value, container: 0);
        PresentPage(_page.value, container: 1);
    }

    public void NextPage() => _page.value += _page.value < LastPage ? 1 : 0;

    public void PrevPage() => _page.value -= _page.value > 0 ? 1 : 0;

    public void GoToFirst() => _page.value = 0;

    public void GoToLast() => _page.value = LastPage;

    public void Dispose() => _connections.Dispose();

    /// <summary>
    /// Skip and Take yield a plain sequence, so Present adds no subscription of its own. Page 2
    /// with 8 cards shows elements 16 to 23.
    /// </summary>
    void PresentPage(int page, int container) =>
        _allData.Skip(page * maxCardsShown).Take(maxCardsShown).Present(template, pagesContainer.GetChild(container), _onShown);

    /// <summary>
    /// The later page goes into container 1: from page 2 to 3 the position runs from 0 to 1, and
    /// from 3 to 2 it runs back.
    /// </summary>
    void Swipe(int previous, int page)
    {
        int to = previous < page ? 1 : 0, from = 1 - to;
        pageScroller.NormalizedPosition = from;
        PresentPage(page, to);
        PresentPage(previous, from);
        // A slide still running would otherwise go on writing the position against the new one.
        pageScroller.KillTweens();
        Tween.Value(from, to, SwipeTime, position => pageScroller.NormalizedPosition = position).On(pageScroller);
    }

    // The row of buttons keeps the current page in its middle for as long as it can.
    void UpdateNavigation()
    {
        var buttons = navigationContainer?.SceneObject.GetComponentsInChildren<CollectionNavigationButton>(includeInactive: true) ?? [];
        // With 5 buttons and 10 pages, page 4 gives first 2, page 9 gives 5 instead of 7, and page
        // 0 gives 0.
        int first = Math.Clamp(_page.value - buttons.Count / 2, 0, Math.Max(_maxPages.value - buttons.Count, 0));
        foreach (var (index, button) in buttons.Index())
        {
            int page = first + index;
            button.Show($"{page + 1}", () => _page.value = Math.Min(page, LastPage));
            button.Highlight(page == _page.value);
            button.SetActive(page <= LastPage);
        }
    }
}
