using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// The grow-stronger popup after a defeat: a list of places where the hero grows stronger, each a way there, and
/// perhaps a package to buy on the spot. Closing it lets the town's queue go on; leaving through one of its ways
/// empties the queue, since the player has gone elsewhere.
/// </summary>
public sealed class GlowStrongPopupState : UISubState_Base
{
    public const string TemplateFolder = "/Common/GlowStrongPopup/{0}";
    private const int TemplateParam = 0;
    private const int RowsParam = 1;

    public GameObject? StateObj => UIObj;

    public GlowStrongPopup? PopupMng { get; private set; }

    /// <summary>The rows still to show, the shown one first.</summary>
    public List<PopupInfoData> DataList { get; private set; } = [];

    /// <summary>Whether the player left through one of the popup's ways or its package.</summary>
    public bool IsEndMoveChallenge { get; private set; }

    private string templateName = "";

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        templateName = stateParams?.ElementAtOrDefault(TemplateParam) as string ?? "";
        DataList = stateParams?.ElementAtOrDefault(RowsParam) is List<PopupInfoData> rows ? [.. rows] : [];
        IsEndMoveChallenge = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (PopupMng is null)
        {
            var path = string.Format(CultureInfo.InvariantCulture, TemplateFolder, templateName);
            PopupMng = CreateUI<GlowStrongPopup>(path, UIManager.Instance.PanelVell2);
        }

        PopupMng?.Init(DataList.FirstOrDefault());
        if (VictoryStateManager.IsValid())
            VictoryStateManager.Instance.IsNextContinue = true;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (VictoryStateManager.IsValid() && VictoryStateManager.Instance.IsNextContinue)
            VictoryStateManager.Instance.IsNextContinue = false;
    }

    public override void OnExit()
    {
        if (PopupMng is { IsCheckNoMore: true } && DataList.FirstOrDefault() is { } shown)
        {
            var settings = ApplicationManager.Instance.LocalInfo;
            settings.SetGlowStrongDate(shown.popup_Type);
            LocalAppInfo.SaveLocalAppInfo(settings);
        }

        PopupMng = null;
        base.OnExit();
        if (!IsEndMoveChallenge)
            GoOnWithQueue();
        else if (TownFloatingPopupManager.IsValid())
            TownFloatingPopupManager.Instance.Clear();

        GlowStrongPopupManager.Instance.DefeatType = ePOPUP_TYPE.NONE;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (GlowStrongShortcuts.DestinationOf(msg.Msg) is { } destination)
        {
            Leave();
            destination.Go();
            return;
        }

        switch (msg.Msg)
        {
            case "OnClickCloseGlowStrong":
                SelfRemove();
                break;
            case "OnClickCloseForAWhile":
                PopupMng?.ChangeCheckToggle();
                break;
            case "OnClickGlowPackagePurchase":
                IsEndMoveChallenge = true;
                PopupMng?.OpenPackageBuyPopup().Forget();
                break;
            case "OpenGlowStrongBuyPopup":
                CloseAddPopup(typeof(ShopBuyPackagePopupState), typeof(ShopBuyPackagePopupState), msg.Params);
                break;
            case "BuyItemClick" when PopupMng?.ShopInfo is { } entry && ShopBuyClicks.IsFor(msg, this):
                Buy(entry);
                break;
            case "ResBuyShopItem" when PopupMng?.ShopInfo is { } entry && msg.Param<CShopBuyInfo>(0) is { } bought:
                ShopStateManager.Instance.AddBuyCount(entry);
                AddPopup(typeof(BuyItemEffectState), BuyItemEffectState.BuyEffectType.Shop, bought);
                break;
            case "OnCompleteBuyItemEffectAction":
                SelfRemove();
                break;
        }
    }

    private static void Buy(CShopInfo entry)
    {
        if (entry.m_priceType == (int)ePRICE_TYPE.MONEY)
            InAppBillingManager.Instance.PurchaseProduct(entry);
        else
            ShopStateManager.Instance.ReqBuyShopItem(entry, ShopPurchaseSource.None, 1);
    }

    private void Leave()
    {
        IsEndMoveChallenge = true;
        SelfRemove();
    }

    // The shown row is done: the next one opens the popup again, and after the last the town's queue goes on.
    private void GoOnWithQueue()
    {
        if (DataList.Count > 0)
            DataList.RemoveAt(0);

        if (DataList.Count == 0)
            UIStateManager.SendEventMessage("OpenReserveState");
        else
            UIStateManager.SendEventMessage("OpenGlowStrongPopup", templateName, DataList);
    }
}
