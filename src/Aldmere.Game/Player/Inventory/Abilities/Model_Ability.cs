namespace Aldmere;

/// <summary>
/// A sum of option values in fixed point with four decimal places, so that fractions from rates add up exactly.
/// </summary>
public sealed class Model_Ability
{
    public const long FixedPointScale = 10000;

    private Dictionary<eOPTION_LIST, long> ability = [];

    public void AddAbility(eOPTION_LIST option, int value) => Add(option, value * FixedPointScale);

    public void AddAbility(eOPTION_LIST option, float value) => Add(option, ToFixedPoint(value * FixedPointScale));

    public void SetAbility(eOPTION_LIST option, int value) => ability[option] = value * FixedPointScale;

    public int GetAbility(eOPTION_LIST option) => (int)(ability.GetValueOrDefault(option) / FixedPointScale);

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

    public void Reset() => ability.Clear();

    public void Dispose()
    {
        ability.Clear();
        ability = [];
    }

    private void Add(eOPTION_LIST option, long fixedPoint) =>
        ability[option] = ability.GetValueOrDefault(option) + fixedPoint;

    // A float beyond the range of a long turns into its smallest value, as the conversion of the runtime did before.
    private static long ToFixedPoint(float product) =>
        float.IsNaN(product) || product >= long.MaxValue || product <= long.MinValue ? long.MinValue : (long)product;
}
