namespace Aldmere;

/// <summary>
/// Sits on every pooled effect instance: plays it as it leaves its pool, and gives it back once it has finished.
/// </summary>
public sealed class ParticleAutoReturnObject : Behaviour
{
    // A non-looping effect starts asking whether it is still alive a little before its longest run should end.
    private const float RemainingShare = 0.9f;

    public string EffectName { get; set; } = "";

    [NotCloned]
    private ParticleEffectGripper? gripper;

    [NotCloned]
    private ParticleSystem[]? particles;

    [NotCloned]
    private float[]? orgEmissionRates;

    public ParticleEffectGripper? Gripper
    {
        get => gripper;
        set => gripper = value;
    }

    /// <summary>The instance's systems while it is out of its pool; none once it has been released.</summary>
    public ParticleSystem[]? Particles => particles;

    /// <summary>The authored local position of the first child.</summary>
    public Vector3 OrgPos { get; private set; }

    /// <summary>The authored local rotation of the first child, in degrees.</summary>
    public Vector3 OrgRot { get; private set; }

    /// <summary>The scale that the systems have now, as a factor of their authored one.</summary>
    [NotCloned]
    public float CurScale { get; private set; } = 1;

    /// <summary>Seconds before the instance begins to ask whether it has finished.</summary>
    [NotCloned]
    public float remainingTime { get; set; }

    /// <summary>The authored emission rates, kept while a level of detail is applied.</summary>
    public float[]? OrgEmissionRates => orgEmissionRates;

    /// <summary>Records the first child's pose, or puts it back there.</summary>
    public void SetTransform(bool isRestore)
    {
        if (Transform.ChildCount == 0)
            return;

        var first = Transform.GetChild(0);
        if (isRestore)
        {
            first.LocalPosition = OrgPos;
            first.LocalEulerAngles = OrgRot;
            SetScale(1);
            return;
        }

        OrgPos = first.LocalPosition;
        OrgRot = first.LocalEulerAngles;
    }

    /// <summary>Scales the systems to a factor of their authored size; the shapes keep theirs.</summary>
    public void SetScale(float scale)
    {
        if (particles is null || scale == CurScale || CurScale == 0)
            return;

        foreach (var system in particles)
        {
            if (system != null)
                system.ScaleByTransform(scale / CurScale, scaleWithParticleShape: false, includeChildren: false);
        }

        CurScale = scale;
    }

    /// <summary>Emits a share of the authored rate; later calls scale from the authored rate again.</summary>
    public void ApplyLOD(float ratio)
    {
        if (particles is null)
            return;

        orgEmissionRates ??= [.. particles.Select(static system => system.OrNull()?.RateOverTime ?? 0)];
        for (var index = 0; index < particles.Length && index < orgEmissionRates.Length; index++)
        {
            if (particles[index] != null)
                particles[index].RateOverTime = orgEmissionRates[index] * ratio;
        }
    }

    public void RestoreLOD()
    {
        if (orgEmissionRates is null || particles is null)
            return;

        for (var index = 0; index < particles.Length && index < orgEmissionRates.Length; index++)
        {
            if (particles[index] != null)
                particles[index].RateOverTime = orgEmissionRates[index];
        }

        orgEmissionRates = null;
    }

    /// <summary>The instance has finished by itself.</summary>
    public void AutoRelease()
    {
        if (gripper is { } held)
        {
            held.ReleaseAuto();
            gripper = null;
            return;
        }

        Release();
    }

    /// <summary>Gives the instance back to its pool; twice is once.</summary>
    public void Release()
    {
        if (particles is null || particles.Length == 0)
            return;

        RestoreLOD();
        if (ParticleEffectManager.IsValid())
            GameUtility.AddChild(GameObject, ParticleEffectManager.Instance.GameObject);

        particles = null;

        // A handle left pointing here would later release the instance from under its next holder.
        gripper?.Forget(this);
        gripper = null;
        GetComponent<QueueBehaviour>()?.Release();
    }

    protected override void Awake() => SetTransform(isRestore: false);

    protected override void OnEnable()
    {
        if (particles is null || particles.Length == 0)
            particles = GetComponentsInChildren<ParticleSystem>();

        if (particles.Length == 0)
            return;

        foreach (var system in particles)
            system.Play(withChildren: true);

        remainingTime = RemainingShare * LongestRun(particles);
        SetTransform(isRestore: true);
    }

    protected override void Update()
    {
        if (particles is null || particles.Length == 0)
            return;

        if (remainingTime > 0)
            remainingTime -= Time.DeltaTime;

        if (remainingTime > 0)
            return;

        if (!particles.Any(static system => system != null && system.HasLife(withChildren: true)))
            AutoRelease();
    }

    /// <summary>The longest duration plus start lifetime of the systems that end; 0 when all of them loop.</summary>
    private static float LongestRun(ParticleSystem[] systems)
    {
        var longest = 0f;
        foreach (var system in systems)
        {
            if (!system.Loop)
                longest = Math.Max(longest, system.Duration + system.StartLifetime.Max);
        }

        return longest;
    }
}
