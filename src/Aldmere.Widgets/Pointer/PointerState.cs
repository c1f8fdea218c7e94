namespace Aldmere.Widgets;

/// <summary>One finger, or the mouse, and what it is doing. Positions are screen pixels, y up.</summary>
public sealed class PointerState
{
    public int Id { get; init; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The movement since it went down.</summary>
    public Vector2 TotalDelta { get; internal set; }

    /// <summary>The object under it.</summary>
    public GameObject? Current { get; set; }

    /// <summary>The object that it went down on, which is told of the release.</summary>
    public GameObject? Pressed { get; set; }

    /// <summary>The object that is told of its movement. Setting it hands a drag over.</summary>
    public GameObject? Dragged { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Whether letting go can still be a click.</summary>
    public bool MayClick { get; set; }

    internal bool IsDown { get; set; }

    /// <summary>The camera through which it went down.</summary>
    internal Camera? Camera { get; set; }

    /// <summary>The list that its movement scrolls.</summary>
    internal ScrollView? ScrollView { get; set; }
}
