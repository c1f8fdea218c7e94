namespace Aldmere;

// Fading in, holding and fading out, on the times that the server sets; a tap shortens the hold.
public sealed partial class MailToItemEffect
{
    private Routine? playing;
    private bool isEnding;

    /// <summary>The effect has ended: closing popups is allowed again, and the screens are told.</summary>
    public void PostEndAnimation()
    {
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
    public void OnClick()
    {
        if (isEnding)
            return;

        StopRoutine(playing);
        playing = StartRoutine(FadeOut(BasisType.AcquireEffectClickFadeOutTime.GetFloat()));
    }

    private void StartAnimation()
    {
        StopRoutine(playing);
        playing = StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var fadeIn = BasisType.AcquireEffectFadeInTime.GetFloat();
        yield return Fade(0, 1, fadeIn);
        var hold = BasisType.AcquireEffectDurationTime.GetFloat() - fadeIn;
        if (hold > 0)
            yield return new WaitForSeconds(hold);

        yield return FadeOut(BasisType.AcquireEffectFadeOutTime.GetFloat());
    }

    private IEnumerator FadeOut(float seconds)
    {
        isEnding = true;
        yield return Fade(tweenAlpha?.Value ?? 1, 0, seconds);
        PostEndAnimation();
    }

    private IEnumerator Fade(float from, float to, float seconds)
    {
        if (tweenAlpha == null)
            yield break;

        tweenAlpha.From = from;
        tweenAlpha.To = to;
        tweenAlpha.Duration = Math.Max(seconds, 0.01f);
        tweenAlpha.ResetToBeginning();
        tweenAlpha.PlayForward();
        yield return new WaitForSeconds(tweenAlpha.Duration);
    }
}
