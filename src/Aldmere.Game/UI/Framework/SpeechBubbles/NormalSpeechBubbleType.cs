/*
 * Prepares the fade times, hold time and background width before the base starts the routine that
 * uses them.
 */
namespace Aldmere;

/// <summary>The plain speech bubble: a background that widens with its line.</summary>
public sealed class NormalSpeechBubbleType : BaseSpeechBubbleType
{
    public const int MinWidth = 60;
    public const int Thickness = 20;
    private const int NarrowWidth = 80;

    [Bind]
    public Sprite? Bg;

    public override void StartBubble()
    {
        SpeechBubbleTiming.Apply(Smoother);
        WaitTime = SpeechBubbleTiming.LifeTime;
        // Short lines share one width: 60 gives 80, while 61 gives 81.
        if (Bg != null && Text != null)
            Bg.Width = Text.Width <= MinWidth ? NarrowWidth : Text.Width + Thickness;

        base.StartBubble();
    }
}
