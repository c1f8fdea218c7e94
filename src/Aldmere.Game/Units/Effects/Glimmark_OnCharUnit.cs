namespace Aldmere;

/// <summary>
/// A coloured outline around a unit's body and weapons, drawn by two materials that are added to each outlined
/// renderer while the component is enabled. Freezing, invincibility and super armour switch it on and off.
/// </summary>
public sealed partial class Glimmark_OnCharUnit : Behaviour
{
    private const string MaskMaterialPath = "Material/OutlineMask_orig";
    private const string FillMaterialPath = "Material/OutlineFill_orig";
    private const string InstanceSuffix = " (Instance)";
    private const string WeaponPrefix = "WEAPON_";
    private const string ZTest = "_ZTest";

    /// <summary>The depth tests that the outline materials take.</summary>
    private const float LessEqual = 4;
    private const float Greater = 5;
    private const float Always = 8;

    /// <summary>Meshes that some outline has prepared already; each is prepared once a run.</summary>
    private static readonly HashSet<Mesh> registeredMeshes = [];

    private Mode outlineMode = Mode.OutlineAll;
    private Color outlineColor = Color.White;
    private float outlineWidth = 2;

    [NotCloned]
    private Renderer[] renderers = [];

    [NotCloned]
    private Material? outlineMaskMaterial;

    [NotCloned]
    private Material? outlineFillMaterial;

    [NotCloned]
    private bool needsUpdate;

    /// <summary>Keeps smoothed normals worked out beforehand with the component.</summary>
    public bool precomputeOutline { get; set; }

    public List<Mesh> bakeKeys { get; } = [];

    public List<ListVector3> bakeValues { get; } = [];

    /// <summary>How the outline and the silhouette behind other things are drawn.</summary>
    public enum Mode
    {
        OutlineAll = 0,
        OutlineVisible = 1,
        OutlineHidden = 2,
        OutlineAndSilhouette = 3,
        SilhouetteOnly = 4,
    }

    public Mode OutlineMode
    {
        get => outlineMode;
        set
        {
            outlineMode = value;
            needsUpdate = true;
        }
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set
        {
            outlineColor = value;
            needsUpdate = true;
        }
    }

    public float OutlineWidth
    {
        get => outlineWidth;
        set
        {
            outlineWidth = value;
            needsUpdate = true;
        }
    }

    /// <summary>The width that the unit states and events give the outline.</summary>
    public const float EventOutlineWidth = 4;

    /// <summary>Outlines the whole of a unit in a colour, adding the component the first time.</summary>
    public static void ShowOn(GameUnit unit, Color color)
    {
        var outline =
            unit.GetComponent<Glimmark_OnCharUnit>().OrNull() ?? unit.GameObject.AddComponent<Glimmark_OnCharUnit>();
        outline.Enabled = true;
        outline.OutlineMode = Mode.OutlineAll;
        outline.OutlineColor = color;
        outline.OutlineWidth = EventOutlineWidth;
    }

    public static void HideOn(GameUnit? unit)
    {
        if (unit.OrNull()?.GetComponent<Glimmark_OnCharUnit>().OrNull() is { } outline)
            outline.Enabled = false;
    }

    protected override void Awake()
    {
        renderers = GetTargetRenderers();
        outlineMaskMaterial = CopyOf(MaskMaterialPath);
        outlineFillMaterial = CopyOf(FillMaterialPath);
        LoadSmoothNormals();
        needsUpdate = true;
    }

    protected override void OnEnable()
    {
        foreach (var renderer in renderers.Where(renderer => renderer.OrNull() is not null))
            renderer.Materials = [.. renderer.SharedMaterials, .. Outlines()];
    }

    protected override void OnDisable()
    {
        foreach (var renderer in renderers.Where(renderer => renderer.OrNull() is not null))
        {
            var materials = renderer.SharedMaterials.ToList();
            foreach (var outline in Outlines())
                materials.Remove(outline);

            renderer.Materials = [.. materials];
        }
    }

    protected override void Update()
    {
        if (!needsUpdate)
            return;

        needsUpdate = false;
        UpdateMaterialProperties();
    }

    protected override void OnDestroy()
    {
        if (outlineMaskMaterial is not null)
            Destroy(outlineMaskMaterial);

        if (outlineFillMaterial is not null)
            Destroy(outlineFillMaterial);
    }

    /// <summary>The skinned body pieces, then the rigid weapon models.</summary>
    public Renderer[] GetTargetRenderers()
    {
        var skinned = GetComponentsInChildren<SkinnedMeshRenderer>();
        var weapons = GetComponentsInChildren<MeshRenderer>()
            .Where(renderer => GameUtility.CustomStartsWith(renderer.GameObject.Name, WeaponPrefix));
        return [.. skinned, .. weapons];
    }

    public void UpdateMaterialProperties()
    {
        if (outlineMaskMaterial is null || outlineFillMaterial is null)
            return;

        outlineFillMaterial.SetColor(ShaderProperty.OutlineColor, outlineColor);
        (float Mask, float Fill, float Width)? tests = outlineMode switch
        {
            Mode.OutlineAll => (Always, Always, outlineWidth),
            Mode.OutlineVisible => (Always, LessEqual, outlineWidth),
            Mode.OutlineHidden => (Always, Greater, outlineWidth),
            Mode.OutlineAndSilhouette => (LessEqual, Always, outlineWidth),
            Mode.SilhouetteOnly => (LessEqual, Greater, 0),
            _ => null,
        };
        if (tests is not var (mask, fill, width))
            return;

        outlineMaskMaterial.SetFloat(ZTest, mask);
        outlineFillMaterial.SetFloat(ZTest, fill);
        outlineFillMaterial.SetFloat(ShaderProperty.OutlineWidth, width);
    }

    private IEnumerable<Material> Outlines() => new[] { outlineMaskMaterial, outlineFillMaterial }.OfType<Material>();

    private static Material? CopyOf(string path)
    {
        var original = ResManager.Load<Material>(eResourcePathCategoryTypes.LocalResource, path);
        if (original is null)
            return null;

        return new Material(original) { Name = Path.GetFileName(path) + InstanceSuffix };
    }
}
