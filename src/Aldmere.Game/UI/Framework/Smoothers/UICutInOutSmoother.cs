namespace Aldmere;

/// <summary>
/// Takes objects through appearing, cutting in and out, and disappearing, each with a smoother of its own.
/// </summary>
public class UICutInOutSmoother : Behaviour
{
    public UISmoother? Appear;
    public UISmoother? Disappear;

    /// <summary>Plays instead of <see cref="Disappear"/> when the objects are not cut in.</summary>
    public UISmoother? CutoutDisappear;

    public UISmoother? Cutin;
    public UISmoother? Cutout;
    public bool IsAppear;
    public bool IsCutin;
    public GameObject[]? Targets;

    public IEnumerator OnStart(params GameObject[] objects)
    {
        Targets = objects;
        if (!IsAppear && Play(Appear) is { } playing)
            yield return playing;

        IsAppear = true;
        IsCutin = false;
    }

    public IEnumerator OnCutin()
    {
        if (!IsCutin && Play(Cutin) is { } playing)
            yield return playing;

        IsCutin = true;
    }

    public IEnumerator OnCutout()
    {
        if (IsCutin && Play(Cutout) is { } playing)
            yield return playing;

        IsCutin = false;
    }

    public IEnumerator OnEnd()
    {
        if (IsAppear && Play(IsCutin ? Disappear : CutoutDisappear) is { } playing)
            yield return playing;

        IsAppear = false;
        IsCutin = false;
    }

    protected override void Awake() => IsAppear = false;

    private Routine? Play(UISmoother? smoother) =>
        smoother != null && Targets is not null ? StartRoutine(smoother.StartFade(Targets)) : null;
}
