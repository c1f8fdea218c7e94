namespace Aldmere;

// Binding loaded art to the unit: skinned pieces to its bones, rigid ones under a node.
public partial class CharUnitSkin
{
    /// <summary>
    /// New objects under the unit for every renderer of the art, skinned ones bound to the unit's bones of the same
    /// names; null when the art has no renderer, which is then destroyed. The art itself is left to the caller.
    /// </summary>
    public List<GameObject>? AttachSkinnedPart(GameUnit unit, GameObject obj, string partName, bool isManaged)
    {
        var skinned = obj.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
        var meshed = obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (skinned.Length == 0 && meshed.Length == 0)
        {
            DestroyObject(obj, isManaged);
            return null;
        }

        List<GameObject> attached = [];
        foreach (var renderer in skinned)
        {
            var bones = renderer
                .Bones.Select(bone => bone is null ? null : unit.FindTransform(bone.Name, false))
                .ToArray();
            if (AddSkinnedPart(unit, partName, bones, renderer) is { } part)
                attached.Add(part);
        }

        foreach (var renderer in meshed)
        {
            var point = AttachPointOf(unit, renderer);
            if (point is not null && AddMeshedPart(unit, partName, point, renderer) is { } part)
                attached.Add(part);
        }

        return attached;
    }

    public virtual GameObject? AddSkinnedPart(
        GameUnit unit,
        string partName,
        Transform?[] bones,
        SkinnedMeshRenderer src
    )
    {
        if (string.IsNullOrEmpty(partName))
            return null;

        var part = NewPartObject(unit, partName, unit.Transform);
        var renderer = part.AddComponent<SkinnedMeshRenderer>().OrNull();
        if (renderer is null)
        {
            EngineObject.Destroy(part);
            return null;
        }

        renderer.Bones = bones;
        renderer.SharedMesh = src.SharedMesh;
        renderer.SharedMaterials = src.SharedMaterials;
        SetRenderer(renderer);
        return part;
    }

    public GameObject? AddMeshedPart(GameUnit unit, string partName, Transform trs, MeshRenderer src)
    {
        if (string.IsNullOrEmpty(partName))
            return null;

        var part = NewPartObject(unit, partName, trs);
        GameUtility.CopyTransform(src.Transform, part.Transform);
        var renderer = part.AddComponent<MeshRenderer>().OrNull();
        if (renderer is null)
        {
            EngineObject.Destroy(part);
            return null;
        }

        renderer.SharedMesh = src.SharedMesh;
        renderer.SharedMaterials = src.SharedMaterials;
        SetRenderer(renderer);
        return part;
    }

    /// <summary>Hangs rigid art, whole, under a node of the unit (its root when none is named).</summary>
    public void AttachMeshedPart(GameUnit unit, GameObject obj, string partName, string parent)
    {
        var renderers = obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (renderers.Length == 0)
        {
            ResManager.Destroy(obj);
            return;
        }

        var point = string.IsNullOrEmpty(parent) ? unit.Transform : unit.FindTransform(parent, false);
        if (point is null || string.IsNullOrEmpty(partName))
            return;

        obj.Name = partName;
        obj.Transform.SetParent(point, keepWorldPose: false);
        obj.SetLayerRecursively(GetLayer(unit, partName));
        foreach (var renderer in renderers)
            SetRenderer(renderer);
    }

    private GameObject NewPartObject(GameUnit unit, string partName, Transform parent)
    {
        var part = new GameObject(partName);
        part.Transform.SetParent(parent, keepWorldPose: false);
        part.Layer = GetLayer(unit, partName);
        return part;
    }

    /// <summary>The unit's node named like the renderer's parent, else like the renderer's own object.</summary>
    private static Transform? AttachPointOf(GameUnit unit, MeshRenderer renderer)
    {
        if (renderer.Transform.Parent is { } parent && unit.FindTransform(parent.Name, false) is { } byParent)
            return byParent;

        return unit.FindTransform(renderer.GameObject.Name, false);
    }
}
