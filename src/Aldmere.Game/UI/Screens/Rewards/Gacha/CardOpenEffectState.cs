namespace Aldmere;

/// <summary>
/// The opening of cards that came to the player: after the capsule machine of a card draw, one card turned over or
/// eleven dealt on two arcs and turned one by one. Opened with the cards, a title, where they came from (a shop entry,
/// a card draw's id or "AcquireEffectUtil") and whether they went to the mailbox or the box that was opened.
/// </summary>
public sealed partial class CardOpenEffectState : UISubState_Base
{
    public const string ViewPath = "/Effect/{0}";
    public const string ElevenCardView = "FXUI_ElevenCardEffect";
    public const string OneCardView = "FXUI_OneCardEffect";
    public const string AcquireSource = "AcquireEffectUtil";
    public const float DURATION_TWEEN_SHOP_EFFECT = 0.45f;
    private const int HighRarity = 4;
    private const int BoxCardSound = 114;

    public GameObject? StateObj { get; private set; }

    public GameObject? ShopEff { get; private set; }

    public CardOpenEffect? EffectMng { get; private set; }

    public GameObject? GoBackgrounObj { get; private set; }

    public float RemainShopEffTime { get; private set; }

    public bool IsShopEffect { get; private set; }

    public bool IsRandBoxEffect { get; private set; }

    public bool IsSkip { get; private set; }

    public bool IsNotGatchEff { get; private set; }

    public CoroutineController? EffectRoution { get; private set; }

    /// <summary>The capsule machine of a draw, while it runs.</summary>
    public GameObject? CapsuleMachine { get; private set; }

    /// <summary>
    /// The machine, the flying pack or the cards still being turned: the back key leaves them be, so that the drawn
    /// cards always come to be shown. Once the cards lie open, the key closes them.
    /// </summary>
    private bool IsOpeningUnderWay =>
        CapsuleMachine != null || ShopEff != null || EffectMng is { isAnimationEnd: false } view && view != null;

    private bool IsHoldingBackKey =>
        UIStateManager.IsValid() && UIStateManager.Instance.IsAnsweringBackKey && IsOpeningUnderWay;

    private List<ItemCard> Cards => GetParam<List<ItemCard>>(0) ?? [];

    private string Title => GetParam<string>(1) ?? "";

    private RequestRandomBoxData? Box => GetParam<RequestRandomBoxData>(3);

    private bool IsOpeningBox => IsRandBoxEffect && Box is { ResItemCount: > 0 };

    private bool IsSentToMailBox => GetParam<bool?>(3) ?? false;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        IsRandBoxEffect = false;
        IsSkip = false;
        if (!HasParam(2))
        {
            IsNotGatchEff = true;
            OpenCardEffect();
            return;
        }

        IsNotGatchEff = false;
        var top = Math.Max(1, Cards.Select(card => (int)card.CardRarity).DefaultIfEmpty(1).Max());
        var containHighRarity = top > HighRarity;
        switch (StateParams![2])
        {
            case ShopItem { ShopInfo: { } entry }:
                IsShopEffect = true;
                StartOpening(ShopDirecting(entry, top, containHighRarity));
                break;
            case long gachaId:
                OpenCardDraw(gachaId, top, containHighRarity);
                break;
            case AcquireSource:
                IsNotGatchEff = true;
                OpenCardEffect();
                break;
        }
    }

    private void OpenCardDraw(long gachaId, int top, bool containHighRarity)
    {
        IsShopEffect = false;
        IsRandBoxEffect = StateParams?.ElementAtOrDefault(3) is RequestRandomBoxData;
        if (ItemCardGachaInfoDataManager.Instance.Get((int)gachaId) is not { } gacha)
        {
            IsNotGatchEff = true;
            OpenCardEffect();
            return;
        }

        if (gachaId < 1)
            return;

        StartOpening(BoxDirecting(gacha, top, containHighRarity));
    }

    private void StartOpening(GachaDirectingInfo directing) =>
        EffectRoution = CoroutineManager.StartCoroutineOnManager(OpenCardEffectRoutine(directing));

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (ShopEff == null)
            return;

        RemainShopEffTime -= Time.DeltaTime;
        if (RemainShopEffTime <= 0)
            DestroyShopEffect();
    }

    /// <summary>
    /// One press of the back key during the opening does nothing, even where the screen's lock on closing popups has
    /// been lifted by something else meanwhile. A close that the game itself asks for still takes the opening.
    /// </summary>
    public override bool IsPossibleClose() => !IsHoldingBackKey && base.IsPossibleClose();

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "SkipCardGatchaEffect":
                IsSkip = true;
                break;
            case "CloseGatchPopup":
                DestroyEffect();
                SelfRemove(false);
                break;
            case "OneMoreBuyItem":
                Action next = () =>
                {
                    DestroyEffect();
                    SelfRemove(false);
                };
                UIStateManager.SendEventMessage("RequestOpenRandomBox", next);
                break;
            case "OpenCardEffectDescPopup" when msg.Params is [CardSlot slot, ..]:
                RecursiveAddParentPopup(
                    1,
                    typeof(CardDescriptionPopupState),
                    CardDescPopupAppear.BuyCardSlotEffect,
                    slot
                );
                break;
        }
    }

    public override void OnExit()
    {
        CoroutineManager.StopCoroutineOnManager(null, EffectRoution);
        DestroyMachine();
        ResManager.Destroy(StateObj);
        base.OnExit();
        (StateObj, EffectMng, EffectRoution) = (null, null, null);
        DestroyEffect();
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        UIStateManager.SendEventMessage("CardOpenEffectEnd");
    }

    public void DestroyEffect()
    {
        ResManager.Destroy(ShopEff);
        ResManager.Destroy(GoBackgrounObj);
        (ShopEff, GoBackgrounObj) = (null, null);
        UIStateManager.SendEventMessage("CloseCardEvolutionPopup", true);
    }

    /// <summary>After one card from a draw: the shop or the box's reward shows it; any other opening shows it here.</summary>
    public void DestroyShopEffect()
    {
        IsSkip = false;
        DestroyEffect();
        if (Cards.Count > 1)
            return;

        if (IsShopEffect)
        {
            UIStateManager.SendEventMessage("OpenBuyShopEffect", BuyItemEffectState.BuyEffectType.Card, Cards);
            SelfRemove(false);
            return;
        }

        if (IsRandBoxEffect)
        {
            UIStateManager.SendEventMessage("OpenRewardMailEffect", Cards, null, BoxCardSound, IsOpeningBox);
            SelfRemove(false);
            return;
        }

        if (!IsNotGatchEff)
            OpenCardEffect();
    }

    /// <summary>The view of one card or of several, made once, and the cards given to it.</summary>
    public void OpenCardEffect()
    {
        var cards = Cards;
        if (EffectMng is null)
            MakeView(cards.Count > 1 ? ElevenCardView : OneCardView);
        if (!HasParam(0))
            return;

        EffectMng?.Init(cards, Title, IsOpeningBox, IsSentToMailBox, HasParam(3));
    }

    private void MakeView(string name)
    {
        StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, string.Format(ViewPath, name));
        GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell2, isSameParentLayer: true);
        EffectMng = StateObj?.GetComponent<CardOpenEffect>();
    }
}
