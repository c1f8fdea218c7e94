using AldNet;
using AldNet.Launcher;
using static Aldmere.AlertPopupScript;
using Strength = Aldmere.EquipStrengthenManager.StrengthState;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// From the bag the popup acts on its card: sell, lock, store and take back, set into a socket and take out, open its
// strengthening or evolution, and hand its ownership over.
public sealed partial class CardDescriptionPopup
{
    private const int SellButton = 0;
    public const int StrengthenButton = 2;
    public const int EquipButton = 3;
    private const int ClickSound = 141;
    private const int NoSound = -1;
    private const float ClickVolume = 0.8f;
    private const int SellText = 50037;
    private const int StrengthenText = 50067;
    private const int EvolveText = 32022;
    private const int TakeOutOfStorageText = 50138;
    private const int StoreText = 50099;
    private const int TakeOffText = 50056;
    private const int ChooseSocketText = 50038;
    private const int EquipText = 50055;
    private const int ReleaseText = 10226;
    private const int RegisterText = 8629;
    private const int PlacedSaleText = 7119;
    private const int RareAndGrownSaleText = 7526;
    private const int RareSaleText = 7006;
    private const int GrownSaleText = 7525;
    private const int SalePriceText = 10246;
    private const int NotStrengthenableText = 10010200;
    private const int LockedEvolutionText = 2220;
    private const int EpicEvolutionText = 14110;
    private const int LowEvolutionText = 2219;
    private const int TradableText = 40000051;
    private const int BagFullText = 7986;
    private const int PlacedStorageText = 6001;
    private const int RubiesShortText = 50150;
    private const int StorageFullText = 52094;
    private const string CaptionName = "Caption";

    // Each caption's own size, from before the row's captions were matched.
    private readonly Dictionary<Label, int> captionSizes = [];

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    private static int TopLevel => BasisType.CardGrowthLevelMax.GetInt();

    /// <summary>The inventory of the hero's page in force: the first page is the first page's card inventory.</summary>
    private static eINVENTORY CurrentPage =>
        eINVENTORY.CARD_QUICKSLOT_1 + (VData.Instance.UserData.GetActor().CardQuickSlotNumber - 1);

    private bool HasCard => CardUt?.CardInfo is not null;

    public bool IsHighGradeCheck() => CardUt?.CardRarity > eRARITY.RARE;

    public bool IsUpgradeCheck() => CardUt?.CardInfo?.m_level > 1;

    /// <summary>
    /// Sets one button: its caption, its one click action, its sound, whether it shows, and when it shows whether it
    /// is inactive (its "Off" child on and its collider off).
    /// </summary>
    public void SetButtonInfo(int index, int textId, Action action, bool isShown, bool isInactive, int sound)
    {
        if (Buttons.ElementAtOrDefault(index) is not { } button)
            return;

        if (textId > 0)
            button.SetLabelText(textId);
        button.SetCallback(action);
        button.btnSoundIdx = sound > 0 ? sound : NoSound;
        button.GameObject.SetActive(isShown);
        if (!isShown)
            return;

        GameUtility.SetActive(button.Transform.Find("Off")?.GameObject, isInactive);
        if (button.GetComponentInChildren<BoxCollider>(true) is { } collider)
            collider.Enabled = !isInactive;
        MatchCaptions();
    }

    /// <summary>
    /// Gives the captions of the shown buttons one size, the one that the tightest of them fits in at its own size,
    /// so that the row does not read in two sizes where one caption shrinks alone.
    /// </summary>
    private void MatchCaptions()
    {
        var captions = Buttons
            .Where(button => button != null && button.GameObject.ActiveSelf)
            .Select(button => button.Transform.Find(CaptionName)?.GetComponent<Label>())
            .OfType<Label>()
            .ToList();
        if (captions.Count == 0)
            return;

        foreach (var caption in captions)
            caption.FontSize = captionSizes.TryGetValue(caption, out var own)
                ? own
                : captionSizes[caption] = caption.FontSize;

        var shared = captions.Min(caption => caption.FinalFontSize);
        foreach (var caption in captions)
            caption.FontSize = shared;
    }

    public void SetButtonInfo1(int textId, Action action, bool isShown, bool isInactive, int sound) =>
        SetButtonInfo(SellButton, textId, action, isShown, isInactive, sound);

    public void SetButtonInfo2(int textId, Action action, bool isShown, bool isInactive, int sound) =>
        SetButtonInfo(1, textId, action, isShown, isInactive, sound);

    public void SetButtonInfo3(int textId, Action action, bool isShown, bool isInactive, int sound) =>
        SetButtonInfo(StrengthenButton, textId, action, isShown, isInactive, sound);

    public void SetButtonInfo4(int textId, Action action, bool isShown, bool isInactive, int sound) =>
        SetButtonInfo(EquipButton, textId, action, isShown, isInactive, sound);

    public void SetButtonEnable(bool first, bool second, bool third, bool fourth)
    {
        bool[] shown = [first, second, third, fourth];
        for (var index = 0; index < Math.Min(shown.Length, Buttons.Length); index++)
            Buttons[index].GameObject.SetActive(shown[index]);
    }

    public void SetExchangeButtonActive(string price)
    {
        GameUtility.SetActive(GoExchangeBuyButton, true);
        LabelExchangeBuyPoint?.Text = price;
    }

    /// <summary>Sets the bag's buttons up for the card, where it lies, and the screen the bag stands in.</summary>
    public void InitInvenButtons()
    {
        if (InvenMng is not { } manager)
        {
            SetButtonEnable(false, false, false, false);
            GameUtility.SetActive(SprLock?.GameObject, false);
            return;
        }

        var card = CardUt;
        var isLocked = card?.IsLock ?? false;
        var canPick = !manager.IsSellMode && !IsWaitEquip && manager.GetMode() == Tab.CardEquip;
        var isPlaced = AvatarInventory.IsQuickSlotEquipCard(card?.CardInfo);
        var isInTown = UIManager.IsValid() && UIManager.Instance.GetCurrentScene == SCENE_ORDER.TOWN;
        var state = UIStateManager.Instance.GetCurState();
        var isPvPRoomOpen = state?.HasPopupInHierarchy(typeof(PvPRoomState)) == true;
        var isStrengthenOpen = state?.Popup is EquipStrengthenState;
        var isRaid = NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Raid);

        SetButtonInfo(SellButton, SellText, OnClickSellBtn, !IsLeft && !IsWaitEquip, isLocked || isPlaced, ClickSound);
        var level = card?.CardInfo?.m_level ?? 0;
        var isBelowTop = level < TopLevel;
        var isStrengthenInactive =
            isPvPRoomOpen
            || isStrengthenOpen
            || isRaid
            || (isBelowTop && isLocked)
            || (!isBelowTop && card?.CardRarity > eRARITY.ULTRA_RARE);
        SetButtonInfo(
            StrengthenButton,
            isBelowTop ? StrengthenText : EvolveText,
            OnClickEnchantBtn,
            isInTown,
            isStrengthenInactive,
            ClickSound
        );
        SetButtonInfo(EquipButton, EquipCaption(card), OnClickEquipBtn, IsEquipShown(card), false, NoSound);
        if (SprLock is not null)
        {
            SprLock.GameObject.SetActive(HasCard);
            if (HasCard)
                SprLock.SetEnable(isLocked);
        }

        // Two cards of a rarity combine from the bag's card pages only.
        GameUtility.SetActive(CombineButton, canPick && !isStrengthenOpen && HasCard);
        if (isStrengthenOpen && state?.Popup is EquipStrengthenState strengthen)
            InitStrengthenButtons(strengthen, canPick);
    }

    /// <summary>On the strengthening screen only the button that registers the card for its panel, or releases it, stays.</summary>
    private void InitStrengthenButtons(EquipStrengthenState strengthen, bool canPick)
    {
        SetButtonEnable(false, false, false, Buttons.ElementAtOrDefault(EquipButton)?.GameObject.ActiveSelf == true);
        var isEvolution = strengthen.EquipStrengthMng?.strengthState == Strength.CARDEVOLUTION;
        if (strengthen.EquipStrengthMng?.strengthState is not (Strength.CARDSTRENGTH or Strength.CARDEVOLUTION))
            return;

        if (IsLeft)
        {
            Action release = isEvolution ? OnClickEvolutionUnInitBtn : OnClickEnchantUnInitBtn;
            SetButtonInfo(EquipButton, ReleaseText, release, canPick, false, ClickSound);
            GameUtility.SetActive(SprLock?.GameObject, false);
            return;
        }

        Action register = isEvolution ? OnClickEvolutionInitBtn : OnClickEnchantInitBtn;
        SetButtonInfo(EquipButton, RegisterText, register, canPick, false, ClickSound);
    }

    private int EquipCaption(ItemCard? card)
    {
        if (InvenMng?.GetMode() == Tab.CardStorage)
            return IsLeft ? TakeOutOfStorageText : StoreText;

        return IsLeft ? TakeOffText
            : IsWaitEquip ? ChooseSocketText
            : EquipText;
    }

    /// <summary>A card that the row binds is stored only when it may be traded; any card of the pages may be equipped.</summary>
    private bool IsEquipShown(ItemCard? card)
    {
        if (InvenMng?.GetMode() != Tab.CardStorage || IsLeft)
            return true;

        return card?.TableBaseData?.item_State_Type switch
        {
            eITEM_STATE_TYPE.UNBIND_ITEM or eITEM_STATE_TYPE.BIND_ON_ACCOUNT_ITEM => true,
            eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM => card.CardInfo?.m_exchange_bool == true,
            _ => false,
        };
    }

    public void OnClickEquipBtn()
    {
        if (InvenMng is not { } manager || !HasCard)
            return;

        if (manager.IsSellMode)
            manager.SetSellMode(false);

        switch (manager.GetMode())
        {
            case Tab.CardStorage:
                SetStorageCard();
                break;
            case Tab.CardEquip:
                SetEquipCard();
                break;
        }

        if (!(IsLeft && manager.GetMode() == Tab.CardEquip))
            SoundManager.Instance.PlaySFX(ClickSound, ClickVolume);
    }

    /// <summary>A card of the pages comes out of its socket; one of the bag waits for the socket that it goes into.</summary>
    private void SetEquipCard()
    {
        UIStateManager.SendEventMessage("OnClickEquip", this);
        if (IsLeft)
        {
            NetworkManager
                .Instance.RequestItemMove(CurrentPage, CardUt!.CardInfo.m_uniqueID, eINVENTORY.INVEN_CARD, -1, -1)
                .WrapNetworkErrors();
            return;
        }

        SetCardEquipMode(!IsWaitEquip);
    }

    /// <summary>Starts or ends the wait for a socket: the bag lights the sockets of the worn gear that take the card.</summary>
    public void SetCardEquipMode(bool wait)
    {
        if (wait != IsWaitEquip && InvenMng?.GetMode() == Tab.CardEquip)
            UIStateManager.SendEventMessage(
                "RefreshEquipCardSlotByEquipMode",
                wait,
                wait ? CardUt?.CardType ?? eCARD_TYPE.NONE : eCARD_TYPE.NONE
            );

        IsWaitEquip = wait;
        if (Buttons.ElementAtOrDefault(EquipButton) is not { } button)
            return;

        var caption =
            InvenMng?.GetMode() == Tab.CardStorage ? (IsLeft ? TakeOutOfStorageText : StoreText)
            : IsLeft ? TakeOffText
            : wait ? ChooseSocketText
            : EquipText;
        button.SetLabelText(caption);
    }

    /// <summary>Asks before selling a rare or grown card, then confirms the price.</summary>
    public void OnClickSellBtn()
    {
        if (!HasCard)
            return;

        if (AvatarInventory.IsQuickSlotEquipCard(CardUt!.CardInfo))
        {
            Alert(PlacedSaleText);
            return;
        }

        var warning = (IsHighGradeCheck(), IsUpgradeCheck()) switch
        {
            (true, true) => RareAndGrownSaleText,
            (true, false) => RareSaleText,
            (false, true) => GrownSaleText,
            _ => 0,
        };
        if (warning == 0)
        {
            OnCardSellPopup();
            return;
        }

        UIManager.Instance.AlertPopupState(warning.ToText(eSTRING_TYPE.UI), BUTTONTYPE.YESORNO, OnCardSellPopup);
    }

    private void OnCardSellPopup() =>
        UIManager.Instance.AlertPopupStateWithPrice(
            SalePriceText.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.GOLD,
            CardUt?.SellPrice ?? 0,
            BUTTONTYPE.YESORNO,
            ReqSellCard
        );

    private void ReqSellCard()
    {
        if (CardUt?.CardInfo is not { } record)
            return;

        NetworkManager.Instance.RequestItemSell([new CSellInfo(record.m_uniqueID, 1)], true).WrapNetworkErrors();
    }

    /// <summary>Turns the card's lock over, wherever it lies: the card bag, the card storage or the page in force.</summary>
    public void OnClickLockBtn()
    {
        if (CardUt?.CardInfo is not { } record)
            return;

        var uniqueId = record.m_uniqueID;
        eINVENTORY? where =
            Inventory.GetCurrentInvenCard(uniqueId) is not null ? eINVENTORY.INVEN_CARD
            : ReferenceEquals(Inventory.GetStorageCard(uniqueId), CardUt) ? eINVENTORY.STORAGE_CARD
            : Inventory.GetEquipCard(uniqueId) is not null ? CurrentPage
            : null;
        if (where is { } inventory)
            NetworkManager.Instance.RequestItemLock(inventory, CardUt).WrapNetworkErrors();
    }

    /// <summary>A card that is already tradable keeps its owner; another asks for the tickets of its rarity.</summary>
    public void OnClickItemOwnerChange()
    {
        if (CardUt is not { CardInfo: { } record, TableBaseData: { } row })
            return;

        if (record.m_exchange_bool)
        {
            Alert(TradableText);
            return;
        }

        if (row.main_Type != eITEM_MAIN_TYPE.CARD)
            return;

        var count = BasisType.CardOwnerChangeCount.GetInt((int)row.rarity);
        UIStateManager.SendEventMessage("OpenAlertPopupItemOwnerChange", CardUt.Name, count, record.m_uniqueID);
    }

    public void OnClickEnchantBtn()
    {
        if (!HasCard)
            return;

        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        UIStateManager.SendEventMessage("OpenEquipStrengthen", Tab.CardEquip, CardUt);
    }

    public void OnClickEnchantInitBtn()
    {
        if (!HasCard)
            return;

        if (CardUt!.CardInfo.m_level >= TopLevel || CardUt.IsLock)
        {
            Alert(NotStrengthenableText);
            return;
        }

        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        UIStateManager.SendEventMessage("EquipStrengthCardInit", CardUt);
    }

    public void OnClickEnchantUnInitBtn()
    {
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        UIStateManager.SendEventMessage("EquipStrengthCardUnInit");
    }

    /// <summary>Registers a card for evolution: the lock is told first, then an epic card, then one not yet full.</summary>
    public void OnClickEvolutionInitBtn()
    {
        if (!HasCard)
            return;

        var refusal =
            CardUt!.IsLock ? LockedEvolutionText
            : CardUt.CardRarity == eRARITY.EPIC ? EpicEvolutionText
            : CardUt.CardInfo.m_level < TopLevel ? LowEvolutionText
            : 0;
        if (refusal != 0)
        {
            Alert(refusal);
            return;
        }

        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        UIStateManager.SendEventMessage("EquipEvolutionCardInit", CardUt);
    }

    public void OnClickEvolutionUnInitBtn()
    {
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        UIStateManager.SendEventMessage("EquipEvolutionCardUnInit");
    }

    public void OnClickCardEvolutionBtn()
    {
        if (HasCard)
            UIStateManager.SendEventMessage("OnClickCardEvolutionBtn", CardUt);
    }

    public void OnClickCombineBtn()
    {
        if (!HasCard)
            return;

        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        UIStateManager.SendEventMessage("OnClickCardCombineBtn", CardUt);
    }

    /// <summary>A card on a page or one that grew cannot be put up for sale; the popup state says why.</summary>
    public void OnClickExchangeSellBtn()
    {
        if (CardUt?.CardInfo is not { } record)
            return;

        if (AvatarInventory.IsQuickSlotEquipCard(record))
            UIStateManager.SendEventMessage("OnClickSellQuickSlotCard");
        else if (record.m_exp > 0 || record.m_level >= 2)
            UIStateManager.SendEventMessage("OnClickSellReinforceItem");
        else
            // The sale popup takes the card's own bounds when none are given, as for an item of the bag.
            UIStateManager.SendEventMessage("RES_TradeItemMinMaxPrice", 0, 0);
    }

    public void OnClickExchangeBuyBtn()
    {
        if (!HasCard)
            return;

        UIStateManager.SendEventMessage("ClosePopup");
        UIStateManager.SendEventMessage("OnClickExchangeBuyFromCardPopup", CardUt);
    }

    public void ExchangeSell() { }

    /// <summary>Out of the storage when the bag has room; into it for its rubies while it lies loose and there is room.</summary>
    private void SetStorageCard()
    {
        var card = CardUt!;
        var uniqueId = card.CardInfo.m_uniqueID;
        if (IsLeft)
        {
            if (Inventory.IsRemainEmptySpace(eINVENTORY.INVEN_CARD))
                Move(eINVENTORY.STORAGE_CARD, uniqueId, eINVENTORY.INVEN_CARD);
            else
                Alert(BagFullText);
            return;
        }

        if (AvatarInventory.IsQuickSlotEquipCard(card.CardInfo))
            Alert(PlacedStorageText);
        else if (!Inventory.IsRemainEmptySpace(eINVENTORY.STORAGE_CARD))
            Alert(StorageFullText);
        else if (VData.Instance.UserData.Ruby < (card.TableBaseData?.storage_cost ?? 0))
            Alert(RubiesShortText);
        else
            Move(eINVENTORY.INVEN_CARD, uniqueId, eINVENTORY.STORAGE_CARD);
    }

    private static void Move(eINVENTORY from, long uniqueId, eINVENTORY to) =>
        NetworkManager.Instance.RequestItemMove(from, uniqueId, to, -1, -1).WrapNetworkErrors();

    private static void Alert(int text) => UIManager.Instance.AlertPopupState(text.ToText(eSTRING_TYPE.UI));
}
