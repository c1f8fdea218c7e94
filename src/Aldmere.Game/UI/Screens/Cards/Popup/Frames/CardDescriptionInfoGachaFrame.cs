/*
 * Fills the header of a card offered by a draw. RenewalInfo writes the same abilities in two
 * forms, as joined lines in lbLCardOption and as separate captions and values, and every optional
 * label may be missing from the template. The main and sub abilities come from the card itself,
 * while BonusOf looks the bonus up in the option tables.
 */
namespace Aldmere;

/// <summary>The header of a card that a draw offers: its name, grade, kind, element, stars and the three abilities.</summary>
public sealed class CardDescriptionInfoGachaFrame : Behaviour
{
    private const int GradeText = 50117;
    private const int LevelText = 50118;
    private const int KindText = 50119;
    private const int ElementText = 50120;

    [Bind]
    public Label LabelCardName = null!;

    [Bind]
    public Label? LabelCardLevelTitle;

    /// <summary>
    /// Filled by place: main ability, sub ability, bonus. Reordering the labels changes which
    /// ability each one shows.
    /// </summary>
    [Bind]
    public Label?[] lbLCardOption = [];

    [Bind]
    public CardAttributeLabel? CardInfoLabelType;

    [Bind]
    public CardAttributeLabel? CardInfoLabelElement;

    [Bind]
    public CardAttributeLabel? CardInfoLabelGrade;

    [Bind]
    public CardAttributeLabel? CardInfoLabelMainAbility;

    [Bind]
    public CardAttributeLabel? CardInfoLabelSubAbility;

    [Bind]
    public CardAttributeLabel? CardInfoLabelBonusAbility;

    [Bind]
    public CardAttributeStar? CardInfoStar;

    /// <summary>
    /// Returns early without a table row, leaving the earlier content as it was.
    /// </summary>
    public void RenewalInfo(ItemCard? card)
    {
        if (card?.TableBaseData is not { } row)
            return;

        LabelCardName.Text = row.item_name.ToText(eSTRING_TYPE.ITEM);
        var (bonusName, bonusValue) = BonusOf(row);
        CardInfoLabelGrade?.SetText(GradeText.ToText(eSTRING_TYPE.UI), CardUtil.GetCardRarityText(row.rarity));
        CardInfoLabelType?.SetText(KindText.ToText(eSTRING_TYPE.UI), CardUtil.GetCardBattleName(row.card_Type));
        CardInfoLabelElement?.SetText(ElementText.ToText(eSTRING_TYPE.UI), CardUtil.GetCardElementName(row.element));
        LabelCardLevelTitle?.Text = LevelText.ToText(eSTRING_TYPE.UI);
        CardInfoStar?.SetText(LevelText.ToText(eSTRING_TYPE.UI), card.CardInfo?.m_level ?? 1);
        string[] lines =
        [
            $"{card.AbilityMain?.OptionTitle}+{card.AbilityMain?.OptionValueStr}",
            $"{card.AbilitySub?.OptionTitle}+{card.AbilitySub?.OptionValueStr}",
            $"{bonusName}+{bonusValue}",
        ];
        // The shorter of the two lengths sets the limit: with two labels the bonus line is
        // dropped, and with four the last label is not touched.
        for (var line = 0; line < Math.Min(lines.Length, lbLCardOption.Length); line++)
        {
            if (lbLCardOption[line] is not { } label)
                continue;

            label.GameObject.SetActive(true);
            label.Text = lines[line];
        }

        // Unlike the joined lines, this caption is written only when the card has the ability;
        // otherwise it keeps its text.
        if (card.AbilityMain is { } main)
            CardInfoLabelMainAbility?.SetText(main.OptionTitle, main.OptionValueStr);
        if (card.AbilitySub is { } sub)
            CardInfoLabelSubAbility?.SetText(sub.OptionTitle, sub.OptionValueStr);
        // Written in every case, so a card without a bonus clears what an earlier card left here.
        CardInfoLabelBonusAbility?.SetText(bonusName, bonusValue);
    }

    /// <summary>The bonus that a new card of this kind has, by name and value; a rate in hundredths of a percent.</summary>
    private static (string Name, string Value) BonusOf(ItemInfoData row)
    {
        // The bonus is reached in three steps: the card's option row, the random ability row named
        // by its bonus_Option2, and the option behind that row's item_ability_1. A missing row at
        // any step gives an empty name and value.
        var option = ItemCardOptionDataManager.Instance.Get(row.card_Option);
        var random = option is null ? null : ItemAbilityRandomDataManager.Instance.Get(option.bonus_Option2);
        if (random is null || OptionDataManager.Instance.Get(random.item_ability_1) is not { } bonus)
            return ("", "");

        // A rate of 1250 becomes 12.5 and shows as "12.5%", and 1200 shows as "12%" because "0.##"
        // drops trailing zeros. Other values are whole numbers with group separators, and no unit
        // follows.
        var value = bonus.israte
            ? string.Format("{0}{1}", (bonus.ability_Value * 0.01f).ToString("0.##"), "%")
            : string.Format("{0}{1}", bonus.ability_Value.ToString("n0"), "");
        // An option with its own text id uses that text; with 0 or less the name comes from the
        // ability's general title.
        var name =
            bonus.text_string > 0
                ? bonus.text_string.ToText(eSTRING_TYPE.UI)
                : new AbilityValue(random.item_ability_1).OptionTitle;
        return (name, value);
    }
}
