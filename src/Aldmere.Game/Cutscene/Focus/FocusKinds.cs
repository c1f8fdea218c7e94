namespace Aldmere;

/// <summary>The shape of a focus opening and highlight.</summary>
public enum eTutorialFocusFigureType
{
    Rectangle = 0,
    Circle = 1,
    Hexagon = 2,
}

/// <summary>Which touch of a focused widget runs a callback.</summary>
public enum eTutorialFocusTouchType
{
    Press = 0,
    Click = 1,
}

/// <summary>Where the focus text box goes; <see cref="Auto"/> finds a free side.</summary>
public enum eTextBoxPosition
{
    Auto = 0,
    Top = 1,
    Bottom = 2,
    Left = 3,
    Right = 4,
}

/// <summary>Where a lifted object came from, so that it goes back exactly.</summary>
public sealed record TutorialObjectInfo(
    Transform obj,
    Transform? parent,
    Vector3 localPosition,
    Quaternion localRotation,
    Vector3 localScale,
    int layer
);

/// <summary>A button whose function the focus took away, with what it did before.</summary>
public sealed record TutorialVButtonInfo(
    Button uiButton,
    VButton? vButton,
    string eventMessage,
    List<EventDelegate> onClick
);
