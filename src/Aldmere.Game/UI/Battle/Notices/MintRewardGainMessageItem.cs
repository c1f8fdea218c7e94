namespace Aldmere;

/// <summary>
/// One line of the battle's mint reward news, in grey: who gained how much from what. The battle stacks the lines at
/// its anchor and lifts the older ones; the oldest fades out and goes.
/// </summary>
public sealed class MintRewardGainMessageItem : UIBase
{
    public const string Template = "/Dungeon/Windows/MintRewardGainMessageItem";

    public MintRewardGainMessageInfo? data { get; private set; }

    [Bind]
    public Widget? widget;

    [Bind]
    public Label? lbl_message;

    [Bind]
    public TweenAlpha? tweenAlpha;

    public void Init(MintRewardGainMessageInfo info)
    {
        data = info;
        lbl_message?.Text = info.GetMessage();
        widget?.Alpha = 1f;
        tweenAlpha?.Enabled = false;
    }

    public void FadeAndDestroy(float duration) => StartRoutine(Fade(duration));

    private IEnumerator Fade(float duration)
    {
        if (tweenAlpha is { } fade)
        {
            fade.Enabled = true;
            fade.Duration = duration;
            fade.PlayForward();
        }

        yield return new WaitForSeconds(duration);
        yield return new WaitForEndOfFrame();
        Destroy(GameObject);
    }
}
