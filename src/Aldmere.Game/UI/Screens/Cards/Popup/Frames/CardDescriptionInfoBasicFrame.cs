/*
 * Fills the standard card header from a card's table row and its own record. RenewalInfo writes
 * the name, kind, element and stars, then hands level and experience to RenewalExp for the gauge.
 * The remaining methods only show, hide or move parts and can be called apart from it.
 */
namespace Aldmere;

/// <summary>The card's header: its name, kind, element, level in stars and experience within the level.</summary>
public sealed class CardDescriptionInfoBasicFrame : Behaviour
{
    private const int WeaponKindText = 100090004;
    private const int ArmourKindText = 100090005;
    /// <summary>
    /// The last level that still shows its experience: level 5 has a real gauge, level 6 and above
    /// show a full one.
    /// </summary>
    private const int LastGaugedLevel = 5;
    private const string FullGauge = "MAX";

    [Bind]
    public Label LabelCardName = null!;

    [Bind]
    public Label? lblCardType;

    [Bind]
    public Label? lblCardElement;

    [Bind]
    public Sprite? sprCardType;

    [Bind]
    public Sprite? sprCardElement;

    [Bind]
    public Widget? sprCardLevel;

    /// <summary>The grade's mark, which the header shows as the template sets it.</summary>
    [Bind]
    public Sprite? sprCardGrade;

    [Bind]
    public ProgressBar? Progress;

    [Bind]
    public Label? LabelGauge;

    /// <summary>
    /// Without a card or its table row nothing is written, so the header keeps what it showed
    /// before.
    /// </summary>
    public void RenewalInfo(ItemCard? card)
    {
        if (card?.TableBaseData is not { } row)
            return;

        LabelCardName.Text = row.item_name.ToText();
        switch (row.card_Type)
        {
            case eCARD_TYPE.COSTUM_CARD:
                sprCardType?.SpriteName = "icon_cos2";
                break;
            case eCARD_TYPE.ARMOR_CARD:
                sprCardType?.SpriteName = "icon_card_def";
                lblCardType?.Text = ArmourKindText.ToText();
                break;
            case eCARD_TYPE.WEAPON_CARD:
                sprCardType?.SpriteName = "icon_card_atk";
                lblCardType?.Text = WeaponKindText.ToText();
                break;
        }

        // A card without CardInfo counts as level 1 with no experience, which shows one star and
        // an empty gauge.
        var level = card.CardInfo?.m_level ?? 1;
        CardStars.Show(sprCardLevel, level);
        sprCardElement?.SpriteName = CardUtil.GetCardElementSpriteName(row.element);
        lblCardElement?.Text = CardUtil.GetCardElementName(row.element);
        RenewalExp(row, level, card.CardInfo?.m_exp ?? 0);
    }

    private void RenewalExp(ItemInfoData row, int level, int exp)
    {
        if (level > LastGaugedLevel)
        {
            Progress?.Value = 1;
            LabelGauge?.Text = FullGauge;
            return;
        }

        var max = DataManagerHelper.GetCardMaxExp((int)row.rarity, level);
        // The cast keeps the fraction that integer division would drop: 150 of 600 gives 0.25. A
        // maximum of 0 or less gives an empty bar and avoids dividing by zero.
        Progress?.Value = max > 0 ? (float)exp / max : 0;
        LabelGauge?.Text = $"{exp} / {max}";
    }

    /// <summary>
    /// The bar and its text switch together; their contents are kept, so showing them again needs
    /// no new RenewalInfo.
    /// </summary>
    public void SetExpInfo(bool isShown)
    {
        GameUtility.SetActive(Progress?.GameObject, isShown);
        GameUtility.SetActive(LabelGauge?.GameObject, isShown);
    }

    public void SetActiveCardNameLabel(bool isShown) => LabelCardName.GameObject.SetActive(isShown);

    public void SetFramePos(Vector3 position) => Transform.LocalPosition = position;
}
