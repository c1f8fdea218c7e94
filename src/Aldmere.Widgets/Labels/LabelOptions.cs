namespace Aldmere.Widgets;

/// <summary>Where lines stand in their label, from side to side. Automatic follows the pivot.</summary>
public enum TextAlignment
{
    Automatic,
    Left,
    Center,
    Right,
}

/// <summary>Where text stands in its label, from top to bottom. Automatic follows the pivot.</summary>
public enum VerticalAlignment
{
    Automatic,
    Top,
    Middle,
    Bottom,
}

/// <summary>What a label does with text that its rectangle has no room for.</summary>
public enum LabelOverflow
{
    /// <summary>Makes the letters smaller.</summary>
    ShrinkContent,

    /// <summary>Leaves out the rest.</summary>
    ClampContent,

    /// <summary>Takes the text's width and height.</summary>
    ResizeFreely,

    /// <summary>Wraps at its width and takes the text's height.</summary>
    ResizeHeight,
}

/// <summary>What is drawn behind a label's letters.</summary>
[Flags]
public enum LabelEffect
{
    None = 0,
    Shadow = 1,
    Outline = 2,
    OutlineAndShadow = Shadow | Outline,
}
