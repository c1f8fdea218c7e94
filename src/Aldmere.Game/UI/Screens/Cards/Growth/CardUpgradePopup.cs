/*
 * Holds the card to grow and the materials chosen for it, and redraws the view from those two.
 * Init sets the target and empties the materials; adding, removing or releasing materials then
 * ends in InitInfo, which refills the slots, hands the list to the info frame for its prediction
 * and shows the price. Two cached event flags drive the marks and colours, and FixedUpdate reads
 * them again when a running event starts or ends. StartUpgradeEffect passes the current materials
 * to the effect component, which plays the growth on the shared runner.
 */
using static Aldmere.AlertPopupScript;

namespace Aldmere;

/// <summary>
/// A card's growth: the card, up to ten cards fed to it, what it would become, the gold that feeding them costs, and
/// the marks of the events that make growth richer or cheaper. The strengthening screen shows it as its card panel.
/// </summary>
public sealed partial class CardUpgradePopup : Behaviour
{
    public const int MostMaterials = 10;
    private const int FullLevel = 6;
    private const int OnPageText = 7118;
    private const int ExpEventText = 8101;
    /// <summary>
    /// Added to the label's printed size, so that the mark behind the text grows with it.
    /// </summary>
    private static readonly (int X, int Y) EventMarkPad = (24, 34);
    private const eSTRING_TYPE TextKind = (eSTRING_TYPE)100000000;

    public string str_Zero = "0";

    [Bind]
    public CardUpgradeInfoFrame InfoFrame = null!;

    [Bind]
    public CardSlot CardSlot = null!;

    [Bind]
    public CardSlot[] ConsumeCardSlots = [];

    [Bind]
    public Label LblPrice = null!;

    [Bind]
    public Label? LblEventExp;

    [Bind]
    public Sprite? SprEventExp;

    /// <summary>Where the materials fly to.</summary>
    [Bind]
    public GameObject? EffPosObj;

    [Bind]
    public GameObject? GoEvent;

    [Bind]
    public GameObject? GoEventExp;

    [Bind]
    public GameObject? GoEventDc;

    [Bind]
    public GameObject? UpgradeDim;

    [Bind]
    public GameObject? AllCancleDim;

    [Bind]
    public GameObject? AutoSelectDim;

    public CardUpgradeEffect? Eff { get; private set; }

    /// <summary>
    /// Init and ReleaseAllConsumeCard put a new list here instead of clearing the old one, so a
    /// list already handed to a running effect keeps its cards.
    /// </summary>
    public List<ItemCard> ConsumeCards { get; private set; } = [];

    public ItemCard? TargetCard { get; private set; }

    public ItemCard? GetTargetCard => TargetCard;

    /// <summary>
    /// The state at the last ReadEvents, not a live query; FixedUpdate compares it with the running
    /// events to notice a change.
    /// </summary>
    public bool IsExpEvent { get; private set; }

    public bool IsDcEvent { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        CardSlot.SetClickEvent();
        foreach (var slot in ConsumeCardSlots)
            slot.SetClickEvent();
        // The flags come first, since InitEventSprite draws from them. No target is set yet unless
        // Init ran earlier, and the price is then 0.
        ReadEvents();
        InitEventSprite();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (
            IsExpEvent == IsRunning(eEVENT_TYPE.CARD_EXP_EVENT)
            && IsDcEvent == IsRunning(eEVENT_TYPE.CARD_ENCHANT_MIREL_EVENT)
        )
            return;

        // Once the flags match again, the next tick returns early. InitInfo follows because an
        // event changes the price and can change the predicted growth.
        ReadEvents();
        InitEventSprite();
        InitInfo();
    }

    private void ReadEvents()
    {
        IsExpEvent = IsRunning(eEVENT_TYPE.CARD_EXP_EVENT);
        IsDcEvent = IsRunning(eEVENT_TYPE.CARD_ENCHANT_MIREL_EVENT);
    }

    private static bool IsRunning(eEVENT_TYPE type) => CmsEventManager.Instance.ContainEvent(type, true);

    /// <summary>Sets the card to grow, or none; either way the materials start empty.</summary>
    public void Init(ItemCard? card)
    {
        TargetCard = card;
        ConsumeCards = [];
        // The slot is filled before InitInfo, which takes the card for the prediction from the
        // slot and not from TargetCard.
        CardSlot.Init(card, card is null ? CardSlot.StateMode.Empty : CardSlot.StateMode.Idle, false, default);
        if (card is null)
            InitnullInfo();
        else
            InitInfo();

        GameUtility.SetActive(UpgradeDim, card is null);
        GameUtility.SetActive(AllCancleDim, card is null);
        GameUtility.SetActive(AutoSelectDim, card is null);
    }

    public void InitInfo()
    {
        InitConsumeSlots();
        InfoFrame.Init(CardSlot.CardUt, ConsumeCards);
        InitPriceInfo();
    }

    public void InitnullInfo()
    {
        InitConsumeSlots();
        InfoFrame.Init(null, ConsumeCards);
        LblPrice.Text = str_Zero;
    }

    /// <summary>
    /// Redraws from the flags as they stand, without reading the events again.
    /// </summary>
    public void InitEvent()
    {
        InitEventSprite();
        InitInfo();
    }

    /// <summary>The marks of the running events, and the colours that they give the price, gauge and stars.</summary>
    public void InitEventSprite()
    {
        GameUtility.SetActive(GoEvent, IsExpEvent || IsDcEvent);
        GameUtility.SetActive(GoEventExp, IsExpEvent);
        GameUtility.SetActive(GoEventDc, IsDcEvent);
        if (IsExpEvent && LblEventExp is { } label)
        {
            var value = CmsEventManager.Instance.GetEventInfo(eEVENT_TYPE.CARD_EXP_EVENT, true)?.EventValue ?? 0;
            // The value is the extra share of experience, so 0.5 is shown as 50; a fraction of a
            // percent is rounded up. The text is set before the mark is sized from it.
            label.Text = string.Format(ExpEventText.ToText(TextKind), Math.Ceiling(value * 100));
            SprEventExp?.Width = (int)label.PrintedSize.X + EventMarkPad.X;
            SprEventExp?.Height = (int)label.PrintedSize.Y + EventMarkPad.Y;
        }

        InitPriceInfo();
        // Both colours turn on the discount event alone; the experience event changes only its own
        // mark and text.
        InfoFrame.LblExp?.Color = IsDcEvent ? new Color32(64, 255, 0) : new Color32(229, 229, 229);
        InfoFrame.TintExpectedStars(IsDcEvent ? new Color32(75, 255, 84) : new Color32(255, 79, 0));
    }

    private void InitConsumeSlots()
    {
        for (var place = 0; place < ConsumeCardSlots.Length; place++)
        {
            // Places past the last material get null, which draws them as empty.
            var card = ConsumeCards.ElementAtOrDefault(place);
            var mode = card is null ? CardSlot.StateMode.UpgradePopupEmpty : CardSlot.StateMode.UpgradePopup;
            ConsumeCardSlots[place].Init(card, mode, true, default);
        }
    }

    public void InitPriceInfo()
    {
        var price = GetPrice();
        LblPrice.Text = price.ToString("n0");
        // Too little gold wins over the discount's green, so a price out of reach is red even
        // during the event.
        LblPrice.Color =
            VData.Instance.UserData.Gold < price ? new Color32(255, 0, 0, 255)
            : IsDcEvent ? new Color32(64, 255, 0, 255)
            : new Color32(248, 231, 204, 255);
    }

    /// <summary>Each material costs the target's price of one material, under the running discount.</summary>
    public long GetPrice()
    {
        if (ConsumeCards.Count == 0 || TargetCard?.TableBaseData is not { } row)
            return 0;

        // Without the event the factor is 1. Rounding down comes before multiplying: a cost of 333
        // at 0.5 gives 166 each, so three materials cost 498, not 499. Materials without a table
        // row are not counted.
        var factor = CmsEventManager.Instance.GetEventInfo(eEVENT_TYPE.CARD_ENCHANT_MIREL_EVENT, true)?.EventValue ?? 1;
        var each = (long)Math.Floor(factor * row.material_Cost);
        return ConsumeCards.Count(card => card.TableBaseData is not null) * each;
    }

    public bool IsTargetCard(ItemCard? card)
    {
        if (card is null || TargetCard is null)
            return false;

        // With a target id below 1, only the very same object matches; otherwise equal ids do,
        // even on different objects.
        return TargetCard.CardInfo.m_uniqueID < 1
            ? ReferenceEquals(card, TargetCard)
            : card.CardInfo.m_uniqueID == TargetCard.CardInfo.m_uniqueID;
    }

    public bool ContainConsumeCard(ItemCard? card) =>
        card is not null && ConsumeCards.Any(chosen => chosen.CardInfo.m_uniqueID == card.CardInfo.m_uniqueID);

    /// <summary>
    /// Predicted afresh at each call, from the materials chosen so far.
    /// </summary>
    private bool IsFull => CardUpgradeHelper.PredictCardUpgrade(CardSlot.CardUt, ConsumeCards).Level == FullLevel;

    /// <summary>Takes the slot's card as a material when it is free to go and the card can still gain from it.</summary>
    public void AddConsumeCard(CardSlot? cSlot, bool isAutoSelect)
    {
        // An empty slot, a locked card, the target itself and a card already chosen are passed
        // over without a message.
        if (cSlot?.CardUt is not { } card || card.IsLock || IsTargetCard(card) || ContainConsumeCard(card))
            return;

        if (ConsumeCards.Count >= MostMaterials || IsFull)
            return;

        // A card on a quick slot is refused with a notice when picked by hand. The automatic
        // choice skips this test because Candidates has already left such cards out.
        if (!isAutoSelect && AvatarInventory.IsQuickSlotEquipCard(card.CardInfo))
        {
            UIManager.Instance.AlertPopupState(OnPageText.ToText(TextKind), BUTTONTYPE.OK);
            return;
        }

        CallbackAddConsumeCard(cSlot);
    }

    /// <summary>
    /// Needs a slot that holds a card. The slot is set again with its own size and tab state, so
    /// only its mark changes.
    /// </summary>
    private void CallbackAddConsumeCard(CardSlot slot)
    {
        ConsumeCards.Add(slot.CardUt!);
        slot.Init(slot.CardUt, CardSlot.StateMode.UpgradeCheck, slot.IsSmallSlot, slot.InvenPanelTapState);
        InitInfo();
    }

    /// <summary>Takes a card as a material without any check.</summary>
    public void OnClickQuickSlotEquipCard(CardSlot slot, bool isAutoSelect) => CallbackAddConsumeCard(slot);

    /// <summary>Gives a material back, and clears its mark in the list.</summary>
    public void RemoveConsumeCard(CardSlot? cardSlot, List<CardSlot> rightSlotList)
    {
        if (cardSlot?.CardUt is not { } card || IsTargetCard(card) || !ContainConsumeCard(card))
            return;

        // Matched by id, since the slot clicked need not hold the same object as the list.
        ConsumeCards.RemoveAll(chosen => chosen.CardInfo.m_uniqueID == card.CardInfo.m_uniqueID);
        // Finds nothing when the card has no checked slot in the given list; the material is still
        // removed.
        var marked = rightSlotList.FirstOrDefault(slot =>
            slot.Mode == CardSlot.StateMode.UpgradeCheck && slot.CardUt?.CardInfo.m_uniqueID == card.CardInfo.m_uniqueID
        );
        marked?.Init(marked.CardUt, CardSlot.StateMode.UpgradeNoCheck, marked.IsSmallSlot, marked.InvenPanelTapState);
        InitInfo();
    }

    public void ReleaseAllConsumeCard()
    {
        // Emptied before the message goes out, so that a list redrawn on it finds no card chosen.
        ConsumeCards = [];
        UIStateManager.SendEventMessage("RefreshUpgradeCardInvenList");
        InitInfo();
    }

    public void OnClickCardUnInit() => UIStateManager.SendEventMessage("EquipStrengthCardUnInit");

    /// <summary>Does nothing: the panel's title is the screen's.</summary>
    public void SetTitleIcon(string titleString) { }

    public void StartUpgradeEffect(CCardInfo cardInfo, CardInventory targetInven)
    {
        // Made on the first growth and reused after that. It gets the list itself, not a copy.
        Eff ??= GameObject.AddComponent<CardUpgradeEffect>();
        Eff.Run(this, ConsumeCards, cardInfo, targetInven);
    }
}
