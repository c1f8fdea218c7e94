namespace Aldmere;

/// <summary>One burst where the screen was touched; it plays in real time and goes back to its pool after it.</summary>
public sealed class TouchEffect : Behaviour
{
    public const float DURATION_TOUCH_EFFECT = 0.5f;

    public CoolTime LifeCycle { get; } = new(DURATION_TOUCH_EFFECT);

    protected override void Awake()
    {
        base.Awake();
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            particles.GameObject.GetOrAddComponent<ParticleNoTimeScalingController>();
    }

    /// <summary>Puts the burst under a panel at a screen point and starts its time afresh.</summary>
    public void Init(Transform parentTrans, Vector3 inputPos)
    {
        Transform.SetParent(parentTrans, keepWorldPose: false);
        GameUtility.SetLayer(GameObject, parentTrans.GameObject.Layer);
        Transform.LocalScale = Vector3.One;
        var camera = parentTrans.GetComponentInChildren<Camera>(true) ?? UICamera.CurrentCamera;
        if (camera != null)
        {
            var point = camera.ScreenToWorldPoint(inputPos);
            Transform.Position = new(point.X, point.Y, parentTrans.Position.Z);
        }

        LifeCycle.SetAbsolute();
        LifeCycle.Heat();
    }

    protected override void Update()
    {
        base.Update();
        LifeCycle.TimeUpdate();
        if (!LifeCycle.IsCool)
            return;

        if (TouchEffectManager.IsValid())
            TouchEffectManager.Instance.ReleaseObject(this);
        else
            Destroy(GameObject);
    }
}
