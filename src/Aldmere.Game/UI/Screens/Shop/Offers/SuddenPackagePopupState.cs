namespace Aldmere;

/// <summary>
/// The offers that the town holds for the player's return, one after another: each shows alone, and closing it opens
/// the next of the queue. After the last, the town forgets the offers it held and goes on with what it reserved.
/// </summary>
public sealed class SuddenPackagePopupState : SuddenOfferState
{
    public Queue<ConditionalPopupData>? SuddenPackageDataQueue { get; private set; }

    public ConditionalPopupData? CurrentSuddenPackageData { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        switch (stateParams is [{ } first, ..] ? first : null)
        {
            case ConditionalPopupData offer:
                CurrentSuddenPackageData = offer;
                break;
            case Queue<ConditionalPopupData> queue:
                CurrentSuddenPackageData = queue.TryDequeue(out var next) ? next : null;
                SuddenPackageDataQueue = queue;
                break;
        }
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng = CreateUI<SuddenPackageSellingPopup>(Template, UIManager.Instance.PanelVell2);
        if (PopupMng is null)
            return;

        ShowAlone(CurrentSuddenPackageData);
        PopupMng.StartCloseCheck();
    }

    public override void OnExit()
    {
        PopupMng?.StopCloseCheck();
        ForgetPending();
        base.OnExit();
        PopupMng = null;
        if (SuddenPackageDataQueue is { Count: > 0 } queue)
        {
            SuddenPackageDataQueue = null;
            OpenNextAfterThisFrame(queue).Forget();
            return;
        }

        SuddenPackageDataQueue = null;
        SuddenPackageDataManager.Instance.ClearTownFloatingList();
        UIStateManager.SendEventMessage("OpenReserveState");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (!IsOpenShop && OnBuyingEvent(msg))
            return;

        switch (msg.Msg)
        {
            case "OpenGachaInfoPopup":
                CloseAddPopup(typeof(ShopBuyItemPopupState), typeof(ShopGachaInfoPopupState), msg.Params);
                break;
            case "RenewalPopup":
                ShowAlone(PopupMng?.PackageData);
                break;
            case "OnClickSuddenShopItem" when msg.Params is [_, SuddenShopItem button, ..]:
                TakeUp(button);
                break;
            case "OnClickSuddenShopItem":
                ForgetPending();
                break;
            case "ResBuyShopItem" when msg.Param<AldNet.CShopBuyInfo>(0) is { } bought:
                AddPopup(typeof(BuyItemEffectState), BuyItemEffectState.BuyEffectType.Shop, bought);
                MarkBought(CurrentSuddenPackageData, bought);
                break;
            case "ResBuyShopItemFail":
                ForgetPending();
                break;
            case "CloseSuddenPopup" or "OnClickClosePackagePopup" or "OnClickCloseSellingPackagePopup":
                SelfRemove(false);
                break;
        }
    }

    /// <summary>
    /// The package's buy popup opens over the offer, as the offers on sale open it, so that the offer stays to buy
    /// it and to mark it bought.
    /// </summary>
    protected override void OpenPackagePopup(EventMessage msg) =>
        CloseAddPopup(typeof(ShopBuyItemPopupState), typeof(ShopBuyPackagePopupState), msg.Params);

    /// <summary>
    /// The next offer opens once this one has quite gone: the town reuses this state for it, which it could not do
    /// in the middle of the state's own exit.
    /// </summary>
    private static async Task OpenNextAfterThisFrame(Queue<ConditionalPopupData> queue)
    {
        await Await.NextFrame();
        UIStateManager.SendEventMessage("OpenSuddenPacakgePopup_Queue", queue);
    }

    /// <summary>One offer without the tabs of a list.</summary>
    private void ShowAlone(ConditionalPopupData? offer)
    {
        if (PopupMng is not { } view)
            return;

        view.Init(offer);
        view.InitTab(true);
    }
}
