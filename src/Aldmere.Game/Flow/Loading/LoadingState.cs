namespace Aldmere;

/// <summary>Shows the loading screen while a main state loads, and eases its bar toward the target it is given.</summary>
public partial class LoadingState : GameSubState_Base
{
    public const float DEFAULT_RATIO_SPEED = 0.05f;

    // While the bar is this close behind an unfinished target, the target creeps on by itself.
    private const float CreepGap = 0.1f;
    private const float CreepSpeed = 0.05f;
    private const float CreepLimit = 0.99f;

    // Near the end the bar hurries, whatever speed it was given.
    private const float NearlyDone = 0.9f;
    private const float FinishSpeed = 0.3f;

    public ProgressMethod Method = ProgressMethod.EaseIn;
    public float Factor;
    public float RatioSpeed = DEFAULT_RATIO_SPEED;
    public float PrevRatioSpeed = DEFAULT_RATIO_SPEED;

    protected ContentType targetContent;

    /// <summary>The ratio that the bar moves toward, 0 to 1. It only rises.</summary>
    public float TargetRatio { get; protected set; }

    public LoadingUIModule? Loading { get; protected set; }

    /// <summary>The progress that the bar shows.</summary>
    public float Ratio => Loading != null ? Loading.CurProgress : 0;

    /// <summary>Shows the screen at once, one update before the state enters.</summary>
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (TryGetParam(0, out ContentType content))
            targetContent = content;

        CreateLoadingObj();
    }

    public virtual void CreateLoadingObj()
    {
        Loading = MakeLoadingObject();
        if (Loading == null)
        {
            StartLodingState();
            return;
        }

        TargetRatio = 0;
        PrevRatioSpeed = DEFAULT_RATIO_SPEED;
        Factor = 0;
        RatioSpeed = DEFAULT_RATIO_SPEED;
        Loading.AddActiveCallBack(StartLodingState);
    }

    protected virtual LoadingUIModule? MakeLoadingObject() => UIManager.Instance.CreateLoadingUIModule(targetContent);

    /// <summary>Tells a running tutorial that the screen is up.</summary>
    public void StartLodingState() => CutsceneManager.SendEventMessage("StartLodingState");

    public virtual void SetLoadingRatio(float ratio, float speed, ProgressMethod method)
    {
        if (Loading == null)
            return;

        TargetRatio = ratio < TargetRatio ? TargetRatio : Math.Min(ratio, 1);
        if (Factor >= TargetRatio)
            Factor = Loading.CurProgress;

        if (speed > 0)
            RatioSpeed = speed;

        if (method != ProgressMethod.None)
            Method = method;
    }

    /// <summary>Whether the bar has reached its end.</summary>
    public virtual bool IsCompleted() => Loading != null && Loading.CurProgress >= 1;

    public bool IsTutorialOrCutscene() =>
        TutorialManager.IsValid()
            ? TutorialManager.Instance.IsPlaying()
            : CutsceneManager.IsValid() && CutsceneManager.Instance.IsPlaying();

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Loading == null)
            return;

        var current = Loading.CurProgress;
        var frame = Time.DeltaTime;
        float speed;
        if (TargetRatio < 1 && TargetRatio - current < CreepGap)
        {
            speed = frame * CreepSpeed;
            TargetRatio = Math.Min(TargetRatio + speed, CreepLimit);
        }
        else
        {
            speed = PrevRatioSpeed + (RatioSpeed - PrevRatioSpeed) * Math.Clamp(frame, 0, 1);
        }

        Factor += frame * (current < NearlyDone ? speed : FinishSpeed);
        var eased = Math.Clamp(ProgressSample(Factor), 0, 1);
        Loading.SetProgressRatio(current + (TargetRatio - current) * eased);
        PrevRatioSpeed = speed;
    }

    public float ProgressSample(float factor)
    {
        var f = Math.Clamp(factor, 0, 1);
        return Method switch
        {
            ProgressMethod.EaseIn => 1 - MathF.Cos(f * MathF.PI / 2),
            ProgressMethod.EaseOut => MathF.Sin(f * MathF.PI / 2),
            ProgressMethod.EaseInOut => f - MathF.Sin(2 * MathF.PI * f) / (2 * MathF.PI),
            _ => f,
        };
    }

    /// <summary>Leaves the screen up until the one that comes next can be seen.</summary>
    public override void OnExit()
    {
        base.OnExit();
        CoroutineManager.StartCoroutineOnManager(DestroyLoadingObj(), stopExisting: true);
    }
}
