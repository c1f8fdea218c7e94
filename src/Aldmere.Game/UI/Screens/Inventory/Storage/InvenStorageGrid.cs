namespace Aldmere;

/// <summary>
/// The grid of a storage, in the order things were stored, with its count and its extend cover: the rows are drawn
/// by the storage's own kind of line.
/// </summary>
public abstract class InvenStorageGrid : Behaviour, IInvenStorageGrid
{
    [Bind]
    public Label? LblCount;

    [Bind]
    public GameObject? spr_ExtendDim;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? ListSlots;

    private GameObject? ChildObj;

    protected static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    /// <summary>Which storage the grid shows.</summary>
    protected abstract eINVENTORY Kind { get; }

    protected abstract int PerRow { get; }

    protected abstract int LeastRows { get; }

    public void Init(bool isEnable)
    {
        ChildObj ??= GameUtility.FindChild(Transform, "PanelObj")?.GameObject ?? GameObject;
        ChildObj.SetActive(isEnable);
        if (isEnable)
            RefreshList(true);
    }

    public void RefreshList(bool isResetPosition)
    {
        var capacity = Inventory.GetInvenCount(Kind);
        var most = Math.Max(Inventory.GetInvenMaxCount(Kind), capacity);
        TakeCapacity(capacity);
        if (ListSlots is { } list)
        {
            list.OnInitializeItem = OnInitializeItem;
            list.MinIndex = 0;
            list.MaxIndex = InvenGridRows.Of(capacity, most, PerRow, LeastRows) - 1;
            if (isResetPosition)
                list.ResetToStart();
            else
                list.Refresh();
        }

        SetInvenCountLbl();
        SetExtendBtn();
    }

    /// <summary>Takes the storage's size before its rows are drawn.</summary>
    protected abstract void TakeCapacity(int capacity);

    protected abstract void OnInitializeItem(GameObject row, int wrapIndex, int realIndex);

    public void SetInvenCountLbl() =>
        LblCount?.Text = $"{Inventory.GetInvenItemCount(Kind)}/{Inventory.GetInvenCount(Kind)}";

    public virtual void SetExtendBtn() => GameUtility.SetActive(spr_ExtendDim, !Inventory.CanExtendInven(Kind));
}
