using System.Collections;

namespace Aldmere;

/// <summary>
/// The base of the one-shot panels that show a result over the screen: it fades the panel in, holds it for a time
/// counted from the start of the fade-in, and then fades it out, closes it, or leaves it for a tap. A tap can cut any
/// of these short with a quick fade. The times are the server's.
/// </summary>
public abstract class CommonEffectBase<T> : MonoSingleton<T>
    where T : CommonEffectBase<T>
{
    private const float Hidden = 0f;
    private const float Shown = 1f;

    /// <summary>The running sequence: normal, shop-buy or get-all-mail.</summary>
    public Routine? NormalFadeRoutine { get; private set; }

    public Routine? QuickFadeRoutine { get; private set; }

    /// <summary>Seconds that the begin step has counted since the sequence started.</summary>
    public float TimeFromBegin { get; protected set; }

    public virtual float GetBeginTime() => BasisType.AcquireEffectFadeInTime.GetFloat();

    public virtual float GetEndTime() => BasisType.AcquireEffectFadeOutTime.GetFloat();

    /// <summary>How long the panel holds, from the start of its fade-in.</summary>
    public virtual float GetFadeDurationTime() => BasisType.AcquireEffectDurationTime.GetFloat();

    /// <summary>Fades in and counts the hold, whatever the fade-in time.</summary>
    public virtual IEnumerator BeginAnimation(TweenAlpha? tweenAlpha, float fadeTime)
    {
        if (tweenAlpha != null)
            PlayTweenAlpha(tweenAlpha, Hidden, Shown, fadeTime);

        while (TimeFromBegin < GetFadeDurationTime())
        {
            yield return null;
            TimeFromBegin += Time.DeltaTime;
        }
    }

    /// <summary>Fades out from where the alpha stands, then tells the panel that it has gone.</summary>
    public virtual IEnumerator EndAnimation(TweenAlpha? tweenAlpha, float fadeTime)
    {
        if (tweenAlpha == null)
        {
            PostEndAnimation();
            yield break;
        }

        PlayTweenAlpha(tweenAlpha, tweenAlpha.Value, Hidden, fadeTime);
        while (tweenAlpha.TweenFactor < 1f)
            yield return null;

        PostEndAnimation();
    }

    /// <summary>A sequence has ended with the panel left showing.</summary>
    public virtual void PostStartAnimationComplete() => Idle();

    /// <summary>The panel has faded out, or is to be closed.</summary>
    public virtual void PostEndAnimation() => Idle();

    public void StartAnimation(TweenAlpha? tweenAlpha, bool isFadeOut) => Start(CoAnimation(tweenAlpha, isFadeOut));

    public void StartShopBuyAnimation(TweenAlpha? ta, bool isFadeOut) => Start(ShopCoAnimation(ta, isFadeOut));

    public void StartGetAllMailAnimation(TweenAlpha? ta, bool isFadeOut) => Start(MailCoAnimation(ta, isFadeOut));

    /// <summary>A tap: a quick fade, while a sequence runs and no quick fade does.</summary>
    public void QucikFadeOut(TweenAlpha? ta)
    {
        if (QuickFadeRoutine is not null || NormalFadeRoutine is null)
            return;

        StopSequence();
        QuickFadeRoutine = StartRoutine(QuickEndAniamtion(ta, BasisType.AcquireEffectClickFadeOutTime.GetFloat()));
    }

    /// <summary>A tap on a purchase that offers to buy again: the panel shows fully at once and closes.</summary>
    public void ShopItemQucikFade(TweenAlpha? ta)
    {
        if (QuickFadeRoutine is not null)
            return;

        if (NormalFadeRoutine is not null)
        {
            StopSequence();
            PlayTweenAlpha(ta, Shown, Shown, 0f);
        }

        PostEndAnimation();
    }

    public static void PlayTweenAlpha(TweenAlpha? tweenAlpha, float from, float to, float fadeTime)
    {
        if (tweenAlpha == null)
            return;

        tweenAlpha.From = from;
        tweenAlpha.To = to;
        tweenAlpha.Duration = fadeTime;
        tweenAlpha.ResetToBeginning();
        tweenAlpha.PlayForward();
    }

    public IEnumerator CoAnimation(TweenAlpha? tweenAlpha, bool isFadeOut)
    {
        yield return BeginAnimation(tweenAlpha, GetBeginTime());
        if (isFadeOut)
            yield return EndAnimation(tweenAlpha, GetEndTime());
        else
            PostStartAnimationComplete();
    }

    /// <summary>Closes right after the hold, still at full alpha, when it is to fade out.</summary>
    public IEnumerator ShopCoAnimation(TweenAlpha? ta, bool isFadeOut)
    {
        yield return BeginAnimation(ta, GetBeginTime());
        if (isFadeOut)
            PostEndAnimation();
        else
            PostStartAnimationComplete();
    }

    /// <summary>With a fade-out to come, the panel keeps its sequence and waits for a tap.</summary>
    public IEnumerator MailCoAnimation(TweenAlpha? ta, bool isFadeOut)
    {
        yield return BeginAnimation(ta, GetBeginTime());
        if (!isFadeOut)
            PostStartAnimationComplete();
    }

    public IEnumerator QuickEndAniamtion(TweenAlpha? ta, float fadeTime)
    {
        if (ta == null)
        {
            PostEndAnimation();
            yield break;
        }

        if (ta.To > Hidden)
        {
            PlayTweenAlpha(ta, ta.Value, ta.From, fadeTime);
        }
        else
        {
            // Late in a fade-out the tap shortens it; early in it, the whole fade-out runs again.
            var spent = ta.Duration * ta.TweenFactor;
            PlayTweenAlpha(ta, ta.Value, Hidden, spent > fadeTime ? fadeTime : ta.Duration);
        }

        yield return new WaitForSeconds(ta.Duration);
        PostEndAnimation();
    }

    private void Start(IEnumerator sequence)
    {
        TimeFromBegin = 0f;
        QuickFadeRoutine = null;
        NormalFadeRoutine = StartRoutine(sequence);
    }

    /// <summary>Stops the sequence with the step that it waits on, which runs inside it.</summary>
    private void StopSequence()
    {
        StopRoutine(NormalFadeRoutine);
        NormalFadeRoutine = null;
    }

    private void Idle()
    {
        QuickFadeRoutine = null;
        NormalFadeRoutine = null;
    }
}
