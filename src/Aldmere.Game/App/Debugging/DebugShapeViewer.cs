/*
 * Draws short-lived hit volumes through the ColliderVisualizer on the main camera. Each Set method
 * for a shape builds a trigger collider on a child object and hands it to SetCollider, which takes
 * away the older shape of that id, shows the new one and records it in ColliderDic. A
 * SelfDestroyCollider on the object later asks for removal by the same id, so the dictionary, the
 * visualizer and the object are cleared together. Without a main camera, or while the viewer is
 * inactive, nothing is drawn, but the shape is still recorded and timed.
 */
namespace Aldmere;

/// <summary>Shows hit volumes for a second each. A new shape replaces an older one of the same id.</summary>
public sealed class DebugShapeViewer : MonoSingletonWithCreateDontDestroy<DebugShapeViewer>
{
    private const int DegreesPerSegment = 10;

    private readonly Dictionary<string, GameObject> ColliderDic = [];

    public void SetBoxCollider(string id, Vector3 position, Vector3 size, Vector3 rotation)
    {
        // The position is set in world space by CreateShape, while the rotation below is in Euler
        // degrees relative to the viewer's own transform.
        var box = CreateShape<BoxCollider>(id, position);
        box.Transform.LocalRotation = Quaternion.Euler(rotation);
        box.Size = size;
        SetCollider(id, box.GameObject);
    }

    public void SetSphere(string id, Vector3 position, float radius)
    {
        var sphere = CreateShape<SphereCollider>(id, position);
        sphere.Radius = radius;
        SetCollider(id, sphere.GameObject);
    }

    public void SetCapsule(string id, Vector3 position, float height, float radius)
    {
        var capsule = CreateShape<CapsuleCollider>(id, position);
        (capsule.Height, capsule.Radius) = (height, radius);
        SetCollider(id, capsule.GameObject);
    }

    /// <summary>Shows a sector of a cylinder, <paramref name="range"/> degrees wide.</summary>
    public void SetProceduralCylinderCollider(
        string id,
        Vector3 position,
        float radius,
        float height,
        float angle,
        float range
    )
    {
        var cylinder = CreateShape<CylinderCollider>(id, position);
        cylinder.Transform.Rotation = Quaternion.Euler(0, angle, 0);
        (cylinder.Height, cylinder.Radius) = (height, radius);
        // The collider holds only height and radius, so the width of the sector is carried by the
        // mesh. The cast comes before the division, and both work on whole numbers: a range of 95
        // degrees gives 95 / 10 = 9 segments.
        SetCollider(
            id,
            cylinder.GameObject,
            ProceduralCylinder.Build(range, radius, height, (int)range / DegreesPerSegment, 1)
        );
    }

    /// <summary>
    /// Takes over the object: it is destroyed when its id is removed or used again. Only shapes
    /// from CreateShape are given a timer here, so an object passed in directly stays until one of
    /// those happens, unless it carries its own.
    /// </summary>
    public void SetCollider(string id, GameObject go, Mesh? shownAs = null)
    {
        // The older shape must go before the new one is recorded, because removal finds its object
        // through the id and would otherwise take the new one.
        RemoveCollider(id);
        AddCollider(go.GetComponent<Collider>(), shownAs);
        ColliderDic[id] = go;
    }

    public void RemoveCollider(string id)
    {
        // The entry is dropped even when its object is already gone; an unknown id does nothing.
        if (!ColliderDic.Remove(id, out var shape) || shape == null)
            return;

        // The visualizer lets go first, while the collider can still be fetched from the object.
        // Destroying at once also stops the old timer, which knows only the id and could otherwise
        // remove a successor.
        RemoveCollider(shape.GetComponent<Collider>());
        DestroyImmediate(shape);
    }

    public void AddCollider(Collider? col, Mesh? shownAs = null)
    {
        if (col == null || !GameObject.ActiveSelf || Camera.Main is not { } camera)
            return;

        var visualizer = camera.GameObject.GetOrAddComponent<ColliderVisualizer>();
        // Defaults are set only when no display is chosen yet, so a choice made elsewhere on the
        // same visualizer is kept.
        if (visualizer.Display == 0)
            visualizer.Display = ColliderDisplay.AllShapes | ColliderDisplay.NoButtons;

        visualizer.Add(col, shownAs);
    }

    public void RemoveCollider(Collider? col)
    {
        if (col != null && GameObject.ActiveSelf)
            Camera.Main?.GetComponent<ColliderVisualizer>()?.Remove(col);
    }

    private T CreateShape<T>(string id, Vector3 position)
        where T : Collider, new()
    {
        var shape = new GameObject(id, Transform);
        shape.Transform.Position = position;
        shape.AddComponent<SelfDestroyCollider>().ID = id;

        // A trigger, so that looking at a fight does not put walls into it.
        var collider = shape.AddComponent<T>();
        collider.IsTrigger = true;
        return collider;
    }

    /// <summary>Has its shape removed after one second of game time.</summary>
    public sealed class SelfDestroyCollider : Behaviour
    {
        public string ID = "";

        private readonly CoolTime Timer = new(1);

        protected override void Update()
        {
            // The timer moves only when this is called, so the shape's second does not run down
            // while its component is not updated.
            Timer.TimeUpdate();
            if (Timer.RemainingTime <= 0)
                Instance.RemoveCollider(ID);
        }
    }
}
