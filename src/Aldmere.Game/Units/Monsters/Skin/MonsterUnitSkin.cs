/*
 * Loads a monster's model and builds its visible body under the unit. SetEquipment starts the
 * load, in the background through RequestBody or directly through LoadBody, and both routes end in
 * SetPart. SetPart first moves the skeleton out of the loaded model, then attaches the skinned or
 * rigid pieces and destroys what is left. The entry in Parts under DefaultPartName marks the body
 * as present, and each route checks it so that a late arrival does not replace a body already
 * there.
 */
namespace Aldmere;

/// <summary>
/// A monster's body: the one model that its row names, hung under a scaled bone root and attached as a skinned
/// part, or as rigid pieces when the model has no skin, with a ground shadow as wide as the monster.
/// </summary>
public sealed class MonsterUnitSkin : CharUnitSkin
{
    public const string DefaultPartName = "Body";
    public const string BoneRootName = "Root";
    public const string MeshRootName = "MeshObjs";

    private const string Category = nameof(eResourcePathCategoryTypes.Monster);
    private const string FxRootName = "FX_Root";
    private const float ShadowLift = 0.1f;
    /// <summary>
    /// Row sizes are in hundredths of a unit: a radius of 150 becomes 1.5.
    /// </summary>
    private const float Hundredth = 0.01f;

    /// <summary>Whether the next body load runs in the background; only the skin's first can.</summary>
    public bool IsAsync { get; private set; }

    /// <summary>The body's pending background request, by part name.</summary>
    public Dictionary<string, string> ReqAsyncDic { get; } = [];

    /// <summary>
    /// Set once InitBone has built the root, so a later SetPart reuses that root and does not add a
    /// second.
    /// </summary>
    public bool HasBone { get; private set; }

    public override void InitSkin(GameUnit unit, bool async, bool isNetwork)
    {
        IsAsync = async;
        base.InitSkin(unit, async, isNetwork);
    }

    public override void DestroySkin(GameUnit unit)
    {
        base.DestroySkin(unit);
        // Requests are registered with this skin as their owner, so this withdraws its pending
        // loads before they can complete into a destroyed skin.
        if (AsyncLoadManager.IsValid())
            AsyncLoadManager.Instance.RemoveLoadAsync(this);

        ReqAsyncDic.Clear();
    }

    public override bool SetEquipment(GameUnit unit, Action? onLoadComplete, bool isNetwork)
    {
        if (RowOf(unit) is not { } row)
            return false;

        // True means that a body is present or on its way, so a repeated call after loading starts
        // nothing new.
        if (Parts.ContainsKey(DefaultPartName))
            return true;

        // A row without a model has no body to wait for.
        var path = ModelPath(row.model_name);
        if (path.Length == 0)
            return false;

        if (IsAsync)
            RequestBody(unit, path);
        else
            LoadBody(unit, path, onLoadComplete);

        return true;
    }

    /// <summary>The model's path within its category: forward slashes, and without the first character.</summary>
    public static string ModelPath(string modelName)
    {
        // For example, "\Orc\Body" becomes "/Orc/Body" and then "Orc/Body". An empty name stays
        // empty, since slicing off its first character would throw.
        var path = modelName.Replace('\\', '/');
        return path.Length > 0 ? path[1..] : path;
    }

    /// <summary>The tallest of the body's renderers, or 0 without any.</summary>
    public float GetHeight()
    {
        var tallest = 0f;
        foreach (var renderer in Rendereres.Where(renderer => renderer.OrNull() is not null))
        {
            // Extents are half sizes, hence the doubling: 1.2 gives a height of 2.4. A skinned
            // renderer without a mesh falls back to its own bounds, like the rigid ones.
            var height = renderer is SkinnedMeshRenderer { SharedMesh: { } mesh }
                ? mesh.Bounds.Extents.Y * 2
                : renderer.Bounds.Extents.Y * 2;
            tallest = Math.Max(tallest, height);
        }

        return tallest;
    }

    public void SetPart(GameUnit unit, GameObject part, string path, bool async)
    {
        var scale = RowOf(unit)?.scale ?? 1;
        // The skeleton has to leave the model before DestroyLoaded runs, or it would be destroyed
        // along with it.
        if (!HasBone)
            InitBone(unit, part, scale);

        var isSkinned = part.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true).Length > 0;
        if (!isSkinned)
        {
            AttachMeshes(unit, part, path, async, scale);
            return;
        }

        if (HasPart(path))
            return;

        // The new body is attached while the loaded model still exists, because its renderers are
        // the source; only then does the entry change hands and the model go.
        var attached = AttachSkinnedPart(unit, part, DefaultPartName, isManaged: true);
        RemovePart(DefaultPartName);
        AddPart(DefaultPartName, attached, path, isManaged: true);
        DestroyLoaded(part, async);
    }

    public override GameObject? AddSkinnedPart(
        GameUnit unit,
        string partName,
        Transform?[] bones,
        SkinnedMeshRenderer src
    )
    {
        var part = base.AddSkinnedPart(unit, partName, bones, src);
        part.OrNull()?.SetLayerRecursively(GetLayer(unit, partName));
        return part;
    }

    /// <summary>The shadow lies just above the ground under the monster, as wide as its body.</summary>
    protected override void PlaceShadow(GameObject shadow)
    {
        if (Unit is not MonsterUnit monster)
            return;

        shadow.Transform.SetParent(monster.Transform, keepWorldPose: false);
        shadow.Transform.LocalPosition = new Vector3(0, ShadowLift, 0);
        // Without a row the radius counts as 0, which shrinks the shadow to nothing.
        shadow.Transform.LocalScale = Vector3.One * ((RowOf(monster)?.radius ?? 0) * Hundredth);
        GameUtility.SetLayer(shadow, GameConf.layer_Monster);
    }

    /// <summary>
    /// Null for another kind of status or before a row is set; callers then give up or use a scale
    /// of 1 or a radius of 0.
    /// </summary>
    private static MobData? RowOf(GameUnit unit) => (unit.Status as MonsterStatus)?.TableInfo;

    private void RequestBody(GameUnit unit, string path)
    {
        var file = path + ResManager.TemplateSuffix;
        // An earlier request for the body is withdrawn first, so that two loads do not compete for
        // the same part.
        if (ReqAsyncDic.TryGetValue(DefaultPartName, out var pending) && AsyncLoadManager.IsValid())
            AsyncLoadManager.Instance.RemoveLoadAsync(Category, pending, this);

        ReqAsyncDic.Remove(DefaultPartName);
        // The unit and the path travel along as parameters, and OnCompletedAsyncLoad unpacks them
        // in this order. The path goes without the template suffix, as SetPart records it.
        AsyncLoadManager.Instance.ReqLoadAsync(
            Category,
            file,
            typeof(GameObject),
            this,
            OnCompletedAsyncLoad,
            unit,
            path
        );
        ReqAsyncDic[DefaultPartName] = file;
        IsAsync = false;
    }

    private void LoadBody(GameUnit unit, string path, Action? onLoadComplete)
    {
        // Either the instance comes back at once, or null does and LateBody takes the model when
        // it arrives; IsLoading covers that wait.
        var instance = ResManager.LoadAndInstantiate(Category, path, isLocalLoad: false, isManaged: true, LateBody);
        if (instance != null)
        {
            SetPart(unit, instance, path, async: false);
            return;
        }

        IsLoading = true;

        void LateBody(GameObject late)
        {
            if (late != null && !Parts.ContainsKey(DefaultPartName))
                SetPart(unit, late, path, async: false);

            // Reached even when the model is null or no longer needed, so that whoever waits on
            // the callback is not left hanging.
            IsLoading = false;
            onLoadComplete?.Invoke();
        }
    }

    private void OnCompletedAsyncLoad(EngineObject? asset, object?[] parameters)
    {
        ReqAsyncDic.Remove(DefaultPartName);
        if (parameters is not [GameUnit unit, string path, ..] || asset is not GameObject template)
            return;

        // The asset is a template, so the unit gets a clone of it.
        if (!Parts.ContainsKey(DefaultPartName) && unit != null)
            SetPart(unit, EngineObject.Instantiate(template), path, async: true);
    }

    /// <summary>Moves the skeleton of the first model into a scaled root under the unit.</summary>
    private void InitBone(GameUnit unit, GameObject part, float scale)
    {
        var root = new GameObject(BoneRootName, unit.Transform);
        root.Transform.ResetLocalPose();
        // Runs backwards because SetParent takes the child out of the list: of children 0, 1 and
        // 2, moving 1 shifts only 2, which has already been visited.
        for (var index = part.Transform.ChildCount - 1; index >= 0; index--)
        {
            var child = part.Transform.GetChild(index);
            // A child counts as bone when no renderer lies beneath it, inactive ones included; the
            // effect root moves too, whatever it holds.
            var isBone = child.GetComponentsInChildren<Renderer>(includeInactive: true).Length == 0;
            if (isBone || child.Name.Equals(FxRootName, StringComparison.OrdinalIgnoreCase))
                child.SetParent(root.Transform, keepWorldPose: false);
        }

        root.Transform.LocalScale = Vector3.One * scale;
        HasBone = true;
    }

    /// <summary>A body without a skin: each piece is attached rigid, and all of them gathered under one scaled node.</summary>
    private void AttachMeshes(GameUnit unit, GameObject part, string path, bool async, float scale)
    {
        List<GameObject> collected = [];
        for (var index = part.Transform.ChildCount - 1; index >= 0; index--)
        {
            var child = part.Transform.GetChild(index).GameObject;
            foreach (var renderer in child.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                if (AddMeshedPart(unit, child.Name, unit.Transform, renderer) is { } piece)
                    collected.Add(piece);
            }
        }

        DestroyLoaded(part, async);
        RemovePart(DefaultPartName);
        AddPart(DefaultPartName, collected, path, isManaged: true);
        // The first piece's parent becomes the holder of the gathering node; with no pieces there
        // is nothing to scale.
        if (unit.Status is null || collected.Count == 0 || collected[0].Transform.Parent is not { } holder)
            return;

        var meshes = new GameObject(MeshRootName, holder);
        meshes.Transform.ResetLocalPose();
        // Keeping the local pose rather than the world pose lets the pieces take on the scale set
        // on their node below.
        foreach (var piece in collected)
            piece.Transform.SetParent(meshes.Transform, keepWorldPose: false);

        meshes.Transform.LocalScale = Vector3.One * scale;
    }

    private static void DestroyLoaded(GameObject part, bool async)
    {
        // A background body was cloned by the engine directly, while the other came from
        // ResManager and goes back through it.
        if (async)
            EngineObject.Destroy(part);
        else
            ResManager.Destroy(part);
    }
}
