/*
 * Runs the card popup as a held view state: entering creates the view and lays it out for the way
 * it was opened, and messages drive it until it is removed. OnEnter takes the Appear from
 * parameter 0, and Apply takes a slot or a bare card from parameter 1 and picks the layout,
 * sharing the common ones through Plain, SetExchangeDescriptionForm and StallForm. OnEvent and
 * RequestEquipCardToItem then work on CardPopup, the one piece of state they share, and do nothing
 * to the view when it is null.
 */
using static Aldmere.AlertPopupScript;
using Appear = Aldmere.CardDescPopupAppear;

namespace Aldmere;

/// <summary>
/// The popup of one card over the screen that asked for it. Where it was opened from decides where it stands, how it
/// dims what lies behind, which header it shows and whether the bag's buttons act on the card.
/// </summary>
public sealed class CardDescriptionPopupState : HeldViewState
{
    public const string Template = "Common/CardPopup/CardDescriptionPopup";

    private const int PlacedSaleText = 6004;
    private const int GrownSaleText = 3062;

    /// <summary>
    /// Filled by OnEnter and cleared by OnExit. It stays null when the view could not be created,
    /// so code that uses it checks it first.
    /// </summary>
    public CardDescriptionPopup? CardPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        // A first parameter that is not an Appear counts as None, which takes PanelVell2 in
        // CreateView and the default branch in Apply.
        var appear = GetParam<object>(0) is Appear given ? given : Appear.None;
        CardPopup = CreateView(appear);
        if (CardPopup is not null)
            Apply(CardPopup, appear);
    }

    public override void OnExit()
    {
        // A popup still waiting for a socket to be picked must leave equip mode here, while
        // CardPopup still refers to it.
        if (CardPopup is { IsWaitEquip: true } view)
            view.SetCardEquipMode(false);

        base.OnExit();
        CardPopup = null;
    }

    /// <summary>Alerts and popups of their own go above; every other opening goes with the other popups.</summary>
    private CardDescriptionPopup? CreateView(Appear appear)
    {
        var isTop = appear is Appear.GachaInfo or Appear.FriendInfo or Appear.BuyCardSlotEffect or Appear.BuyCardEffect;
        var panel = isTop ? UIManager.Instance.PanelVell3 : UIManager.Instance.PanelVell2;
        return CreateUI<CardDescriptionPopup>(Template, panel, addChild: false, setParentLayer: true);
    }

    private void Apply(CardDescriptionPopup view, Appear appear)
    {
        // Turned on before the switch because only the exchange and stall forms turn it off again;
        // the other layouts rely on this call.
        view.SetExpInfo(true);
        // The same parameter is read as both types, and the cast that does not fit gives null.
        // Each branch below uses the variable that suits its opening: Album, RollingNotice,
        // GachaInfo and BuyCardEffect expect a card, the rest a slot.
        var slot = GetParam<object>(1) as CardSlot;
        var card = GetParam<object>(1) as ItemCard;
        switch (appear)
        {
            case Appear.Inven:
                // The side comes from the slot's position: X at -2 gives left and an offset of
                // -300, X at 2 gives right and 340. Without a slot the comparison with null is
                // false, so the popup counts as right. It must be set before SetDim and SetOffset,
                // which use it.
                view.IsLeft = slot?.Transform.Position.X < 0;
                view.SetDim(true, false, view.IsLeft);
                view.SetOffset(view.IsLeft ? -300 : 340, 0);
                // The third parameter decides whether the extra block shows: an opener that passes
                // no InvenPanelManager gets the popup without it.
                view.InvenMng = GetParam<object>(2) as InvenPanelManager;
                view.SetEtcEnable(view.InvenMng is not null);
                view.OnEnter(slot?.CardUt, slot);
                view.SetBasicInfo(slot?.CardUt);
                view.InitInvenButtons();
                break;
            case Appear.FriendInfo or Appear.BuyCardSlotEffect:
                Plain(view, full: true, 0, 0, slot?.CardUt, null);
                view.InitInvenButtons();
                break;
            case Appear.Album:
                // The basic header is skipped because SetAlbumInfo fills the album's own, and the
                // card starts at star level 1 until OnStarComboListClick picks another.
                Plain(view, full: true, 0, 0, card, null, basic: false);
                view.SetAlbumInfo(card);
                view.OnStarChange(1);
                break;
            case Appear.ChapterInfo:
                Plain(view, full: false, 320, 0, slot?.CardUt, slot);
                break;
            case Appear.RaidEnterPop:
                Plain(view, full: true, 380, 0, slot?.CardUt, slot);
                break;
            case Appear.DungeonResult:
                Plain(view, full: true, 0, 0, slot?.CardUt, slot);
                break;
            case Appear.RollingNotice:
                Plain(view, full: false, 375.8f, -1, card, null);
                break;
            case Appear.ExchangeBuy or Appear.ExchangeHistory or Appear.ExchangeSell:
                SetExchangeDescriptionForm(view, appear, slot);
                break;
            case Appear.GachaInfo:
                Plain(view, full: false, 0, 35, card, null, basic: false);
                view.SetGachaInfo(card);
                break;
            case Appear.StallStore:
                StallForm(view, 0, slot);
                break;
            case Appear.StallStoreSearchIteminfo:
                StallForm(view, 320, slot);
                break;
            case Appear.BuyCardEffect:
                Plain(view, full: true, 0, 0, card, null);
                view.InitInvenButtons();
                break;
            default:
                // Sets neither dim nor offset, so the popup stands as it was created.
                view.SetEtcEnable(false);
                view.SetButtonEnable(false, false, false, false);
                view.OnEnter(slot?.CardUt, slot);
                view.SetBasicInfo(slot?.CardUt);
                break;
        }
    }

    /// <summary>No buttons and no extra block: the card shown with its dim and at its place.</summary>
    private static void Plain(
        CardDescriptionPopup view,
        bool full,
        float x,
        float y,
        ItemCard? card,
        CardSlot? slot,
        bool basic = true
    )
    {
        // IsLeft is passed on as the view holds it; only the Inven and exchange layouts work it
        // out from the slot.
        view.SetDim(true, full, view.IsLeft);
        view.SetOffset(x, y);
        view.SetEtcEnable(false);
        view.SetButtonEnable(false, false, false, false);
        view.OnEnter(card, slot);
        // Callers that pass false fill another header themselves right after this method returns.
        if (basic)
            view.SetBasicInfo(card);
    }

    /// <summary>The exchange shows the card beside its list, without the story, the lock or the gauge.</summary>
    private static void SetExchangeDescriptionForm(CardDescriptionPopup view, Appear appear, CardSlot? slot)
    {
        // The popup takes the side its slot is on, by the same rule as in the bag: X below 0 gives
        // an offset of -320, and zero, above or no slot gives 320.
        view.IsLeft = slot?.Transform.Position.X < 0;
        view.SetDim(true, false, view.IsLeft);
        view.SetOffset(view.IsLeft ? -320 : 320, 0);
        view.SetButtonEnable(false, false, false, false);
        view.OnEnter(slot?.CardUt, null);
        view.SetBasicInfo(slot?.CardUt);
        view.SetTitleName(slot?.CardUt);
        // Read before the frame shrinks to 391, since the sell layout below needs the earlier
        // height back.
        var fullHeight = view.SprBg.Height;
        view.SetDimensions(0, 391);
        view.SetStoryEnable(false);
        view.SetEtcEnable(false);
        GameUtility.SetActive(view.SprLock?.GameObject, false);
        view.SetExpInfo(false);
        // Buying, history and cards that may not be offered stop here with the short frame and no
        // buttons.
        if (appear != Appear.ExchangeSell || !IsOfferable(slot?.CardUt))
            return;

        // The sell button stands in the buttons' row, which the short frame leaves out: the frame keeps its height
        // and the row shows, with that one button.
        view.SetDimensions(0, fullHeight);
        view.SetEtcEnable(true);
        view.SetButtonInfo4(50037, view.OnClickExchangeSellBtn, true, view.IsLeft, 141);
    }

    /// <summary>
    /// An unbound card can be offered, and a card that binds on equip only while its remaining
    /// unbind count is at least 1. A null card, missing table data or a missing CardInfo gives
    /// false.
    /// </summary>
    private static bool IsOfferable(ItemCard? card) =>
        card?.TableBaseData?.item_State_Type switch
        {
            eITEM_STATE_TYPE.UNBIND_ITEM => true,
            eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM => card.CardInfo?.m_unbind_remain_count >= 1,
            _ => false,
        };

    /// <summary>
    /// Both stall openings share this form and differ only in x, 0 or 320. The slot supplies the
    /// card but is not handed to OnEnter, which gets null in its place.
    /// </summary>
    private static void StallForm(CardDescriptionPopup view, float x, CardSlot? slot)
    {
        view.SetDim(true, true, view.IsLeft);
        view.SetOffset(x, 0);
        view.SetButtonEnable(false, false, false, false);
        view.OnEnter(slot?.CardUt, null);
        view.SetBasicInfo(slot?.CardUt);
        view.SetTitleName(slot?.CardUt);
        view.SetStoryEnable(true);
        view.SetEtcEnable(false);
        GameUtility.SetActive(view.SprLock?.GameObject, false);
        view.SetExpInfo(false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (CardPopup is not { } view)
            return;

        // The guards check the parameters' count and types, so a message of a known name with
        // other contents matches no case and is dropped.
        switch (msg.Msg)
        {
            case "OnClickCloseCardDescPopup" when IsOwn(msg):
                SelfRemove(isActive: false);
                break;
            case "OnGradeComboListClick" when msg.Params is [Label label, ..]:
                // TryParse accepts a member's name in any case or its number, so "3" gives the
                // rarity whose value is 3. Text that is neither leaves the view unchanged.
                if (Enum.TryParse<eRARITY>(label.Name, true, out var rarity))
                    view.OnGradeChange(rarity);
                break;
            case "OnStarComboListClick" when msg.Params is [Sprite star, ..]:
                if (int.TryParse(star.Name, out var stars))
                    view.OnStarChange(stars);
                break;
            case "RequestEquipCardToItem" when msg.Params is [int position, ..]:
                RequestEquipCardToItem(position);
                break;
            // An equip click sent by something other than this view closes the popup; its own
            // click leaves it open.
            case "OnClickEquip" when msg.Params is [{ } other, ..] && !ReferenceEquals(other, view):
                SelfRemove(isActive: false);
                break;
            case "RES_CardLock":
                view.InitInvenButtons();
                break;
            case "UpdateCardDescriptionPopup":
                Refresh(view);
                break;
            case "OnCallbackCardEvolution":
                // Only hides the view: the state is not removed and CardPopup stays set, so later
                // messages still act on it.
                view.GameObject.SetActive(false);
                break;
            case "OpenAlertPopupItemOwnerChange":
                AddPopup(
                    typeof(AlertPopupItemOwnerChangeState),
                    msg.Param<object>(0),
                    msg.Param<object>(1),
                    msg.Param<object>(2)
                );
                break;
            case "OnClickSellQuickSlotCard":
                UIManager.Instance.AlertPopupState(PlacedSaleText.ToText(eSTRING_TYPE.UI));
                break;
            case "OnClickSellReinforceItem":
                // ExchangeSell is handed to the alert as its callback and not called here, so the
                // click alone sells nothing.
                UIManager.Instance.AlertPopupState(
                    GrownSaleText.ToText(eSTRING_TYPE.UI),
                    BUTTONTYPE.OKORCLOSE,
                    view.ExchangeSell
                );
                break;
            case "RES_TradeItemMinMaxPrice" when msg.Params is [int lowest, int highest, ..]:
                // The card goes out with its lowest and highest price before the popup closes,
                // while the view still holds it.
                UIStateManager.SendEventMessage("OnClickExchangeSellFromCardPopup", view.CardUt, lowest, highest);
                view.OnClickClose();
                break;
        }
    }

    /// <summary>
    /// Compares by reference, so a close click from another popup of the same class does not close
    /// this one.
    /// </summary>
    private bool IsOwn(EventMessage msg) => msg.Params is [{ } sender, ..] && ReferenceEquals(sender, CardPopup);

    /// <summary>Shows the card of the bag with the shown card's id again, as it stands now; without one it keeps its content.</summary>
    private static void Refresh(CardDescriptionPopup view)
    {
        // Looks the card up again by unique id, because the bag may now hold a newer record; a
        // view without a card looks up id 0.
        var uniqueId = view.CardUt?.CardInfo?.m_uniqueID ?? 0;
        if (VData.Instance.AvatarInvenMng.GetCurrentInvenCard(uniqueId) is not { } card)
            return;

        view.UpdateCardInfo(card);
    }

    /// <summary>
    /// Sets the shown card into the picked socket of the page in force; a card already there goes back to the bag.
    /// Without a card to set, or for a card of the pages, it only clicks.
    /// </summary>
    public void RequestEquipCardToItem(int position)
    {
        // The pattern needs a view, a card with its CardInfo, and a popup on the right side; if
        // any of these is missing, the click sound plays and no request is sent.
        if (CardPopup is not { CardUt.CardInfo: { } record, IsLeft: false })
        {
            SoundManager.Instance.PlaySFX(141, 0.8f);
            return;
        }

        var page = VData.Instance.UserData.GetActor().CardQuickSlotNumber;
        // The socket's present card is the one whose m_index equals the position. A card without
        // CardInfo cannot match, and an empty socket gives null.
        var held = VData
            .Instance.AvatarInvenMng.GetCurrentQuickSlotEquipCardList(page)
            .FirstOrDefault(card => card.CardInfo?.m_index == position);
        // Pages count from 1 and the inventories start at CARD_QUICKSLOT_1, so page 3 becomes
        // CARD_QUICKSLOT_1 + 2. The held card's id goes along for the swap, or -1 when the socket
        // is empty.
        NetworkManager
            .Instance.RequestItemMove(
                eINVENTORY.INVEN_CARD,
                record.m_uniqueID,
                eINVENTORY.CARD_QUICKSLOT_1 + (page - 1),
                held?.CardInfo?.m_uniqueID ?? -1,
                position
            )
            .WrapNetworkErrors();
    }
}
