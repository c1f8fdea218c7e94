/*
 * Init clears the panel through RefreshItem, takes the item, and stops with an alert if it is at
 * its top level, locked or without growth rows. Otherwise it stores the rows of the present and
 * the next level, and InitStrengthInfo draws them. Costs and chances come from the next level's
 * row, the gains from both rows. After an alert ItemUt is set but GrowInfo is null, so the panel
 * keeps its empty look and OnClickUpgrade does nothing.
 */
namespace Aldmere;

/// <summary>
/// The gear side of the strengthening screen: one item with what raising it a level costs, what the player holds of
/// each cost, the chances of success, of losing a level and of breaking, its main values before and after, and whether
/// a random option opens. Its button strengthens at once, or asks first where the item could break.
/// </summary>
public sealed partial class EquipStrengthenItemPanel : Behaviour
{
    private const int SuccessText = 10010210;
    private const int DownText = 10010212;
    private const int DestroyText = 10010213;
    private const int AbilityTitleText = 10010207;
    private const int MaxLevelText = 10010201;
    private const int LockedText = 10010200;
    private const int NoGrowthText = 10010203;
    /// <summary>
    /// Looked up with eSTRING_TYPE.NONE, unlike the other text ids here, which go through
    /// eSTRING_TYPE.UI.
    /// </summary>
    private const int PreMintAbleText = 100101083;
    /// <summary>
    /// A base that the count of available options is added to, so one option reads text 100500000.
    /// </summary>
    private const int UnlockOptionText = 100499999;
    private const float WholePercent = 100f;
    /// <summary>
    /// Must agree with the number of pairs MaterialsOf returns and with the three numbered click
    /// handlers; the slot arrays need at least this many elements.
    /// </summary>
    private const int MaterialSlots = 3;

    public ItemUnit? ItemUt { get; private set; }

    /// <summary>
    /// The growth row of the item's present level, used only to work out gains; set and cleared
    /// together with GrowInfo.
    /// </summary>
    public ItemGrowthData? curGrowInfo { get; private set; }

    /// <summary>
    /// The growth row of the level being bought, whose costs and rates are the ones shown and
    /// tested.
    /// </summary>
    public ItemGrowthData? GrowInfo { get; private set; }

    /// <summary>
    /// The item's own bonus to the success chance, in the raw unit of success_rate; SuccessLine
    /// converts both before adding them.
    /// </summary>
    public int int_AccumulateRate { get; private set; }

    private readonly string str_Zero = "0";

    public void Init(ItemUnit? item)
    {
        // Runs before any early return, so that nothing of an earlier item stays behind a null
        // item or an alert.
        RefreshItem();
        if (item is null)
            return;

        ItemUt = item;
        int_AccumulateRate = item.ItemInfo?.m_accumulate_rate ?? 0;
        var level = item.ItemInfo?.m_item_level ?? 0;
        // Tested before the lock and the rows, so an item at its top level gets this message even
        // when it is also locked.
        if (item.TableBaseData is { } row && level == ItemGrowthDataManager.Instance.MaxLevel(row.rarity))
        {
            Alert(MaxLevelText);
            return;
        }

        if (item.IsLock)
        {
            Alert(LockedText);
            return;
        }

        // Growth rows of neighbouring levels have neighbouring ids, so id + 1 is the row of the
        // next level.
        var id = ItemGrowthDataManager.GrowId(item);
        var current = ItemGrowthDataManager.Instance.Get(id);
        var next = ItemGrowthDataManager.Instance.Get(id + 1);
        if (current is null || next is null)
        {
            Alert(NoGrowthText);
            return;
        }

        (curGrowInfo, GrowInfo) = (current, next);
        InitStrengthInfo();
    }

    /// <summary>The empty panel: nothing chosen, every cost and value at zero, the button dimmed.</summary>
    public void RefreshItem()
    {
        (ItemUt, curGrowInfo, GrowInfo) = (null, null, null);
        lbl_ItemName.Text = "";
        ItemSlot.Init(null, ItemSlot.StateMode.Empty, InvenPanelManager.TapState.None);
        for (var slot = 0; slot < MaterialSlots; slot++)
        {
            iconSlot_Materials[slot].SetIconSlot(default(IconSlotInfo));
            lblarr_Matreials_Needs[slot].Text = Coloured(eUICOLOR.WHITE, str_Zero);
        }

        iconSlot_Money.SetIconSlot(default(IconSlotInfo));
        lbl_Count_Needs.Text = str_Zero;
        RefreshFailUI(null);
        for (var line = 0; line < lblarr_AbilityTitle.Length; line++)
        {
            lblarr_AbilityTitle[line].Text = (AbilityTitleText + line).ToText(eSTRING_TYPE.UI);
            lblarr_BeforeValue[line].Text = str_Zero;
            lblarr_AfterValue[line].Text = str_Zero;
        }

        lbl_SuccessedPercent.Text = SuccessText.ToText(eSTRING_TYPE.UI) + " " + str_Zero + "%";
        goRandomOptionUnlock.SetActive(false);
        btn_Dim.GameObject.SetActive(true);
    }

    /// <summary>
    /// Needs ItemUt and GrowInfo from Init and returns without drawing when either is null.
    /// </summary>
    public void InitStrengthInfo()
    {
        if (ItemUt is not { } item || GrowInfo is not { } next)
            return;

        lbl_ItemName.Text = item.Name;
        ItemSlot.Init(item, ItemSlot.StateMode.UpgradeInvenSlot, InvenPanelManager.TapState.None);
        var isShort = false;
        var materials = MaterialsOf(next);
        // The |= operator evaluates its right side each time, so every slot is drawn even after
        // one is found short; a short-circuiting || would leave the later slots undrawn.
        for (var slot = 0; slot < MaterialSlots; slot++)
            isShort |= ShowMaterial(slot, materials[slot].Item, materials[slot].Count);

        isShort |= ShowCurrency(next);
        // Comes after the slots and the currency have been switched on or off, so the grid lays
        // out what is now visible.
        grid_MaterialsSlots.Reposition();
        RefreshFailUI(next);
        RefreshChangeValue();
        lbl_SuccessedPercent.Text = SuccessLine(next.success_rate, int_AccumulateRate);
        // A missing record counts as None, which dims the button like PreMintReq or any shortage
        // does. PreMintAble does not dim it by itself, because OnClickUpgrade has its own answer
        // for that type.
        var mint = item.ItemInfo?.m_mint_type ?? eMINT_TYPE.None;
        btn_Dim.GameObject.SetActive(mint is eMINT_TYPE.None or eMINT_TYPE.PreMintReq || isShort);
    }

    /// <summary>"Success 35.5%", or the whole hundred when the bonus takes the chance beyond it.</summary>
    public static string SuccessLine(int successRate, int accumulateRate)
    {
        // Both rates are converted to percent first and then added: 95 and 10 give 105, which is
        // over WholePercent and prints as 100%.
        var chance = MathUtils.ToPercentValue(successRate) + MathUtils.ToPercentValue(accumulateRate);
        var title = SuccessText.ToText(eSTRING_TYPE.UI);
        return chance <= WholePercent ? $"{title} {chance}%" : title + " 100%";
    }

    /// <summary>
    /// A null row writes white zeros and leaves the visibility of the two rate lines as it was; a
    /// real row writes red values and hides a line whose rate is zero.
    /// </summary>
    public void RefreshFailUI(ItemGrowthData? row)
    {
        var colour = Colour(row is null ? eUICOLOR.WHITE : eUICOLOR.RED);
        var down = row is null ? str_Zero : $"{MathUtils.ToPercentValue(row.down_rate)}";
        var destroy = row is null ? str_Zero : $"{MathUtils.ToPercentValue(row.breaking_rate)}";
        if (row is not null)
        {
            goDownRate.SetActive(row.down_rate != 0);
            goBreakingRate.SetActive(row.breaking_rate != 0);
            // Closes the gap left by a hidden line, so it has to follow the SetActive calls.
            gridFailRateLabels.Reposition();
        }

        lbl_DownLvPercent.Text = DownText.ToText(eSTRING_TYPE.UI) + " [" + colour + "]" + down + "%";
        lbl_DestroyPercent.Text = DestroyText.ToText(eSTRING_TYPE.UI) + " [" + colour + "]" + destroy + "%";
    }

    public void RefreshChangeValue()
    {
        // Hides the lines first, since an item with fewer main values than the last one would
        // otherwise keep showing old lines.
        foreach (var row in goChanges.Take(lblarr_AbilityTitle.Length))
            row.SetActive(false);

        if (ItemUt is not { } item || curGrowInfo is not { } current || GrowInfo is not { } next)
            return;

        foreach (var (line, ability, gain) in item.MainLineGains(current, next))
        {
            // Ends the loop at the first line that has no labels to go into, which keeps the array
            // accesses below in range.
            if (line >= lblarr_AbilityTitle.Length)
                break;

            goChanges[line].SetActive(true);
            lblarr_AbilityTitle[line].Text = ability.OptionTitle;
            lblarr_BeforeValue[line].Text = ability.Value.ToString("N0");
            // With a value of 120 and a gain of 15 this reads 135 followed by a green +15; without
            // a gain only the value is written.
            lblarr_AfterValue[line].Text =
                $"{ability.Value + gain}" + (gain > 0 ? " [" + Colour(eUICOLOR.GREEN) + "]+" + gain : "");
        }

        // Compares the options already opened with those allowed one level up: 2 opened and 3
        // available show the notice, with text 100499999 + 3 = 100500002.
        var opened = item.CurrOpenedRandomOptionCount;
        var available = item.AvailableRandomOptionCount((item.ItemInfo?.m_item_level ?? 0) + 1);
        goRandomOptionUnlock.SetActive(available - opened > 0);
        lbl_unlockRandomOption.Text = (UnlockOptionText + available).ToText(eSTRING_TYPE.UI);
        gridChange.Reposition();
    }

    /// <summary>A pre-mintable item is sent to its details to be pre-minted; one that may break asks first.</summary>
    public void OnClickUpgrade()
    {
        if (ItemUt?.ItemInfo is not { } record || GrowInfo is not { } next)
            return;

        if (record.m_mint_type == eMINT_TYPE.PreMintAble)
        {
            UIManager.Instance.AlertPopupState(
                PreMintAbleText.ToText(eSTRING_TYPE.NONE),
                AlertPopupScript.BUTTONTYPE.OK,
                () => UIStateManager.SendEventMessage("OpenItemDescPopup", ItemSlot)
            );
            return;
        }

        // The raw rate is compared, not the percent shown. Below 1 there is no chance of breaking
        // and the request goes out at once; otherwise the event carries the item on to the
        // question.
        if (next.breaking_rate < 1)
            ItemUpgrade();
        else
            UIStateManager.SendEventMessage("OnClickItemUpgrade", ItemUt);
    }

    /// <summary>
    /// Sends the item's id with the level it has now. The call is not awaited and nothing on the
    /// panel changes here.
    /// </summary>
    public void ItemUpgrade()
    {
        if (ItemUt?.ItemInfo is not { } record)
            return;

        NetworkManager.Instance.RequestItemGrowth(record.m_uniqueID, record.m_item_level).WrapNetworkErrors();
    }

    public void OnClickIconSlot_Money()
    {
        if (GrowInfo is { } next)
            UIUtility.OpenAlertPopupItemDescription(
                (eREWARD_TYPE)next.item_codename_1,
                IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
                0,
                false
            );
    }

    public void OnClickIconSlot_1() => OnClickMaterial(0);

    public void OnClickIconSlot_2() => OnClickMaterial(1);

    public void OnClickIconSlot_3() => OnClickMaterial(2);

    public void OnClickIconSlot(int rewardType, ItemInfoData item) =>
        UIUtility.OpenAlertPopupItemDescription(item, IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc);

    private void OnClickMaterial(int slot)
    {
        if (GrowInfo is not { } next)
            return;

        // The slot counts from 0 and uses the same order as the drawing, so a click describes the
        // material shown there. An id without an item row, as in an unused slot, opens nothing.
        var (id, _) = MaterialsOf(next)[slot];
        if (ItemInfoDataManager.Instance.Get(id) is { } row)
            OnClickIconSlot((int)eREWARD_TYPE.ITEM, row);
    }

    /// <summary>Shows one material's slot; true when the player holds less than it needs.</summary>
    private bool ShowMaterial(int slot, int id, int count)
    {
        var parent = iconSlot_MaterialsParents[slot];
        // An id below 1 means that the level needs no material here: the slot is hidden and
        // reported as not short, so it cannot dim the button.
        parent.SetActive(id >= 1);
        if (id < 1)
            return false;

        var row = ItemInfoDataManager.Instance.Get(id);
        iconSlot_Materials[slot]
            .SetIconSlot(row is null ? default(IconSlotInfo) : IconSlotInfo.GetItemInfo(row, count, true, true));
        var held = VData.Instance.AvatarInvenMng.GetInvenCount(id, true);
        // The label shows the amount held, not the amount needed. Holding exactly the count is
        // enough: 5 of 5 is white, 4 of 5 is red.
        lblarr_Matreials_Needs[slot].Text = Coloured(held < count ? eUICOLOR.RED : eUICOLOR.WHITE, held.ToString("N0"));
        return held < count;
    }

    /// <summary>Shows the currency's slot; true when the player holds less than it costs.</summary>
    private bool ShowCurrency(ItemGrowthData next)
    {
        // Here the count decides, not an id: below 1 the level costs no currency, so the slot is
        // hidden and never short.
        iconSlot_MoneyParent.SetActive(next.item_count_1 >= 1);
        if (next.item_count_1 < 1)
            return false;

        iconSlot_Money.SetIconSlot(
            IconSlotInfo.GetIconSlotInfoWithRewardType(next.item_type_1, next.item_count_1, true)
        );
        var held = VData.Instance.UserData.GetPoint(next.item_type_1);
        var isShort = held < next.item_count_1;
        lbl_Count_Needs.Text = Coloured(isShort ? eUICOLOR.RED : eUICOLOR.WHITE, held.ToString("N0"));
        return isShort;
    }

    /// <summary>
    /// Column 1 of the row is the currency and is handled by ShowCurrency, so slot 0 maps to column
    /// 2, slot 1 to column 3 and slot 2 to column 4.
    /// </summary>
    private static (int Item, int Count)[] MaterialsOf(ItemGrowthData row) =>
        [
            (row.item_codename_2, row.item_count_2),
            (row.item_codename_3, row.item_count_3),
            (row.item_codename_4, row.item_count_4),
        ];

    private static string Colour(eUICOLOR colour) => GameUtility.GetColorString(colour);

    /// <summary>
    /// The colour code in square brackets is label markup that tints the text after it.
    /// </summary>
    private static string Coloured(eUICOLOR colour, string text) => "[" + Colour(colour) + "]" + text;

    private static void Alert(int text) => UIManager.Instance.AlertPopupState(text.ToText(eSTRING_TYPE.UI));
}
