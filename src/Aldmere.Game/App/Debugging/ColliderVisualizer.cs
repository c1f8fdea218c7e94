/*
 * Keeps one mesh for each added collider and hands the meshes to the camera view on every draw.
 * While enabled, the component is registered with Drawing, which calls Draw with a view; views of
 * other cameras are skipped. Without a mesh from the caller, HullOf samples the collider's surface
 * once, at the time of adding. Display then selects which kinds are drawn.
 */
namespace Aldmere;

/// <summary>Which kinds of collider a <see cref="ColliderVisualizer"/> shows.</summary>
[Flags]
public enum ColliderDisplay
{
    Boxes = 1,
    Spheres = 2,
    Capsules = 4,
    Meshes = 8,
    AllShapes = Boxes | Spheres | Capsules | Meshes,
    NoButtons = 256,
}

/// <summary>Shows colliders as translucent solids to the camera that it sits on.</summary>
public sealed class ColliderVisualizer : Behaviour, IDrawSource
{
    private const int Rings = 12;
    private const int Segments = 24;
    /// <summary>
    /// The sampling points must lie outside the collider, because the closest point to one inside
    /// is that point itself. This distance from the centre of the bounds must therefore exceed the
    /// collider's reach.
    /// </summary>
    private const float FarAway = 100;

    private static readonly Color Tint = new(0.3f, 1, 0.4f, 0.35f);

    private readonly Dictionary<Collider, Mesh> solids = [];
    private Material? material;

    /// <summary>
    /// Starts with no flag set, so nothing is drawn until a caller chooses the kinds.
    /// </summary>
    public ColliderDisplay Display { get; set; }

    public IReadOnlyCollection<Collider> Colliders => solids.Keys;

    /// <summary>Shows a collider as it stands now, or as a mesh in its own space where that is truer.</summary>
    public void Add(Collider collider, Mesh? mesh = null) => solids[collider] = mesh ?? HullOf(collider);

    public void Remove(Collider collider) => solids.Remove(collider);

    public void Draw(CameraView view)
    {
        if (view.Camera.GameObject != GameObject)
            return;

        material ??= new(Shader.Find("Unlit/Transparent")!) { Color = Tint };
        foreach (var (collider, mesh) in solids)
        {
            // A collider can be destroyed while it is still a key here, so it is tested before its
            // transform is used.
            if (collider != null && Display.HasFlag(KindOf(collider)))
                view.Add(mesh, material, collider.Transform.LocalToWorld, 0);
        }
    }

    protected override void OnEnable() => Drawing.Add(this);

    protected override void OnDisable() => Drawing.Remove(this);

    private static ColliderDisplay KindOf(Collider collider) =>
        collider switch
        {
            BoxCollider => ColliderDisplay.Boxes,
            SphereCollider => ColliderDisplay.Spheres,
            CapsuleCollider => ColliderDisplay.Capsules,
            _ => ColliderDisplay.Meshes,
        };

    /// <summary>Every collider is convex, so a large globe drawn onto it takes its shape.</summary>
    private static Mesh HullOf(Collider collider)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (var ring = 0; ring <= Rings; ring++)
        {
            for (var segment = 0; segment < Segments; segment++)
            {
                // Ring 0 points up, ring 6 is level and ring 12 points down, in steps of 15
                // degrees; the segments also turn by 15 degrees each.
                var direction = Quaternion.Euler(180f * ring / Rings, 360f * segment / Segments, 0) * Vector3.Up;
                var onSurface = collider.ClosestPoint(collider.Bounds.Center + direction * FarAway);
                var here = vertices.Count;
                // The remainder closes the ring: after segment 23 comes segment 0 of the same
                // ring.
                var beside = ring * Segments + (segment + 1) % Segments;
                // Kept in the collider's own space, because Draw applies its LocalToWorld. The
                // solid follows later moves, but a collider whose shape changes must be added
                // again.
                vertices.Add(collider.Transform.InverseTransformPoint(onSurface));
                // Each vertex starts a quad of two triangles down to the next ring, and the last
                // ring has none below it.
                if (ring < Rings)
                    triangles.AddRange([here, here + Segments, beside, beside, here + Segments, beside + Segments]);
            }
        }

        var mesh = new Mesh();
        mesh.SetVertices([.. vertices]);
        mesh.SetTriangles([.. triangles]);
        return mesh;
    }
}
