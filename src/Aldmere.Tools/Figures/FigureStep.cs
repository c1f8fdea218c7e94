using System.Xml;
using System.Xml.Linq;

namespace Aldmere.Tools;

/// <summary>
/// Builds the figures that <c>content/figures/</c> describes, moved by the clips of <c>content/clips/</c>: the heroes
/// of every class with their gear and controllers, weapons, townspeople, monsters and pets, each as glTF.
/// </summary>
public sealed class FigureStep : ContentStep
{
    private const string KitFile = "figures/kit.xml";
    private const string HeroesFile = "figures/heroes.xml";
    private const string WeaponsFile = "figures/weapons.xml";
    private const string WeaponLooksFile = "figures/weapon-costumes.xml";
    private const string TownsfolkFile = "figures/townsfolk.xml";
    private const string CostumesFile = "figures/costumes.xml";
    private const string CartoonFile = "figures/cartoon.xml";
    private const string HeroClips = "clips/hero.xml";

    /// <summary>The opening's two closing scenes, whose clips each class plays under its own name.</summary>
    private static readonly int[] ClosingActs = [1, 2];
    private const string TownsfolkClips = "clips/townsfolk.xml";

    /// <summary>The gear in which the class preview shows a class: that of a new hero.</summary>
    private const int PreviewTier = 1;

    /// <summary>Folders of creatures with recipes of their own, and the category that the game loads them from.</summary>
    private static readonly (string Folder, string Category)[] Creatures =
    [
        ("figures/monsters", "Monster"),
        ("figures/pets", "Pet"),
    ];

    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Models", "Aldmere.Tools/Figures"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths)
    {
        var weapons = paths.Source(WeaponsFile);
        if (File.Exists(weapons))
            yield return new(
                WeaponsFile,
                [weapons],
                output => Guard(weapons, output, () => WeaponBuilder.WriteAll(Load(weapons), output))
            );

        var looks = paths.Source(WeaponLooksFile);
        if (File.Exists(weapons) && File.Exists(looks))
            yield return new(
                WeaponLooksFile,
                [weapons, looks],
                output => Guard(looks, output, () => WeaponLookBuilder.WriteAll(Load(looks), Load(weapons), output))
            );

        foreach (var job in PlanHeroes(paths))
            yield return job;

        foreach (var (folder, category) in Creatures)
        {
            foreach (var file in paths.SourceFiles(folder, "*.xml"))
            {
                var dressed = BaseOf(file);
                yield return new(
                    ContentPaths.Relative(paths.Sources, file),
                    dressed is null ? [file] : [file, dressed],
                    output => Guard(file, output, () => BuildCreature(file, dressed, category, output))
                );
            }
        }
    }

    private static IEnumerable<ContentJob> PlanHeroes(ContentPaths paths)
    {
        var heroes = paths.Source(HeroesFile);
        if (!File.Exists(heroes))
            yield break;

        string[] shared = [paths.Source(KitFile), heroes, paths.Source(WeaponsFile), paths.Source(HeroClips)];
        foreach (var hero in XElement.Load(heroes).Elements())
        {
            var family = $"clips/{hero.Attribute("clips")?.Value}.xml";
            var name = hero.Attribute("class")?.Value ?? "";
            yield return new(
                $"heroes/{name}",
                [.. shared, paths.Source(family)],
                output => Guard(heroes, output, () => BuildHero(paths, name, family, output))
            );
        }

        var townsfolk = paths.Source(TownsfolkFile);
        if (File.Exists(townsfolk))
            yield return new(
                TownsfolkFile,
                [.. shared, townsfolk, paths.Source(TownsfolkClips)],
                output => Guard(townsfolk, output, () => BuildTownsfolk(paths, townsfolk, output))
            );

        var cartoon = paths.Source(CartoonFile);
        if (File.Exists(cartoon))
            yield return new(
                CartoonFile,
                [.. shared, cartoon],
                output => Guard(cartoon, output, () => BuildCartoon(paths, cartoon, output))
            );

        var costumes = paths.Source(CostumesFile);
        if (File.Exists(costumes))
            yield return new(
                CostumesFile,
                [paths.Source(KitFile), costumes],
                output => Guard(costumes, output, () => BuildCostumes(paths, costumes, output))
            );
    }

    /// <summary>Each outfit fits every hero, so both of the game's names for it hold the same suit.</summary>
    private static void BuildCostumes(ContentPaths paths, string file, JobOutput output)
    {
        var kit = Load(paths.Source(KitFile));
        var skeleton = Skeleton.Read(kit.Children.First(child => child.Kind == "Skeleton"));
        foreach (var costume in Load(file).Children)
        {
            var outfit = HeroBuilder.Outfit(new HeroLook(costume, kit), skeleton);
            foreach (var gender in new[] { "Male", "Female" })
                output.WriteAsset($"Player/Armor/Costume_{gender}_{costume.Text("name")}.glb", outfit);
            costume.RefuseUnreadAttributes();
        }
    }

    private static void BuildCartoon(ContentPaths paths, string file, JobOutput output) =>
        CartoonBuilder.Write(
            Load(file),
            Load(paths.Source(HeroesFile)),
            Load(paths.Source(KitFile)),
            Load(paths.Source(WeaponsFile)),
            output
        );

    private static void BuildHero(ContentPaths paths, string name, string family, JobOutput output)
    {
        // The family's clips were found when the job was planned; reading the name again marks it as known.
        var kit = Load(paths.Source(KitFile));
        var skeleton = Skeleton.Read(kit.Children.First(child => child.Kind == "Skeleton"));
        var hero = Load(paths.Source(HeroesFile)).Children.First(hero => hero.Text("class", "") == name);
        var look = new HeroLook(hero, kit);
        hero.Text("clips");
        var clips = new ClipBook().Read(Load(paths.Source(HeroClips))).Read(Load(paths.Source(family)));
        foreach (var act in ClosingActs)
            clips.Rename($"Closing_Act_{act}", $"Closing_{name}_Act_{act}");

        HeroBuilder.Write(look, skeleton, clips, output);

        var weapon = WeaponBuilder.Find(Load(paths.Source(WeaponsFile)), hero.Text("weapon"));
        foreach (var tier in WeaponBuilder.Tiers)
            output.Write($"previews/heroes/{name}_{tier}.glb", HeroBuilder.Whole(look, skeleton, clips, tier, weapon));

        // The class preview shows the hero before anything is downloaded, so its figure is built in, whole.
        var builtIn = HeroBuilder.Whole(look, skeleton, clips, PreviewTier, weapon);
        output.WriteAsset($"LocalResource/Model/PreViewCharacter/{name}.glb", builtIn);

        hero.RefuseUnreadAttributes();
    }

    private static void BuildTownsfolk(ContentPaths paths, string file, JobOutput output)
    {
        var kit = Load(paths.Source(KitFile));
        var skeleton = Skeleton.Read(kit.Children.First(child => child.Kind == "Skeleton"));
        var clips = new ClipBook().Read(Load(paths.Source(HeroClips))).Read(Load(paths.Source(TownsfolkClips)));
        foreach (var person in Load(file).Children)
        {
            var look = new HeroLook(person, kit);
            var tier = (int)person.Number("tier", 1);
            var model = HeroBuilder.Whole(look, skeleton, clips, tier, null, PartList.FarShare);
            output.WriteAsset($"NPC/{person.Text("name")}.glb", model);
            person.RefuseUnreadAttributes();
        }
    }

    /// <summary>The creature that a creature's file dresses; a file that cannot be read says so when it is built.</summary>
    private static string? BaseOf(string file)
    {
        try
        {
            return CreatureBuilder.BaseFile(Load(file), file);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    private static void BuildCreature(string file, string? dressed, string category, JobOutput output) =>
        CreatureBuilder.Write(Load(file), dressed is null ? null : Load(dressed), category, output);

    private static Recipe Load(string file) => new(XElement.Load(file, LoadOptions.SetLineInfo));

    /// <summary>Reports a recipe's faults with the file and line that hold them.</summary>
    private static void Guard(string file, JobOutput output, Action build)
    {
        try
        {
            build();
        }
        catch (XmlException error)
        {
            output.Problems.Add(file, error.LineNumber, error.Message);
        }
    }
}
