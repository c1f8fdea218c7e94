namespace Aldmere;

/// <summary>
/// One ability line of an item: the stat, its value, how far it differs from another item's, and for a grown item
/// the mark and the breakdown of what growing added.
/// </summary>
public sealed partial class DetailPopupAbility : Behaviour
{
    private const int EmptyTitleText = 50250;
    private const int EmptyValueText = 50253;
    private const int LockedLineText = 100500003;
    private const int UngrownLineText = 66013;
    private const int GrownLines = 3;
    private const float HundredthsToPercent = 0.01f;

    [Bind]
    public Sprite? spr_DecoBg;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblVal;

    [Bind]
    public Label? LblDiff;

    /// <summary>Colours by widget: the first for main lines, the second for the others.</summary>
    public ObjectColorArrayDictionary DicWidgetColor { get; set; } = [];

    [Bind]
    public GameObject? spr_growthChecker;

    [Bind]
    public GameObject? spr_growInfoPopup;

    [Bind]
    public Label? lbl_growValue;

    private Color titleColor = Color.White;

    public AbilityValue? curAbility { get; private set; }

    public int curIdx { get; private set; }

    private GameObject? ValueBox => LblVal?.Transform.Parent?.GameObject;

    protected override void Awake()
    {
        base.Awake();
        if (LblTitle is not null)
            titleColor = LblTitle.Color;
    }

    /// <summary>Line idx of one item's lines, told against the lines of the item worn in its place.</summary>
    public void Init(int idx, ItemUnit? curItem, ItemUnit? myEquipItem, bool isMyEquipItem) =>
        Init(idx, curItem?.GetAbilityArr ?? [], myEquipItem?.GetAbilityArr, isMyEquipItem, null, null);

    public void Init(
        int idx,
        AbilityValue?[] abilities,
        AbilityValue?[]? myEquipItemAbilities,
        bool isMyEquipItem,
        ItemUnit? myitemUnit,
        ItemUnit? itemUnit
    )
    {
        GameObject.SetActive(true);
        if (idx < 0 || idx >= abilities.Length || abilities[idx] is not { } ability)
        {
            InitHide(idx);
            return;
        }

        curAbility = ability;
        curIdx = idx;
        if (itemUnit is not null)
            SetGrowth(itemUnit, isOwn: false);
        if (myitemUnit is not null)
            SetGrowth(myitemUnit, isOwn: true);

        ShowDifference(ability, abilities, myEquipItemAbilities, isMyEquipItem);
        if (LblVal is not null)
        {
            SetActiveValLabel(true);
            LblVal.Text = ability.OptionValueStr;
        }

        GameUtility.SetActive(spr_DecoBg?.GameObject, !ability.IsMain);
        if (LblTitle is not null)
        {
            LblTitle.Text = ability.OptionTitle;
            LblTitle.Color = ability.Value == 0 ? GameUtility.GetColor(eUICOLOR.RED) : titleColor;
        }

        ShowGrowthMark(ability, idx);
    }

    /// <summary>The placeholder of a line that the item does not have.</summary>
    public void InitHide(int idx)
    {
        LblDiff?.Text = "";
        LblVal?.Text = EmptyValueText.ToText(eSTRING_TYPE.UI);
        LblTitle?.Text = (EmptyTitleText + idx).ToText(eSTRING_TYPE.UI);
    }

    /// <summary>A random option line that the item's level has not opened yet.</summary>
    public void InitUnValidRandomOption(int randomOptionSeq)
    {
        GameObject.SetActive(true);
        SetActiveValLabel(false);
        GameUtility.SetActive(spr_DecoBg?.GameObject, true);
        LblDiff?.Text = "";
        if (LblTitle is null)
            return;

        LblTitle.Color = GameUtility.GetColor(eUICOLOR.RED);
        var level = BasisType.RandomOptionUnlockItemLevel.GetInt(randomOptionSeq);
        LblTitle.Text = string.Format(LockedLineText.ToText(eSTRING_TYPE.NONE), level);
    }

    /// <summary>One entry of a random option group, shown at its highest value.</summary>
    public void InitRandomAbility(EquipAbility? ability)
    {
        if (ability is not { } entry || entry.rnd_Value_Type == eOPTION_LIST.none)
        {
            Nothing();
            return;
        }

        var line = new AbilityValue(entry.rnd_Value_Type, entry.rnd_Value_Max, entry.israte, isMain: true);
        GameObject.SetActive(true);
        SetActiveValLabel(true);
        LblVal?.Text = line.OptionValueStr;
        GameUtility.SetActive(LblDiff?.GameObject, false);
        LblTitle?.Text = line.OptionTitle;
    }

    public void Nothing()
    {
        LblTitle?.Text = "";
        LblVal?.Text = "";
        LblDiff?.Text = "";
        GameObject.SetActive(false);
    }

    public void InitRandomOptionHide(int idx) => Nothing();

    public void SetActiveValLabel(bool isActive) => GameUtility.SetActive(ValueBox, isActive);

    public void SetUIColor(Widget widget, bool isMain)
    {
        const int MainColor = 0;
        const int OtherColor = 1;
        if (!DicWidgetColor.TryGetValue(widget.GameObject, out var colors))
            return;

        var index = isMain ? MainColor : OtherColor;
        if (index < colors.Length)
            widget.Color = colors[index];
    }

    private void ShowDifference(
        AbilityValue ability,
        AbilityValue?[] abilities,
        AbilityValue?[]? compared,
        bool isMyEquipItem
    )
    {
        if (LblDiff is null)
            return;

        var difference =
            isMyEquipItem ? 0
            : compared is null ? ability.Value
            : SumOfKind(abilities, ability) - SumOfKind(compared, ability);
        var text = ability.IsRateValue
            ? $"{(difference * HundredthsToPercent).ToString("0.##")}%"
            : difference.ToString("n0");
        if (difference > 0)
            text = "+" + text;

        LblDiff.Text = difference == 0 ? "" : $" ({text})";
        LblDiff.Color = GameUtility.GetColor(difference < 0 ? eUICOLOR.RED : eUICOLOR.GREEN);
    }

    /// <summary>The sum of the lines of the same stat and the same kind, main or random.</summary>
    private static int SumOfKind(AbilityValue?[] lines, AbilityValue kind) =>
        lines
            .OfType<AbilityValue>()
            .Where(line => line.Option == kind.Option && line.IsMain == kind.IsMain)
            .Sum(line => line.Value);
}
