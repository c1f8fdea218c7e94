namespace Aldmere;

// Fading in, holding and fading out on the fading base, with the times that the server sets; a tap fades it out.
public sealed partial class MailToItemEffect
{
    /// <summary>
    /// The effect has ended: closing popups is allowed again and the screens are told; a purchase that may be made
    /// again stays on screen with its buttons for that.
    /// </summary>
    public override void PostEndAnimation()
    {
        base.PostEndAnimation();
        RewardFxBase.LockClose(false);
        if (!IsShopItem)
        {
            UIStateManager.SendEventMessage("OnEndMailToItemEffect");
            CutsceneManager.SendEventMessage("TutorialSetLockClosePopupSetting");
        }
        else if (!IsOneMoreBtn)
        {
            UIStateManager.SendEventMessage("OnCompleteBuyItemEffectAction");
        }
        else
        {
            GameUtility.SetActive(GoShopBtns, true);
        }

        DestroyEffect();
    }

    /// <summary>Whether a touch lets it go: in every form but a purchase whose buttons to buy again show.</summary>
    public bool IsLetGoByTouch => GoShopBtns?.ActiveSelf != true;

    /// <summary>Whether a touch or a press has let it go, and it fades out on its way.</summary>
    public bool IsLetGo => QuickFadeRoutine is not null;

    /// <summary>A tap shows the buttons to buy again at once, or else fades the panel out at once.</summary>
    public void OnClick()
    {
        if (IsShopItem && IsOneMoreBtn)
            ShopItemQucikFade(tweenAlpha);
        else
            QucikFadeOut(tweenAlpha);

        PassPressesOnceLetGo();
        DestroyEffect();
    }

    /// <summary>
    /// A touch on the panel lets it go; the second press of a double tap, made where the first was, is the panel's
    /// too, and does not fall on what the panel uncovers.
    /// </summary>
    public void OnTap()
    {
        UICamera.SpendSecondPressOfClick();
        OnClick();
    }

    /// <summary>
    /// A panel that a touch or the back key has let go fades out over what it uncovers, and a press made meanwhile is
    /// meant for that, as a quick second Escape is: its dim and its tap catch no more presses, and such a press ends
    /// the fade at once, so that what the press opens comes over the screen that the panel lay on.
    /// </summary>
    private void PassPressesOnceLetGo()
    {
        if (!IsLetGo || isPassingPresses)
            return;

        isPassingPresses = true;
        foreach (var catcher in GameObject.GetComponentsInChildren<BoxCollider>())
            catcher.Enabled = false;

        UICamera.AnyPress += EndAtPressUnder;
    }

    private void EndAtPressUnder(GameObject? pressed, bool isPressed)
    {
        if (!isPressed || !IsLetGo)
            return;

        UICamera.AnyPress -= EndAtPressUnder;
        StopRoutine(QuickFadeRoutine);
        PostEndAnimation();
    }

    private void StartAnimation() => StartAnimation(tweenAlpha, isFadeOut: true);
}
