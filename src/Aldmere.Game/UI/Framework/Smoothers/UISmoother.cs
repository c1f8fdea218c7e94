namespace Aldmere;

/// <summary>Animates objects into place: their x, scale and colour. An animation of no duration is left out.</summary>
public class UISmoother : Behaviour
{
    public float PosTimer = 0.5f;

    /// <summary>Its x is the local x that the objects move to.</summary>
    public Vector3 MoveAmount;

    public TweenMethod PosEaseType = TweenMethod.EaseOut;
    public float Scaletime;
    public Vector3 StartScale = Vector3.One;
    public Vector3 EndScale = Vector3.One;
    public TweenMethod ScaleEaseType;
    public float Colortime;
    public Color32 StartColor;
    public Color32 EndColor;
    public TweenMethod ColorEaseType;

    /// <summary>Starts all animations, and lasts as long as the longest.</summary>
    public virtual IEnumerator StartFade(params GameObject[] objects)
    {
        foreach (var target in objects)
        {
            StartFadePos(target);
            StartFadeScale(target);
            StartFadeColor(target);
        }

        yield return new WaitForSeconds(GetTotalTime());
    }

    public virtual void StartFadePos(GameObject target)
    {
        var place = target.Transform.LocalPosition;
        if (PosTimer > 0)
            target.GetComponent<TweenPosition>()?.WorldSpace = false;

        Play<TweenPosition, Vector3>(target, PosTimer, place, place with { X = MoveAmount.X }, PosEaseType);
    }

    public virtual void StartFadeScale(GameObject target) =>
        Play<TweenScale, Vector3>(target, Scaletime, StartScale, EndScale, ScaleEaseType);

    public virtual void StartFadeColor(GameObject target) =>
        Play<TweenColor, Color>(target, Colortime, StartColor, EndColor, ColorEaseType);

    public float GetTotalTime() => MathF.Max(PosTimer, MathF.Max(Scaletime, Colortime));

    /// <summary>A tween that the object already has keeps its easing, its curve and its clock.</summary>
    private static void Play<TTween, TValue>(GameObject target, float seconds, TValue from, TValue to, TweenMethod ease)
        where TTween : ValueTweener<TValue>
        where TValue : struct
    {
        if (seconds <= 0)
            return;

        var method = target.GetComponent<TTween>()?.Method ?? ease;
        var tween = Tweener.Begin<TTween>(target, seconds);
        tween.Method = method;
        tween.From = from;
        tween.To = to;
        tween.ResetToBeginning();
    }
}
