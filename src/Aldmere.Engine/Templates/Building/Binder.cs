using System.Collections;
using System.Text.RegularExpressions;

namespace Aldmere.Engine;

/// <summary>Carries out the <c>bind</c> attributes of one template, and knows which members have been filled.</summary>
internal sealed partial class Binder
{
    private const char OptionalMark = '?';

    private readonly Dictionary<object, HashSet<TemplateMember>> filled = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether an attribute binds the object itself, in a way that can lend it a name.</summary>
    public static bool IsPlainBinding(TemplateAttribute attribute) =>
        attribute is { Name: "bind", Words: [var first, ..] } && first[0] != OptionalMark && !first.Contains(':');

    public static string? NameFor(TemplateAttribute? binding) => binding?.Words[0].Split('.')[^1];

    public void MarkFilled(object owner, TemplateMember member)
    {
        filled.TryAdd(owner, []);
        filled[owner].Add(member);
    }

    /// <summary>The items that the template has put in a list so far. What the list held to begin with goes.</summary>
    public IList ItemsOf(object owner, TemplateMember member)
    {
        if (!IsFilled(owner, member))
            member.Set(owner, TemplateMember.CreateList(member.Type, []));

        MarkFilled(owner, member);
        return (IList)member.Get(owner)!;
    }

    /// <summary>Carries out one word of a binding: <c>[?][Script.]Field[[index]][.Field…][:Child]</c>.</summary>
    /// <param name="component">The component that is bound, when the binding stands on a With element.</param>
    public void Bind(string word, TemplateNode node, TemplateScope scope, Component? component)
    {
        var isOptional = word[0] == OptionalMark;
        var halves = word.TrimStart(OptionalMark).Split(':', 2);
        var path = halves[0].Split('.');
        var scripts = node.ScriptsInReach(scope).Select(script => script.Component);
        if (isOptional)
            scripts = ScriptsOfPart(node, scope);

        if (path.Length > 1 && scripts.FirstOrDefault(script => script.GetType().Name == path[0]) is { } named)
            (scripts, path) = ([named], path[1..]);

        var owner = scripts.FirstOrDefault(script => FindBound(script.GetType(), path[0]) != null);
        if (owner == null && isOptional)
            return;

        var source = halves.Length == 1 ? node.GameObject : node.Find($"./{halves[1]}", scope);
        Fill(owner ?? throw NoSuchField(path[0], [.. scripts.Select(script => script.GetType())]), path, Pick);
        node.IsReferredTo = true;

        object Pick(Type type) => type.IsInstanceOfType(component) ? component! : ValueReader.Pick(source, type);
    }

    /// <summary>The paths of the members of a script, and of its records, that needed a value and got none.</summary>
    public IEnumerable<string> Unfilled(object owner, string path)
    {
        foreach (var member in TemplateMember.Of(owner.GetType()).Where(member => member.IsBound))
        {
            var name = $"{path}.{member.Name}";
            var value = member.Get(owner);
            var isRecord = IsRecord(member.ItemType ?? member.Type);
            if (member.IsRequired && !IsFilled(owner, member) && !(isRecord && value is not (null or IList)))
            {
                yield return name;
                continue;
            }

            var records = !isRecord ? [] : (value as IList)?.Cast<object?>() ?? [value];
            foreach (var (index, record) in records.Index().Where(entry => entry.Item != null))
            {
                foreach (var missing in Unfilled(record!, member.ItemType == null ? name : $"{name}[{index}]"))
                    yield return missing;
            }
        }
    }

    private static bool IsRecord(Type type) =>
        !type.IsAssignableTo(typeof(EngineObject)) && TemplateMember.Of(type).Any(member => member.IsBound);

    /// <summary>An optional binding offers something of a part to the scripts on that part, and to no others.</summary>
    private static IEnumerable<Component> ScriptsOfPart(TemplateNode node, TemplateScope scope)
    {
        var line = node.SelfAndAncestors().ToList();
        return line.Take(line.FindLastIndex(outer => scope.Encloses(outer.Element.Scope)) + 1)
            .SelectMany(outer => outer.Scripts)
            .Select(script => script.Component);
    }

    private static TemplateMember? FindBound(Type type, string step) =>
        TemplateMember.Of(type).FirstOrDefault(member => member.IsBound && member.IsCalled(step.Split('[')[0]));

    private static TemplateException NoSuchField(string step, List<Type> types) =>
        types.Find(type => TemplateMember.Of(type).Any(member => member.Name == step)) is { } unmarked
            ? new($"{unmarked.Name}.{step} is not marked [Bind]")
            : TemplateException.Unknown(
                "[Bind] field",
                step,
                types.SelectMany(TemplateMember.Of).Where(member => member.IsBound).Select(member => member.Name)
            );

    private bool IsFilled(object owner, TemplateMember member) =>
        filled.TryGetValue(owner, out var members) && members.Contains(member);

    private void Fill(object owner, string[] path, Func<Type, object> pick)
    {
        var member = FindBound(owner.GetType(), path[0]) ?? throw NoSuchField(path[0], [owner.GetType()]);
        if (member.ItemType is { } itemType)
        {
            var items = ItemsOf(owner, member);
            var index = IndexIn(items, path);
            var present = index < items.Count ? items[index] : null;
            member.SetItem(owner, index, path.Length == 1 ? pick(itemType) : FillRecord(present, itemType));
            return;
        }

        if (path.Length == 1 && IsFilled(owner, member))
            throw new TemplateException($"{owner.GetType().Name}.{member.Name} is bound twice");

        member.PutBack(owner, path.Length == 1 ? pick(member.Type) : FillRecord(member.Get(owner), member.Type));
        MarkFilled(owner, member);

        object FillRecord(object? record, Type type)
        {
            record ??= TemplateMember.Create(type);
            Fill(record, path[1..], pick);
            return record;
        }
    }

    /// <summary>The index that is written; else the last record while it lacks the field; else a new item.</summary>
    private int IndexIn(IList items, string[] path)
    {
        if (Index().Match(path[0]) is { Success: true } written)
            return int.Parse(written.Groups[1].Value);

        var continuesLast =
            path.Length > 1
            && items is [.., { } last]
            && FindBound(last.GetType(), path[1]) is { } field
            && (field.ItemType != null || path.Length > 2 || !IsFilled(last, field));
        return continuesLast ? items.Count - 1 : items.Count;
    }

    [GeneratedRegex(@"\[(\d+)\]$")]
    private static partial Regex Index();
}
