namespace Aldmere.Engine;

/// <summary>Abandons one attribute or element of a template. Whoever catches it knows the line, and goes on.</summary>
public sealed class TemplateException(string message) : Exception(message)
{
    private const int MostNamesListed = 12;

    /// <summary>Says that a name is unknown, and what may have been meant.</summary>
    public static TemplateException Unknown(string what, string name, IEnumerable<string> known)
    {
        var names = known.Distinct().ToList();
        var nearest = names.MinBy(candidate => Distance(name, candidate));
        var hint = names.Count is > 0 and <= MostNamesListed ? $" (known: {string.Join(", ", names)})" : "";
        if (nearest != null && Distance(name, nearest) <= Math.Max(1, name.Length / 3))
            hint = $"; did you mean '{nearest}'?";

        return new($"unknown {what} '{name}'{hint}");
    }

    /// <summary>Runs one piece of work; if it is abandoned, notes why at the given place.</summary>
    public static void Guard(ICollection<TemplateProblem> problems, SourcePlace place, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            var cause = error.GetBaseException();
            problems.Add(new(place, cause is TemplateException or FormatException ? cause.Message : cause.ToString()));
        }
    }

    /// <summary>How many letters must be added, dropped or changed to turn one name into the other.</summary>
    private static int Distance(string from, string to)
    {
        var costs = Enumerable.Range(0, to.Length + 1).ToArray();
        foreach (var letter in from.ToLowerInvariant())
        {
            var diagonal = costs[0]++;
            for (var i = 1; i <= to.Length; i++)
            {
                var changed = diagonal + (letter == char.ToLowerInvariant(to[i - 1]) ? 0 : 1);
                diagonal = costs[i];
                costs[i] = Math.Min(changed, Math.Min(costs[i], costs[i - 1]) + 1);
            }
        }

        return costs[^1];
    }
}
