namespace Aldmere;

/// <summary>
/// What the bag's grids of items, costumes and cards share: the choose-for-a-sale switch, and the sort menu that drops
/// down with the order it sorts in.
/// </summary>
public abstract class InvenListPanelBase : Behaviour
{
    protected const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;
    protected const int ChooseText = 50097;
    protected const int ChoosingText = 50267;
    private const int AscendingText = 52098;
    private const int DescendingText = 52099;
    private const int ClickSound = 141;
    private const float ClickVolume = 0.8f;

    [Bind]
    public Label? LblOrder;

    [Bind]
    public Label? LblChoiceSellBtn;

    [Bind]
    public GameObject? GoDropMenu;

    protected InvenPanelManager? invenMng;

    public bool IsDropDown { get; private set; }

    /// <summary>Writes the buttons' captions for whether items are being chosen for a sale.</summary>
    public abstract void SetButtons();

    public void OnClickChoiceSell()
    {
        invenMng?.SetSellMode(invenMng.IsSellMode != true);
        SetButtons();
        SoundManager.Instance.PlaySFX(ClickSound, ClickVolume);
    }

    public void OnClickDropSort() => OnClickDropSort(!IsDropDown);

    public void OnClickDropSort(bool isDropDown)
    {
        IsDropDown = isDropDown;
        GameUtility.SetActive(GoDropMenu, isDropDown);
        if (isDropDown)
            SetOrderBtnLabel();
    }

    /// <summary>How many places of a kind are taken over how many the bag has, in red once they all are.</summary>
    protected static void ShowTaken(Label? label, eINVENTORY kind)
    {
        if (label is null)
            return;

        var inventory = VData.Instance.AvatarInvenMng;
        var count = inventory.GetInvenItemCount(kind);
        var capacity = inventory.GetInvenCount(kind);
        label.Text = $"{count}/{capacity}";
        label.Color = count == capacity ? Color.Red : Color.White;
    }

    public virtual void SetOrderBtnLabel()
    {
        var isDescending = ApplicationManager.IsValid() && ApplicationManager.Instance.LocalInfo.IsDescendOrderItem;
        LblOrder?.Text = (isDescending ? DescendingText : AscendingText).ToText(TextKind);
    }
}
