namespace Aldmere;

/// <summary>The two stat sums that a unit keeps while it works out its final stats: the base and what is added.</summary>
public sealed class Ability
{
    public Model_Ability BaseAbility { get; } = new();

    public Model_Ability AddAbility { get; } = new();

    public void init() { }

    public void Reset()
    {
        BaseAbility.Reset();
        AddAbility.Reset();
    }

    public void SumBaseAbility(Model_Ability ability) => BaseAbility.Sum(ability);

    public void SumAddAbility(Model_Ability ability) => AddAbility.Sum(ability);

    public int GetAbility(eOPTION_LIST option) => GetBaseAbility(option) + GetAddAbility(option);

    public int GetBaseAbility(eOPTION_LIST option) => BaseAbility.GetAbility(option);

    public int GetAddAbility(eOPTION_LIST option) => AddAbility.GetAbility(option);
}
