namespace Aldmere;

/// <summary>A full-screen overlay of the battle: a blood picture over a background.</summary>
public class BaseBloodEffect : Behaviour
{
    public const float FixedHalfCycle = 0.7f;

    [Bind]
    public Picture? TextureBackground;

    [Bind]
    public Picture? TextureBlood;

    [NotCloned]
    protected Tween? Pulse { get; set; }

    public virtual void OnEnter() { }

    public virtual void OnEnter(float hpRatio) { }

    public virtual void OnShow()
    {
        GameUtility.SetActive(TextureBackground, true);
        GameUtility.SetActive(TextureBlood, true);
    }

    public virtual void OnHide()
    {
        GameUtility.SetActive(TextureBackground, false);
        GameUtility.SetActive(TextureBlood, false);
    }

    public virtual void RemoveEffect() { }

    /// <summary>The blood's alpha swings from full to nothing and back, each half in the given seconds.</summary>
    protected void StartPulse(float halfCycle)
    {
        Pulse?.Kill();
        Pulse = Tweens
            .Value(1, 0, halfCycle, alpha => TextureBlood?.Alpha = alpha)
            .SetEase(Ease.InCirc)
            .SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    protected void StopPulse()
    {
        Pulse?.Kill();
        Pulse = null;
        TextureBackground?.Alpha = 0;
        TextureBlood?.Alpha = 0;
    }

    protected override void OnDestroy()
    {
        Pulse?.Kill();
        base.OnDestroy();
    }
}

/// <summary>The low-health overlay, whose pulse quickens as the health falls.</summary>
public sealed class BloodEffect : BaseBloodEffect
{
    private const float PulsePerRatio = 4 * FixedHalfCycle;
    private const float FastestHalfCycle = 0.3f;

    public override void OnEnter(float hpRatio) => StartPulse(HalfCycleFor(hpRatio));

    public override void RemoveEffect() => StopPulse();

    public static float HalfCycleFor(float hpRatio) => Math.Max(hpRatio * PulsePerRatio, FastestHalfCycle);
}

/// <summary>The overlay of a dead hero.</summary>
public sealed class BloodDeadEffect : BaseBloodEffect
{
    public override void OnEnter() => StartPulse(FixedHalfCycle);

    public override void RemoveEffect() => StopPulse();
}

/// <summary>The black pulse of a ghost chapter's chase, made from the dead-hero overlay.</summary>
public sealed class GhostEffect : BaseBloodEffect
{
    public override void OnEnter()
    {
        StartPulse(FixedHalfCycle);
        TextureBackground?.Color = Color.Black;
        TextureBlood?.Color = Color.Black;
    }

    public override void RemoveEffect() => StopPulse();
}
