using System.Globalization;

namespace Aldmere;

/// <summary>
/// A counter of the town's top bar. It belongs to a group, of which one counter shows at a time, and counts up or down
/// to a new value while it pulses.
/// </summary>
public abstract class BaseTownMainMenu : Behaviour
{
    private const float ShortestCount = 1;
    private const float LongestExtraCount = 2;
    private const float PulseSeconds = 0.1f;
    private const float PulseScale = 0.95f;

    /// <summary>The top-bar group; the template sets it.</summary>
    public int Group { get; set; }

    [Bind]
    public Label? LabelTime;

    [Bind]
    public Label? LabelCount;

    [Bind]
    public GameObject? spr_AddDim;

    public long TargetCount { get; protected set; }

    public long CurrentCount { get; protected set; }

    public TweenValue? Tween { get; private set; }

    /// <summary>The value to show; none leaves the label as it is.</summary>
    public virtual long? Count => null;

    public virtual long? MaxCount => null;

    /// <summary>The change that takes the longest count; none counts for one second whatever the change.</summary>
    public virtual int? TweenMaxCount => null;

    public virtual void SetCount(long? count)
    {
        if (count is { } value)
            UIUtility.SetLabelByPoint(LabelCount, value);
    }

    /// <summary>Shows the value, counting toward it when the label already shows a number.</summary>
    public virtual void OnReflash()
    {
        if (!IsActiveAndEnabled || LabelCount == null || Count is not { } value)
            return;

        var shown = LabelCount.Text.Replace(",", "", StringComparison.Ordinal);
        if (
            shown.Length == 0
            || !long.TryParse(shown, NumberStyles.Integer, CultureInfo.InvariantCulture, out var current)
        )
        {
            SetCount(value);
            return;
        }

        CurrentCount = current;
        if (value == CurrentCount)
            return;

        if (value == TargetCount && Tween is { Enabled: true })
            return;

        TargetCount = value;
        var wasRunning = Tween is { Enabled: true };
        if (Tween != null)
        {
            Tween.Duration = GetTweenTime();
            Tween.ResetToBeginning();
        }

        if (!wasRunning)
            StartRoutine(CountToTarget());
    }

    public float GetTweenTime()
    {
        if (TweenMaxCount is not { } longest)
            return ShortestCount;

        var ratio = Math.Abs(TargetCount - CurrentCount) / (float)longest;
        return ShortestCount + (LongestExtraCount * Math.Clamp(ratio, 0, 1));
    }

    public void StopTween()
    {
        Tween?.Enabled = false;
        if (GameObject.GetComponent<TweenScale>() is { } pulse)
            Destroy(pulse);

        TargetCount = 0;
    }

    protected override void Awake()
    {
        base.Awake();
        TownMainMenuHelper.SetMenu(Group, this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TargetCount = 0;
        Tween?.Enabled = false;
        SetCount(Count);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopTween();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TownMainMenuHelper.Remove(Group, this);
    }

    private IEnumerator CountToTarget()
    {
        if (Tween == null)
        {
            Tween = TweenValue.Begin(GameObject, GetTweenTime(), 1);
            Tween.From = 0;
            Tween.Method = TweenMethod.EaseOut;
        }
        else
        {
            Tween.PlayForward();
        }

        var pulse = TweenScale.Begin(GameObject, PulseSeconds, Vector3.One);
        pulse.From *= PulseScale;
        pulse.Method = TweenMethod.EaseIn;
        pulse.Style = TweenStyle.PingPong;
        while (true)
        {
            if (!Tween.Enabled)
            {
                if (pulse != null)
                {
                    pulse.Style = TweenStyle.Once;
                    pulse.PlayForward();
                }

                SetCount(Count);
                TargetCount = 0;
                yield break;
            }

            var factor = Math.Clamp(Tween.Value, 0, 1);
            SetCount((long)(CurrentCount + ((TargetCount - CurrentCount) * factor)));
            yield return null;
        }
    }
}
