/*
 * Tweens the target's scale on each press and release, relative to the resting scale that Start
 * stores in mScale. Disabling puts that scale back at once, so an interrupted tween cannot leave
 * the button shrunk.
 */
namespace Aldmere;

/// <summary>Shrinks a button a little while it is pressed.</summary>
public class VButtonScale : Behaviour, IPressHandler
{
    public Transform? tweenTarget;
    public Vector3 unpressed = Vector3.One;
    public Vector3 pressed = new(0.95f);
    public AnimationCurve? inCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public AnimationCurve? outCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float duration = 0.2f;
    private TweenScale? ts;
    private Vector3 mScale;
    private bool mStarted;

    private Transform Target => tweenTarget = tweenTarget.OrNull() ?? Transform;

    public void OnPress(bool isPressed)
    {
        if (!Enabled)
            return;

        // A press may arrive before the engine calls Start. mStarted lets it run once, so mScale
        // is read before a tween from here changes the scale.
        Start();
        ts = ts.OrNull() ?? Target.GetComponent<TweenScale>();
        var isReturning = ts is { Enabled: true } && ts.To.Equals(unpressed);
        if (isReturning)
            return;

        // Factors multiply the resting scale: at rest 2, a press with 0.95 goes to 1.9, and a
        // release goes back to 2 when unpressed is one.
        var factor =
            isPressed ? pressed
            : UICamera.IsHighlighted(GameObject) ? unpressed
            : Vector3.One;
        ts = TweenScale.Begin(Target.GameObject, duration, mScale * factor);
        if ((isPressed ? inCurve : outCurve) is { Length: > 0 } curve)
            ts.Curve = curve;

        ts.Method = ts.Curve is null ? TweenMethod.EaseInOut : TweenMethod.Linear;
    }

    protected override void Start()
    {
        if (mStarted)
            return;

        mStarted = true;
        mScale = Target.LocalScale;
    }

    protected override void OnDisable()
    {
        if (!mStarted || tweenTarget.OrNull()?.GetComponent<TweenScale>() is not { } tween)
            return;

        tween.Value = mScale;
        tween.Enabled = false;
    }
}
