namespace Aldmere;

/// <summary>The rows of the option-rate popup; rows beyond the records are hidden.</summary>
public sealed class ItemCraftRatePopup : Behaviour
{
    [Bind]
    public DetailRandomAbility[] randomAbility = [];

    public void Init(IReadOnlyList<DetailRandomAbilityInfo> infos)
    {
        for (var row = 0; row < randomAbility.Length; row++)
        {
            if (row < infos.Count)
            {
                randomAbility[row].Show();
                randomAbility[row].Init(infos[row]);
            }
            else
            {
                randomAbility[row].Hide();
            }
        }
    }
}
