/*
 * Draws the system as one mesh for each camera that sees it. Draw tests Bounds against the view,
 * puts a copy of the shape for each particle into the shared Builder, fills a mesh from NextMesh
 * and hands that to the view. The copies already stand in world space and are turned for that
 * camera, so the draw command carries an identity matrix. Bounds and Draw place and size particles
 * through the same helpers, and must stay in step or visible particles get culled.
 */
namespace Aldmere.Engine;

public sealed partial class ParticleSystem
{
    private const int DotSize = 64;

    private static readonly MeshBuilder Builder = new();
    private static readonly Texture2D SoftDot = Texture2D.Painted(
        DotSize,
        static (x, y) => Mathf.SmoothStep(0, 1, 1.5f * (1 - float.Hypot(x, y)))
    );

    /// <summary>Particles face the camera, so each camera of a frame needs a mesh of its own.</summary>
    [NotCloned]
    private readonly List<Mesh> meshes = [];

    [NotCloned]
    private (int Collection, int Count) meshesUsed;

    public override Bounds Bounds
    {
        get
        {
            var toWorld = ParticlesToWorld;
            // Growth starts from a live particle, because a box begun at the world origin would
            // stretch from there to the particles.
            var box = new Bounds(
                particles.Count > 0 ? toWorld.MultiplyPoint(particles[0].Position) : Transform.Position,
                default
            );
            var shape = (Mesh ?? Mesh.Quad).Bounds;
            // A mesh may turn any way about its own origin, so half the box must cover the
            // centre's distance plus half the diagonal; the full size is twice that.
            var reach = shape.Size.Length() + 2 * shape.Center.Length();
            reach *= Scale.Length() * (Facing == ParticleFacing.Stretched ? LengthScale : 1);
            foreach (ref readonly var particle in Particles)
                box.Encapsulate(new Bounds(toWorld.MultiplyPoint(particle.Position), new(SizeOf(particle) * reach)));

            return box;
        }
    }

    private Matrix4x4 ParticlesToWorld => SimulationSpace == Space.World ? Matrix4x4.Identity : EmitterToWorld;

    protected override void OnBuilt() => EnsureMaterial();

    protected override void Draw(CameraView view)
    {
        if (particles.Count == 0)
            return;

        var bounds = Bounds;
        if (!view.Sees(bounds))
            return;

        var shape = Mesh ?? Mesh.Quad;
        var (toWorld, cameraTurn, size) = (ParticlesToWorld, view.Camera.Transform.Rotation, Math.Abs(Scale.X));
        Builder.Clear();
        foreach (ref readonly var particle in Particles)
        {
            var stretch = new Vector3(1, Facing == ParticleFacing.Stretched ? LengthScale : 1, 1);
            var placement = Matrix4x4.TRS(
                toWorld.MultiplyPoint(particle.Position),
                TurnOf(particle, toWorld, cameraTurn),
                stretch * size * SizeOf(particle)
            );
            Builder.Add(shape, new(0, shape.Triangles.Length), placement, ColorOf(particle));
        }

        var mesh = NextMesh(view.List.Collection);
        Builder.Fill(mesh);
        view.Add(
            new DrawCommand(mesh, mesh.RangeOf(0), EnsureMaterial(), Matrix4x4.Identity),
            bounds.Center,
            SortingOrder
        );
    }

    /// <summary>The two of some evenly spread stops between which a particle's age lies, and how far between.</summary>
    private static (int From, int To, float Share) StopsAround(in Particle particle, int stops)
    {
        // Age runs from 0 at birth to 1 at death. With three stops, a lifetime of 2 and 0.5 left,
        // place is 0.75 * 2 = 1.5, which gives stops 1 and 2 and a share of 0.5. At the last stop
        // the upper index is held at the end of the array.
        var place = Mathf.InverseLerp(particle.StartLifetime, 0, particle.RemainingLifetime) * (stops - 1);
        return ((int)place, Math.Min((int)place + 1, stops - 1), place % 1);
    }

    private float SizeOf(in Particle particle)
    {
        // With no stops the indices are meaningless, so the length is checked before they are
        // used.
        var (from, to, share) = StopsAround(particle, SizeOverLife.Length);
        return SizeOverLife.Length == 0
            ? particle.Size
            : particle.Size * Mathf.Lerp(SizeOverLife[from], SizeOverLife[to], share);
    }

    private Color ColorOf(in Particle particle)
    {
        var (from, to, share) = StopsAround(particle, ColorOverLife.Length);
        return ColorOverLife.Length == 0
            ? particle.Color
            : particle.Color * Color.Lerp(ColorOverLife[from], ColorOverLife[to], share);
    }

    private Quaternion TurnOf(in Particle particle, in Matrix4x4 toWorld, Quaternion cameraTurn)
    {
        var spin = Quaternion.Euler(0, 0, particle.Rotation);
        // Seen from the camera, the flight's x and y give the angle that turns the picture's y
        // axis along it: a flight to +x gives Atan2(-1, 0), or -90 degrees. Stretched particles
        // ignore their spin.
        var flight = Quaternion.Conjugate(cameraTurn) * toWorld.MultiplyVector(particle.Velocity);
        return Facing switch
        {
            ParticleFacing.Ground => Transform.Rotation * Quaternion.Euler(90, 0, 0) * spin,
            ParticleFacing.Stretched => cameraTurn
                * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-flight.X, flight.Y)),
            ParticleFacing.Local => Transform.Rotation * spin,
            _ => cameraTurn * spin,
        };
    }

    /// <summary>
    /// Texture, Mesh and Additive are read only when the material is made; setting them later
    /// leaves an existing material as it is.
    /// </summary>
    private Material EnsureMaterial() =>
        SharedMaterial ??= new(Additive ? Shader.ParticlesAdditive : Shader.ParticlesBlended)
        {
            MainTexture = Texture ?? (Mesh is null ? SoftDot : null),
        };

    private Mesh NextMesh(int collection)
    {
        // Counting restarts when the collection number changes, so meshes are reused: two draws in
        // one collection take meshes 0 and 1, and the first draw in the next takes 0 again.
        var index = meshesUsed.Collection == collection ? meshesUsed.Count : 0;
        meshesUsed = (collection, index + 1);
        if (index == meshes.Count)
            meshes.Add(new());

        return meshes[index];
    }
}
