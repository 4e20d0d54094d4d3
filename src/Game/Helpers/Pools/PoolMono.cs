/*
 * Prefills a list from one template and hands out its inactive elements, activating them. There is
 * no return method: an owner gives an element back by deactivating it.
 */
using System.Diagnostics.CodeAnalysis;

namespace SimplePool;

/// <summary>A list of components in which an inactive one counts as free.</summary>
public sealed class PoolMono<T> where T : Component
{
    List<T> _pool = [];

    public PoolMono(Template<T> template, int count, Transform? container = null)
    {
        (this.template, this.container) = (template, container);
        CreatePool(count);
    }

    public Template<T> template { get; }
    public Transform? container { get; }
    public bool autoExpand { get; set; }

    public void CreatePool(int count)
    {
        // Elements of an earlier call are dropped from the list, so they are not handed out again.
        _pool = [];
        for (int i = 0; i < count; i++)
            CreateObject();
    }

    public T CreateObject(bool isActiveByDefault = false)
    {
        _pool.Add(template.Instantiate(container));
        _pool[^1].SetActive(isActiveByDefault);
        return _pool[^1];
    }

    /// <summary>Activates the element it finds.</summary>
    public bool HasFreeElement([NotNullWhen(true)] out T? element)
    {
        // Elements beneath an inactive container also count as free, whatever their own flag.
        element = _pool.Find(other => !other.SceneObject.ActiveInHierarchy);
        element.SetActive(true);
        return element != null;
    }

    /// <summary>
    /// When none is free, an expanding pool adds an element that is already active, so the next
    /// search passes over it.
    /// </summary>
    public T GetFreeElement() => HasFreeElement(out var element) ? element
        : autoExpand ? CreateObject(isActiveByDefault: true)
        : throw new InvalidOperationException($"There is no free elements in pool of type {typeof(T)}");
}
