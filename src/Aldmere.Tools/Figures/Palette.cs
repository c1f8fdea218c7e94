namespace Aldmere.Tools;

/// <summary>The named colours that a recipe's parts are painted with; a part may also give its own.</summary>
internal sealed class Palette
{
    private readonly Dictionary<string, Paint> paints = [];

    public Palette With(string name, string color, Finish finish = Finish.Toon)
    {
        paints[name] = Paint.Of(color, finish);
        return this;
    }

    /// <summary>Reads every attribute of a <c>&lt;Palette&gt;</c> element as a colour of that name.</summary>
    public Palette With(Recipe palette, IEnumerable<string> names)
    {
        foreach (var name in names)
            With(name, palette.Text(name));

        return this;
    }

    /// <summary>Gives every shaded colour another finish; the flat marks stay as they are.</summary>
    public Palette Finished(Finish finish)
    {
        foreach (var (name, paint) in paints.Where(entry => entry.Value.Finish == Finish.Toon).ToList())
            paints[name] = paint with { Finish = finish };

        return this;
    }

    public Paint Resolve(string name, Recipe asker)
    {
        if (name.StartsWith('#'))
            return Paint.Of(name);

        return paints.TryGetValue(name, out var paint)
            ? paint
            : throw asker.Error($"There is no colour '{name}'; the palette has {string.Join(", ", paints.Keys)}.");
    }
}
