namespace Aldmere;

/// <summary>
/// The card tutorial: from a scenario victory or the town, through the bag's card tab, its first card slots, the card
/// detail popup, the upgrade screen and its alert, the equipped-card frame, then the shop's card tab and one of its
/// cards. The server records it finished only when a skip or the last line ends it, so one cut midway comes back.
/// </summary>
public class CardTutorialBaseState : RecordedTutorialBaseState
{
    /// <summary>The card shop's entry that the tutorial moves up among the first three.</summary>
    public const int TaughtShopEntry = 2100;

    private const int MostShownPlace = 2;

    protected override string CompletionEvent => "CompleteCardTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.CARD;

    /// <summary>
    /// Once past its first line the tutorial has taken the player into the bag, a card's growth or the shop: its end
    /// closes the screen on top, which leads back to the town.
    /// </summary>
    protected override bool ClosesTopScreenAtEnd =>
        this is not (CardTutorialStateStart or CardTutorialStatePage01 or CardTutorialStatePage02);

    public override void OnEvent(EventMessage msg)
    {
        if (msg.Msg is "SkipTutorial" or "CompleteTutorial")
            RefrashInven();

        base.OnEvent(msg);
        if (msg.Msg == "OpenShopTutorial")
            OpenShopTutorial();
    }

    /// <summary>Closes the bag's sub popups and draws its equipped cards and card list again.</summary>
    public static void RefrashInven() => CraftTutorialBaseState.RefrashInven();

    /// <summary>
    /// Opens the shop on its card tab with the taught entry among its first three: it trades places, and display
    /// numbers, with the entry that stood there.
    /// </summary>
    public void OpenShopTutorial()
    {
        var shop = ShopStateManager.Instance;
        if (shop.CurrentTabType != eDISPLAY_TAB.Card)
            shop.OpenShopCard();

        if (IsNullOrStop(shop.ShopPanel))
            return;

        var list = shop.ShopPanel!.SubShopList;
        var found = list.Find(entry => entry.m_templateID == TaughtShopEntry);
        if (found is not null)
            MoveUp(found, list[Math.Min(list.Count - 1, MostShownPlace)], Math.Min(list.Count - 1, MostShownPlace));

        shop.OpenShopCard();
    }

    private static void MoveUp(CShopInfo found, CShopInfo other, int place)
    {
        if (ReferenceEquals(found, other))
            return;

        var all = ShopStateManager.ShopInfoList;
        all.Remove(found);
        all.Remove(other);
        (found.m_displayNumber, other.m_displayNumber) = (other.m_displayNumber, found.m_displayNumber);
        all.Insert(Math.Min(place, all.Count), found);
        all.Add(other);
    }

    /// <summary>
    /// The card list on show: the strengthening screen's while it stands over the bag, where a card grows, else the
    /// bag's; null, having given the tutorial up, without it.
    /// </summary>
    protected static InvenPanelManager? Bag(TutorialBaseState page)
    {
        var bag = ShownBag();
        return page.IsNullOrStop(bag) ? null : bag;
    }

    private static InvenPanelManager? ShownBag() =>
        Strengthening()?.InvenMng ?? TutorialPages.ViewUnder<InvenPanelManager>(TutorialPages.Screens);

    /// <summary>The card list's tabs by kind and by element, above its rows, in the list on show; null without them.</summary>
    public static Transform? ListTabs() => ShownBag()?.PnListCard.OrNull()?.Filter.OrNull()?.Transform;

    /// <summary>The town's strengthening screen while it is open.</summary>
    public static EquipStrengthenState? Strengthening() =>
        UIUtility.IsTownSubState(typeof(EquipStrengthenState))
        && UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? town.TownMainState?.FindPopup(typeof(EquipStrengthenState)) as EquipStrengthenState
            : null;

    /// <summary>The frames of the cards that the hero wears, in the bag on show; null without them.</summary>
    protected static Transform? WornFrames() =>
        TutorialPages.ViewUnder<InvenPanelManager>(TutorialPages.Screens)?.PnCardEquip.OrNull()?.Transform;

    /// <summary>The shop's Cards tab, in its column of tabs; null without the shop.</summary>
    protected static Transform? ShopCardsTab() =>
        ShopStateManager
            .Instance.ShopPanel.OrNull()
            ?.GameObject.GetComponentsInChildren<ShopTabMain>(includeInactive: false)
            .FirstOrDefault(tab => tab.MainTabType == eDISPLAY_TAB.Card)
            ?.Transform;

    /// <summary>The shop's free draw's tile, its button within it; null without the shop's cards.</summary>
    protected static Transform? FreeDrawTile() =>
        ShopStateManager
            .Instance.ShopPanel.OrNull()
            ?.GameObject.GetComponentsInChildren<ShopItem>(includeInactive: false)
            .FirstOrDefault(item => item.ShopInfo?.m_templateID == CardTutorialStatePage08.TaughtItem)
            ?.Transform;

    /// <summary>The growth's gauge and level on the upgrade screen on show; null without them.</summary>
    protected static Transform? GaugeAndLevelShown() =>
        (
            TutorialPages.ViewUnder<CardUpgradeInfoFrame>(TutorialPages.Popups)
            ?? TutorialPages.ViewUnder<CardUpgradeInfoFrame>(TutorialPages.Screens)
        )
            ?.WidgetTutorialGaugeAndLevel.OrNull()
            ?.Transform;

    /// <summary>The rows of the bag's card list that show a card; none without the bag.</summary>
    protected static Transform[] ListedCardRows() =>
        [
            .. TutorialPages
                .ViewUnder<InvenPanelManager>(TutorialPages.Screens)
                ?.PnListCard.OrNull()
                ?.ListSlots.OrNull()
                ?.Transform.Children.Where(row =>
                    row.GameObject.GetComponent<InvenCardLine>() is { } line
                    && line.GetSlots().Any(slot => slot.CardUt is not null && slot.GameObject.ActiveInHierarchy)
                )
                ?? [],
        ];

    /// <summary>The price in gold of the growth on show; null without the upgrade screen.</summary>
    protected static Transform? GrowthPrice() => ShownGrowth()?.LblPrice.OrNull()?.Transform;

    private static CardUpgradePopup? ShownGrowth() =>
        TutorialPages.ViewUnder<CardUpgradePopup>(TutorialPages.Popups)
        ?? TutorialPages.ViewUnder<CardUpgradePopup>(TutorialPages.Screens);

    /// <summary>
    /// The first row of the card list on show, where a growth marks the growing card and those it feeds on; null
    /// without it.
    /// </summary>
    protected static Transform? MarkedCardsRow() =>
        ShownBag()?.PnListCard.OrNull()?.ListSlots.OrNull()?.Transform.Children.FirstOrDefault();

    /// <summary>The growth's first feeding slot, where the card picked first stands; null without the upgrade screen.</summary>
    protected static Transform? FirstFeedingSlot() =>
        ShownGrowth()?.ConsumeCardSlots.FirstOrDefault().OrNull()?.Transform;

    /// <summary>The card that grows, at the growth's top left; null without the upgrade screen.</summary>
    protected static Transform? GrownCard() => ShownGrowth()?.CardSlot.OrNull()?.Transform;

    /// <summary>The growing card's name, level, gauge and figures beside it; null without the upgrade screen.</summary>
    protected static Transform? GrowthFigures() =>
        (
            TutorialPages.ViewUnder<CardUpgradeInfoFrame>(TutorialPages.Popups)
            ?? TutorialPages.ViewUnder<CardUpgradeInfoFrame>(TutorialPages.Screens)
        )?.Transform;

    /// <summary>The first row of the bag's card list; null, having given the tutorial up, without it.</summary>
    protected static InvenCardLine? FirstCardRow(TutorialBaseState page)
    {
        var bag = Bag(page);
        if (bag is null || page.IsNullOrStop(bag.PnListCard) || page.IsNullOrStop(bag.PnListCard!.ListSlots))
            return null;

        var row = bag.PnListCard.ListSlots!.Transform.Children.FirstOrDefault();
        if (page.IsNullOrStop(row))
            return null;

        var line = row!.GameObject.GetComponent<InvenCardLine>();
        return page.IsNullOrStop(line) ? null : line;
    }

    /// <summary>
    /// A slot of the card list's first row: the first that <paramref name="prefers"/> takes, else the one at the
    /// index; null, having given the tutorial up, without it.
    /// </summary>
    public static CardSlot? SlotAt(TutorialBaseState page, int index, Func<CardSlot, bool>? prefers = null)
    {
        var slots = FirstCardRow(page)?.GetSlots();
        if (
            slots is not null
            && prefers is not null
            && slots.FirstOrDefault(slot => slot is not null && prefers(slot)) is { } first
        )
            return first;

        if (slots is null || page.OutOfRangOrStop(index, slots))
            return null;

        var slot = slots[index].OrNull();
        return page.IsNullOrStop(slot) ? null : slot;
    }

    /// <summary>
    /// Whether a tap on the slot adds its card to the growth as material: a card of the list that is neither the one
    /// growing nor one the hero wears. A tutorial played again, after one cut once its card had grown, finds the cards
    /// in another order, with the grown one worn and the growing one among the first.
    /// </summary>
    public static bool IsMaterial(CardSlot slot) =>
        slot.Mode == CardSlot.StateMode.UpgradeNoCheck
        && slot.CardUt is { } card
        && !AvatarInventory.IsQuickSlotEquipCard(card.CardInfo);

    /// <summary>The card inventory in the order that the bag's list shows it.</summary>
    public static List<ItemCard> SortCards() =>
        VData.Instance.AvatarInvenMng.GetCardList(eINVENTORY.INVEN_CARD, InvenCardListPanel.TapState.All);

    /// <summary>
    /// The card popups' view of this kind, else the screens' (the strengthening screen holds a card's growth); null,
    /// having given the tutorial up, without it.
    /// </summary>
    protected static T? CardPopup<T>(TutorialBaseState page)
        where T : Component
    {
        var popup =
            TutorialPages.ViewUnder<T>(TutorialPages.Popups) ?? TutorialPages.ViewUnder<T>(TutorialPages.Screens);
        return page.IsNullOrStop(popup) ? null : popup;
    }

    /// <summary>A named child of a card popup; null, having given the tutorial up, without the popup or the child.</summary>
    protected static Transform? CardPopupChild<T>(TutorialBaseState page, string name)
        where T : Component
    {
        var popup = CardPopup<T>(page);
        if (popup is null)
            return null;

        var child = TutorialPages.Named(popup.Transform, name);
        return page.IsNullOrStop(child) ? null : child;
    }

    /// <summary>A button of the card detail popup; null, having given the tutorial up, without it.</summary>
    /// <summary>
    /// The detail popup's price above its buttons, its caption, coin and figure, each whole as the row lays it out;
    /// empty without the popup.
    /// </summary>
    protected static Transform?[] DetailPrice()
    {
        var popup = TutorialPages.ViewUnder<CardDescriptionPopup>(TutorialPages.Popups);
        return
        [
            popup?.LabelStorable.OrNull()?.Transform,
            popup?.costIcon.OrNull()?.Transform,
            popup?.LabelGold.OrNull()?.Transform,
        ];
    }

    protected static Transform? DetailButton(TutorialBaseState page, int index)
    {
        var popup = CardPopup<CardDescriptionPopup>(page);
        if (popup is null || page.OutOfRangOrStop(index, popup.Buttons))
            return null;

        var button = popup.Buttons[index].OrNull();
        return page.IsNullOrStop(button) ? null : button!.Transform;
    }
}
