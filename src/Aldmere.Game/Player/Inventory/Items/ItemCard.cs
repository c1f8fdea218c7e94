namespace Aldmere;

/// <summary>A card: the server's card record joined with its item row, and the abilities of its level.</summary>
public sealed class ItemCard : ItemBase
{
    private const int FirstLevel = 1;
    private const int LastGradedLevel = 6;

    /// <summary>An owned card.</summary>
    public ItemCard(CCardInfo CardInfo)
    {
        this.CardInfo = CardInfo;
        TableBaseData = ItemInfoDataManager.Instance.Get(CardInfo.m_templateID);
        SetAbility();
    }

    /// <summary>A new card of a table id, at the first level.</summary>
    public ItemCard(int tableIndex)
        : this(new CCardInfo { m_templateID = tableIndex, m_level = FirstLevel }) { }

    public ItemCard(ItemInfoData itemInfo)
    {
        CardInfo = new CCardInfo { m_templateID = itemInfo.index, m_level = FirstLevel };
        TableBaseData = itemInfo;
        SetAbility();
    }

    /// <summary>A card listed on the market.</summary>
    public ItemCard(TradeItemDataPacket packet)
    {
        TableBaseData = ItemInfoDataManager.Instance.Get(packet.itemTableID);
        CardInfo = new CCardInfo
        {
            m_templateID = packet.itemTableID,
            m_uniqueID = packet.itemUID,
            m_level = packet.level,
            m_exp = packet.exp,
            m_bonus_ability = packet.bonusAbility,
            m_exchange_bool = packet.exchange_bool,
            m_unbind_remain_count = packet.unbind_remain_count,
        };
        SetAbility();
    }

    public CCardInfo CardInfo { get; set; }

    public AbilityValue? AbilityMain { get; private set; }

    public AbilityValue? AbilitySub { get; private set; }

    public AbilityValue? AbilityBonus { get; private set; }

    public AbilityValue? GetAbilityMain => AbilityMain;

    public AbilityValue? GetAbilitySub => AbilitySub;

    public AbilityValue? GetAbilityBonus => AbilityBonus;

    public override int Index => CardInfo?.m_index ?? -1;

    public eRARITY CardRarity => TableBaseData?.rarity ?? eRARITY.NONE;

    public eCARD_TYPE CardType => TableBaseData?.card_Type ?? eCARD_TYPE.NONE;

    public bool IsLock
    {
        get => CardInfo?.m_isLock == true;
        set => CardInfo?.m_isLock = value;
    }

    public bool CanEnhance => CardInfo is not null && CardInfo.m_level < BasisType.CardGrowthLevelMax.GetInt();

    public bool CanEvolution => !CanEnhance && TableBaseData?.rarity != eRARITY.EPIC;

    /// <summary>The experience the card gives when another card consumes it.</summary>
    public int IngredientExp =>
        TableBaseData is { } row && CardInfo is { } card ? IngredientExpOf(row, card.m_level, card.m_exp) : 0;

    /// <summary>
    /// What a card of this row, level and experience gives as a material: its worth grows by half for each level
    /// above the first, counted in single precision and cut towards zero, as the prediction and the server both count.
    /// </summary>
    public static int IngredientExpOf(ItemInfoData row, int level, int exp)
    {
        var factor = BasisType.CardExpFormula.GetFloat();
        var worth = ((factor * (level - 1)) + 1) * row.card_Exp + exp;
        return Math.Max(0, (int)worth);
    }

    /// <summary>
    /// The bonus ability that a card of this row has at a level: the option of its last level there, the early one
    /// below it; 0 when the tables name none.
    /// </summary>
    public static int BonusAbilityOf(ItemInfoData row, int level)
    {
        if (ItemCardOptionDataManager.Instance.Get(row.card_Option) is not { } option)
            return 0;

        var randomTable = level < LastGradedLevel ? option.bonus_Option2 : option.bonus_Option;
        return ItemAbilityRandomDataManager.Instance.Get(randomTable) is { item_ability_1: >= 1 } roll
            ? roll.item_ability_1
            : 0;
    }

    /// <summary>The abilities of the card's level and its bonus; a missing bonus is rolled from the table.</summary>
    public void SetAbility()
    {
        if (TableBaseData is not { } row || CardInfo is not { } card)
            return;

        AbilityBonus = null;
        if (row.card_Option < 1 || ItemCardOptionDataManager.Instance.Get(row.card_Option) is not { } option)
            return;

        if (card.m_level is >= FirstLevel and <= LastGradedLevel)
        {
            AbilityMain = new AbilityValue(Equipment.GetCardAbilityCode(option, card.m_level));
            AbilitySub = new AbilityValue(Equipment.GetCardSubAbilityCode(option, card.m_level));
        }

        if (card.m_bonus_ability >= 1)
        {
            AbilityBonus = new AbilityValue(card.m_bonus_ability);
            return;
        }

        var randomTable = card.m_level < LastGradedLevel ? option.bonus_Option2 : option.bonus_Option;
        if (randomTable >= 1 && ItemAbilityRandomDataManager.Instance.Get(randomTable) is { item_ability_1: >= 1 } roll)
            card.m_bonus_ability = roll.item_ability_1;
    }
}
