using AldNet;

namespace Aldmere;

/// <summary>
/// The shop screen over the town, or over a dungeon's screens: it makes the view, turns the shop's events into its
/// popups and purchases, and takes in the replies of the purchases.
/// </summary>
public sealed partial class ShopPanelState : UISubState_Base
{
    public const string Template = "/Town/Shop/ShopPanel";
    private const string TopBarTemplate = "Town/CustomTopBar/TownCustomTopBar";
    private const int TitleText = 50024;

    public string TitleStr { get; private set; } = "";

    public TownCustomTopBar? TopBar { get; private set; }

    /// <summary>The entry whose buy popup is open, which "BuyItemClick" and the effects act on.</summary>
    public CShopInfo? ShopInfo { get; private set; }

    private ShopPanelManager? view;

    public override void OnEnter()
    {
        base.OnEnter();
        var shop = ShopStateManager.Instance;
        view = CreateUI<ShopPanelManager>(Template, UIManager.Instance.PanelVell1);
        shop.CreateObject(view);
        view?.Init(true, false);
        TitleStr = TitleText.ToText(eSTRING_TYPE.UI);
        SetTitle(TitleStr);
        if (TownMainManager.IsValid())
        {
            TownMainManager.Instance.SetTopMenu(EnteringMenu());
            GameUtility.SetActive(TownMainManager.Instance.GoBottomRoot, false);
        }

        SuddenPackageDataManager.Instance.OnOpenShop();
    }

    public override void SetOpen(params object?[]? stateParams)
    {
        base.SetOpen(stateParams);
        view?.Init(true, false);
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(view, true);
        view?.grid_FirstAndPass?.Reposition();
        if (TitleStr.Length > 0)
            SetTitle(TitleStr);

        if (!TownMainManager.IsValid())
            return;

        TownMainManager.Instance.SetTopMenu(IsInDungeon() ? eSUB_MENU_TYPE.DUNGEON_SHOP : eSUB_MENU_TYPE.SHOP);
        GameUtility.SetActive(TownMainManager.Instance.GoBottomRoot, false);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(view, false);
        if (TownMainManager.IsValid())
            GameUtility.SetActive(TownMainManager.Instance.GoBottomRoot, true);
    }

    public override void OnExit()
    {
        if (TownMainManager.IsValid())
            GameUtility.SetActive(TownMainManager.Instance.GoBottomRoot, true);

        base.OnExit();
        var shop = ShopStateManager.Instance;
        shop.CurrentBuyItem = null;
        shop.DestroyObject();
        view = null;
        ShopInfo = null;
        UIStateManager.SendEventMessage("OnExitShopPanelState");
        if (TopBar != null)
            ResManager.Destroy(TopBar.GameObject);

        TopBar = null;
    }

    /// <summary>The shop's own currency bar, for a shop opened where the town's is not shown.</summary>
    public void OpenCustomTopBar()
    {
        if (TopBar != null || view == null)
            return;

        var bar = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, TopBarTemplate);
        GameUtility.SetInstancingObject(bar, view.Transform, true);
        TopBar = bar?.GetComponent<TownCustomTopBar>();
        TopBar?.Init(
            TitleText.ToText(eSTRING_TYPE.UI),
            false,
            false,
            false,
            "OpenChattingPanel",
            "OpenMailPanel",
            "OpenGameOption"
        );
    }

    /// <summary>The first entry card of the item lines that shows the entry.</summary>
    public ShopItem? GetShopButtonByTemplateID(int templateId) => view?.GetShopButtonByTemplateID(templateId);

    private static bool IsInDungeon() => GameStateManager.Instance.GetCurrentState() is DungeonState_Base;

    private static eSUB_MENU_TYPE EnteringMenu()
    {
        if (IsInDungeon())
            return eSUB_MENU_TYPE.DUNGEON_SHOP;

        var popup = UIStateManager.Instance.GetCurState()?.Popup;
        if (popup is PvPRoomState)
            return eSUB_MENU_TYPE.PVPROOM_SHOP;

        return popup?.Popup is RaidInRoomState ? eSUB_MENU_TYPE.RAIDINROOM_SHOP : eSUB_MENU_TYPE.SHOP;
    }
}
