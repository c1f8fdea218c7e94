namespace Aldmere;

/// <summary>
/// A sum of option values in fixed point with four decimal places, so that fractions from rates add up exactly.
/// </summary>
/// <remarks>
/// The formulas ask a unit's sums for many options each frame, most of which they do not hold. Beside the table, one
/// bit for each group of options tells whether the sum holds any option of that group, which answers most of those
/// questions without reading the table; for a crowd of monsters that keeps much of the frame's memory out of the way.
/// </remarks>
public sealed class Model_Ability
{
    public const long FixedPointScale = 10000;

    private const int Groups = 64;

    private Dictionary<eOPTION_LIST, long> ability = [];
    private ulong heldGroups;

    public void AddAbility(eOPTION_LIST option, int value) => Add(option, value * FixedPointScale);

    public void AddAbility(eOPTION_LIST option, float value) => Add(option, ToFixedPoint(value * FixedPointScale));

    public void SetAbility(eOPTION_LIST option, int value) => Store(option, value * FixedPointScale);

    public int GetAbility(eOPTION_LIST option) =>
        (heldGroups & GroupOf(option)) == 0 ? 0 : (int)(ability.GetValueOrDefault(option) / FixedPointScale);

    /// <summary>Adds the whole units of another sum; its fractions are dropped first.</summary>
    public void Sum(Model_Ability? modelAbility)
    {
        if (modelAbility is null)
            return;

        foreach (var (option, stored) in modelAbility.ability.OrderBy(entry => entry.Key))
            AddAbility(option, (float)(stored / FixedPointScale));
    }

    /// <summary>The options that hold a value, for readers that walk the whole sum.</summary>
    public IEnumerable<eOPTION_LIST> Options => ability.Keys;

    public void Reset()
    {
        ability.Clear();
        heldGroups = 0;
    }

    public void Dispose()
    {
        ability.Clear();
        ability = [];
        heldGroups = 0;
    }

    private void Add(eOPTION_LIST option, long fixedPoint) =>
        Store(option, ability.GetValueOrDefault(option) + fixedPoint);

    private void Store(eOPTION_LIST option, long fixedPoint)
    {
        ability[option] = fixedPoint;
        heldGroups |= GroupOf(option);
    }

    private static ulong GroupOf(eOPTION_LIST option) => 1UL << (int)((uint)option % Groups);

    // A float beyond the range of a long turns into its smallest value, as the conversion of the runtime did before.
    private static long ToFixedPoint(float product) =>
        float.IsNaN(product) || product >= long.MaxValue || product <= long.MinValue ? long.MinValue : (long)product;
}
