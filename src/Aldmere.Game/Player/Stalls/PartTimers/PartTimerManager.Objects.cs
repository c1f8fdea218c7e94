/*
 * Turns a template loaded by AsyncLoadManager into the stall's scene object. OnCompletedLoad
 * receives the record and the decoration flag that RequestTemplate passed, makes a copy, stores it
 * in stallObjDict, sets it up through InitStallObject and adds the skin's decorations last. The
 * record has to be in stallInfoDict by then, since the set-up looks up both by id. A mark left by
 * DestroyObj stops a stall that was removed during the load.
 */
namespace Aldmere;

// Making a stall's object once its template has loaded.
public sealed partial class PartTimerManager
{
    private const int StallLayer = 13;
    private const float ColliderRadius = 0.5f;
    private const float ColliderHeight = 2;
    /// <summary>
    /// Half of ColliderHeight, so the capsule starts at the figure's origin; at a scale of 0.85 it
    /// stands 1.7 high.
    /// </summary>
    private static readonly Vector3 ColliderCenter = new(0, 1, 0);
    private const string StallShader = "Toon/Basic";
    private const string ShadowRenderer = "Shadow";
    private const string ColorProperty = "_Color";
    private const string OutlineProperty = "_Outline";
    private const float OutlineWidth = 0.00125f;
    private const string UntaggedNamePrefix = "Text_";

    /// <summary>Places a loaded stall, unless the stall was removed while it loaded.</summary>
    public void OnCompletedLoad(EngineObject? loaded, object?[] ps)
    {
        if (ps is not [PartTimerData data, bool isDecorated, ..])
            return;

        var uid = data.ID;
        // Both conditions matter: if the same id was recorded again during the load, the mark is
        // ignored and the new entry replaces it.
        if (!stallInfoDict.ContainsKey(uid) && stallObjDict.TryGetValue(uid, out var entry) && entry.IsPendingKill)
        {
            stallObjDict.Remove(uid);
            return;
        }

        // A failed load still stores an entry, with no object, and InitStallObject then returns
        // early.
        var instance = loaded is GameObject template ? EngineObject.Instantiate(template) : null;
        SetStallObjDict(uid, new StallObject(false, instance));
        InitStallObject(uid);
        if (data.SkinID > 0 && isDecorated && instance is not null)
            Decorate(instance, data.SkinID);
    }

    /// <summary>Stores a stall's object; an older object of the same stall is destroyed.</summary>
    public void SetStallObjDict(long uid, StallObject obj)
    {
        // The new entry must not hold the object already stored, which is destroyed here.
        if (stallObjDict.TryGetValue(uid, out var old) && old.Object is not null)
            EngineObject.Destroy(old.Object);

        stallObjDict[uid] = obj;
    }

    /// <summary>Names, places, shades and tags a stall's object; a stall with a positive id hides a frame later.</summary>
    public void InitStallObject(long uid)
    {
        if (GetStallInfo(uid) is not { } data || GetStallObject(uid) is not { } stall)
            return;

        SetNPC(stall, data);
        stall.SetLayerRecursively(StallLayer);
        var collider = stall.GetOrAddComponent<CapsuleCollider>();
        collider.Radius = ColliderRadius;
        collider.Height = ColliderHeight;
        collider.Center = ColliderCenter;
        SetDefaultShaderValue(stall);
        stall.AddComponent<StallNpcController>();
        if (!data.Name.StartsWith(UntaggedNamePrefix, StringComparison.Ordinal))
            NameTagManager.Instance.ChangeStallTag(uid);

        // Hired figures have negative ids and stay active here; their showing follows the camera
        // through GetFrustumManagedObjects.
        if (uid >= 1)
            HideNextFrame(stall).Forget();
    }

    public static void SetNPC(GameObject stall, PartTimerData data)
    {
        stall.Name = data.Name;
        // The parent comes first, because attaching without keeping the world pose would shift a
        // position already set.
        stall.Transform.SetParent(GetRoot(), keepWorldPose: false);
        stall.Transform.Position = data.Pos;
        stall.Transform.EulerAngles = data.Rot;
        stall.Transform.LocalScale = data.Scale;
    }

    /// <summary>Gives every renderer but the shadow the town's shading, white and with a thin outline.</summary>
    public static void SetDefaultShaderValue(GameObject stall)
    {
        var shader = Shader.Find(StallShader);
        foreach (var renderer in stall.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.Name == ShadowRenderer)
                continue;

            var material = renderer.Material;
            // Set before the properties are tested, since the shader decides which ones exist. If
            // it is not found, the material keeps its own.
            if (shader is not null)
                material.Shader = shader;

            if (material.HasProperty(ColorProperty))
                material.SetColor(ColorProperty, Color.White);

            if (material.HasProperty(OutlineProperty))
                material.SetFloat(OutlineProperty, OutlineWidth);
        }
    }

    /// <summary>Where the town's figures are placed; nowhere outside the town.</summary>
    public static Transform? GetRoot() => TownManager.IsValid() ? TownManager.Instance.NpcRoot : null;

    private static void Decorate(GameObject stall, int skinId)
    {
        if (StreetStallSkinDataManager.Instance.Get(skinId) is not { } skin)
            return;

        // The enum member's name becomes part of the template's path, so renaming a member changes
        // what is loaded. A number with no member gives its digits instead.
        AddDecoration(stall, ((StallChair)skin.chair_id).ToString());
        AddDecoration(stall, ((StallProp)skin.prop_id).ToString());
    }

    private static void AddDecoration(GameObject stall, string name)
    {
        if (ResManager.LoadAndInstantiate(NpcCategory, StallFolder + name) is not { } decoration)
            return;

        decoration.Transform.SetParent(stall.Transform, keepWorldPose: false);
        decoration.Transform.ResetLocalPose();
    }

    private static async Task HideNextFrame(GameObject stall)
    {
        await Await.NextFrame();
        // The stall may have been destroyed while the frame passed, for example by DestroyObj.
        if (EngineObject.Exists(stall))
            stall.SetActive(false);
    }
}
