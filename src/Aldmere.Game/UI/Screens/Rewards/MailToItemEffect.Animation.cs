namespace Aldmere;

// Fading in, holding and fading out on the fading base, with the times that the server sets; a tap fades it out.
public sealed partial class MailToItemEffect
{
    /// <summary>The effect has ended: closing popups is allowed again, and the screens are told.</summary>
    public override void PostEndAnimation()
    {
        base.PostEndAnimation();
        RewardFxBase.LockClose(false);
        if (IsShopItem && !IsOneMoreBtn)
        {
            UIStateManager.SendEventMessage("OnCompleteBuyItemEffectAction");
            return;
        }

        UIStateManager.SendEventMessage("OnEndMailToItemEffect");
        CutsceneManager.SendEventMessage("TutorialSetLockClosePopupSetting");
    }

    /// <summary>A tap fades the panel out at once.</summary>
    public void OnClick() => QucikFadeOut(tweenAlpha);

    private void StartAnimation() => StartAnimation(tweenAlpha, isFadeOut: true);
}
