namespace Aldmere;

/// <summary>A worn item or card in plain form. Copies share the two ability lists.</summary>
public struct P_Item
{
    /// <summary>The equipment slot of an item, or a card's place on the page in use.</summary>
    public int m_index;
    public long m_uniqueID;
    public int m_templateID;
    public int m_count;
    public int m_cardSlotCount;
    public int m_cardGrade;
    public int m_itemLevel;
    public int m_quickslot_index1;
    public int m_quickslot_index2;
    public int m_quickslot_index3;
    public int m_quickslot_index4;
    public List<AbilityCode>? m_mainAbilities;
    public List<AbilityCode>? m_subAbilities;
    public int m_card_lv;
    public int m_card_exp;

    public readonly AbilityCode[]? mainAbilities => m_mainAbilities?.ToArray();

    public readonly AbilityCode[]? subAbilities => m_subAbilities?.ToArray();

    public void AddMainAbility(AbilityCode abilityCode) => (m_mainAbilities ??= []).Add(abilityCode);

    public void AddSubAbility(AbilityCode abilityCode) => (m_subAbilities ??= []).Add(abilityCode);

    public void SetMainAbility(AbilityCode abilityCode) => m_mainAbilities = [abilityCode];

    /// <summary>Takes the main abilities of an item row, leaving out the empty ones.</summary>
    public void SetMainAbility(List<MainAbility>? abilities)
    {
        if (abilities is null)
            return;

        m_mainAbilities =
        [
            .. abilities
                .Where(ability => (eOPTION_LIST)ability.main_Value_Type != eOPTION_LIST.none && ability.main_Value >= 1)
                .Select(ability => new AbilityCode(
                    AbilityCode.Unset,
                    (int)ability.main_Value_Type,
                    ability.main_Value
                )),
        ];
    }

    public readonly AbilityCode GetMainAbility(int index) => m_mainAbilities?.ElementAtOrDefault(index) ?? default;

    public readonly AbilityCode GetSubAbility(int index) => m_subAbilities?.ElementAtOrDefault(index) ?? default;
}
