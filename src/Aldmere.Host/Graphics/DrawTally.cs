using Rectangle = System.Drawing.Rectangle;

namespace Aldmere.Host;

/// <summary>
/// What the device drew in its last frame: the draw calls it issued and their triangles, an outline counting as a
/// draw of its own. When asked, it also keeps each draw, so that it can be drawn again by other means.
/// </summary>
public sealed class DrawTally
{
    private readonly List<DrawnCall> calls = [];
    private Matrix4x4[] lastBones = [];
    private bool isAsked;

    public int DrawCalls { get; private set; }

    public long Triangles { get; private set; }

    /// <summary>How many times the draws were sent on to be rasterized before the frame was done.</summary>
    public int PiecesSentEarly { get; private set; }

    /// <summary>Whether this frame's draws are kept.</summary>
    public bool IsRecording { get; private set; }

    /// <summary>The draws of the last recorded frame, in the order in which they were issued.</summary>
    public IReadOnlyList<DrawnCall> Recorded => calls;

    /// <summary>Keeps the draws of the next frame.</summary>
    public void RecordNextFrame() => isAsked = true;

    internal void BeginFrame()
    {
        IsRecording = isAsked;
        isAsked = false;
        if (IsRecording)
            calls.Clear();

        DrawCalls = 0;
        Triangles = 0;
        PiecesSentEarly = 0;
    }

    internal void CountPieceSent() => PiecesSentEarly++;

    /// <param name="bones">The bones that place a skinned command's vertices in the world.</param>
    /// <param name="covers">Whether the draw covers the viewport, whatever its placement and the pass's view.</param>
    /// <param name="isOutline">Whether the draw is the outline of a command drawn before it.</param>
    internal void Count(
        in DrawCommand command,
        ReadOnlySpan<Matrix4x4> bones,
        in DrawPass pass,
        Rectangle area,
        Cull cull,
        bool covers,
        bool isOutline
    )
    {
        DrawCalls++;
        Triangles += command.Indices.Count / 3;
        if (!IsRecording)
            return;

        // A cover's quad, from -0.5 to 0.5, is stretched over the whole of the view.
        var (placement, view, projection) = covers
            ? (Matrix4x4.CreateScale(2), Matrix4x4.Identity, Matrix4x4.Identity)
            : (command.Placement, pass.View, pass.Projection);
        calls.Add(
            new(command.Mesh, command.Indices, placement, view, projection, area, cull)
            {
                Bones = BonesKept(bones),
                Material = command.Material,
                IsOutline = isOutline,
                IsSilhouette = command.IsPhantom,
            }
        );
    }

    /// <summary>A copy of a draw's bones, shared with the draw before where alike, as an outline's are.</summary>
    private Matrix4x4[] BonesKept(ReadOnlySpan<Matrix4x4> bones)
    {
        if (!bones.SequenceEqual(lastBones))
            lastBones = bones.ToArray();

        return lastBones;
    }
}

/// <summary>
/// One draw call: some triangles of a mesh, where they stood, the view they were seen through, and which of their
/// sides were left out.
/// </summary>
public readonly record struct DrawnCall(
    Mesh Mesh,
    IndexRange Indices,
    Matrix4x4 Placement,
    Matrix4x4 View,
    Matrix4x4 Projection,
    Rectangle Area,
    Cull Cull
)
{
    /// <summary>
    /// For a skinned draw, each bone's step from the mesh's space into the world, which places its vertices instead of
    /// <see cref="Placement"/>; empty for a rigid one.
    /// </summary>
    public IReadOnlyList<Matrix4x4> Bones { get; init; } = [];

    /// <summary>What the triangles were drawn with; a cover of a filter has none.</summary>
    public Material? Material { get; init; }

    public bool IsOutline { get; init; }

    /// <summary>Whether the draw shows only the part of a figure that something hides.</summary>
    public bool IsSilhouette { get; init; }
}
