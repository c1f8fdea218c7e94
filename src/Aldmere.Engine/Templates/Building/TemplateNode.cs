namespace Aldmere.Engine;

/// <summary>A component of a template that is being built, and where it was asked for.</summary>
public sealed record TemplateScript(Component Component, SourcePlace Place, TemplateScope Scope);

/// <summary>An element of a template together with the object made for it, while the template is built.</summary>
public sealed class TemplateNode(
    TemplateElement element,
    GameObject gameObject,
    TemplateNode? parent,
    ICollection<TemplateProblem> problems
)
{
    public TemplateElement Element { get; } = element;

    public GameObject GameObject { get; } = gameObject;

    public TemplateNode? Parent { get; } = parent;

    public List<TemplateNode> Children { get; } = [];

    public List<TemplateScript> Scripts { get; } = [];

    /// <summary>The scope in which the object was given its name; null when it was given none.</summary>
    public TemplateScope? NameScope { get; init; }

    /// <summary>Whether a member refers to the object, so that it must stay.</summary>
    public bool IsReferredTo { get; internal set; }

    public IEnumerable<TemplateNode> SelfAndAncestors()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    /// <summary>
    /// This node and those below it, each before its children. A stack walks the tree rather than an iterator for
    /// each level, since the lookups of a large template walk it many times.
    /// </summary>
    public IEnumerable<TemplateNode> SelfAndDescendants()
    {
        var pending = new Stack<TemplateNode>();
        pending.Push(this);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--)
                pending.Push(node.Children[i]);
        }
    }

    /// <summary>
    /// The scripts on this object and above it, nearest first. Those inside a part that the asker merely uses come
    /// after all others, so that a part's members never hide the user's.
    /// </summary>
    public IEnumerable<TemplateScript> ScriptsInReach(TemplateScope asker) =>
        SelfAndAncestors().SelectMany(node => node.Scripts).OrderBy(script => !script.Scope.Encloses(asker));

    public Component Add(Type type, SourcePlace place, TemplateScope scope)
    {
        Scripts.Add(new(GameObject.AddComponent(type), place, scope));
        return Scripts[^1].Component;
    }

    /// <summary>Runs one piece of work; if it is abandoned, reports why at the given place.</summary>
    public void Guard(SourcePlace place, Action work) => TemplateException.Guard(problems, place, work);

    /// <summary>Reports a mistake. One that shows inside an included file also tells where that was used.</summary>
    public void Report(SourcePlace place, string message)
    {
        var places = SelfAndAncestors().Select(node => node.Element.Place).ToList();
        var use = places.Find(outer => outer.File == places[^1].File);
        problems.Add(new(place, use.File == place.File ? message : $"{message} (as used at {use})"));
    }

    /// <summary>Finds <c>Name</c>, <c>Name/Child</c>, <c>.</c> (this object) or <c>..</c> (its parent).</summary>
    public GameObject Find(string path, TemplateScope asker)
    {
        var steps = path.Split('/');
        var start = steps[0] switch
        {
            "." => this,
            ".." => Parent,
            _ => Named(steps[0]).OrderBy(node => node.NameScope != asker).FirstOrDefault(),
        };
        start?.IsReferredTo = true;

        // The nodes of a model have no elements, so they are looked for among the objects.
        var found = start?.GameObject.Transform ?? GameObject.Transform.Root.FindDescendant(steps[0]);
        foreach (var step in steps.Skip(1))
            found = found?.FindDescendant(step);

        return found?.GameObject ?? throw TemplateException.Unknown("object", path, AllNames());
    }

    private IEnumerable<TemplateNode> Named(string name) =>
        SelfAndAncestors()
            .SelectMany(node => node.SelfAndDescendants())
            .Where(node => node.NameScope != null && node.GameObject.Name == name);

    private IEnumerable<string> AllNames() =>
        SelfAndAncestors()
            .Last()
            .SelfAndDescendants()
            .Where(node => node.NameScope != null)
            .Select(node => node.GameObject.Name);
}
