/*
 * Makes game objects from an expanded element tree in several passes. Create makes the objects and
 * their components, parent before child; then the nodes are configured, bound and checked, each
 * pass going over the whole tree before the next begins. What is taken from an element in one step
 * is gone for the later ones. Failures in adding components, in binding and in the dialects' work
 * are caught one by one and go to the problem list, so that the rest goes on.
 */
namespace Aldmere.Engine;

/// <summary>Builds the objects of one expanded template. A mistake is reported, and the rest is still built.</summary>
public sealed partial class TemplateBuilder(ICollection<TemplateProblem> problems)
{
    private static readonly string[] PlainTags = ["Node", "Scene"];

    private readonly List<TemplateDialect> dialects = TemplateTypes.CreateDialects();
    /// <summary>
    /// The components that child elements asked for. AddScripts fills it and Bind reads it; an
    /// element whose component could not be added has no entry.
    /// </summary>
    private readonly Dictionary<TemplateElement, Component> added = [];
    private readonly Binder binder = new();

    /// <summary>The sleeping tree. The elements are used up by building it.</summary>
    public GameObject Build(TemplateElement element, string name)
    {
        var root = Create(element, null, name);
        dialects.ForEach(dialect => Guard(element.Place, () => dialect.Prepare(root)));

        var nodes = root.SelfAndDescendants().ToList();
        // Binding waits until the whole tree exists and is configured, so that a binding may refer
        // to an object that comes later in the template.
        nodes.ForEach(Configure);
        nodes.ForEach(Bind);
        dialects.ForEach(dialect => Guard(element.Place, () => dialect.Finish(root)));

        // The check comes after binding and after the dialects' Finish, since a member may still
        // be filled until then.
        nodes.ForEach(ReportUnfilled);
        root.GameObject.FinishBuilding();
        return root.GameObject;
    }

    private void Guard(SourcePlace place, Action work) => TemplateException.Guard(problems, place, work);

    private bool IsPlain(TemplateElement element) =>
        PlainTags.Contains(element.Tag) || dialects.Exists(dialect => dialect.IsPlainObject(element.Tag));

    private TemplateNode Create(TemplateElement element, TemplateNode? parent, string? fileName = null)
    {
        var given = element.Take("name");
        var part = element.Take(TemplateElement.PartName);
        // The root falls back on its file name, so its bindings are not considered. A child
        // without a name takes one from its last plain binding.
        var bound = fileName == null ? element.Attributes.FindLast(Binder.IsPlainBinding) : null;
        var name = given?.Value ?? fileName ?? Binder.NameFor(bound) ?? part?.Value ?? element.Tag;
        var made = parent == null ? GameObject.CreateTemplate(name) : new(name, parent.GameObject.Transform);

        // The scope stays null when the name came from the file, the part or the tag, and
        // TemplateNode.Find then does not count the object as a named one.
        var node = new TemplateNode(element, made, parent, problems) { NameScope = (given ?? bound)?.Scope };
        AddScripts(node);
        foreach (var child in element.Children.Where(child => child.IsObject))
            node.Children.Add(Create(child, node));

        return node;
    }

    private void AddScripts(TemplateNode node)
    {
        var element = node.Element;
        foreach (var (type, asked) in TypesOf(element))
            Guard(asked.Place, () => node.Add(type, asked.Place, asked.Scope));

        foreach (var with in element.Children.Where(child => child.AddedComponent != null))
            Guard(
                with.Place,
                () => added[with] = node.Add(TemplateTypes.Require(with.AddedComponent!), with.Place, with.Scope)
            );
    }

    /// <summary>
    /// The element's own component and its scripts. A script that derives from one of them takes its place.
    /// </summary>
    private List<(Type Type, TemplateAttribute Asked)> TypesOf(TemplateElement element)
    {
        // Without "as", the tag itself names the component. A plain tag such as Node asks for
        // none.
        var own = element.Take("as") ?? new("as", IsPlain(element) ? "" : element.Tag, element.Place, element.Scope);
        var scripts = element.Attributes.FindAll(attribute => attribute.Name == "script");
        element.Attributes.RemoveAll(scripts.Contains);

        // Setting a member as Type.member is enough to ask for the component.
        var implied = element
            .Attributes.Where(attribute => attribute.Name.Contains('.'))
            .Select(attribute => attribute with { Value = attribute.Name.Split('.')[0] })
            .Where(attribute => TemplateTypes.Find(attribute.Value) != null);

        var types = new List<(Type Type, TemplateAttribute Asked)>();
        // The order matters: own component, scripts, implied types. If FancyButton derives from
        // Button, the tag Button with script="FancyButton" and Button.color gives one FancyButton:
        // it replaces Button, and the implied Button then adds nothing.
        foreach (var asked in scripts.Prepend(own).Concat(implied))
        {
            foreach (var name in asked.Words)
                Guard(asked.Place, () => Include(TemplateTypes.Require(name), asked));
        }

        return types;

        void Include(Type type, TemplateAttribute asked)
        {
            // An entry of the same type, or of one derived from it, already answers the request.
            if (types.Exists(known => known.Type.IsAssignableTo(type)))
                return;

            // The list never holds a type beside its own base class, so at most one entry can
            // match. The new type keeps that entry's position.
            var replaced = types.FindIndex(known => type.IsSubclassOf(known.Type));
            if (replaced < 0)
                types.Add((type, asked));
            else
                types[replaced] = (type, asked);
        }
    }

    private void ReportUnfilled(TemplateNode node)
    {
        foreach (var script in node.Scripts)
        {
            foreach (var missing in binder.Unfilled(script.Component, script.Component.GetType().Name))
                node.Report(script.Place, $"{missing} is not bound");
        }
    }

    private void Bind(TemplateNode node)
    {
        // Children whose component failed to be added are left out. The object's own element has
        // no entry in added, so the binder gets null as its component.
        foreach (var element in node.Element.Children.Where(added.ContainsKey).Prepend(node.Element))
        {
            foreach (var attribute in element.Attributes.Where(attribute => attribute.Name == "bind"))
            {
                // Words are guarded singly, so that one failed binding leaves the others of the
                // attribute working.
                foreach (var word in attribute.Words)
                    Guard(
                        attribute.Place,
                        () => binder.Bind(word, node, attribute.Scope, added.GetValueOrDefault(element))
                    );
            }
        }
    }
}
