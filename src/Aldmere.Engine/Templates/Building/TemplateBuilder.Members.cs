/*
 * Gives a template's objects their values, one node at a time. Configure sets what belongs to the
 * game object itself, then hands the node's scripts, and separately each component in added that a
 * child element stands for, to Fill. Fill sends attributes through Set and member elements through
 * FillMember, which calls Fill again for the record inside; both choose their target with
 * FindMember. Members given a value are marked in the binder, whose check for unfilled members
 * relies on those marks.
 */
namespace Aldmere.Engine;

public sealed partial class TemplateBuilder
{
    private void Configure(TemplateNode node)
    {
        ConfigureObject(node);
        // A plain element without scripts is still filled, with no owners, so that an attribute
        // nothing can take ends in FindMember's error instead of passing unseen.
        if (node.Scripts.Count > 0 || IsPlain(node.Element))
            Fill([.. node.Scripts.Select(script => script.Component)], node.Element, node);

        foreach (var with in node.Element.Children.Where(added.ContainsKey))
            Fill([added[with]], with, node);
    }

    private void ConfigureObject(TemplateNode node)
    {
        var made = node.GameObject;
        // The parent's layer goes on before the element's own layer attribute, so that the
        // element's own wins.
        if (node.Parent?.GameObject.Layer is { } inherited and not Layers.Default)
            made.SetLayerRecursively(inherited);

        Apply<int>("layer", made.SetLayerRecursively);
        Apply<string>("tag", tag => made.Tag = tag);
        Apply<bool>("active", made.SetActive);
        Apply<Transform>("parent", parent => made.Transform.SetParent(parent, keepWorldPose: false));
        Apply<Vector3>("pos", position => made.Transform.LocalPosition = position);
        Apply<Quaternion>("rot", rotation => made.Transform.LocalRotation = rotation);
        Apply<Vector3>("scale", scale => made.Transform.LocalScale = scale);

        void Apply<T>(string name, Action<T> set)
        {
            if (node.Element.Take(name) is { } attribute)
                Guard(
                    attribute.Place,
                    () => set((T)ReaderFor(node, attribute.Scope).Read(attribute.Value, typeof(T))!)
                );
        }
    }

    private ValueReader ReaderFor(TemplateNode node, TemplateScope scope) => new(node, scope, dialects);

    /// <summary>
    /// Sets an element's attributes and member elements, each on the first of the owners that has it.
    /// </summary>
    private void Fill(List<object> owners, TemplateElement element, TemplateNode node)
    {
        foreach (var attribute in element.Attributes.Where(attribute => attribute.Name != "bind"))
            Guard(
                attribute.Place,
                () => Set(owners, attribute.Name, attribute.Value, ReaderFor(node, attribute.Scope))
            );

        foreach (var child in element.Children)
        {
            if (child.IsMember)
                Guard(child.Place, () => FillMember(owners, child, node));
            else if (!element.IsObject)
                problems.Add(new(child.Place, $"'{child.Tag}' cannot stand inside '{element.Tag}'"));
        }
    }

    private void Set(List<object> owners, string path, string text, ValueReader reader)
    {
        if (owners is [Material material] && MaterialValues.TrySet(material, path, text, reader))
            return;

        // With a script of type Body among the owners, "Body.offset.x" narrows the owners to that
        // script and leaves "offset.x"; that then gets the value of offset, sets x on it and puts
        // it back. A type name that fits no owner is taken as a member name.
        var steps = path.Split('.', 2);
        if (steps.Length > 1 && TemplateTypes.Find(steps[0]) is { } type && owners.Any(type.IsInstanceOfType))
        {
            Set(owners.FindAll(type.IsInstanceOfType), steps[1], text, reader);
            return;
        }

        var (owner, member) = FindMember(owners, steps[0]);
        if (steps.Length == 1)
        {
            member.Set(owner, reader.Read(text, member.Type));
            binder.MarkFilled(owner, member);
            return;
        }

        // A struct comes out as a boxed copy, so the change would be lost without PutBack. In a
        // longer path each level is put back in turn, innermost first.
        var inner = member.Get(owner) ?? TemplateMember.Create(member.Type);
        Set([inner], steps[1], text, reader);
        member.PutBack(owner, inner);
    }

    /// <summary>An element in lower case fills a record of its parent, or adds one to a list.</summary>
    private void FillMember(List<object> owners, TemplateElement element, TemplateNode node)
    {
        var (owner, member) = FindMember(owners, element.Tag);
        // An engine object may be in use elsewhere, so a new one is constructed rather than the
        // present one changed; other single records keep the values that the element does not
        // mention.
        var isShared = member.Type.IsAssignableTo(typeof(EngineObject));
        var present = member.ItemType == null && !isShared ? member.Get(owner) : null;
        var record = present ?? ReaderFor(node, element.Scope).Construct(member.ItemType ?? member.Type, element);
        Fill([record], element, node);
        if (member.ItemType == null)
            member.PutBack(owner, record);
        else
            member.SetItem(owner, binder.ItemsOf(owner, member).Count, record);

        // Marking must come after ItemsOf, which empties a list only while it is unmarked: the
        // first element then lands at index 0, the second at 1. Marked earlier, the list would
        // keep its initial items.
        binder.MarkFilled(owner, member);
    }

    private static (object Owner, TemplateMember Member) FindMember(List<object> owners, string name)
    {
        var found =
            from owner in owners
            let member = TemplateMember.Find(owner.GetType(), name)
            where member != null
            orderby member.IsOpen descending
            select (owner, member);
        // When nothing matches, the default tuple has a null member, which this pattern rejects.
        if (found.FirstOrDefault() is { member: not null } best)
        {
            ThrowIfShared(found, best, name);
            return best;
        }

        var types = owners.ConvertAll(owner => owner.GetType());
        var ofWhat = types.Count == 0 ? "attribute" : $"{string.Join(" or ", types.Select(type => type.Name))} member";
        throw TemplateException.Unknown(ofWhat, name, types.SelectMany(TemplateMember.NamesOf));
    }

    /// <summary>
    /// An attribute that two components of one object could take would quietly set only the first, so the template
    /// must say which it means.
    /// </summary>
    private static void ThrowIfShared(
        IEnumerable<(object Owner, TemplateMember Member)> found,
        (object Owner, TemplateMember Member) best,
        string name
    )
    {
        // Only a rival of equal openness is ambiguous: an open member beats one that is not,
        // whatever the order of the owners.
        var rival = found.FirstOrDefault(other =>
            other.Owner != best.Owner && other.Member.IsOpen == best.Member.IsOpen
        );
        if (rival.Owner is null)
            return;

        var first = $"{best.Owner.GetType().Name}.{best.Member.Name}";
        var second = $"{rival.Owner.GetType().Name}.{rival.Member.Name}";
        throw new TemplateException(
            $"'{name}' could be {first} or {second}; name the component, as in {rival.Owner.GetType().Name}.{name}"
        );
    }
}
