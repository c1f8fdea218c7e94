using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>Takes the draws of one camera and puts them in order: by render queue, then by sorting order.</summary>
public sealed class CameraView
{
    /// <summary>Scenery lower than this is not taken to hide a figure.</summary>
    private const float HidingHeight = 1.5f;

    /// <summary>A mesh draws its simpler version where a metre spans less than this share of the view's height.</summary>
    public const float SimplerDetailFrom = 0.2f;

    /// <summary>
    /// The simpler version draws its own simpler one, the far version, where a metre spans less than this share: a
    /// figure in the back half of a crowd about the town's camera.
    /// </summary>
    public const float FarDetailFrom = 0.1f;

    private readonly List<DrawCommand> commands = [];
    private readonly List<DrawOrder> order = [];
    private readonly List<Bounds> tallScenery = [];
    private readonly List<(int Command, Vector3 Center)> phantoms = [];
    private readonly FigureBatches figures = new();
    private readonly AlikeDraws alike = new();
    private readonly SmallDrawRuns runs = new();
    private Frustum frustum;
    private Vector3 eye;
    private Vector3 forward;
    private bool isOrthographic;

    /// <summary>The share of the view's height that a metre spans at a distance of one, or anywhere when orthographic.</summary>
    private float heightOfAMetre;

    public Camera Camera { get; private set; } = null!;

    internal DrawList List { get; private set; } = null!;

    /// <summary>Whether any of a box in the world may be in view.</summary>
    public bool Sees(Bounds box) => frustum.Intersects(box);

    /// <summary>
    /// The mesh to draw for one that stands about a point: its simpler version where the view shows too little of it
    /// there for the finer one's detail to be seen, and the far one where it shows less still.
    /// </summary>
    public Mesh DetailOf(Mesh mesh, Vector3 point)
    {
        if (mesh.Simpler is not { } simpler)
            return mesh;

        var distance = isOrthographic ? 1 : Vector3.Dot(point - eye, forward);
        if (distance <= 0 || heightOfAMetre >= SimplerDetailFrom * distance)
            return mesh;

        return simpler.Simpler is { } far && heightOfAMetre < FarDetailFrom * distance ? far : simpler;
    }

    /// <summary>Draws a whole mesh. Draws of the UI shader that tie in queue and order keep their sequence.</summary>
    public void Add(Mesh mesh, Material material, in Matrix4x4 localToWorld, int sortingOrder = 0) =>
        Add(new(mesh, new(0, mesh.Triangles.Length), material, localToWorld), localToWorld.Translation, sortingOrder);

    internal void Add(in DrawCommand command, Vector3 center, int sortingOrder)
    {
        if (command.Indices.Count == 0)
            return;

        if (IsSolid(command.Material) && AlikeDraws.MayCopy(command))
            alike.Add(command, center, sortingOrder);
        else
            Place(command, center, sortingOrder);
    }

    /// <summary>Puts a draw in its place in the camera's order.</summary>
    internal void Place(in DrawCommand command, Vector3 center, int sortingOrder)
    {
        var material = command.Material;
        if (material.Facts.HasPhantom)
            phantoms.Add((commands.Count, center));

        var queue = QueueOf(material);
        if (material.Shader.Kind == ShaderKind.UI)
            Enqueue(command, new(queue, sortingOrder));
        else if (queue > RenderQueues.LastSolid)
            Enqueue(command, new(queue, sortingOrder) { Nearness = -Vector3.Dot(center - eye, forward) });
        else
            Enqueue(
                command,
                new(queue, sortingOrder)
                {
                    Batch = (material.InstanceId, command.Mesh.InstanceId, command.Indices.Start),
                }
            );
    }

    /// <summary>
    /// Draws a skinned part of a figure, joined with the figure's other parts that draw alike where it is solid. Its
    /// bones are placed once the view knows which parts share them.
    /// </summary>
    internal void AddPart(
        Transform figure,
        in DrawCommand command,
        SkinnedMeshRenderer skin,
        Vector3 center,
        int sortingOrder
    )
    {
        var material = command.Material;
        if (skin.BoneCount == 0 || material.Blends || material.RenderQueue > RenderQueues.LastSolid)
            Add(skin.BoneCount == 0 ? command : command with { Bones = skin.PlaceBones(List) }, center, sortingOrder);
        else
            figures.Add(figure, command, skin, center, sortingOrder);
    }

    /// <summary>Draws a figure's joined solid parts, together with those of the figures that look alike.</summary>
    internal void AddFigure(in DrawCommand command, Vector3 center, int sortingOrder)
    {
        if (AlikeDraws.MayCopy(command))
            alike.Add(command, center, sortingOrder);
        else
            Place(command, center, sortingOrder);
    }

    /// <summary>Notes a box behind which figures show as silhouettes.</summary>
    internal void AddScenery(Bounds box)
    {
        if (box.Size.Y >= HidingHeight)
            tallScenery.Add(box);
    }

    /// <summary>Starts a frame: the joined meshes of the last one may be refilled.</summary>
    internal void BeginFrame() => runs.Begin();

    internal void Begin(DrawList list, Camera camera)
    {
        List = list;
        Camera = camera;
        eye = camera.Transform.Position;
        forward = camera.Transform.Forward;
        commands.Clear();
        order.Clear();
        tallScenery.Clear();
        phantoms.Clear();

        var pass = PassOf(camera);
        list.Begin(pass);
        isOrthographic = camera.Orthographic;
        heightOfAMetre = Math.Abs(pass.Projection.M22) / 2;
        frustum = new Frustum(pass.View * pass.Projection);
        if (camera.ClearMode == ClearMode.Sky && pass.HasAtmosphere && RenderSettings.Sky is { } sky)
            Add(Mesh.Quad, sky, Matrix4x4.Identity);
    }

    internal void End()
    {
        figures.Flush(this);
        alike.Flush(this);

        // A silhouette costs as much as its figure, so only figures with something tall before them get one.
        foreach (var (command, center) in phantoms)
        {
            if (IsBehindScenery(center))
                Enqueue(commands[command] with { IsPhantom = true }, new(order[command].Queue - 1, 0));
        }

        order.Sort();
        foreach (var entry in order)
            runs.Add(List, CollectionsMarshal.AsSpan(commands)[entry.Command]);

        runs.Flush(List);
    }

    private static DrawPass PassOf(Camera camera) =>
        new(camera.TargetTexture, camera.Viewport, camera.View, camera.Projection)
        {
            ClearColor = camera.ClearMode is ClearMode.Sky or ClearMode.Color ? camera.BackgroundColor : null,
            ClearsDepth = camera.ClearMode != ClearMode.Nothing,
            HasAtmosphere = !camera.Orthographic,
            IsGrey = camera.GameObject.GetComponent<GreyFilter>() is { Enabled: true, Shader: not null },
            BlurIterations = camera.GameObject.GetComponent<BlurFilter>() is { Enabled: true } blur
                ? blur.Iterations
                : 0,
        };

    private void Enqueue(in DrawCommand command, DrawOrder place)
    {
        order.Add(place with { Command = commands.Count });
        commands.Add(command);
    }

    private static int QueueOf(Material material) =>
        material.RenderQueue <= RenderQueues.LastSolid && material.Blends && !material.Shader.Blends
            ? RenderQueues.Transparent
            : material.RenderQueue;

    private static bool IsSolid(Material material) =>
        material.Shader.Kind != ShaderKind.UI && QueueOf(material) <= RenderQueues.LastSolid;

    /// <summary>Whether a draw shows a silhouette: where it has one and stands behind tall scenery.</summary>
    internal bool IsHidden(in DrawCommand command, Vector3 center) =>
        command.Material.Facts.HasPhantom && IsBehindScenery(center);

    private bool IsBehindScenery(Vector3 point)
    {
        var perStep = Vector3.One / (point - eye);
        foreach (var box in tallScenery)
        {
            var toMin = (box.Min - eye) * perStep;
            var toMax = (box.Max - eye) * perStep;
            var (enter, leave) = (Vector3.Min(toMin, toMax), Vector3.Max(toMin, toMax));
            var entry = Math.Max(Math.Max(enter.X, enter.Y), Math.Max(enter.Z, 0));
            if (entry <= Math.Min(Math.Min(leave.X, leave.Y), Math.Min(leave.Z, 1)))
                return true;
        }

        return false;
    }

    private readonly record struct DrawOrder(int Queue, int SortingOrder) : IComparable<DrawOrder>
    {
        public float Nearness { get; init; }

        public (int Material, int Mesh, int FirstIndex) Batch { get; init; }

        public int Command { get; init; }

        public int CompareTo(DrawOrder other)
        {
            // Field by field, since a frame sorts hundreds of these.
            int by = Queue.CompareTo(other.Queue);
            if (by == 0)
                by = SortingOrder.CompareTo(other.SortingOrder);

            if (by == 0)
                by = Nearness.CompareTo(other.Nearness);

            if (by == 0)
                by = Batch.CompareTo(other.Batch);

            return by != 0 ? by : Command.CompareTo(other.Command);
        }
    }
}
