namespace UniTools;

/// <summary>Shows a number of identical views: one more than its count, so that a count of 0 still shows one and only a negative count shows none.</summary>
public sealed class SimplePresenter<TView> : IDisposable where TView : Component
{
    public List<TView> views = [];

    public SimplePresenter<TView> Present(int count, Template<TView> template, RectTransform container, Action<TView>? onShow = null)
    {
        views = container.SceneObject.GetComponentsInChildren<TView>().FindAll(view => view.GetComponent<PresenterIgnore>() == null);
        views.ForEach(view => view.SetActive(false));
        for (int i = 0; i <= count; i++)
        {
            if (i == views.Count)
                views.Add(template.Instantiate(container));
            views[i].SetActive(true);
            onShow?.Invoke(views[i]);
        }
        return this;
    }

    public void Dispose()
    {
        views.ForEach(view => view.SetActive(false));
        views.Clear();
    }
}
