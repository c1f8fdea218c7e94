/*
 * Runs the effect shown after a purchase, from its parameters to its closing. SetParams reads the
 * purchase kind and its payload and locks closing; OnEnter creates the view and hands it the
 * payload that matches the kind. Events then drive the rest: the completion message unlocks and
 * removes the state, and others change the lock or open a card's description. OnExit destroys the
 * firework and informs a running card tutorial.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The result of any other purchase: the shared reward effect for a shop, guild or knights shop row, or the cards
/// bought, with a firework behind a top card. It cannot be closed while the effect plays.
/// </summary>
public sealed class BuyItemEffectState : HeldViewState
{
    public const string Template = "/Effect/FXUI_MailToItem";
    private const string FireworkPath = "UI/Card/FX_UI_0_New_Card_Gacha_High_Bg";
    private const int CardTutorial = 12;

    /// <summary>What was bought.</summary>
    public enum BuyEffectType
    {
        Card = 0,
        Shop = 1,
        GuildShop = 2,
        KnightShop = 3,
    }

    public MailToItemEffect? EffectMng { get; private set; }

    public CShopBuyInfo? BuyInfo { get; private set; }

    public CGuildShopBuy? GuildBuy { get; private set; }

    public CKnightShopBuy? KnightBuy { get; private set; }

    public GameObject? EffFirework { get; private set; }

    public List<ItemCard> CardList { get; private set; } = [];

    public BuyEffectType buyType { get; private set; }

    /// <summary>
    /// Expects the kind first and its payload second. A missing or mistyped kind counts as Card,
    /// and a payload that is not a card list then becomes an empty list, which shows no firework.
    /// </summary>
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPossibleClose(false);
        buyType = stateParams is [BuyEffectType type, ..] ? type : BuyEffectType.Card;
        EffFirework = null;
        CardList = [];
        BuyInfo = null;
        // Each case casts this to the type its kind needs; a payload of another type becomes null
        // and is passed to the view as null.
        var bought = stateParams is [_, var second, ..] ? second : null;
        switch (buyType)
        {
            case BuyEffectType.KnightShop:
                KnightBuy = bought as CKnightShopBuy;
                break;
            case BuyEffectType.GuildShop:
                GuildBuy = bought as CGuildShopBuy;
                break;
            case BuyEffectType.Shop:
                BuyInfo = bought as CShopBuyInfo;
                break;
            case BuyEffectType.Card:
                CardList = bought as List<ItemCard> ?? [];
                break;
        }
    }

    public override void OnEnter()
    {
        base.OnEnter();
        EffectMng = CreateUI<MailToItemEffect>(Template, UIManager.Instance.PanelVell2, addChild: false);

        switch (buyType)
        {
            case BuyEffectType.GuildShop:
                EffectMng?.InitGuildShopBuy(GuildBuy);
                break;
            case BuyEffectType.KnightShop:
                EffectMng?.InitKnightShopBuy(KnightBuy);
                break;
            case BuyEffectType.Shop:
                EffectMng?.InitShopBuyItem(BuyInfo);
                break;
            case BuyEffectType.Card:
                EffectMng?.InitShopBuyCardList(CardList);
                // Only card purchases get a firework, since the other kinds leave CardList empty.
                ShowFirework();
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        // The firework hangs under the parent of the state's object, not under the object itself,
        // so it is destroyed here separately.
        ResManager.Destroy(EffFirework);
        EffFirework = null;
        if (TutorialManager.Instance.IsStartedTutorial(CardTutorial))
            CutsceneManager.SendEventMessage("TutorialCardEffectEnd");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnCompleteBuyItemEffectAction":
                // Lifts the lock that SetParams placed before the state removes itself.
                SetPossibleClose(true);
                SelfRemove(false);
                break;
            // The message carries whether closing is locked, the opposite of what SetPossibleClose
            // takes: true makes the popup impossible to close. Without a bool as first parameter
            // the message is ignored here.
            case "SetLockClosePopupSetting" when msg.Params is [bool isLocked, ..]:
                SetPossibleClose(!isLocked);
                break;
            case "OpenCardEffectDescPopup":
                RecursiveAddParentPopup(
                    1,
                    typeof(CardDescriptionPopupState),
                    CardDescPopupAppear.BuyCardSlotEffect,
                    msg.Param<CardSlot>(0)
                );
                break;
        }
    }

    /// <summary>One firework behind the effect, for the first card above the third rarity.</summary>
    private void ShowFirework()
    {
        // Needs a parent to attach to, and an existing firework is kept, so a second call does not
        // add another.
        if (StateObj?.Transform.Parent is not { } parent || EffFirework != null)
            return;

        // One card above SUPER_RARE is enough, and several still give a single firework; a best
        // card of exactly SUPER_RARE gives none.
        if (!CardList.Any(card => card.CardRarity > eRARITY.SUPER_RARE))
            return;

        EffFirework = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, FireworkPath);
        if (EffFirework == null)
            return;

        // The firework takes its parent's layer and sits at the parent's origin, whatever position
        // and layer the loaded object came with.
        EffFirework.Transform.SetParent(parent, false);
        GameUtility.SetLayer(EffFirework, parent.GameObject.Layer);
        EffFirework.Transform.LocalPosition = Vector3.Zero;
    }
}
