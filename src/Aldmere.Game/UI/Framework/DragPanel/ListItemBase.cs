/*
 * Links a list entry to its neighbours and caches the drag handles and colliders found on it and
 * below. The arrays are searched for on first use and kept until a Set...Changed method drops
 * them, so code that adds or removes such components must call it.
 */
namespace Aldmere;

/// <summary>An entry of a list: a node between its neighbours that remembers its drag handles and colliders.</summary>
public class ListItemBase : Behaviour
{
    [NotCloned]
    public ListItemBase? Prev;

    [NotCloned]
    public ListItemBase? Next;

    private DragScroll[]? innerDragScrollViews;
    private BoxCollider[]? innerBoxColliders;

    public GameObject cachedGameObject => GameObject;

    public Transform cachedTransform => Transform;

    /// <summary>
    /// Inactive objects are included, so handles on hidden children are found as well.
    /// </summary>
    public DragScroll[] cachedDragScrollViews =>
        innerDragScrollViews ??= GetComponentsInChildren<DragScroll>(includeInactive: true);

    public BoxCollider[] cachedBoxColliders =>
        innerBoxColliders ??= GetComponentsInChildren<BoxCollider>(includeInactive: true);

    public void SetDragScrollViewsChanged() => innerDragScrollViews = null;

    public void SetBoxCollidersChanged() => innerBoxColliders = null;

    public void DestroyDragScrollViews()
    {
        DestroyLastToFirst(cachedDragScrollViews);
        // Without this the cache would go on returning the destroyed components.
        SetDragScrollViewsChanged();
    }

    public void DestroyBoxColliders()
    {
        DestroyLastToFirst(cachedBoxColliders);
        SetBoxCollidersChanged();
    }

    private static void DestroyLastToFirst(IEnumerable<Component> components)
    {
        foreach (var component in components.Reverse())
            DestroyImmediate(component);
    }
}
