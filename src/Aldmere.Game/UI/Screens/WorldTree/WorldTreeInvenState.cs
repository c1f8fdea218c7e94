namespace Aldmere;

/// <summary>
/// The popup in which a member ticks up to ten pieces of gear of his bag and gives them to the guild's tree, beside
/// the free love button with its countdown.
/// </summary>
public sealed class WorldTreeInvenState : UISubState_Base
{
    public const string Template = "/Town/WorldTree/WorldTreeInven";

    public WorldTreeInven? InvenPopup { get; private set; }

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
            case "OnClickItemSlotAtSellMode" when msg.Params is [ItemSlot { ItemUt: { } item } slot, ..]:
                Tree.UpdateGiftItemList(item);
                InvenPopup?.RenewalSelectSlot(slot);
                InvenPopup?.RenewalSelectLabel();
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
            case "SetRedDotGUILD_TREE_GIVE_LOVE":
                InvenPopup?.SetRedDot();
                break;
            case "OnCloseWorldTreeInven":
                SelfRemove(false);
                break;
        }
    }

    private static void Give()
    {
        var ids = Tree.GiftItemList.Select(item => item.ItemInfo?.m_uniqueID ?? 0).ToArray();
        if (ids.Length > 0)
            NetworkManager.Instance.RequestGuildTreeGiveItem(ids).WrapNetworkErrors();
    }
}
