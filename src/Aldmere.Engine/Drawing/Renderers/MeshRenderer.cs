namespace Aldmere.Engine;

/// <summary>Draws a rigid mesh where its object stands, one material to each sub-mesh.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? SharedMesh { get; set; }

    public override Bounds Bounds => (SharedMesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    [NotCloned]
    internal BatchedMesh? Batched { get; set; }

    protected override void Draw(CameraView view)
    {
        if (SharedMesh is not { } mesh)
            return;

        var placement = Transform.LocalToWorld;
        var batched = Batched?.Matches(mesh, placement, CurrentMaterials.Length) == true ? Batched : null;
        var bounds = batched?.Bounds ?? Bounds;
        if (!view.Sees(bounds))
            return;

        view.AddScenery(bounds);
        var drawn = batched is null ? view.DetailOf(mesh, bounds.Center) : mesh;
        for (var i = 0; i < CurrentMaterials.Length; i++)
        {
            var command = batched is null
                ? new DrawCommand(drawn, drawn.RangeOf(i), CurrentMaterials[i], placement)
                : new DrawCommand(
                    batched.Parts[i].Mesh,
                    batched.Parts[i].Range,
                    CurrentMaterials[i],
                    Matrix4x4.Identity
                );
            view.Add(command, bounds.Center, SortingOrder);
        }
    }
}
