namespace Aldmere.Tools;

/// <summary>
/// Builds a monster or a pet from its own recipe: its palette, skeleton, painted body and clips. The body is one
/// skinned mesh; the game hangs the bones under a scaled <c>Root</c> of its own. A creature dressed up names the
/// creature it dresses as its <c>base</c>: it has that one's skeleton, body and clips, with its own colours and the
/// shapes of its own body laid over.
/// </summary>
internal static class CreatureBuilder
{
    /// <summary>The file of the creature that this one dresses, beside its own; null for a creature of its own.</summary>
    public static string? BaseFile(Recipe creature, string file) =>
        creature.Text("base", "") is { Length: > 0 } name
            ? Path.Combine(Path.GetDirectoryName(file) ?? "", name + ".xml")
            : null;

    public static void Write(Recipe creature, Recipe? dressed, string category, JobOutput output)
    {
        var name = creature.Text("name");
        var body = dressed ?? creature;
        var skeleton = Skeleton.Read(Child(body, "Skeleton"));
        var palette = new Palette()
            .With("eye", "#231d33", Finish.Flat)
            .With("white", "#ffffff", Finish.Flat)
            .With("mouth", "#5a2430", Finish.Flat)
            .With("glow", creature.Text("glow", body.Text("glow", "#ffe27a")), Finish.Glow);
        foreach (var colour in ColoursOf(body).Concat(dressed is null ? [] : ColoursOf(creature)))
            palette.With(colour.Text("name"), colour.Text("color"), colour.Choice<Finish>("finish", Finish.Toon));

        var mesh = new MeshDraft("BodyMesh");
        // The game scales a creature, so the sizes of its shapes do not say how small they draw.
        PartList.AddAll(mesh, Child(body, "Body").Children, skeleton, palette, isLifeSize: false);
        if (dressed is not null)
            PartList.AddAll(mesh, Child(creature, "Body").Children, skeleton, palette, isLifeSize: false);

        var clips = new ClipBook();
        foreach (var book in body.Children.Where(child => child.Kind == "Clips"))
            clips.Read(book);

        var drafts = clips.Write(skeleton).ToList();
        var top = skeleton.CopyTop();
        var holder = new NodeDraft(mesh.Name) { Mesh = mesh, Bones = [.. top.All()] };
        output.WriteAsset($"{category}/{name}.glb", GlbWriter.Write([top, holder], drafts));
        output.WriteAsset($"Animator/{category}/{name}.glb", GlbWriter.Write([skeleton.CopyTop()], drafts));
    }

    private static IEnumerable<Recipe> ColoursOf(Recipe creature) =>
        creature.Children.FirstOrDefault(child => child.Kind == "Palette")?.Children ?? [];

    private static Recipe Child(Recipe parent, string kind) =>
        parent.Children.FirstOrDefault(child => child.Kind == kind)
        ?? throw parent.Error($"<{parent.Kind}> needs a <{kind}>.");
}
