using System.Runtime.CompilerServices;

namespace Aldmere.Engine;

/// <summary>Makes built templates loadable: as objects to instantiate, and as scenes.</summary>
public static class Templates
{
    private static readonly string[] SceneFolders = ["Scenes/", "Map/", ""];
    private static readonly HashSet<string> BeingBuilt = [];

    /// <summary>
    /// Gives the text that <c>#kind:id</c> stands for, or null when there is none. The game fills this.
    /// </summary>
    public static Func<string, int, string?>? TextLookup { get; set; }

    /// <summary>Builds a sleeping tree from a built template, as far as its mistakes allow.</summary>
    public static GameObject? Build(AssetFile file, ICollection<TemplateProblem> problems)
    {
        if (!BeingBuilt.Add(file.Name))
            throw new TemplateException($"'{file.Name}' refers to itself");

        try
        {
            return TemplateFile.Read(file.Name, file.Bytes, problems) is { } root
                ? new TemplateBuilder(problems).Build(root, file.ShortName)
                : null;
        }
        finally
        {
            BeingBuilt.Remove(file.Name);
        }
    }

    [ModuleInitializer]
    internal static void Register()
    {
        AssetLoaders.Register([TemplateFile.Suffix], Load);
        Scenes.Builder = BuildScene;

        // Whoever swapped the builder for a while gets the standard one back when the engine starts again.
        EngineLoop.Resetting += () => Scenes.Builder = BuildScene;
    }

    private static GameObject Load(AssetFile file)
    {
        var problems = new List<TemplateProblem>();
        var root = Build(file, problems);
        foreach (var problem in problems)
            Faults.Report(FaultKind.UnboundField, problem.ToString());

        return root ?? throw new InvalidDataException($"{file.Name} is not a template.");
    }

    /// <summary>The children of a scene's root element are the scene's top objects.</summary>
    private static List<GameObject>? BuildScene(string name)
    {
        var template = SceneFolders
            .Select(folder => Assets.Find<GameObject>(folder + name))
            .FirstOrDefault(found => found != null);
        if (template == null)
            return null;

        var holder = EngineObject.CloneAsleep(template);
        if (holder.Components.Count > 1)
        {
            holder.Name = template.Name;
            return [holder];
        }

        var roots = holder.Transform.Children.Select(child => child.GameObject).ToList();
        holder.Transform.DetachChildren();
        return roots;
    }
}
