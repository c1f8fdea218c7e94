namespace Aldmere.Widgets;

/// <summary>Runs lists of handlers, which a template can fill, on the pointer messages of its object.</summary>
public class EventTrigger
    : Behaviour,
        IHoverHandler,
        IPressHandler,
        IClickHandler,
        IDoubleClickHandler,
        IDragHandler,
        ISelectHandler
{
    public List<EventDelegate> HoverOverHandlers { get; set; } = [];

    public List<EventDelegate> HoverOutHandlers { get; set; } = [];

    public List<EventDelegate> PressHandlers { get; set; } = [];

    public List<EventDelegate> ReleaseHandlers { get; set; } = [];

    public List<EventDelegate> ClickHandlers { get; set; } = [];

    public List<EventDelegate> DoubleClickHandlers { get; set; } = [];

    public List<EventDelegate> DragStartHandlers { get; set; } = [];

    public List<EventDelegate> DragHandlers { get; set; } = [];

    public List<EventDelegate> DragEndHandlers { get; set; } = [];

    public List<EventDelegate> SelectHandlers { get; set; } = [];

    public List<EventDelegate> DeselectHandlers { get; set; } = [];

    public void OnHover(bool isOver) => EventDelegate.Execute(isOver ? HoverOverHandlers : HoverOutHandlers);

    public void OnPress(bool isPressed) => EventDelegate.Execute(isPressed ? PressHandlers : ReleaseHandlers);

    public void OnClick() => EventDelegate.Execute(ClickHandlers);

    public void OnDoubleClick() => EventDelegate.Execute(DoubleClickHandlers);

    public void OnDragStart() => EventDelegate.Execute(DragStartHandlers);

    public void OnDrag(Vector2 delta) => EventDelegate.Execute(DragHandlers);

    public void OnDragEnd() => EventDelegate.Execute(DragEndHandlers);

    public void OnSelect(bool isSelected) => EventDelegate.Execute(isSelected ? SelectHandlers : DeselectHandlers);
}
