namespace Aldmere;

/// <summary>
/// The exhibition hall of one street stall, as the town's current popup: a visitor looks at its items, likes it and
/// asks its owner's heroes for friendship; the owner sees its state and stops, edits or refreshes it.
/// </summary>
public sealed class ExhibitHallState : UISubState_Base
{
    public const string Template = "/Town/Exhibit/ExhibitHallPanel";
    private const int OwnMerchantTitleText = 30000212;
    private const int OwnTicketTitleText = 20030001;
    private const int VisitTitleText = 20030026;

    public ExhibitHallPanel? hallPanel { get; private set; }

    public string titleString { get; private set; } = "";

    public long stallUID { get; private set; }

    public long merchantCID { get; private set; }

    public bool isTicketStall { get; private set; }

    private bool IsMine => hallPanel?.IsMine == true;

    public override void OnEnter()
    {
        base.OnEnter();
        hallPanel = CreateUI<ExhibitHallPanel>(Template, UIManager.Instance.PanelVell1, addChild: false);
        if (TryGetParam(0, out long uid))
            stallUID = uid;
        if (TryGetParam(1, out long cid))
            merchantCID = cid;

        isTicketStall = stallUID < 0;
        titleString = TitleOf(stallUID).ToText(eSTRING_TYPE.UI);
        SetTitle(titleString);
        hallPanel?.Init(stallUID, isTicketStall, merchantCID);
        MarkTopMenu();
    }

    public override void OnActive()
    {
        var wasHidden = UIObj is { ActiveSelf: false };
        base.OnActive();
        if (wasHidden)
            hallPanel?.Init(stallUID, isTicketStall, merchantCID);

        SetTitle(titleString.Length > 0 ? titleString : VisitTitleText.ToText(eSTRING_TYPE.UI));
        // Back from a popup over it, such as a like's reward, no list comes again to name the stall: name it now.
        if (!wasHidden && hallPanel is { entireList.Count: > 0 } shown)
            shown.UpdateTitleText();

        MarkTopMenu();
    }

    public override void OnInactive()
    {
        RemoveAllPopup();
        base.OnInactive();
    }

    public override void OnExit()
    {
        base.OnExit();
        hallPanel = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "SetStallItemList":
                TakeList(msg);
                break;
            case "UpdateLikeCount" when msg.Params is [int likes, ..]:
                hallPanel?.UpdateCurrLikeCount(likes);
                break;
            case "ResetStallTimer" when IsMine:
                hallPanel?.ResetCloseDate(msg.Params is [bool ticket, ..] && ticket);
                break;
            case "CheckCloseStallCondition" when IsMine:
                NetworkManager.Instance.RequestMyExhibitionList(isTicketStall).WrapNetworkErrors();
                break;
            case "OnClickLike" when !IsMine:
                NetworkManager.Instance.RequestDisplayLike((int)stallUID).WrapNetworkErrors();
                break;
            case "OnClickFriendRequest" when !IsMine:
                NetworkManager.Instance.RequestAccountCharacterList((int)stallUID).WrapNetworkErrors();
                break;
            case "OpenExhibitFriendRequestPanel" when msg.Params is [List<AldNet.CExhibitFriendRequestInfo> heroes, ..]:
                AddPopup(typeof(ExhibitFriendRequestState), heroes);
                break;
            case "OpenStallInventory" when IsMine:
                // The edit takes the hall's place; left in the chain below it, the hall could not be closed after.
                // What lay below the hall stays hidden, for the edit covers it.
                SelfRemove(isActive: false);
                break;
            case "OpenExhibitDetailPanel":
                SetParentPopup(typeof(ExhibitHallDetailState), msg.Params is [ItemUnit item, ..] ? item : null);
                break;
            case "OpenItemDescPopup":
                AddPopup(
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.StallStore,
                    msg.Params is [ItemSlot slot, ..] ? slot : null
                );
                break;
            case "OpenCardDescPopup":
                AddPopup(
                    typeof(CardDescriptionPopupState),
                    CardDescPopupAppear.StallStore,
                    msg.Params is [CardSlot card, ..] ? card : null
                );
                break;
        }
    }

    /// <summary>The hall's title as it opens: the owner's own stall by its kind, any other a visit.</summary>
    public static int TitleOf(long stallUid)
    {
        var account = VData.Instance.UserData.AccountIndex;
        if (stallUid == account)
            return OwnMerchantTitleText;

        return stallUid == -account ? OwnTicketTitleText : VisitTitleText;
    }

    private void TakeList(EventMessage msg)
    {
        if (hallPanel is not { } panel)
            return;

        if (msg.Params is [List<CharacterItemPacket> items, ..])
            panel.SetEntireList(items);
        if (msg.Params is [_, int likes, ..])
            panel.UpdateCurrLikeCount(likes);

        panel.UpdateTitleText();
    }

    private static void MarkTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.EXHIBIT);
    }
}
