using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>What any second player can be asked about what it sees, within a frame.</summary>
internal static class GuestProbes
{
    public const string Nothing = "none";

    /// <summary>
    /// <c>position HERO</c>: where this game shows that hero, as "x z"; <c>own-position</c>: where its own hero
    /// stands; <c>text NAME</c>: the text of a shown widget's label.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<string[], string>> Standard = new Dictionary<
        string,
        Func<string[], string>
    >
    {
        ["position"] = arguments => PositionOf(UnitOf(long.Parse(arguments[0], CultureInfo.InvariantCulture))),
        ["own-position"] = _ => PositionOf(GameUnitManager.IsValid() ? GameUnitManager.Instance.Avatar : null),
        ["text"] = arguments => Journey.TextOf(arguments[0]) ?? Nothing,
    };

    public static GameUnit? UnitOf(long heroId) =>
        GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(heroId) : null;

    /// <summary>A unit's place on the ground, as "x z".</summary>
    public static string PositionOf(GameUnit? unit) =>
        unit is null
            ? Nothing
            : string.Create(
                CultureInfo.InvariantCulture,
                $"{unit.Transform.Position.X:0.###} {unit.Transform.Position.Z:0.###}"
            );

    /// <summary>Reads a place that <see cref="PositionOf"/> wrote.</summary>
    public static Vector2? ParsePosition(string text) =>
        text.Split(' ') is [var x, var z]
            ? new(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(z, CultureInfo.InvariantCulture))
            : null;
}
