namespace Aldmere.Widgets;

// The pointer tells every component of the object that it hits, enabled or not, through these interfaces.

/// <summary>Told when the mouse moves onto the object and off it.</summary>
public interface IHoverHandler
{
    void OnHover(bool isOver);
}

/// <summary>
/// Told when a pointer goes down on the object, and when that pointer is let go, wherever it then is.
/// </summary>
public interface IPressHandler
{
    void OnPress(bool isPressed);
}

/// <summary>
/// Told when a pointer is let go over the object that it went down on, without having scrolled a list.
/// </summary>
public interface IClickHandler
{
    void OnClick();
}

/// <summary>Told of a click that closely follows another on the same object, after the click itself.</summary>
public interface IDoubleClickHandler
{
    void OnDoubleClick();
}

/// <summary>Told while a pointer that went down on the object moves.</summary>
public interface IDragHandler
{
    void OnDragStart() { }

    /// <param name="delta">The movement since the last call, in screen pixels.</param>
    void OnDrag(Vector2 delta) { }

    void OnDragEnd() { }
}

/// <summary>Told when the object becomes the selected one, by a press or by code, and when it stops being so.</summary>
public interface ISelectHandler
{
    void OnSelect(bool isSelected);
}

/// <summary>Told when the wheel turns over the object.</summary>
public interface IScrollHandler
{
    /// <param name="delta">Notches turned; positive is away from the user.</param>
    void OnScroll(float delta);
}
