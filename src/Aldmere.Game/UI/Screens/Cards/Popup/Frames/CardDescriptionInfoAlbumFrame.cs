/*
 * Fills the album's card header and its two choosers. Init builds the lists of grades and star
 * levels, and RenewalInfo writes the card's texts and icons and selects the entries that match it.
 * The two methods meet only in the entries' names, which are numbers written as text.
 */
using static Aldmere.BoxBasedComboBoxLabel;
using static Aldmere.BoxBasedComboBoxSprite;

namespace Aldmere;

/// <summary>The album's header of a card: its name, kind and element, and two choosers of a grade and a star level.</summary>
public sealed class CardDescriptionInfoAlbumFrame : Behaviour
{
    private const int GradeText = 50117;
    private const int LevelText = 50118;
    private const int KindText = 50119;
    private const int ElementText = 50120;

    /// <summary>
    /// The order is a rule: an entry's name is its place plus one, NORMAL "1" to EPIC "6", while
    /// RenewalInfo selects by the rarity's enum number. The two must agree for the right grade to
    /// be selected.
    /// </summary>
    private static readonly eRARITY[] Grades =
    [
        eRARITY.NORMAL,
        eRARITY.RARE,
        eRARITY.SUPER_RARE,
        eRARITY.SUPER_SPECIAL_RARE,
        eRARITY.ULTRA_RARE,
        eRARITY.EPIC,
    ];

    [Bind]
    public Label LabelCardName = null!;

    [Bind]
    public Label? LabelCardGradeTitle;

    [Bind]
    public Label? LabelCardLevelTitle;

    [Bind]
    public Sprite? SpriteCardInfoType;

    [Bind]
    public Sprite? SpriteCardInfoElement;

    [Bind]
    public CardAttributeLabel? CardInfoLabelType;

    [Bind]
    public CardAttributeLabel? CardInfoLabelElement;

    [Bind]
    public BoxBasedComboBoxLabel? ComboBoxGrade;

    [Bind]
    public BoxBasedComboBoxSprite? ComboBoxStar;

    /// <summary>Lists the six grades and the star levels up to the last, each named by its number.</summary>
    public void Init()
    {
        ComboBoxGrade?.SetComboBoxList(
            [.. Grades.Select((grade, place) => new CopyLabelData($"{place + 1}", grade.ToText()))],
            isFixed: true
        );
        // Range throws on a negative count, so the maximum is held at 0 or above: 5 lists levels 1
        // to 5, and 0 lists none.
        var levels = BasisType.CardGrowthLevelMax.GetInt();
        ComboBoxStar?.SetComboBoxList([
            .. Enumerable.Range(1, Math.Max(levels, 0)).Select(stars => new CopySpriteData(stars)),
        ]);
    }

    public void RenewalInfo(ItemCard? card)
    {
        // A null card or one without table data leaves the earlier content standing.
        if (card?.TableBaseData is not { } row)
            return;

        LabelCardName.Text = row.item_name.ToText();
        LabelCardGradeTitle?.Text = GradeText.ToText(eSTRING_TYPE.UI);
        CardInfoLabelType?.SetText(KindText.ToText(eSTRING_TYPE.UI), CardUtil.GetCardBattleName(row.card_Type));
        CardInfoLabelElement?.SetText(ElementText.ToText(eSTRING_TYPE.UI), CardUtil.GetCardElementName(row.element));
        SpriteCardInfoType?.SpriteName = CardUtil.GetCardBattleSpriteName(row.card_Type);
        SpriteCardInfoElement?.SpriteName = CardUtil.GetCardElementSpriteName(row.element);
        LabelCardLevelTitle?.Text = LevelText.ToText(eSTRING_TYPE.UI);
        ComboBoxGrade?.SetSelect($"{(int)row.rarity}", CardUtil.GetCardRarityText(row.rarity));
        // A card without CardInfo, such as one known only from the table, is selected at level 1.
        ComboBoxStar?.SetSelect($"{card.CardInfo?.m_level ?? 1}");
    }
}
