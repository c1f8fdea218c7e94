namespace Aldmere;

/// <summary>Passes the drags over its widget to whoever listens, with the movement of each.</summary>
public class UIDragListener : Behaviour, IDragHandler
{
    public Action<GameObject?, Vector2>? OnDragCallback { get; set; }

    public void OnDrag(Vector2 delta) => OnDragCallback?.Invoke(GameObject, delta);
}
