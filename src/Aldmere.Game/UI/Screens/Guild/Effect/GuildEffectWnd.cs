namespace Aldmere;

/// <summary>
/// The banner of what the guild has just given: the guild's crest, the thing given and a line about it, faded in and
/// out. Popups stay open while it plays; a tap cuts it short, and its end tells the state that showed it.
/// </summary>
public sealed class GuildEffectWnd : CommonEffectBase<GuildEffectWnd>
{
    [Bind]
    public Sprite? Emblem;

    [Bind]
    public IconSlot? Slot;

    [Bind]
    public Label? Board;

    [Bind]
    public TweenAlpha? ta;

    public void Run(AcquireEffectInfo acquireInfo, string text)
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        Slot?.SetIconSlot(acquireInfo.IconSlotInfo);
        Board?.Text = text;
        StartAnimation(ta, isFadeOut: true);
    }

    /// <summary>A tap fades the banner out at once.</summary>
    public void OnClick() => QucikFadeOut(ta);

    public override void PostEndAnimation()
    {
        base.PostEndAnimation();
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        UIStateManager.SendEventMessage("CloseGuildEffectState");
    }
}
