namespace Aldmere;

/// <summary>
/// One of the town's standing townsfolk: loads its figure, places it under the town's NPC root, gives it a body to
/// bump into and the town's toon look, and freezes a standing figure in the pose that its clip gave it.
/// </summary>
public sealed class DummyNpcState : GameSubState_Base
{
    private const string Category = nameof(eResourcePathCategoryTypes.NPC);
    private const string StandingMark = "Normal_Stand";
    private const string ToonShader = "Toon/Basic";
    private const string ShadowName = "Shadow";
    private const float BodyRadius = 0.5f;
    private const float BodyHeight = 2;
    private const float OutlineWidth = 0.00125f;
    private static readonly Vector3 BodyCentre = new(0, 1, 0);

    private static Shader? toon;
    private static bool isToonLookedUp;

    /// <summary>The figure, once it has loaded.</summary>
    public GameObject? NpcObject { get; private set; }

    public string npcName => GetParam<string>(0) ?? "";

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        AsyncLoadManager.Instance.ReqLoadAsync(
            Category,
            npcName + ResManager.TemplateSuffix,
            typeof(GameObject),
            this,
            OnCompletedLoad
        );
    }

    public override void OnExit()
    {
        base.OnExit();
        if (NpcObject != null)
            EngineObject.Destroy(NpcObject);

        NpcObject = null;
    }

    /// <summary>Places the figure; one that arrives after the state left is placed all the same.</summary>
    public void OnCompletedLoad(EngineObject? loaded, object?[] ps)
    {
        NpcObject = loaded is GameObject template ? EngineObject.Instantiate(template) : null;
        if (NpcObject == null)
            return;

        SetNPC(npcName, GetParam<Vector3>(1), GetParam<Vector3>(2), GetParam<Vector3>(3));
        NpcObject.Layer = GameConf.layer_Monster;
        var body = NpcObject.GetComponent<CapsuleCollider>() ?? NpcObject.AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = BodyHeight;
        body.Center = BodyCentre;
        SetDefaultShaderValue(NpcObject);
        if (!npcName.Contains(StandingMark, StringComparison.Ordinal))
            return;

        // One frame later the clip has posed the figure.
        var figure = NpcObject;
        GameUtility.RunCallbackOneFrameLater(() => FreezeMeshes(figure));
    }

    public void SetNPC(string name, Vector3 pos, Vector3 rot, Vector3 scale)
    {
        if (NpcObject == null)
            return;

        NpcObject.Name = name;
        NpcObject.Transform.Position = pos;
        NpcObject.Transform.Rotation = Quaternion.Euler(rot);
        NpcObject.Transform.LocalScale = scale;
        NpcObject.Transform.SetParent(GetRoot());
    }

    /// <summary>The town's NPC root; without a town the figure stays at the scene's root.</summary>
    public static Transform? GetRoot() => TownManager.IsValid() ? TownManager.Instance.NpcRoot : null;

    public static void SetDefaultShaderValue(GameObject part)
    {
        if (!isToonLookedUp)
        {
            toon = Shader.Find(ToonShader);
            isToonLookedUp = true;
        }

        foreach (var renderer in part.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.GameObject.Name == ShadowName)
                continue;

            foreach (var material in renderer.Materials)
                ApplyToonLook(material);
        }
    }

    /// <summary>Replaces every skinned mesh under the figure with a still one in its present pose.</summary>
    public static void FreezeMeshes(GameObject? figure)
    {
        if (figure == null)
            return;

        foreach (var skinned in figure.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            var still = new Mesh();
            skinned.BakeMesh(still);
            var plain = skinned.GameObject.AddComponent<MeshRenderer>();
            plain.SharedMesh = still;
            plain.SharedMaterials = skinned.SharedMaterials;
            EngineObject.Destroy(skinned);
        }
    }

    private static void ApplyToonLook(Material material)
    {
        if (toon is not null)
            material.Shader = toon;

        if (material.HasProperty("_Color"))
            material.SetColor("_Color", Color.White);

        if (material.HasProperty("_Outline"))
            material.SetFloat("_Outline", OutlineWidth);
    }
}
