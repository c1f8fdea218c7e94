namespace Aldmere;

public partial class UIDialog
{
    /// <summary>Fades an object, and the dialog's particles with it. An end callback also frees the back key.</summary>
    protected void PlayAlphaAnimation(
        float aFrom,
        float aTo,
        float aDuration,
        GameObject? aTarget,
        OnAniEnd? aOnAniEnd = null
    )
    {
        if (!mAlphaAniPlay || aTarget == null)
            return;

        Fade(aTarget, aFrom, aTo, aDuration, () => EndAnimation(aOnAniEnd));
        FadeParticles(aDuration, aTo, aFrom);
    }

    /// <summary>Scales an object to a peak and on to its end size. An end callback also frees the back key.</summary>
    protected void PlayPopAnimation(
        float aFrom,
        float aPop,
        float aTo,
        float aDurationPopIn,
        float aDurationPopOut,
        GameObject aTarget,
        OnAniEnd? aOnAniEnd = null
    )
    {
        if (mScaleAniPlay)
            Scale(aTarget, aFrom, aPop, aDurationPopIn, Settle);

        void Settle() => Scale(aTarget, aPop, aTo, aDurationPopOut, () => EndAnimation(aOnAniEnd));
    }

    private static void Scale(GameObject target, float from, float to, float seconds, Action done) =>
        Play(Tweener.Begin<TweenScale>(target, seconds), new Vector3(from), new Vector3(to), done);

    // The pop carries the completion, or the fade when there is no pop.
    private void PlayOpening(OnAniEnd? opened)
    {
        LockEscape = true;
        PlayAlphaAnimation(0, 1, OpenFadeSeconds, mBlackScreen?.GameObject);
        PlayAlphaAnimation(0, 1, OpenFadeSeconds, FadeRoot, mScaleAniPlay ? null : Complete);
        PlayPopAnimation(0, OpenPopSize, 1, OpenPopSeconds, SettleSeconds, ScalingRoot.GameObject, Complete);

        void Complete()
        {
            mIsShow = true;
            opened?.Invoke();
        }
    }

    // The fade carries the completion, or the pop when there is no fade.
    private void PlayClosing(OnAniEnd? closed, bool isDestroy)
    {
        PlayAlphaAnimation(1, 0, CloseFadeSeconds, mBlackScreen?.GameObject);
        PlayPopAnimation(
            1,
            ClosePopSize,
            0,
            ClosePopSeconds,
            SettleSeconds,
            ScalingRoot.GameObject,
            mAlphaAniPlay ? null : Complete
        );
        PlayAlphaAnimation(1, 0, CloseFadeSeconds, FadeRoot, Complete);

        void Complete()
        {
            // A pop that is a frame short of its end would otherwise finish when the dialog next shows.
            ScalingRoot.GetComponent<TweenScale>()?.Enabled = false;
            GameObject.SetActive(false);
            FinishClosing(isDestroy);
            closed?.Invoke();
        }
    }

    private void FadeOverlap(float from, float to, Action? done)
    {
        LockEscape = true;
        Fade(panel?.GameObject ?? GameObject, from, to, OVERLAP_TIME, () => EndAnimation(() => done?.Invoke()));
    }

    private void EndAnimation(OnAniEnd? ended)
    {
        if (ended is null)
            return;

        LockEscape = false;
        ended();
    }
}
