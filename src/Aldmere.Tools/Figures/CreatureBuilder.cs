namespace Aldmere.Tools;

/// <summary>
/// Builds a monster or a pet from its own recipe: its palette, skeleton, painted body and clips. The body is one
/// skinned mesh; the game hangs the bones under a scaled <c>Root</c> of its own.
/// </summary>
internal static class CreatureBuilder
{
    public static void Write(Recipe creature, string category, JobOutput output)
    {
        var name = creature.Text("name");
        var skeleton = Skeleton.Read(Child(creature, "Skeleton"));
        var palette = new Palette()
            .With("eye", "#231d33", Finish.Flat)
            .With("white", "#ffffff", Finish.Flat)
            .With("mouth", "#5a2430", Finish.Flat)
            .With("glow", creature.Text("glow", "#ffe27a"), Finish.Glow);
        var colours = Child(creature, "Palette");
        foreach (var colour in colours.Children)
            palette.With(colour.Text("name"), colour.Text("color"));

        var mesh = new MeshDraft("BodyMesh");
        // The game scales a creature, so the sizes of its shapes do not say how small they draw.
        PartList.AddAll(mesh, Child(creature, "Body").Children, skeleton, palette, isLifeSize: false);
        var clips = new ClipBook();
        foreach (var book in creature.Children.Where(child => child.Kind == "Clips"))
            clips.Read(book);

        var drafts = clips.Write(skeleton).ToList();
        var top = skeleton.CopyTop();
        var holder = new NodeDraft(mesh.Name) { Mesh = mesh, Bones = [.. top.All()] };
        output.WriteAsset($"{category}/{name}.glb", GlbWriter.Write([top, holder], drafts));
        output.WriteAsset($"Animator/{category}/{name}.glb", GlbWriter.Write([skeleton.CopyTop()], drafts));
    }

    private static Recipe Child(Recipe parent, string kind) =>
        parent.Children.FirstOrDefault(child => child.Kind == kind)
        ?? throw parent.Error($"<{parent.Kind}> needs a <{kind}>.");
}
