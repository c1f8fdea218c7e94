namespace Aldmere;

/// <summary>
/// The popup in which a member ticks up to ten pieces of gear of his bag and gives them to the guild's tree, beside
/// the free love button with its countdown.
/// </summary>
public sealed class WorldTreeInvenState : UISubState_Base
{
    public const string Template = "/Town/WorldTree/WorldTreeInven";

    private const int GiftTitleText = 1517;
    private const int TickRefusedText = 1523;
    private const int LastLevelText = 1522;
    private const int LoveFirstText = 2200;

    public WorldTreeInven? InvenPopup { get; private set; }

    /// <summary>The item whose description is open; -1 for none.</summary>
    public int CurrentSelectItemIndex { get; private set; } = -1;

    private static WorldTreeStateManager Tree => WorldTreeStateManager.Instance;

    public override void OnEnter()
    {
        base.OnEnter();
        InvenPopup = CreateUI<WorldTreeInven>(Template, UIManager.Instance.PanelVell1, addChild: false);
        InvenPopup?.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        InvenPopup = null;
        Tree.GiftItemList.Clear();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickItemSlotAtSellMode" when msg.Params is [ItemSlot slot, ..]:
                Tick(slot);
                break;
            case "OnGiftClick":
                Give();
                break;
            case "OnRenewalTreeInven":
                InvenPopup?.RefreshList();
                InvenPopup?.SetFreeGiftBtn();
                break;
            case "ItemSortAll":
                InvenPopup?.OnTabClick(WorldTreeInven.WorldTreeInvenItemTab.All);
                break;
            case "ItemSortWeapon":
                InvenPopup?.OnTabClick(WorldTreeInven.WorldTreeInvenItemTab.Weapon);
                break;
            case "ItemSortArmor":
                InvenPopup?.OnTabClick(WorldTreeInven.WorldTreeInvenItemTab.Protect);
                break;
            case "ItemSortAcc":
                InvenPopup?.OnTabClick(WorldTreeInven.WorldTreeInvenItemTab.Acc);
                break;
            case "OnSortItemComboClick" when msg.Params is [GameObject label, ..]:
                SortByCombo(label.Name);
                break;
            case "OpenItemDescPopup" when msg.Params is [ItemSlot slot, ..]:
                ToggleDescription(slot);
                break;
            case "RemoveItemDescPopup":
                RecursiveRemovePopup(typeof(ItemDescriptionPopupState));
                break;
            case "SetRedDotGUILD_TREE_GIVE_LOVE":
                InvenPopup?.SetRedDot();
                break;
            case "OnCloseWorldTreeInven":
                SelfRemove(false);
                break;
        }
    }

    /// <summary>
    /// Ticks or unticks a piece of gear. A new piece is refused at the grade's last level, and at the level before it
    /// once the love already ticked reaches the next level: the piece that reaches it is the last that counts.
    /// </summary>
    private void Tick(ItemSlot slot)
    {
        if (slot.ItemUt is not { } item || item.IsLock)
            return;

        if (!CanTick(item))
        {
            UIManager.Instance.AlertPopupState(
                TickRefusedText.ToText(eSTRING_TYPE.UI),
                title: GiftTitleText.ToText(eSTRING_TYPE.UI)
            );
            return;
        }

        Tree.UpdateGiftItemList(item);
        InvenPopup?.RenewalSelectSlot(slot);
        InvenPopup?.RenewalSelectLabel();
    }

    public static bool CanTick(ItemUnit item)
    {
        if (Tree.WorldTreeInfo is not { } tree || tree.m_treeLevel >= WorldTreeStateManager.MAX_WORLDTREE_LEVEL)
            return false;

        var next = Tree.NextTableWorldTreeData;
        return tree.m_treeLevel < WorldTreeStateManager.MAX_WORLDTREE_LEVEL - 1
            || next is null
            || Tree.ContainsGiftItem(item)
            || tree.m_lovePoint + Tree.GetSelectGiftItemListPoint() < next.worldtree_levelup_point;
    }

    /// <summary>The gift goes only below the grade's last level, after the day's free love, with gear ticked.</summary>
    private static void Give()
    {
        if ((Tree.WorldTreeInfo?.m_treeLevel ?? 0) >= WorldTreeStateManager.MAX_WORLDTREE_LEVEL)
        {
            UIManager.Instance.AlertPopupState(
                LastLevelText.ToText(eSTRING_TYPE.UI),
                title: GiftTitleText.ToText(eSTRING_TYPE.UI)
            );
            return;
        }

        if (Tree.TimeSpanGiveLove.IsCool)
        {
            UIManager.Instance.AlertPopupState(LoveFirstText.ToText(eSTRING_TYPE.UI));
            return;
        }

        var ids = Tree.GiftItemList.Select(item => item.ItemInfo?.m_uniqueID ?? 0).ToArray();
        if (ids.Length > 0)
            NetworkManager.Instance.RequestGuildTreeGiveItem(ids).WrapNetworkErrors();
    }

    /// <summary>The sort box drops what was ticked and shows the kind that its entry names.</summary>
    private void SortByCombo(string name)
    {
        Tree.GiftItemList.Clear();
        if (
            Enum.TryParse<WorldTreeInven.WorldTreeInvenItemTab>(name, ignoreCase: true, out var tab)
            && Enum.IsDefined(tab)
            && !int.TryParse(name, out _)
        )
            InvenPopup?.OnTabClick(tab);
        else
            InvenPopup?.RefreshList();
    }

    /// <summary>
    /// A piece's description opens for a piece not ticked; the open one of a ticked piece closes again, and another
    /// ticked piece opens none.
    /// </summary>
    private void ToggleDescription(ItemSlot slot)
    {
        if (slot.ItemUt is not { } item)
            return;

        var index = item.Index;
        if (Tree.ContainsGiftItem(item))
        {
            if (index != CurrentSelectItemIndex)
                return;

            UIStateManager.SendEventMessage("CloseItemDescriptionPopup");
            CurrentSelectItemIndex = -1;
            return;
        }

        CurrentSelectItemIndex = index;
        CloseAddPopup(typeof(ItemDescriptionPopupState), ItemDescPopupAppear.WorldTreeGift, slot);
    }
}
