using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>
/// Everything that a frame shows, in the order in which it is drawn. It is refilled without allocating.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawPass> passes = [];
    private readonly List<DrawCommand> commands = [];
    private readonly List<Matrix4x4> bones = [];

    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(passes);

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>The bones of all the list's skinned commands, each command's a range of them.</summary>
    public ReadOnlySpan<Matrix4x4> Bones => CollectionsMarshal.AsSpan(bones);

    /// <summary>Grows each time the list is filled anew.</summary>
    internal int Collection { get; private set; }

    internal int BoneCount => bones.Count;

    public ReadOnlySpan<DrawCommand> CommandsOf(in DrawPass pass) =>
        Commands.Slice(pass.Commands.Start, pass.Commands.Count);

    /// <summary>For each bone of a skinned command, the step from the mesh's space into the world.</summary>
    public ReadOnlySpan<Matrix4x4> BonesOf(in DrawCommand command) =>
        CollectionsMarshal.AsSpan(bones).Slice(command.Bones.Start, command.Bones.Count);

    internal void Clear()
    {
        Collection++;
        passes.Clear();
        commands.Clear();
        bones.Clear();
    }

    internal void AddBone(in Matrix4x4 placement) => bones.Add(placement);

    /// <summary>Adds a copy of a range of the bones already added, after the last.</summary>
    internal void RepeatBones(IndexRange range)
    {
        for (var i = 0; i < range.Count; i++)
            bones.Add(bones[range.Start + i]);
    }

    internal void Begin(in DrawPass pass) => passes.Add(pass with { Commands = new(commands.Count, 0) });

    /// <summary>
    /// Adds a command to the last pass, as part of the one before it where the two differ only in range.
    /// </summary>
    internal void Add(in DrawCommand command)
    {
        ref var pass = ref CollectionsMarshal.AsSpan(passes)[^1];
        if (pass.Commands.Count > 0 && Commands[^1].RunsInto(command))
        {
            var last = commands[^1];
            commands[^1] = last with { Indices = new(last.Indices.Start, last.Indices.Count + command.Indices.Count) };
            return;
        }

        commands.Add(command);
        pass = pass with { Commands = new(pass.Commands.Start, pass.Commands.Count + 1) };
    }
}

/// <summary>One camera's picture: where it goes, what is wiped first, and the filters applied afterwards.</summary>
public readonly record struct DrawPass(RenderTexture? Target, Rect Viewport, Matrix4x4 View, Matrix4x4 Projection)
{
    public Color? ClearColor { get; init; }

    public bool ClearsDepth { get; init; }

    /// <summary>Whether the fog and light of the <see cref="RenderSettings"/> apply.</summary>
    public bool HasAtmosphere { get; init; }

    public bool IsGrey { get; init; }

    public int BlurIterations { get; init; }

    public IndexRange Commands { get; init; }
}

/// <summary>Some triangles of a mesh, drawn with a material.</summary>
public readonly record struct DrawCommand(Mesh Mesh, IndexRange Indices, Material Material, Matrix4x4 Placement)
{
    /// <summary>The bones in the draw list that place the vertices instead; empty for a rigid mesh.</summary>
    public IndexRange Bones { get; init; }

    /// <summary>Whether this draws only the silhouette of the parts that something hides.</summary>
    public bool IsPhantom { get; init; }

    internal bool RunsInto(in DrawCommand next) =>
        ReferenceEquals(Mesh, next.Mesh)
        && ReferenceEquals(Material, next.Material)
        && Indices.End == next.Indices.Start
        && IsPhantom == next.IsPhantom
        && Bones == next.Bones
        && Placement == next.Placement;
}
