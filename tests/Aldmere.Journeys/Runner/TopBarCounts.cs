using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>What the town's top bars on screen show of the hero's gold and rubies, read from their labels.</summary>
internal static class TopBarCounts
{
    /// <summary>Game seconds in which a counter has counted to a new value: the longest count, and a little.</summary>
    public const float CountSeconds = 3.5f;

    /// <summary>The gold that the top bars on screen show.</summary>
    public static IEnumerable<long> ShownGold() => Shown<TownMenuGold>();

    /// <summary>The rubies that the top bars on screen show.</summary>
    public static IEnumerable<long> ShownRubies() => Shown<TownMenuRuby>();

    /// <summary>Plays until every top bar on screen shows the hero's gold or rubies, as a reward of that kind changed them.</summary>
    public static void UntilShowsHeld(Journey journey, eREWARD_TYPE kind)
    {
        var user = VData.Instance.UserData;
        var (shown, held) = kind switch
        {
            eREWARD_TYPE.GOLD => ((Func<IEnumerable<long>>)ShownGold, (Func<long>)(() => user.Gold)),
            eREWARD_TYPE.RUBY => (ShownRubies, () => user.Ruby),
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "the top bar counts gold and rubies here"),
        };
        journey.Until(
            $"the top bar to show the {kind} held",
            () => shown().ToList() is { Count: > 0 } counts && counts.All(count => count == held()),
            CountSeconds
        );
    }

    private static IEnumerable<long> Shown<T>()
        where T : BaseTownMainMenu =>
        EngineObject
            .FindObjectsOfType<T>()
            .Where(counter => counter.GameObject.ActiveInHierarchy)
            .Select(counter => counter.LabelCount?.Text.Replace(",", "", StringComparison.Ordinal) ?? "")
            .Select(text => long.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : -1);
}
