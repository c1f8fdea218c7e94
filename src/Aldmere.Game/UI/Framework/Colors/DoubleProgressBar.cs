/*
 * Writes two progress values and an optional caption into the bound widgets, skipping a widget
 * that is missing.
 */
namespace Aldmere;

/// <summary>Two progress bars, one over the other, with one caption.</summary>
public class DoubleProgressBar : Behaviour
{
    [Bind]
    public ProgressBar? gauge1;

    [Bind]
    public ProgressBar? gauge2;

    [Bind]
    public Label? value;

    public void Set((float Progress1, float Progress2, string Text) state)
    {
        Set(state.Progress1, state.Progress2);
        value.OrNull()?.Text = state.Text;
    }

    /// <summary>
    /// Leaves the caption as it was; the tuple overload calls this and then sets the text.
    /// </summary>
    public void Set(float progress1, float progress2)
    {
        gauge1.OrNull()?.Value = progress1;
        gauge2.OrNull()?.Value = progress2;
    }
}
