namespace Aldmere;

/// <summary>A short message in place of the notice, such as why an invitation cannot be taken; it fades after a while.</summary>
public sealed class FrameInviteResult : UIBase
{
    private const float ShownSeconds = 2;

    [Bind]
    public Label? LblResult;

    public Panel? FadePanel { get; private set; }

    public float WaitTime { get; private set; }

    public void Init(int resultCode, Panel? panel) => Init(resultCode.ToText(eSTRING_TYPE.UI), panel);

    public void Init(string resultCode, Panel? panel)
    {
        LblResult?.Text = resultCode;
        FadePanel = panel;
        FadePanel?.Alpha = 1;
        WaitTime = ShownSeconds;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        base.Update();
        if (FadePanel == null)
            return;

        if (WaitTime > 0)
        {
            WaitTime -= Time.DeltaTime;
            return;
        }

        FadePanel.Alpha -= Time.DeltaTime;
        if (FadePanel.Alpha > 0)
            return;

        GameObject.SetActive(false);
        InviteManager.SetEnableNotiPopup(false);
        FadePanel = null;
    }
}
