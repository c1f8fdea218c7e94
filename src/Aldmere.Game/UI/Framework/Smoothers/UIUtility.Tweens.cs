namespace Aldmere;

/// <summary>Helpers that many screens share.</summary>
public static partial class UIUtility
{
    /// <summary>Shows an object and waits for its smoother, which runs on the starter.</summary>
    public static IEnumerator GoSmoother(GameObject? target, Behaviour? starter)
    {
        if (target == null || starter == null)
            yield break;

        target.SetActive(true);
        if (target.GetComponent<UISmoother>() is { } smoother)
            yield return starter.StartRoutine(smoother.StartFade(target));
    }

    /// <summary>Shows an object, plays its tweens backward and waits for the longest.</summary>
    public static IEnumerator GoReverse(GameObject? target)
    {
        if (target == null)
            yield break;

        target.SetActive(true);
        var seconds = 0f;
        foreach (var tween in target.GetComponents<Tweener>())
        {
            tween.PlayReverse();
            seconds = MathF.Max(seconds, tween.Delay + tween.Duration);
        }

        yield return new WaitForSeconds(seconds);
    }

    /// <summary>Shows the end state of every tween of an object.</summary>
    public static void GoEndTween(GameObject target)
    {
        foreach (var tween in target.GetComponents<Tweener>())
            tween.Sample(1, isFinished: true);
    }
}
