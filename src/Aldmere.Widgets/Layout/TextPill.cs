namespace Aldmere.Widgets;

/// <summary>
/// A plate round one label, such as the battle clock's pill, that keeps the width it was laid out with and widens
/// about its middle when the label's text needs more: the text stays on one line, with room on either side. A
/// template lays a plate out once, with the text it knows then; this follows the texts that come later, so a clock
/// that turns into a sentence neither wraps nor runs out of its plate. Without text it draws no plate.
/// </summary>
public sealed class TextPill : Behaviour
{
    /// <summary>The room on either side of the text, in interface units.</summary>
    public float Room { get; set; } = 16;

    private int leastWidth = -1;

    protected override void LateUpdate() => Fit();

    /// <summary>Sizes the plate to its label's text now.</summary>
    public void Fit()
    {
        if (GameObject.GetComponent<Widget>() is not { } plate || LabelOf() is not { } label)
            return;

        if (leastWidth < 0)
            leastWidth = plate.Width;

        if (label.Overflow != LabelOverflow.ResizeFreely)
            label.Overflow = LabelOverflow.ResizeFreely;

        // A clock that a mode leaves unwritten, as the tower's, shows no empty plate.
        plate.Enabled = label.Text.Length > 0;
        var width = Math.Max(leastWidth, (int)MathF.Ceiling(label.PrintedSize.X + (2 * Room)));
        if (width != plate.Width)
            plate.SetDimensions(width, plate.Height);
    }

    private Label? LabelOf()
    {
        for (int index = 0; index < Transform.ChildCount; index++)
        {
            if (Transform.GetChild(index).GameObject.GetComponent<Label>() is { } label)
                return label;
        }

        return null;
    }
}
