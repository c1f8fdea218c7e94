using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

public static partial class GameUtility
{
    private const string CloneSuffix = "(Clone)";

    public static bool IsActiveAndEnabled([NotNullWhen(true)] Behaviour? script) =>
        script != null && script.IsActiveAndEnabled;

    /// <summary>The names from the topmost ancestor down, each behind a slash.</summary>
    public static string GetPathFromGameObject(GameObject obj) => $"/{obj.Transform.Path}";

    public static GameObject? GetGameObjectFromPath(string path) => GameObject.Find(path);

    /// <summary>Whether the child is the pivot or lies anywhere below it.</summary>
    public static bool IsDirectLine(Transform? child, Transform? pivot) =>
        child != null && pivot != null && child.IsChildOf(pivot);

    /// <summary>Switches an object; nothing for a missing or destroyed one.</summary>
    public static void SetActive(GameObject? go, bool act) => go.OrNull()?.SetActive(act);

    /// <summary>Switches the object that a component sits on; nothing for a missing or destroyed one.</summary>
    public static void SetActive(Component? component, bool act) => SetActive(component.OrNull()?.GameObject, act);

    public static void SetParentActive(GameObject? go, bool act) => SetActive(go.OrNull()?.Transform.Parent, act);

    public static void SetParentActive(Component? component, bool act) =>
        SetParentActive(component.OrNull()?.GameObject, act);

    /// <summary>Sets the layer of a whole tree.</summary>
    public static void SetLayer(GameObject? go, int layer) => go.OrNull()?.SetLayerRecursively(layer);

    /// <summary>A copy under the parent, with the template's name and local pose.</summary>
    [return: NotNullIfNotNull(nameof(obj))]
    public static GameObject? Instantiate(GameObject? obj, Transform? parent)
    {
        if (obj == null)
            return null;

        var copy = EngineObject.Instantiate(obj);
        SetInstancingObject(copy, parent, isSameParentLayer: false);
        CopyTransform(obj.Transform, copy.Transform);
        return copy;
    }

    /// <summary>The component of such a copy, woken even when the template is inactive.</summary>
    public static T? Instantiate<T>(GameObject? obj, Transform? parent)
        where T : class
    {
        if (Instantiate(obj, parent) is not { } copy)
            return null;

        var wasActive = copy.ActiveSelf;
        copy.SetActive(true);
        var component = copy.GetComponent<T>();
        if (!wasActive)
            copy.SetActive(false);

        return component;
    }

    /// <summary>Places a new copy under a parent at unit scale, and gives it its template's name back.</summary>
    public static void SetInstancingObject(GameObject? go, Transform? parent, bool isSameParentLayer = false)
    {
        if (go == null || parent == null)
            return;

        go.Transform.SetParent(parent, keepWorldPose: false);
        go.Transform.LocalScale = Vector3.One;
        go.Name = go.Name.Replace(CloneSuffix, "");
        if (isSameParentLayer)
            SetLayer(go, parent.GameObject.Layer);
    }

    /// <summary>Re-parents an object, keeping its local pose.</summary>
    public static void AddChild(GameObject? child, GameObject? parent) =>
        AddChild(child.OrNull()?.Transform, parent.OrNull()?.Transform);

    /// <summary>Re-parents a transform; the parts of the local pose that are not given stay as they are.</summary>
    public static void AddChild(
        Transform? child,
        Transform? parent,
        Vector3? position = null,
        Quaternion? rotation = null,
        Vector3? scale = null
    )
    {
        if (child == null || parent == null)
            return;

        child.SetParent(parent, keepWorldPose: false);
        child.LocalPosition = position ?? child.LocalPosition;
        child.LocalRotation = rotation ?? child.LocalRotation;
        child.LocalScale = scale ?? child.LocalScale;
    }

    /// <summary>Copies the local pose.</summary>
    public static void CopyTransform(Transform? src, Transform? dest)
    {
        if (src == null || dest == null)
            return;

        dest.LocalPosition = src.LocalPosition;
        dest.LocalRotation = src.LocalRotation;
        dest.LocalScale = src.LocalScale;
    }

    /// <summary>The first descendant of that name, depth first.</summary>
    public static Transform? FindChild(Transform? searchTransform, string name) =>
        searchTransform.OrNull()?.FindDescendant(name);

    /// <summary>Tests all children of a node before it goes deeper, into the last child first.</summary>
    /// <param name="depthLimit">How many nodes have their children tested; 1 means the direct children only.</param>
    public static Transform? FindTransform(
        Transform transform,
        string name,
        bool isLimitDepth = false,
        uint depthLimit = 0
    )
    {
        var open = new Stack<Transform>([transform]);
        for (var taken = 0u; (!isLimitDepth || taken < depthLimit) && open.TryPop(out var node); taken++)
        {
            foreach (var child in node)
            {
                if (child.Name == name)
                    return child;

                open.Push(child);
            }
        }

        return null;
    }

    public static void DestroyImmediateChildren(Transform t)
    {
        while (t.ChildCount > 0)
        {
            var child = t.GetChild(0);
            child.SetParent(null);
            EngineObject.DestroyImmediate(child.GameObject);
        }
    }

    /// <summary>Whether the mask holds every one of the layers; false for no layers.</summary>
    public static bool Contains(int mask, params int[] layers) =>
        layers.Length > 0 && Array.TrueForAll(layers, layer => Layers.Contains(mask, layer));

    public static void Remove(ref int mask, params int[] layers)
    {
        foreach (var layer in layers)
            mask = SubBit(mask, 1 << layer);
    }

    /// <summary>The mask of those layers that have a name.</summary>
    public static int CombinationLayer(params int[] layers) =>
        Layers.GetMask(Array.ConvertAll(layers, Layers.LayerToName));
}
