using System.Text.RegularExpressions;

namespace Aldmere.Tools;

/// <summary>
/// Reads the built figures back as the game does and holds them to the names and rules that the client relies on:
/// the attachment points, bone names that no part takes, skinned gear and monsters, rigid weapons in pairs, clips that
/// loop only where a state waits for them to end, and a triangle budget.
/// </summary>
public sealed partial class FigureCheck : IContentCheck
{
    /// <summary>Above this a hero draws too slowly in a crowd.</summary>
    public const int HeroTriangleBudget = 1900;

    private static readonly string[] AttachmentPoints =
    [
        "FX_Root",
        "FX_Head",
        "Bip001 Pelvis",
        "FX_Weapon_Right",
        "FX_Weapon_Left",
    ];

    /// <summary>The names of the parts that the game makes; a bone named so would be mistaken for one.</summary>
    private static readonly string[] PartNames = ["Head", "Hair", "Face", "Body", "Root"];

    [GeneratedRegex(@"^(Idle|Run)$|_LOOP$")]
    private static partial Regex LoopingClip();

    public void Run(ContentPaths paths, ContentProblems problems)
    {
        var assets = paths.Assets;
        foreach (var file in ContentPaths.FilesUnder(Path.Combine(assets, "Player"), "*.glb"))
            CheckHeroPiece(file, Read(file), problems, isHair: file.Contains("/Hair/"));

        foreach (var file in ContentPaths.FilesUnder(Path.Combine(assets, WeaponBuilder.Folder), "*.glb"))
            CheckWeapon(file, Read(file), problems);

        foreach (var file in ContentPaths.FilesUnder(Path.Combine(assets, "Animator"), "*.glb"))
            CheckClips(file, Read(file), problems);

        var heroes = ContentPaths.FilesUnder(Path.Combine(paths.Output, "previews", "heroes"), "*.glb");
        var lightestHero = heroes.Select(file => TrianglesOf(Read(file))).DefaultIfEmpty(HeroTriangleBudget).Min();
        foreach (var file in heroes.Where(file => TrianglesOf(Read(file)) > HeroTriangleBudget))
            problems.Add(file, 0, $"A hero has {TrianglesOf(Read(file))} triangles, more than {HeroTriangleBudget}.");

        foreach (var folder in new[] { "Monster", "Pet" })
        {
            foreach (var file in ContentPaths.FilesUnder(Path.Combine(assets, folder), "*.glb"))
                CheckCreature(file, Read(file), lightestHero, problems, isMonster: folder == "Monster");
        }
    }

    public static int TrianglesOf(Model model) => model.Nodes.Sum(node => node.Mesh?.Triangles.Length / 3 ?? 0);

    private static Model Read(string file) => GltfReader.Read(File.ReadAllBytes(file), Path.GetFileName(file));

    private static void CheckHeroPiece(string file, Model model, ContentProblems problems, bool isHair)
    {
        var names = model.Nodes.Select(node => node.Name).ToHashSet();
        foreach (var missing in AttachmentPoints.Where(point => !names.Contains(point)))
            problems.Add(file, 0, $"The skeleton lacks '{missing}'.");

        var bones = model.Nodes.Where(node => node.Mesh is null).Select(node => node.Name);
        foreach (var taken in bones.Intersect(PartNames))
            problems.Add(file, 0, $"A bone is named '{taken}', as a part of the hero is.");

        if (!model.Nodes.Any(node => node.Mesh is not null && node.Bones.Length > 0))
            problems.Add(file, 0, "A worn piece needs a skinned mesh, or it cannot follow the hero's bones.");

        // The hair brings the skeleton: its top nodes without a mesh are moved onto the hero.
        if (isHair && !model.Nodes.Any(node => node.Parent < 0 && node.Mesh is null))
            problems.Add(file, 0, "The hair carries no skeleton.");
    }

    private static void CheckWeapon(string file, Model model, ContentProblems problems)
    {
        if (!model.Nodes.Any(node => node.Mesh is not null && node.Bones.Length == 0))
            problems.Add(file, 0, "A weapon needs a rigid mesh.");

        if (!model.Nodes.Any(node => node.Name == "Fx_Weapon_Card"))
            problems.Add(file, 0, "A weapon needs 'Fx_Weapon_Card'.");

        var name = Path.GetFileNameWithoutExtension(file);
        var right = Path.Combine(Path.GetDirectoryName(file)!, name[..^WeaponBuilder.LeftSuffix.Length] + ".glb");
        if (name.EndsWith(WeaponBuilder.LeftSuffix, StringComparison.Ordinal) && !File.Exists(right))
            problems.Add(file, 0, "A left-hand weapon has no right-hand one of the same name.");
    }

    private static void CheckClips(string file, Model model, ContentProblems problems)
    {
        foreach (var clip in model.Controller.Clips)
        {
            var shouldLoop = LoopingClip().IsMatch(clip.Name);
            if (clip.IsLooping != shouldLoop)
                problems.Add(
                    file,
                    0,
                    $"The clip {clip.Name} {(shouldLoop ? "must loop" : "must not loop, or its state never ends")}."
                );

            if (clip.Events.Length > 0)
                problems.Add(file, 0, $"The clip {clip.Name} carries events; the game adds its own.");
        }
    }

    private static void CheckCreature(
        string file,
        Model model,
        int lightestHero,
        ContentProblems problems,
        bool isMonster
    )
    {
        if (!model.Nodes.Any(node => node.Mesh is not null && node.Bones.Length > 0))
            problems.Add(file, 0, "A monster needs a skinned mesh.");

        // Without it the health bar hangs at half the monster's height, inside its body.
        if (isMonster && !model.Nodes.Any(node => node.Name == "FX_Head"))
            problems.Add(file, 0, "A monster needs an 'FX_Head' bone over its body, where its health bar hangs.");

        if (TrianglesOf(model) >= lightestHero)
            problems.Add(file, 0, $"It has {TrianglesOf(model)} triangles, no fewer than a hero's {lightestHero}.");
    }
}
