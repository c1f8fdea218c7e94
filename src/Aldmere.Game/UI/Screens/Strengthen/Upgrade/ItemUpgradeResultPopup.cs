/*
 * Init expects an item that already carries its new level and works backwards from it:
 * ShowAbilities derives the earlier level and values from the result, and FitAbilityBox then cuts
 * the box to the lines in use. A broken piece shows a notice in place of the values. The cover
 * go_CloseDim appears only after a delay, while closing and trying again are passed on as events.
 */
namespace Aldmere;

/// <summary>
/// A strengthening's outcome: success, a failure that kept the level, a lost level, or the piece broken, with the
/// main values before and after.
/// </summary>
public sealed class ItemUpgradeResultPopup : Behaviour
{
    private const int SuccessTitle = 10010214;
    private const int FailTitle = 10010216;
    private const float CloseDelay = 1f;
    private const string LevelFormat = "[{0}]+{1}";

    // The room above and below the lines inside the values' box, as its template pads them.
    private const float BoxPaddingY = 6;

    [Bind]
    public Label lbl_Title = null!;

    [Bind]
    public ItemSlot itemSlot = null!;

    [Bind]
    public GameObject[] bg_deco_1 = [];

    [Bind]
    public GameObject[] bg_deco_2 = [];

    [Bind]
    public GameObject bg_failDeco_3 = null!;

    [Bind]
    public Label lbl_BeforeItemLv = null!;

    [Bind]
    public Label lbl_AfterItemLv = null!;

    [Bind]
    public GameObject go_Ability = null!;

    [Bind]
    public Label[] lblarr_AbilityTitle = [];

    [Bind]
    public Label[] lblarr_BeforeValue = [];

    [Bind]
    public Label[] lblarr_AfterValue = [];

    [Bind]
    public Label[] lblarr_AfterAddValue = [];

    /// <summary>The box under the values' lines, laid out with room for every line.</summary>
    [Bind]
    public Sprite? AbilityBox;

    [Bind]
    public GameObject go_DestructNotcie = null!;

    [Bind]
    public GameObject go_CloseDim = null!;

    public ItemUnit? ItemUt { get; private set; }

    // The box's height as laid out, before the lines shown cut it.
    private int? laidOutBoxHeight;

    public void Init(ItemUnit? item, EquipStrengthenManager.StrengthState strengthState, eUpgradeResult upgradeResult)
    {
        if (!EquipStrengthenManager.IsItemState(strengthState))
            return;

        // Hidden at the start of each Init, then switched on by ShowCloseDim after CloseDelay, one
        // second later.
        go_CloseDim.SetActive(false);
        ItemUt = item;
        // Only SUCCESS gets the success title; a kept level, a drop and a broken piece share the
        // other one.
        lbl_Title.Text = (upgradeResult == eUpgradeResult.SUCCESS ? SuccessTitle : FailTitle).ToText(eSTRING_TYPE.UI);
        itemSlot.Init(item, ItemSlot.StateMode.Idle, InvenPanelManager.TapState.None);
        itemSlot.GetComponent<BoxCollider>()?.Enabled = false;
        bg_failDeco_3.SetActive(upgradeResult == eUpgradeResult.DESTROY);
        ShowAbilities(upgradeResult);
        StartRoutine(ShowCloseDim());
    }

    public void OnClickCloseBtn() => UIStateManager.SendEventMessage("onClickClosePopup", this);

    /// <summary>
    /// Raises the same event, with the same kind of argument, as the strengthening panel does for a
    /// piece that could break.
    /// </summary>
    public void OnClickUpgrade() => UIStateManager.SendEventMessage("OnClickItemUpgrade", ItemUt);

    private IEnumerator ShowCloseDim()
    {
        yield return new WaitForSeconds(CloseDelay);
        go_CloseDim.SetActive(true);
    }

    private void ShowAbilities(eUpgradeResult result)
    {
        var isSuccess = result == eUpgradeResult.SUCCESS;
        ShowPair(bg_deco_1, isSuccess);
        ShowPair(bg_deco_2, isSuccess);
        go_Ability.SetActive(true);
        go_DestructNotcie.SetActive(false);
        // A broken piece has no values to compare, so the method ends before the labels and the
        // box are touched.
        if (result == eUpgradeResult.DESTROY)
        {
            go_Ability.SetActive(false);
            go_DestructNotcie.SetActive(true);
            return;
        }

        if (ItemUt is not { ItemInfo: { } record } item)
            return;

        // The step leads from the level now back to the level before. A success that reached 8
        // came from 8 - 1 = 7, a drop to 6 came from 6 + 1 = 7, and other results kept the level.
        var (step, colour) = result switch
        {
            eUpgradeResult.SUCCESS => (-1, eUICOLOR.GREEN),
            eUpgradeResult.DROP => (1, eUICOLOR.RED),
            _ => (0, eUICOLOR.RED),
        };
        var level = record.m_item_level;
        var growId = ItemGrowthDataManager.GrowId(item);
        lbl_BeforeItemLv.Text = string.Format(LevelFormat, GameUtility.GetColorString(eUICOLOR.WHITE), level + step);
        lbl_AfterItemLv.Text = string.Format(LevelFormat, GameUtility.GetColorString(colour), level);
        // The same step applied to the growth id finds the earlier row, so the gains run from
        // before to now and are negative after a drop.
        var before = ItemGrowthDataManager.Instance.Get(growId + step);
        var now = ItemGrowthDataManager.Instance.Get(growId);
        foreach (var title in lblarr_AbilityTitle)
            title.GameObject.SetActive(false);

        foreach (var (line, ability, gain) in item.MainLineGains(before, now))
        {
            if (line >= lblarr_AbilityTitle.Length)
                break;

            lblarr_AbilityTitle[line].GameObject.SetActive(true);
            lblarr_AbilityTitle[line].Text = ability.OptionTitle;
            lblarr_AfterValue[line].Text = ability.Value.ToString("N0");
            // The item's value is already the new one, so the old one is found by taking the gain
            // away: 150 with a gain of 20 was 130, and 150 with a gain of -20 was 170.
            lblarr_BeforeValue[line].Text = (ability.Value - gain).ToString("N0");
            // A loss brings its own minus sign, so only a gain has a sign written in front.
            lblarr_AfterAddValue[line].Text =
                gain == 0 ? ""
                : gain > 0 ? $"[{GameUtility.GetColorString(eUICOLOR.GREEN)}]+{gain}"
                : $"[{GameUtility.GetColorString(eUICOLOR.RED)}]{gain}";
        }

        // Must follow the loop, because it measures the titles that are switched on.
        FitAbilityBox();
    }

    // A piece has as many main lines as it has, often one: the box is cut to the lines shown, keeping its top, and the
    // level and the box stay in the middle of their room.
    private void FitAbilityBox()
    {
        if (AbilityBox == null)
            return;

        var box = AbilityBox.Transform;
        laidOutBoxHeight ??= AbilityBox.Height;
        var shown = Box.Empty;
        foreach (var title in lblarr_AbilityTitle.Where(title => title.GameObject.ActiveSelf))
            shown = shown.Union(WidgetBounds.RectangleOf(title.Transform, box));

        // Half the height is the top edge in the box's own space, which holds for a box whose
        // origin is its centre.
        var top = AbilityBox.Height / 2f;
        // With a height of 100 the top is 50; if the lowest title ends at 10, the new height is 50
        // - 10 + 6 = 46 and the cut is 54. The cut is negative when the box has to grow again, and
        // the same moves then work in reverse.
        var height = shown.IsEmpty ? laidOutBoxHeight.Value : (int)MathF.Ceiling(top - shown.Min.Y + BoxPaddingY);
        var cut = AbilityBox.Height - height;
        if (cut == 0)
            return;

        AbilityBox.Height = height;
        // Shrinking happens around the centre, so the box rises by half the cut to keep its top,
        // and its children go down by the same half to stay where they were. In the example both
        // move by 27.
        box.LocalPosition += new Vector3(0, cut / 2f, 0);
        foreach (var line in box.Children)
            line.LocalPosition -= new Vector3(0, cut / 2f, 0);

        // Moves the whole group down by half the cut, which centres what is left in the room the
        // full box had.
        go_Ability.Transform.LocalPosition -= new Vector3(0, cut / 2f, 0);
    }

    /// <summary>
    /// Element 0 is the decoration for success and element 1 the one for every other result; an
    /// array with fewer than two is left alone.
    /// </summary>
    private static void ShowPair(GameObject[] pair, bool isSuccess)
    {
        if (pair.Length < 2)
            return;

        pair[0].SetActive(isSuccess);
        pair[1].SetActive(!isSuccess);
    }
}
