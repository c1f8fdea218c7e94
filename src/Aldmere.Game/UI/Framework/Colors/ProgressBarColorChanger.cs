namespace Aldmere;

/// <summary>Turns a blue progress bar gold when it is full.</summary>
public class ProgressBarColorChanger : Behaviour
{
    private static readonly (Color Top, Color Bottom) Gold = (
        Color.FromBytes(246, 145, 1),
        Color.FromBytes(255, 211, 35)
    );
    private static readonly (Color Top, Color Bottom) Blue = (
        Color.FromBytes(1, 94, 234),
        Color.FromBytes(0, 192, 250)
    );

    [Bind]
    public ProgressBar? progressBar;

    /// <summary>For the template to put among the bar's change handlers.</summary>
    public void OnProgressChanged()
    {
        if (progressBar.OrNull() is { Foreground: Sprite { ApplyGradient: true } fill } bar)
            (fill.GradientTop, fill.GradientBottom) = bar.Value >= 1 ? Gold : Blue;
    }
}
