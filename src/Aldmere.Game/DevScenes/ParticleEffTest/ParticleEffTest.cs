namespace Aldmere;

/// <summary>
/// A stand-alone scene for trying an effect at another size: each release of Home shows the effect afresh, its
/// particles scaled and its root sized as written on the scene. Nothing in the game opens it.
/// </summary>
public sealed class ParticleEffTest : Behaviour
{
    private const string EffectCategory = "Effect";

    /// <summary>The effect shown, if any.</summary>
    public GameObject? Eff { get; private set; }

    public Vector3 ParticleEmitScale { get; set; } = Vector3.One;

    public Vector3 RootScale { get; set; } = Vector3.One;

    public float GravityScale { get; set; } = 1;

    public string EffPath { get; set; } = "UI/Scene/FX_UI_tutorial_box";

    protected override void Awake()
    {
        VData.Instance.Init();
        UIStateManager.Instance.SetNextState(typeof(TownUI_Running));
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Home))
            ShowEffect();
    }

    private void ShowEffect()
    {
        ResManager.Destroy(Eff);
        Eff = ResManager.LoadAndInstantiate(EffectCategory, EffPath);
        if (Eff == null)
            return;

        Eff.Transform.ScaleByTransformVector3(ParticleEmitScale, GravityScale);
        Eff.Transform.LocalScale = RootScale;
    }
}
