namespace Aldmere;

/// <summary>
/// One mode of the clean-up popup: the candidates of the bag, the check boxes that choose among them (remembered per
/// account), the count and price of what is chosen, and the confirmation.
/// </summary>
public abstract class InvenCleanupSubFrame : Behaviour
{
    protected const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;
    private const string CheckBoxPrefix = "CheckOn_";
    private const int CountText = 10333;

    [Bind]
    public Label[] LblDesc = [];

    [Bind]
    public Label? LblCount;

    [Bind]
    public Label? LblPrice;

    [Bind]
    public Label? LblConfirmBtn;

    [Bind]
    public Sprite? SprConfirmDim;

    /// <summary>The tick of each check box; a box is on while its tick shows.</summary>
    [Bind]
    public Sprite[] SprCheckArr = [];

    public abstract InvenCleanupMode Mode { get; }

    protected override void Awake()
    {
        base.Awake();
        foreach (var box in GetComponentsInChildren<VButton>(true).Where(IsCheckBox))
            box.SetCallback(() => OnSelectOption(box.GameObject));
    }

    public virtual void Init(bool isEnable)
    {
        GameObject.SetActive(isEnable);
        if (!isEnable)
            return;

        SetInvenList();
        InitSavedLocalOption();
    }

    public void SetDesc(int[] textIds)
    {
        if (LblDesc.Length == 0 || textIds.Length == 0)
            return;

        foreach (var label in LblDesc)
            label.Text = "";
        for (var line = 0; line < textIds.Length && line < LblDesc.Length; line++)
            LblDesc[line].Text = textIds[line].ToText(TextKind);
    }

    public void SetConfirmBtn(string text) => LblConfirmBtn?.Text = text;

    /// <summary>The boxes in order, on or off; none when a tick is missing.</summary>
    public List<bool>? GetSelectOptionList() =>
        SprCheckArr.Any(tick => tick == null) ? null : [.. SprCheckArr.Select(tick => tick.GameObject.ActiveSelf)];

    public void SetPrice(int price) => LblPrice?.Text = Math.Max(price, 0).ToStringWithComma();

    public void SetCount(int count)
    {
        LblCount?.Text = string.Format(CountText.ToText(TextKind), Math.Max(count, 0).ToStringWithComma());
        SetEnableConfirmBtn(count > 0);
    }

    public void SetEnableConfirmBtn(bool enable) => GameUtility.SetActive(SprConfirmDim?.GameObject, !enable);

    /// <summary>A check box is named by its place; clicking it turns its tick over and keeps the choice.</summary>
    public void OnSelectOption(GameObject checkBox)
    {
        var named = checkBox.Name.Replace(CheckBoxPrefix, "");
        if (
            int.TryParse(named, out var index)
            && index >= 0
            && index < SprCheckArr.Length
            && SprCheckArr[index] != null
        )
            SetCheck(index, !SprCheckArr[index].GameObject.ActiveSelf);

        SaveSelectOption();
    }

    public void SetCheck(int index, bool isOn)
    {
        if (index >= 0 && index < SprCheckArr.Length)
            GameUtility.SetActive(SprCheckArr[index]?.GameObject, isOn);
    }

    /// <summary>Puts the boxes as this account left them, then chooses.</summary>
    public virtual void InitSavedLocalOption()
    {
        if (ApplicationManager.Instance.LocalInfo.GetInvenCleanupSelectOption(Mode) is { } stored)
        {
            for (var index = 0; index < SprCheckArr.Length && index < stored.Count; index++)
                SetCheck(index, stored[index]);
        }

        SetTargetList();
    }

    /// <summary>Chooses again and keeps the boxes; the settings file is written when the popup closes.</summary>
    public virtual void SaveSelectOption()
    {
        SetTargetList();
        if (GetSelectOptionList() is { } options)
            ApplicationManager.Instance.LocalInfo.SetInvenCleanupOption(Mode, options);
    }

    public virtual void SetInvenList() { }

    public virtual void SetTargetList() { }

    public virtual void OnConfirmCleanup() { }

    /// <summary>Whether the box at that place is on; a place that the list lacks is off.</summary>
    protected static bool IsOn(List<bool>? options, int index) =>
        options is not null && index < options.Count && options[index];

    /// <summary>Shows the count and summed price of the chosen entries.</summary>
    protected void ShowTotals(IReadOnlyCollection<ItemBase> chosen)
    {
        SetPrice(chosen.Sum(entry => entry.SellPrice));
        SetCount(chosen.Count);
    }

    /// <summary>An item of the bag that the frames may offer: known, its own, not locked, and gear.</summary>
    protected static bool IsCandidate(ItemUnit? item) =>
        item is { ItemInfo: not null, TableBaseData.main_Type: eITEM_MAIN_TYPE.EQUIP, IsLock: false };

    protected static bool IsArmourSlot(eEQUIP_SLOT slot) => slot is >= eEQUIP_SLOT.HEAD and <= eEQUIP_SLOT.BOOTS;

    protected static bool IsTrinketSlot(eEQUIP_SLOT slot) => slot is >= eEQUIP_SLOT.NECKLACE and <= eEQUIP_SLOT.RING;

    private static bool IsCheckBox(VButton button) =>
        button.GameObject.Name.StartsWith(CheckBoxPrefix, StringComparison.Ordinal);
}
