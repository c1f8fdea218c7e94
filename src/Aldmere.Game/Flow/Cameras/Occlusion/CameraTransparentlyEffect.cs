/*
 * Scenery that blocks the close-up is switched off by work that Awake prepares and LateUpdate
 * paces. Awake needs a hero; it fixes the start of the ray, opens the time window and starts Init,
 * which gives nearby scenery box colliders over several frames, since a physics cast hits only
 * colliders. LateUpdate calls Check, which casts, filters the hits into RaycastHitList, records
 * their objects in TransparentlyEffectDic and deactivates those not yet marked. The dictionary
 * outlives a check, so an object marked as hidden is not handled again.
 */
namespace Aldmere;

/// <summary>
/// For the close-up of a won dungeon: for five seconds it casts a thick ray from behind the hero to the camera every
/// twelfth frame, and hides the scenery that it hits there. What it hid stays hidden.
/// </summary>
public sealed class CameraTransparentlyEffect : Behaviour
{
    public const string TransparentShader = "MobileBG/Lightmap_Transparent";
    public const string BossPointName = "boss_point";
    public const string AlphaProperty = "_Alpha";

    private const float CheckSeconds = 5;
    private const float BehindHero = 2;
    private const float HeadShare = 0.7f;
    private const float CastRadius = 1.2f;
    private const float GroundHeight = 0.05f;
    private const float FadedAlpha = 0.1f;
    private const float Negligible = 1e-5f;

    /// <summary>The walls, units, widgets, the dead, raid units and pets, which are never hidden.</summary>
    private const int IgnoredLayers = 1080407040;

    private static readonly Vector3 CheckHalfSize = new(7, 10, 7);
    private static readonly int[] PreparationSkipped =
    [
        GameConf.layer_Ui1,
        GameConf.layer_Ui2,
        GameConf.layer_Ui3,
        GameConf.layer_SectorCollider,
    ];

    /// <summary>Shaders whose materials never hide their object.</summary>
    public static readonly string[] ShaderIgnoresNames =
    [
        "MobileBG/fx_additive",
        "MobileBG/fx_fire",
        "Nav/Debug",
        "Mobile/Particles/Additive With Fog",
        "Mobile/Particles/Alpha Blended With Tint",
        "Particles/Alpha Blended",
        "Particles/Additive",
        "Particles/Alpha Blended Premultiply",
        "Toon/Basic",
    ];

    [NotCloned]
    public CoolTime? CoolTimeEffect { get; private set; }

    [NotCloned]
    public Dictionary<int, TransparentlyEffectData> TransparentlyEffectDic { get; } = [];

    [NotCloned]
    public List<RaycastHit> RaycastHitList { get; } = [];

    [NotCloned]
    public RaycastHit[] SphereCastHits { get; private set; } = [];

    [NotCloned]
    public Vector3 RayPosition { get; private set; }

    [NotCloned]
    public Shader? ShaderTransparante { get; private set; }

    [NotCloned]
    public Bounds RendererCheckBounds { get; private set; }

    public int ObjectsPerChunk { get; set; } = 500;

    [NotCloned]
    public int CurFrame { get; private set; }

    public int FrameRate { get; set; } = 10;

    public static int GetIgnoreLayer() => IgnoredLayers;

    /// <summary>Switches a material to the see-through shader and fades it out; nothing starts it.</summary>
    public IEnumerator CorFadeAlphaOut(Material material)
    {
        if (ShaderTransparante is { } shader)
            material.Shader = shader;

        // The step is taken before the write, so the last value lands at or below 0.1: from 0.11,
        // a step of 0.02 writes 0.09 and ends the loop.
        for (var alpha = 1f; alpha > FadedAlpha; )
        {
            alpha -= Time.DeltaTime;
            material.SetFloat(AlphaProperty, alpha);
            yield return new WaitForFixedUpdate();
        }
    }

    protected override void Awake()
    {
        // Without a hero CoolTimeEffect stays null, which makes LateUpdate return at once, so the
        // component stays idle.
        if (!GameUnitManager.IsValid() || GameUnitManager.Instance.Avatar.OrNull() is not { } hero)
            return;

        CoolTimeEffect = new CoolTime(CheckSeconds);
        ShaderTransparante = Shader.Find(TransparentShader);
        var height = Math.Abs(hero.GetHeadPosition().Y - hero.GetPosition().Y);
        var away = hero.GetPosition() - Transform.Position;
        var dir = away.Length() < Negligible ? Vector3.Zero : away.Normalized;
        var position = hero.GetPosition();
        // The direction runs from the camera to the hero, so adding two units of it puts the start
        // beyond the hero. With the hero at X 0, Z 10 and a direction of (0, 0, 1), the ray starts
        // at X 0, Z 12.
        RayPosition = new Vector3(
            position.X + (BehindHero * dir.X),
            HeadShare * height,
            position.Z + (BehindHero * dir.Z)
        );
        // The bounds take a full size, so the doubled half size gives a box of 14 by 20 by 14 that
        // reaches 7, 10 and 7 units from the camera to either side.
        RendererCheckBounds = new Bounds(Transform.Position, CheckHalfSize * 2);
        StartRoutine(Init());
    }

    protected override void LateUpdate()
    {
        if (CoolTimeEffect is not { } window)
            return;

        window.TimeUpdate();
        // Clearing the field ends the checks from the next frame on; the present frame still
        // counts and may run a last one.
        if (window.IsCool)
            CoolTimeEffect = null;

        var before = CurFrame;
        CurFrame++;
        // With FrameRate at 10, the counts 0 to 10 return here and the twelfth call, which sees
        // 11, goes on to the check.
        if (before <= FrameRate)
            return;

        CurFrame = 0;
        Check();
    }

    /// <summary>Gives colliders to the renderers round the camera, a chunk of them a frame.</summary>
    private IEnumerator Init()
    {
        var visited = 0;
        foreach (var candidate in Candidates())
        {
            // The loop is spread over frames, so a candidate listed earlier may have been
            // destroyed or deactivated before its turn.
            if (candidate == null || !candidate.ActiveInHierarchy || PreparationSkipped.Contains(candidate.Layer))
                continue;

            foreach (var renderer in candidate.GetComponentsInChildren<Renderer>())
            {
                visited++;
                if (!Takes(renderer))
                    continue;

                // A box collider that is already there is reused, and switched on in case it was
                // off, so that the cast can hit the object.
                renderer.GameObject.GetOrAddComponent<BoxCollider>().Enabled = true;
                // The count covers candidates and renderers, taken or not. With 500 a chunk, the
                // loop pauses when a taken renderer brings it to 1, 501 or 1001.
                if (visited % ObjectsPerChunk == 1)
                    yield return null;
            }

            visited++;
        }
    }

    /// <summary>
    /// The layer is tested again here because a child may be on another layer than the candidate it
    /// was found under.
    /// </summary>
    private bool Takes(Renderer renderer) =>
        !PreparationSkipped.Contains(renderer.GameObject.Layer)
        && renderer.Bounds.Intersects(RendererCheckBounds)
        && renderer is not ParticleSystem
        && renderer.GetComponent<Aldmere.Widgets.Widget>() is null;

    private static IEnumerable<GameObject> Candidates()
    {
        foreach (var root in Scenes.Active.GetRootGameObjects())
            yield return root;

        if (GameStateManager.IsValid())
            yield return GameStateManager.Instance.GameObject;

        if (GameUnitManager.IsValid())
            yield return GameUnitManager.Instance.GameObject;
    }

    private void Check()
    {
        var toCamera = Transform.Position - RayPosition;
        var dir = toCamera.Length() < Negligible ? Vector3.Zero : toCamera.Normalized;
        SphereCastHits = Physics.SphereCastAll(new Ray(RayPosition, dir), CastRadius);
        if (SphereCastHits.Length == 0)
            return;

        GetTransparentList();
        SetTransparentDic();
        ChengeShaderTransparentToAlpha();
    }

    private void GetTransparentList()
    {
        RaycastHitList.Clear();
        foreach (var hit in SphereCastHits)
        {
            var node = hit.Transform.GameObject;
            // The node's layer number becomes one bit to test against the mask. A hit point no
            // higher than 0.05 is taken for the ground and dropped.
            if ((IgnoredLayers & (1 << node.Layer)) != 0 || hit.Point.Y <= GroundHeight)
                continue;

            if (node.Name.Contains(BossPointName, StringComparison.Ordinal) || RaycastHitList.Contains(hit))
                continue;

            RaycastHitList.Add(hit);
        }
    }

    private void SetTransparentDic()
    {
        foreach (var hit in RaycastHitList)
        {
            var node = hit.Transform.GameObject;
            // TryAdd keeps the first record of an object, and with it the IsTransparently mark; a
            // fresh record would lose the mark and have the object handled again.
            TransparentlyEffectDic.TryAdd(
                node.InstanceId,
                new TransparentlyEffectData(hit, node.GetComponentsInChildren<Renderer>())
            );
        }
    }

    private void ChengeShaderTransparentToAlpha()
    {
        // An object with nothing but ignored shaders stays unmarked, so it is looked at again
        // whenever a later check hits something.
        foreach (var data in TransparentlyEffectDic.Values.Where(data => !data.IsTransparently))
            FadeAlphaOut(data);
    }

    private static void FadeAlphaOut(TransparentlyEffectData data)
    {
        foreach (var renderer in data.Renderers.Where(renderer => renderer != null))
        {
            foreach (var material in renderer.SharedMaterials.Where(material => material != null))
            {
                if (IsIgnored(material.Shader))
                    continue;

                // One material whose shader is not ignored is enough to switch off the renderer's
                // whole object, children included, and to mark the record.
                renderer.GameObject.SetActive(false);
                data.IsTransparently = true;
            }
        }
    }

    private static bool IsIgnored(Shader? shader) =>
        shader is not null && ShaderIgnoresNames.Any(name => name.Contains(shader.Name, StringComparison.Ordinal));

    /// <summary>One object that the cast found: the hit, its renderers, and whether they were hidden.</summary>
    public sealed class TransparentlyEffectData(RaycastHit hit, Renderer[] renderers)
    {
        public RaycastHit RayCastHit { get; } = hit;

        public Renderer[] Renderers { get; } = renderers;

        public bool IsTransparently { get; set; }
    }
}
