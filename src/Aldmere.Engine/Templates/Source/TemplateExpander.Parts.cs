/*
 * Replaces an element that calls for a part with the expanded body of that part. ExpandOnce hands
 * over a call whose attributes and children are already expanded for the user; FindPart looks up
 * the part and Include puts it in place. Include must fill the arguments and slots before it
 * expands the body, because FillSlot reads them on the way. Only afterwards is it known which
 * slots were placed, so leftovers and edits come last.
 */
namespace Aldmere.Engine;

public sealed partial class TemplateExpander
{
    private PartDefinition? FindPart(TemplateElement element, PartUse use)
    {
        // A Define wins over a library template that the same tag would mean.
        if (use.Defined.TryGetValue(element.Tag, out var defined))
            return defined;

        if (TemplateLibrary.IncludedBy(element) is not { } included)
            return null;

        // Taken away so that TakeOver does not copy it to the part's root.
        if (element.Tag == "Include")
            element.Take("src");

        // For Kit.Button used in UI/Menu/Main, the names tried are UI/Menu/Kit/Button,
        // UI/Kit/Button and Kit/Button.
        var name =
            TemplateLibrary.Candidates(included, use.Part.Template).FirstOrDefault(library.Has)
            ?? throw new TemplateException($"unknown element or template '{included}'");
        return new(name, library.Read(name, problems) ?? throw new TemplateException($"'{name}' cannot be read"));
    }

    /// <summary>Puts a part in the place of the element that calls for it.</summary>
    private TemplateElement Include(PartDefinition part, TemplateElement call, PartUse user)
    {
        // Goes up through the uses being expanded; without this, A including B including A would
        // never end. A part may still stand among the children handed to another use of it, since
        // those were expanded before.
        for (var outer = user; outer != null; outer = outer.User)
        {
            if (outer.Part.Definition == part.Definition)
                throw new TemplateException($"'{part.ShortName}' includes itself");
        }

        var use = Begin(part, user.Scope.Enter(usesSoFar++), user);
        // An argument is taken from the call, so it does not also become an attribute of the root.
        // Without one, the default stays.
        foreach (var name in use.Arguments.Keys.ToList())
            use.Arguments[name] = call.Take(name) ?? use.Arguments[name];

        // Names the slot of an enclosing part that the result belongs in. It goes back on the new
        // root, where the outer Include reads it.
        var ownSlot = call.Take("slot");
        var contents = call.Children.Where(child => child.IsObject && child.Tag != "Edit").ToList();
        foreach (var group in contents.GroupBy(child => child.Take("slot")?.Value ?? ""))
            use.Slots[group.Key] = [.. group];

        var root = TakeOver(ExpandBody(use), call);
        root.Set(new(TemplateElement.PartName, part.ShortName, call.Place, call.Scope));
        if (ownSlot != null)
            root.Set(ownSlot);

        PlaceLeftovers(use, root);
        foreach (var child in call.Children.Except(contents))
            Guard(child.Place, () => Attach(child, root, use));

        return root;
    }

    private PartUse Begin(PartDefinition part, TemplateScope scope, PartUse? user)
    {
        // A Define shares its user's dictionary, so it can use the definitions beside it, and
        // those nested in it are added there too. A file starts with an empty one.
        var use = new PartUse(part, scope, user) { Defined = part.Definition.Tag == "Define" ? user!.Defined : [] };
        foreach (var definition in part.Definition.Children.Where(child => child.Tag == "Define"))
        {
            var name = definition["name"] ?? throw new TemplateException("a Define needs a name");
            use.Defined[name.Value] = new(part.Template, definition);
        }

        foreach (var parameter in part.Parameters)
            use.Arguments[parameter.Name] = parameter with { Value = theme.Resolve(parameter.Value), Scope = scope };

        return use;
    }

    /// <summary>
    /// Roots are counted after conditions and repeats, so two written roots with opposite
    /// conditions are fine, while one repeated twice fails.
    /// </summary>
    private TemplateElement ExpandBody(PartUse use) =>
        ExpandAll(use.Part.Body, use) is [var root]
            ? root
            : throw new TemplateException($"'{use.Part.Template}' must come to exactly one root element");

    /// <summary>The part's root, with the line of the call and with the call's other attributes over its own.</summary>
    private static TemplateElement TakeOver(TemplateElement body, TemplateElement call)
    {
        var root = new TemplateElement(body.Tag, call.Place, body.Scope);
        root.Attributes.AddRange(body.Attributes);
        root.Children.AddRange(body.Children);
        // Set last, so that the call wins: width="200" on the call replaces the part's
        // width="100".
        call.Attributes.ForEach(root.Set);
        return root;
    }

    private List<TemplateElement> FillSlot(TemplateElement slot, PartUse use)
    {
        var name = slot["name"]?.Value ?? "";
        // Noted even when the slot falls back on its own children. A slot dropped by its condition
        // never gets here, so what was meant for it counts as left over.
        use.SlotsPlaced.Add(name);
        return use.Slots.GetValueOrDefault(name) ?? ExpandAll(slot.Children, use);
    }

    /// <summary>Children of a part that has no slot for them go under its root.</summary>
    private void PlaceLeftovers(PartUse use, TemplateElement root)
    {
        foreach (var (name, contents) in use.Slots.Where(slot => !use.SlotsPlaced.Contains(slot.Key)))
        {
            // Only children without a slot name move under the root. Those for an unknown slot are
            // left out and reported once, at the first of them.
            if (name == "")
                root.Children.AddRange(contents);
            else
                problems.Add(new(contents[0].Place, TemplateException.Unknown("slot", name, use.SlotsPlaced).Message));
        }
    }

    /// <summary>
    /// Adds a member or a component to the part's root, or carries out an Edit of something inside it.
    /// </summary>
    private static void Attach(TemplateElement child, TemplateElement root, PartUse use)
    {
        if (child.Tag != "Edit")
        {
            root.Children.Add(child);
            return;
        }

        var name = child.Take("target")?.Value ?? throw new TemplateException("an Edit needs a target");
        // The scope tested is that of the name attribute, not of the element, so a name passed in
        // as an argument counts as the user's.
        var named = root.SelfAndDescendants()
            .Where(element => element["name"] is { } given && use.Scope.Encloses(given.Scope))
            .ToLookup(element => element["name"]!.Value);
        if (!named.Contains(name))
            throw TemplateException.Unknown("target", name, named.Select(group => group.Key));

        // A name may occur several times, as after a repeat; the Edit then changes each of them.
        foreach (var target in named[name])
        {
            child.Attributes.ForEach(target.Set);
            target.Children.AddRange(child.Children);
        }
    }
}
