namespace Aldmere.Engine;

/// <summary>Draws a rigid mesh where its object stands, one material to each sub-mesh.</summary>
/// <remarks>
/// Joined scenery that stands as it was joined is drawn by its batches; the renderer draws itself only once it has
/// moved or changed, and then still from the joined meshes wherever it stands as it did. A move is looked at when the
/// next frame's drawing begins, so a piece that was moved and put back, or given another parent where it stands,
/// stays in its batches; one that has come back to its joined place by the next frame joins them again.
/// </remarks>
public class MeshRenderer : Renderer
{
    /// <summary>The renderers whose place may have changed since they were last looked at, and each only once.</summary>
    private static readonly List<MeshRenderer> Unsettled = [];

    [NotCloned]
    private Action? noteMove;

    [NotCloned]
    private bool isUnsettled;

    /// <summary>The joined meshes whose batches draw the renderer now, rather than the renderer itself.</summary>
    [NotCloned]
    private BatchedMesh? drawnBy;

    /// <summary>Settles in each frame, so that frames that are not drawn hold on to no renderer that went.</summary>
    static MeshRenderer() => EngineLoop.Hook(FramePhase.Drawing, SettleMoved);

    public Mesh? SharedMesh
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;

            field = value;
            Rebatch();
        }
    }

    public override Bounds Bounds => (SharedMesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    [NotCloned]
    internal BatchedMesh? Batched
    {
        get;
        set
        {
            field = value;
            Rebatch();
        }
    }

    /// <summary>Whether the batches draw it, rather than the renderer itself.</summary>
    internal bool IsInBatch => drawnBy is not null;

    /// <summary>Takes the renderer out of its batches, to draw itself from the next camera on.</summary>
    internal void LeaveBatch()
    {
        if (drawnBy is null)
            return;

        LeaveBatches();
        Drawing.Add(this);
    }

    internal void DrawAlone(CameraView view) => Draw(view);

    /// <summary>
    /// Takes out of their batches the pieces that have left their joined places, and puts back those that have come
    /// back to them, before a camera draws.
    /// </summary>
    internal static void SettleMoved()
    {
        // Settling reads a piece's place, which only ever notes a renderer for the next frame.
        for (var i = 0; i < Unsettled.Count; i++)
        {
            var renderer = Unsettled[i];
            renderer.isUnsettled = false;
            if (renderer.IsAlive)
                renderer.Settle();
        }

        Unsettled.Clear();
    }

    protected override void Draw(CameraView view)
    {
        if (SharedMesh is not { } mesh)
            return;

        var placement = Transform.LocalToWorld;
        var batched = Batched?.Matches(mesh, placement, CurrentMaterials.Length) == true ? Batched : null;
        if (batched is not null)
            NoteUnsettled();

        var bounds = batched?.Bounds ?? Bounds;
        if (!view.Sees(bounds))
            return;

        view.AddScenery(bounds);
        var drawn = batched is null ? view.DetailOf(mesh, bounds.Center) : mesh;
        for (var i = 0; i < CurrentMaterials.Length; i++)
        {
            var material = Drawn(CurrentMaterials[i]);
            var command = batched is null
                ? new DrawCommand(drawn, drawn.RangeOf(i), material, placement)
                : new DrawCommand(batched.Parts[i].Mesh, batched.Parts[i].Range, material, Matrix4x4.Identity);
            view.Add(command, bounds.Center, SortingOrder);
        }
    }

    protected override void OnEnable()
    {
        if (!TryJoinBatches())
            base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (drawnBy is not null)
            LeaveBatches();
        else
            base.OnDisable();
    }

    /// <summary>The batches keep each piece's layer, so a piece on another layer joins them again.</summary>
    protected override void OnLayerChanged() => Rebatch();

    private protected override void OnLookChanged() => Rebatch();

    /// <summary>Joins the batches or leaves them, as the renderer stands now.</summary>
    private void Rebatch()
    {
        if (!IsActiveAndEnabled)
            return;

        var wasInBatch = IsInBatch;
        if (wasInBatch)
            LeaveBatches();

        var isNowInBatch = TryJoinBatches();
        if (wasInBatch && !isNowInBatch)
            Drawing.Add(this);
        else if (!wasInBatch && isNowInBatch)
            Drawing.Remove(this);
    }

    /// <summary>Joins the batches where the renderer stands, with the mesh and the materials, as it was joined.</summary>
    private bool TryJoinBatches()
    {
        if (Batched is not { } batched || SharedMesh is not { } mesh || !IsActiveAndEnabled)
            return false;

        // Reading the place now makes the transform tell its next move.
        if (!batched.Matches(mesh, Transform.LocalToWorld, CurrentMaterials.Length))
            return false;

        for (var i = 0; i < batched.Parts.Length; i++)
        {
            if (!batched.Parts[i].Batch.Holds(CurrentMaterials[i], LightmapIndex, LightmapScaleOffset))
                return false;
        }

        foreach (var part in batched.Parts)
            part.Batch.Join(part.Slot, this, GameObject.Layer, SortingOrder);

        Transform.Invalidated += noteMove ??= NoteUnsettled;
        drawnBy = batched;
        return true;
    }

    private void LeaveBatches()
    {
        foreach (var part in drawnBy!.Parts)
            part.Batch.Leave(part.Slot);

        Transform.Invalidated -= noteMove;
        drawnBy = null;
    }

    private void NoteUnsettled()
    {
        if (isUnsettled)
            return;

        isUnsettled = true;
        Unsettled.Add(this);
    }

    /// <summary>Leaves the batches if the renderer no longer stands where it was joined, or joins them if it does.</summary>
    private void Settle()
    {
        if (IsInBatch)
        {
            // Reading the place makes the transform tell its next move.
            if (!drawnBy!.Matches(SharedMesh!, Transform.LocalToWorld, CurrentMaterials.Length))
                LeaveBatch();
        }
        else if (IsActiveAndEnabled && TryJoinBatches())
        {
            Drawing.Remove(this);
        }
    }
}
