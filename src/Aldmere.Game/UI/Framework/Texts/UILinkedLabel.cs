namespace Aldmere;

/// <summary>A label that hands each new text on to other labels.</summary>
public class UILinkedLabel : Label
{
    [Bind]
    public Label[]? mLinkedLabels;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            var before = base.Text;
            base.Text = value;
            if (base.Text == before)
                return;

            foreach (var linked in mLinkedLabels ?? [])
                linked.OrNull()?.Text = base.Text;
        }
    }
}
