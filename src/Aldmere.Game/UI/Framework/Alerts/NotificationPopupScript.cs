namespace Aldmere;

/// <summary>A message that fades in and out by itself, at the top right or in the middle of the screen.</summary>
public class NotificationPopupScript : Behaviour
{
    private const int TopRightSide = 4;
    private const int CentreSide = 8;

    [Bind]
    public Panel Panel = null!;

    [Bind]
    public Label? LblMsgTopRight;

    [Bind]
    public Label? LblMsgCenter;

    /// <summary>Carries the whole fade: its timing is the template's.</summary>
    [Bind]
    public TweenAlpha tween_Alpah = null!;

    /// <param name="anchor">The side, numbered as anchors are: 4 the top right, 8 the centre.</param>
    public void Init(string? msg, int anchor, int fontSize, float duration, float fadeInTime, float fadeOutTime)
    {
        if (string.IsNullOrEmpty(msg))
            return;

        ShowNotification(new MsgInfo(msg, anchor, fontSize, duration, fadeInTime, fadeOutTime));
    }

    public void ShowNotification(MsgInfo info)
    {
        Fill(LblMsgTopRight, info, info.AnchorSide == TopRightSide);
        Fill(LblMsgCenter, info, info.AnchorSide == CentreSide);
        tween_Alpah.ResetToBeginning();
        tween_Alpah.PlayForward();
    }

    protected override void Awake() => Panel.OrNull()?.Alpha = 0;

    private static void Fill(Label? label, MsgInfo info, bool isShown)
    {
        if (label == null)
            return;

        label.GameObject.SetActive(isShown);
        label.FontSize = info.FontSize;
        label.Text = info.Msg;
    }

    public readonly record struct MsgInfo(
        string Msg,
        int AnchorSide,
        int FontSize,
        float Duration,
        float FadeInTime,
        float FadeOutTime
    );
}
