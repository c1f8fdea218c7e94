namespace Aldmere.Widgets;

/// <summary>Hands the pointer messages of its object to callbacks, each with the object as first argument.</summary>
public class PointerListener
    : Behaviour,
        IHoverHandler,
        IPressHandler,
        IClickHandler,
        IDoubleClickHandler,
        IDragHandler,
        ISelectHandler,
        IScrollHandler
{
    /// <summary>Anything that the callbacks want to find on the listener again.</summary>
    public object? Parameter { get; set; }

    public Action<GameObject, bool>? Hovered { get; set; }

    public Action<GameObject, bool>? Pressed { get; set; }

    public Action<GameObject>? Clicked { get; set; }

    public Action<GameObject>? DoubleClicked { get; set; }

    public Action<GameObject>? DragStarted { get; set; }

    public Action<GameObject, Vector2>? Dragged { get; set; }

    public Action<GameObject>? DragEnded { get; set; }

    public Action<GameObject, bool>? Selected { get; set; }

    public Action<GameObject, float>? Scrolled { get; set; }

    /// <summary>The object's listener, added when it has none.</summary>
    public static PointerListener Get(GameObject target) => target.GetOrAddComponent<PointerListener>();

    public void OnHover(bool isOver) => Hovered?.Invoke(GameObject, isOver);

    public void OnPress(bool isPressed) => Pressed?.Invoke(GameObject, isPressed);

    public void OnClick() => Clicked?.Invoke(GameObject);

    public void OnDoubleClick() => DoubleClicked?.Invoke(GameObject);

    public void OnDragStart() => DragStarted?.Invoke(GameObject);

    public void OnDrag(Vector2 delta) => Dragged?.Invoke(GameObject, delta);

    public void OnDragEnd() => DragEnded?.Invoke(GameObject);

    public void OnSelect(bool isSelected) => Selected?.Invoke(GameObject, isSelected);

    public void OnScroll(float delta) => Scrolled?.Invoke(GameObject, delta);
}
