using Aldmere.Widgets;

namespace Aldmere;

/// <summary>
/// The opening's last fade: the battle goes to black, the closing words are typed out one letter at a time and stand
/// there long enough to be read, and everything goes to white, on the game's own clock, so that a held game holds the fade.
/// </summary>
public sealed class OpeningTutorialFadeCtrl : Behaviour
{
    /// <summary>How near the white cover's colour must come to its target, as a squared distance of its channels.</summary>
    private const float ColourReached = 1e-10f;

    /// <summary>Game seconds that the whole message stands on the black before the white takes it.</summary>
    public const float MessageReadSeconds = 2.5f;

    /// <summary>Game seconds in which the read words fade out on the black.</summary>
    private const float WordsLeaveSeconds = 0.5f;

    [Bind]
    public TweenAlpha? TweenFadeBlack;

    [Bind]
    public TweenColor? TweenFadeWhite;

    [Bind]
    public Label? LblMsg;

    public Method.FunctionVoid? CallbackFade { get; private set; }

    public void Init(
        float fadeBlackTime,
        float fadeWhiteTime,
        float msgCharDuration,
        string msgStr,
        Method.FunctionVoid? callback
    )
    {
        TweenFadeBlack?.Duration = fadeBlackTime;
        TweenFadeWhite?.Duration = fadeWhiteTime;
        CallbackFade = callback;
        StartRoutine(Fade(msgCharDuration, msgStr));
    }

    protected override void Awake()
    {
        base.Awake();
        LblMsg?.Text = "";
        foreach (var tween in new Tweener?[] { TweenFadeBlack, TweenFadeWhite }.OfType<Tweener>())
        {
            tween.Enabled = false;
            tween.IgnoreTimeScale = false;
        }
    }

    private IEnumerator Fade(float msgCharDuration, string msgStr)
    {
        if (TweenFadeBlack is { } black)
        {
            black.PlayForward();
            while (black.Value != black.To && black.Enabled)
                yield return null;
        }

        if (LblMsg is { } label && msgStr.Length > 0)
        {
            foreach (var letter in msgStr)
            {
                label.Text += letter;
                yield return new WaitForSeconds(msgCharDuration);
                if (string.Equals(label.Text, msgStr, StringComparison.OrdinalIgnoreCase))
                    break;
            }

            // The last letter alone would give the whole line a moment before the white washes it out.
            yield return new WaitForSeconds(MessageReadSeconds);
            yield return LeaveTheBlack(label);
        }

        if (TweenFadeWhite is { } white)
        {
            white.PlayForward();
            while (DistanceSquared(white.Value, white.To) >= ColourReached && white.Enabled)
                yield return null;
        }

        CallbackFade?.Invoke();
    }

    /// <summary>
    /// The words fade out on the black before the white comes in: light letters under a white cover that grows would
    /// stand on a light ground for as long as the cover takes, which the long frames of a busy machine draw out.
    /// </summary>
    private static IEnumerator LeaveTheBlack(Label label)
    {
        for (var left = WordsLeaveSeconds; left > 0; left -= Time.DeltaTime)
        {
            label.Alpha = left / WordsLeaveSeconds;
            yield return null;
        }

        label.Alpha = 0;
    }

    private static float DistanceSquared(Color a, Color b)
    {
        var (r, g, bl, al) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return (r * r) + (g * g) + (bl * bl) + (al * al);
    }
}
