namespace Aldmere;

/// <summary>One item that instant clears gave.</summary>
public sealed class BattlePassItem : Behaviour
{
    [Bind]
    public Label? LblName;

    [Bind]
    public IconSlot? Icon;

    [Bind]
    public ItemSlot ISlot = null!;

    /// <summary>Whether the item shows, or only the empty frame that keeps its place until its step.</summary>
    public bool IsRevealed
    {
        get => ISlot.GameObject.ActiveSelf;
        set => ISlot.GameObject.SetActive(value);
    }

    public void Init(CItemInfo? item)
    {
        if (item is null || ItemInfoDataManager.Instance.Get(item.m_templateID) is null)
            return;

        LblName?.GameObject.SetActive(false);
        Icon?.GameObject.SetActive(false);
        ISlot.Init(new ItemUnit(item, eINVENTORY.INVEN_ITEM), ItemSlot.StateMode.Idle, InvenPanelManager.TapState.None);
    }
}
