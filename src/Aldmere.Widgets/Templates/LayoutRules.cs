namespace Aldmere.Widgets;

/// <summary>How an element arranges its children.</summary>
internal enum Flow
{
    Stack,
    Row,
    Column,
}

/// <summary>Where children go along a row or a column that has room to spare.</summary>
internal enum Justify
{
    Start,
    Center,
    End,
    Between,
}

/// <summary>
/// A width or a height as written: design units, a share of the parent, all that is left, or nothing.
/// </summary>
internal readonly record struct Length(float? Units = null, float? Share = null, bool Fills = false)
{
    public static Length Fill => new(Fills: true);

    public bool IsAutomatic => this == default;

    public static Length Parse(string text) =>
        text switch
        {
            "auto" => default,
            "fill" => Fill,
            [.. var percent, '%'] => new(Share: (float)Arithmetic.Evaluate(percent) / 100),
            _ => new(Units: (float)Arithmetic.Evaluate(text)),
        };
}

/// <summary>The layout attributes of one element, which reading takes away from it.</summary>
internal sealed class LayoutRules
{
    private readonly TemplateNode node;

    public LayoutRules(TemplateNode node)
    {
        this.node = node;
        Flow = Enum.TryParse<Flow>(node.Element.Tag, out var named) ? named : null;
        foreach (var attribute in node.Element.Attributes.Where(attribute => !IsEngineMember(attribute.Name)).ToList())
            node.Guard(attribute.Place, () => Take(attribute));
    }

    /// <summary>Whether the element said anything about layout.</summary>
    public bool AreGiven { get; private set; }

    public Flow? Flow { get; private set; }

    /// <summary>Width and height.</summary>
    public Length[] Size { get; private set; } = new Length[2];

    /// <summary>The least width and height that fitting the content may come to.</summary>
    public Vector2 Least { get; private set; }

    public float Grow { get; private set; }

    public Insets Pad { get; private set; }

    public Insets Margin { get; private set; }

    public Vector2 Gap { get; private set; }

    public int Columns { get; private set; }

    public Pivot? Align { get; private set; }

    public Justify Justify { get; private set; }

    public Pivot? At { get; private set; }

    /// <summary>A shift from the place that layout gives, y up.</summary>
    public Vector2 Offset { get; private set; }

    public Pivot? Pivot { get; private set; }

    public Pivot? Anchor { get; private set; }

    public StretchStyle? Stretch { get; private set; }

    public int? Lines { get; private set; }

    public int? Depth { get; private set; }

    public bool? Hit { get; private set; }

    private static int Whole(string text) => (int)Arithmetic.Evaluate(text);

    /// <summary>A collider's size or a camera's depth is its own affair.</summary>
    private bool IsEngineMember(string name) =>
        node.Scripts is [var first, ..]
        && first.Component.GetType() is var type
        && (type.Assembly == typeof(Component).Assembly || type == typeof(Atlas))
        && TemplateMember.Find(type, name) is { IsOpen: true };

    private void Take(TemplateAttribute attribute)
    {
        var text = attribute.Value;
        Action? read = attribute.Name switch
        {
            "layout" => () => Flow = ValueReader.ReadEnum<Flow>(text),
            "w" => () => Size[0] = Length.Parse(text),
            "h" => () => Size[1] = Length.Parse(text),
            "size" => () => Size = [Length.Parse(attribute.Words[0]), Length.Parse(attribute.Words[^1])],
            "fill" => () => Size = ValueReader.ReadBool(text) ? [Length.Fill, Length.Fill] : new Length[2],
            "minW" => () => Least = Least with { X = (float)Arithmetic.Evaluate(text) },
            "minH" => () => Least = Least with { Y = (float)Arithmetic.Evaluate(text) },
            "grow" => () => Grow = (float)Arithmetic.Evaluate(text),
            "pad" => () => Pad = Insets.Of(Arithmetic.Numbers(text)),
            "margin" => () => Margin = Insets.Of(Arithmetic.Numbers(text)),
            "gap" => () => Gap = new(ValueReader.ReadVector(text, 2)),
            "columns" => () => Columns = Whole(text),
            "align" => () => Align = ValueReader.ReadEnum<Pivot>(text),
            "justify" => () => Justify = ValueReader.ReadEnum<Justify>(text),
            "at" => () => At = ValueReader.ReadEnum<Pivot>(text),
            "x" => () => Offset = Offset with { X = (float)Arithmetic.Evaluate(text) },
            "y" => () => Offset = Offset with { Y = (float)Arithmetic.Evaluate(text) },
            "pivot" => () => Pivot = ValueReader.ReadEnum<Pivot>(text),
            "anchor" => () => At = Anchor = ValueReader.ReadEnum<Pivot>(text),
            "stretch" => () => StretchOver(ValueReader.ReadEnum<StretchStyle>(text)),
            "lines" => () => Lines = Whole(text),
            "depth" => () => Depth = Whole(text),
            "hit" => () => Hit = ValueReader.ReadBool(text),
            _ => null,
        };
        if (read == null)
            return;

        AreGiven = true;
        node.Element.Attributes.Remove(attribute);
        read();
    }

    private void StretchOver(StretchStyle style)
    {
        Stretch = style;
        Size[0] = style == StretchStyle.Vertical ? Size[0] : Length.Fill;
        Size[1] = style == StretchStyle.Horizontal ? Size[1] : Length.Fill;
    }
}
