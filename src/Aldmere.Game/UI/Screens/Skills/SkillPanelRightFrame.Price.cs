/*
 * Compares the shown row's costs with the player's holdings and sets the learn button's look from
 * the result. SetPrice fills one of two cost groups: a single knights points label for a knights
 * overdrive, or gold, skill points and stones for other skills. SetButtons swaps the button for a
 * hint when the knights skill is locked, and dims it through CanLearn. HoldsPrice is shared with
 * OnClickLearnSkill, so the dimming and the click judge gold or knights points by the same rule.
 */
using System.Globalization;
using FSkillInfo = Aldmere.SkillPanelListButton.FSkillInfo;

namespace Aldmere;

// What the next level costs against what the player holds, and whether the learn button looks ready.
public sealed partial class SkillPanelRightFrame
{
    private const int NeedKnightsHeroText = 161000405;
    private const int SkillStoneItem = 70011;
    private static readonly Color ShortColour = new(1f, 0f, 0f, 1f);

    [Bind]
    public GameObject? charSkillCost;

    [Bind]
    public GameObject? knightsSkillCost;

    [Bind]
    public Label? knightsSkillCostLabel;

    [Bind]
    public Label? LblPriceGold;

    [Bind]
    public Label? LblPriceSp;

    [Bind]
    public Label? LblPriceSt;

    [Bind]
    public VButton? BtnLearnSkill;

    [Bind]
    public GameObject? hint;

    [Bind]
    public Label? hintLabel;

    /// <summary>
    /// Capped before the cast, since 3,000,000,000 gold would otherwise wrap to a negative number
    /// and turn an affordable price red. The cap cannot change the colour, because a price is an
    /// int too.
    /// </summary>
    private static int HeldGold => (int)Math.Min(User.Gold, int.MaxValue);

    public void SetPrice()
    {
        // Without a row the labels and cost groups keep what they last showed.
        if (Row is not { } row)
            return;

        var isKnights = Info.SkillType == eSKILL_TYPE.KnightsOverDrive;
        GameUtility.SetActive(charSkillCost, !isKnights);
        GameUtility.SetActive(knightsSkillCost, isKnights);
        if (isKnights)
        {
            SetPriceLabel(knightsSkillCostLabel, row.need_Upgrade_Gold, KnightsData.KnightsPoint);
            return;
        }

        SetPriceLabel(LblPriceGold, row.need_Upgrade_Gold, HeldGold);
        SetPriceLabel(LblPriceSp, row.need_Upgrade_Point, User.SkillPoint);
        var stones = VData.Instance.AvatarInvenMng.GetInvenCount(eETC_TYPE.SKILL_UPGRADE);
        SetPriceLabel(LblPriceSt, row.need_Upgrade_Item_Count, stones);
    }

    public void SetPriceLabel(Label? label, int price, int own)
    {
        if (label == null)
            return;

        // Holding exactly the price is enough: 500 held against 500 keeps the default colour, 499
        // turns it red.
        label.Color = own < price ? ShortColour : PriceDefaultFontColor;
        label.Text = price.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void SetButtons()
    {
        var row = Row;
        if (Info.UpgradeState == FSkillInfo.State.LockedKnightsSkill)
        {
            GameUtility.SetActive(BtnLearnSkill, false);
            var className = row?.requirement_class.ToClassName() ?? "";
            hintLabel?.Text = string.Format(CultureInfo.InvariantCulture, NeedKnightsHeroText.ToText(), className);
            GameUtility.SetActive(hint, true);
        }
        else
        {
            GameUtility.SetActive(BtnLearnSkill, true);
            GameUtility.SetActive(hint, false);
        }

        // Runs for the hidden button too, so its dimming is current whichever branch was taken; a
        // null row dims it.
        BtnLearnSkill?.SetActiveDim(!CanLearn(row, Info));
    }

    /// <summary>
    /// Switches only the box that takes presses; visibility and dimming stay as SetButtons left
    /// them.
    /// </summary>
    public void SetLearnBtnCollider(bool isEnable)
    {
        if (BtnLearnSkill?.GetComponent<BoxCollider>() is { } box)
            box.Enabled = isEnable;
    }

    public void OnClickMirelIcon() => UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.GOLD, null, 0);

    public void OnClickSkillPointIcon() => UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.SKILL_POINT, null, 0);

    /// <summary>Whether the price of the next level is held: a knights overdrive is paid in knights points, any other skill in gold.</summary>
    internal static bool HoldsPrice(eSKILL_TYPE type, int price, long gold, long knightsPoints) =>
        price <= (type == eSKILL_TYPE.KnightsOverDrive ? knightsPoints : gold);

    public void OnClickStoneIcon() => UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.ITEM, null, SkillStoneItem);

    public void OnClickKnightsPointIcon() =>
        UIUtility.OpenAlertPopupItemDescription(eREWARD_TYPE.KNIGHTS_POINT, null, 0);

    /// <summary>Whether the next level can be had now: it exists, its hero is high enough, and it can be paid.</summary>
    private static bool CanLearn(SkillActiveData? row, FSkillInfo info)
    {
        // The level is judged on the hero of the row's class, who need not be the current one.
        if (row is null || User.GetMyHeroActorOrNull(row.requirement_class) is not { } owner)
            return false;

        var next = DataManagerHelper.GetSkillData(row.grade_Group, row.level + 1);
        // The hero level comes from the next row but the costs from the current one: going from
        // level 3 to 4 needs row 4's hero level and row 3's price.
        var canLearn =
            next is not null && !info.IsEmpty && row.upgrade_Boolean && owner.level >= next.need_Upgrade_Pc_Level;
        var isPaid = HoldsPrice(info.SkillType, row.need_Upgrade_Gold, User.Gold, KnightsData.KnightsPoint);
        // A knights overdrive is decided here, so skill points and stones do not affect its
        // dimming.
        if (info.SkillType == eSKILL_TYPE.KnightsOverDrive)
            return canLearn && isPaid;

        var inventory = VData.Instance.AvatarInvenMng;
        return canLearn
            && isPaid
            && User.SkillPoint >= row.need_Upgrade_Point
            && row.need_Upgrade_Item_Count <= inventory.GetInvenCount(row.need_Upgrade_Item, true);
    }
}
