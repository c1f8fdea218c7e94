using Appear = Aldmere.ItemDescPopupAppear;

namespace Aldmere;

/// <summary>
/// The popup that shows one item over the screen that opened it: where it stands and how it dims come from where it
/// was opened and from the side of the tapped slot, and whose item it is decides the set effects and requirements.
/// </summary>
public sealed partial class ItemDescriptionPopupState : HeldViewState
{
    public const string Template = "/Common/ItemPopup/ItemDescriptionPopup";

    /// <summary>Half of the design width's half: a popup stands in the middle of one half of the screen.</summary>
    private const float SideX = 320;

    private const int BattlePassLayer = 21;
    private const int BattlePassSortOrder = 100;

    private static readonly Vector3 Left = new(-SideX, 0, 0);
    private static readonly Vector3 Right = new(SideX, 0, 0);

    private enum Placement
    {
        Centre,
        SlotSide,
        Left,
        Right,
    }

    private enum Dim
    {
        Full,
        Half,
        HalfWithLink,
    }

    /// <summary>Where each opening puts the popup beside a tapped slot, and how it dims what lies behind.</summary>
    private static readonly Dictionary<Appear, (Placement Place, Dim Dim)> Placements = new()
    {
        [Appear.None] = (Placement.Centre, Dim.Full),
        [Appear.Inven] = (Placement.SlotSide, Dim.Half),
        [Appear.FriendInfo] = (Placement.Centre, Dim.Full),
        [Appear.ChapterInfo] = (Placement.Right, Dim.Half),
        [Appear.DungeonResult] = (Placement.Centre, Dim.Full),
        [Appear.RaidEnterPop] = (Placement.Right, Dim.Full),
        [Appear.BattlePass] = (Placement.Centre, Dim.Full),
        [Appear.BuyGachaItem] = (Placement.Centre, Dim.Full),
        [Appear.AdvancedJobPopup] = (Placement.Centre, Dim.Full),
        [Appear.ExchangeBuy] = (Placement.SlotSide, Dim.Half),
        [Appear.ExchangeSell] = (Placement.SlotSide, Dim.Half),
        [Appear.ExchangeHistory] = (Placement.SlotSide, Dim.Half),
        [Appear.Inven2] = (Placement.SlotSide, Dim.HalfWithLink),
        [Appear.WorldTreeGift] = (Placement.Left, Dim.Half),
        [Appear.StallStore] = (Placement.Centre, Dim.Full),
        [Appear.StallStoreSearchIteminfo] = (Placement.Right, Dim.Full),
        [Appear.ItemInfo] = (Placement.Centre, Dim.Full),
        [Appear.ExhibitRegist] = (Placement.Left, Dim.Half),
        [Appear.ExhibitInven] = (Placement.Right, Dim.Half),
        [Appear.ImportNFT] = (Placement.Left, Dim.Half),
        [Appear.ExportNFT] = (Placement.Right, Dim.Half),
    };

    /// <summary>The view's own mode for the openings that give it one.</summary>
    private static readonly Dictionary<Appear, ItemSlot.StateMode> Modes = new()
    {
        [Appear.ExhibitRegist] = ItemSlot.StateMode.EXHIBIT_REGIST,
        [Appear.ExhibitInven] = ItemSlot.StateMode.EXHIBIT_INVEN,
        [Appear.ImportNFT] = ItemSlot.StateMode.NFT_INFO,
        [Appear.ExportNFT] = ItemSlot.StateMode.NFT_INFO,
    };

    public ItemDescriptionPopup? ItemPopup { get; private set; }

    public eREQUIREMENT_CLASS ItemOwnerClass { get; private set; }

    public eREQUIREMENT_JOB ItemOwnerJob { get; private set; }

    public int ItemOwnerJobLevel { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        ResolveOwner();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var appear = GetParam<Appear?>(0) ?? Appear.None;
        var panel = appear is Appear.FriendInfo or Appear.BuyGachaItem
            ? UIManager.Instance.PanelVell3
            : UIManager.Instance.PanelVell2;
        ItemPopup = CreateUI<ItemDescriptionPopup>(Template, panel, addChild: false, setParentLayer: true);

        InitPopup(appear);
    }

    public override void OnExit()
    {
        base.OnExit();
        ItemPopup = null;
    }

    /// <summary>Closes this popup when the view named is its own.</summary>
    public void CloseThisPopup(EventMessage msgEx)
    {
        if (ItemPopup != null && msgEx.Params is [{ } view, ..] && ReferenceEquals(view, ItemPopup))
            SelfRemove(isActive: false);
    }

    /// <summary>Another player's hero, an owner's class, job and level given, or else the player's own hero.</summary>
    private void ResolveOwner()
    {
        var hero = VData.Instance.UserData.GetActorOrNull();
        if (GetParam<object>(2) is CBattleHeroInfo other)
        {
            ItemOwnerClass = other.m_templateID;
            ItemOwnerJob = (eREQUIREMENT_JOB)other.m_job;
            ItemOwnerJobLevel = other.m_jobLevel;
            return;
        }

        ItemOwnerClass = GetParam<object>(2) is eREQUIREMENT_CLASS given ? given : hero?.pClass ?? default;
        ItemOwnerJob = GetParam<object>(3) is eREQUIREMENT_JOB job ? job : (eREQUIREMENT_JOB)(hero?.Job ?? 0);
        ItemOwnerJobLevel = GetParam<object>(4) is int level ? level : hero?.JobLevel ?? 0;
    }

    private void InitPopup(Appear appear)
    {
        if (ItemPopup is not { } view)
            return;

        var allowsMint = appear is Appear.Inven or Appear.Inven2;
        switch (GetParam<object>(1))
        {
            case ItemSlot slot:
                Place(view, appear, slot.Transform.Position.X);
                if (appear == Appear.ExchangeSell)
                    OfferExchangeSale(view, slot);

                InitFromSlot(view, slot, allowsMint);
                break;
            case ItemUnit item:
                PlaceCentre(view);
                var manager = GetParam<object>(2) as InvenPanelManager;
                view.Init(item, ItemOwnerClass, ItemOwnerJob, ItemOwnerJobLevel, manager, allowsMint);
                break;
        }
    }

    private void InitFromSlot(ItemDescriptionPopup view, ItemSlot slot, bool allowsMint)
    {
        switch (GetParam<object>(2))
        {
            case InvenPanelManager manager:
                view.Init(slot.ItemUt, ItemOwnerClass, ItemOwnerJob, ItemOwnerJobLevel, manager, allowsMint);
                break;
            case CBattleHeroInfo hero:
                view.Init(slot.ItemUt, ItemOwnerClass, ItemOwnerJob, ItemOwnerJobLevel, hero, allowsMint);
                break;
            default:
                view.Init(slot.ItemUt, ItemOwnerClass, ItemOwnerJob, ItemOwnerJobLevel, invenMng: null, false);
                break;
        }
    }

    private void Place(ItemDescriptionPopup view, Appear appear, float slotX)
    {
        var (place, dim) = Placements.GetValueOrDefault(appear, (Placement.Centre, Dim.Full));
        if (place == Placement.Centre)
            PlaceCentre(view);
        else
            view.InitPos(
                place switch
                {
                    Placement.Left => Left,
                    Placement.Right => Right,
                    _ => slotX < 0 ? Left : Right,
                }
            );

        view.InitDim(true, dim == Dim.Full, dim == Dim.HalfWithLink);
        if (Modes.TryGetValue(appear, out var mode))
            view.InitMode(mode);

        if (appear == Appear.BattlePass)
            RaiseOverBattlePass(view);
    }

    private static void PlaceCentre(ItemDescriptionPopup view)
    {
        view.InitPos(Vector3.Zero);
        view.SetDimFullPos(Vector3.Zero);
        view.InitDim(true, true, false);
    }

    /// <summary>The battle pass popup draws on a layer of its own, so this one goes there, in front of it.</summary>
    private void RaiseOverBattlePass(ItemDescriptionPopup view)
    {
        GameUtility.SetLayer(StateObj, BattlePassLayer);
        foreach (var panel in view.GetComponentsInChildren<Panel>(true))
            panel.SortingOrder = BattlePassSortOrder;
    }

    /// <summary>An item that may change hands can be put up for sale from the bag's side of the exchange.</summary>
    private static void OfferExchangeSale(ItemDescriptionPopup view, ItemSlot slot)
    {
        if (slot.ItemUt?.TableBaseData is not { } row)
            return;

        var unbindsLeft = slot.ItemUt.ItemInfo?.m_unbind_remain_count ?? row.unbind_remain_count;
        var isTradable =
            row.item_State_Type == eITEM_STATE_TYPE.UNBIND_ITEM
            || (row.item_State_Type == eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM && unbindsLeft >= 1 && !slot.ItemUt.IsLock);
        if (isTradable)
            view.IsActiveExchangeSellButton = slot.Transform.Position.X > 0;
    }
}
