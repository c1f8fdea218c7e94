namespace Aldmere;

/// <summary>
/// What the card would be after its growth: its name, its three abilities at the level it would reach, its stars now
/// and then, and how far into that level its experience would come.
/// </summary>
public sealed class CardUpgradeInfoFrame : Behaviour
{
    private const int FullText = 20010;
    private const int NotPlaced = -1;
    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;

    public string str_Zero = "0";

    [Bind]
    public Label LblName = null!;

    [Bind]
    public Label? LblStat_1;

    [Bind]
    public Label? LblStat_2;

    [Bind]
    public Label? LblStat_3;

    /// <summary>The card's level in stars.</summary>
    [Bind]
    public Widget? SprStar;

    /// <summary>The level that the growth would reach, in stars behind the card's own.</summary>
    [Bind]
    public Widget? SprStarExpect;

    [Bind]
    public ProgressBar? SprExpProgressBar;

    [Bind]
    public ProgressBar? SprExpGainProgressBar;

    [Bind]
    public Label? LblExp;

    /// <summary>Around the gauge and the stars, for a tutorial to point at.</summary>
    [Bind]
    public Widget? WidgetTutorialGaugeAndLevel;

    public ItemCard? ItemCard { get; private set; }

    public List<ItemCard> ConsumeCards { get; private set; } = [];

    public void Init(ItemCard? card, List<ItemCard> consumeCards)
    {
        ItemCard = card;
        ConsumeCards = consumeCards;
        if (card is null)
            OnNullRenewal();
        else
            OnRenewal();
    }

    private void OnRenewal()
    {
        var card = ItemCard!;
        var (level, exp) = CardUpgradeHelper.PredictCardUpgrade(card, ConsumeCards);
        var rarity = (int)card.CardRarity;
        var max = DataManagerHelper.GetCardMaxExp(rarity, level);
        var preview = GetItemCardClone(level, exp);
        LblName.Text = card.Name;
        ShowStat(LblStat_1, preview.AbilityMain);
        ShowStat(LblStat_2, preview.AbilitySub);
        ShowStat(LblStat_3, preview.AbilityBonus);
        CardStars.Show(SprStar, card.CardInfo.m_level);
        CardStars.Show(SprStarExpect, level);
        if (level == BasisType.CardGrowthLevelMax.GetInt())
        {
            ShowGauge(0, 1, FullText.ToText(TextKind));
            return;
        }

        var gained = exp / (float)Math.Max(max, 1);
        if (card.CardInfo.m_level < level || card.CardInfo.m_exp < exp)
        {
            ShowGauge(0, gained, gained.ToString("P0"));
            return;
        }

        var own = card.CardInfo.m_exp / (float)Math.Max(max, 1);
        ShowGauge(own, 0, own.ToString("P0"));
    }

    private void OnNullRenewal()
    {
        LblName.Text = "";
        LblExp?.Text = "";
        CardStars.Show(SprStar, 0);
        CardStars.Show(SprStarExpect, 0);
        SprExpProgressBar?.Value = 0;
        SprExpGainProgressBar?.Value = 0;
        foreach (var label in new[] { LblStat_1, LblStat_2, LblStat_3 })
            label?.Text = str_Zero;
    }

    /// <summary>The stars of the level that the growth would reach take the colour of the running event.</summary>
    public void TintExpectedStars(Color color)
    {
        foreach (var star in SprStarExpect?.GetComponentsInChildren<Sprite>(true) ?? [])
            star.Color = color;
    }

    private void ShowGauge(float current, float gain, string text)
    {
        SprExpProgressBar?.Value = current;
        SprExpGainProgressBar?.Value = gain;
        LblExp?.Text = text;
    }

    /// <summary>A stat's name with its value in green, or nothing for an ability the card lacks.</summary>
    private static void ShowStat(Label? label, AbilityValue? ability)
    {
        if (label is null)
            return;

        var green = GameUtility.GetColorString(eUICOLOR.GREEN);
        label.Text = ability is null ? "" : $"{ability.OptionTitle} +[{green}]({ability.OptionValueStr})";
    }

    /// <summary>The card as it would be at that level: a full card shows the bonus that its last level gives.</summary>
    public ItemCard GetItemCardClone(int level, int exp)
    {
        var card = ItemCard!;
        var bonus =
            level == BasisType.CardGrowthLevelMax.GetInt() && card.TableBaseData is { } row
                ? ItemCard.BonusAbilityOf(row, level)
                : card.CardInfo.m_bonus_ability;
        var record = new CCardInfo
        {
            m_templateID = card.CardInfo.m_templateID,
            m_uniqueID = card.CardInfo.m_uniqueID,
            m_isLock = card.CardInfo.m_isLock,
            m_level = level,
            m_exp = exp,
            m_bonus_ability = bonus,
            m_quickslot_index1 = NotPlaced,
            m_quickslot_index2 = NotPlaced,
            m_quickslot_index3 = NotPlaced,
            m_quickslot_index4 = NotPlaced,
        };
        return new ItemCard(record);
    }

    /// <summary>A grade's colour for a label; the growth itself shows none.</summary>
    public static Color GetLblColorByGrade(int grade) =>
        grade switch
        {
            2 => new Color32(136, 207, 78),
            3 => new Color32(70, 154, 214),
            4 => new Color32(166, 101, 216),
            5 => new Color32(213, 56, 52),
            6 => new Color32(255, 193, 84),
            _ => new Color32(184, 190, 191),
        };
}
