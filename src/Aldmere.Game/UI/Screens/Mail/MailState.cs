/*
 * Creates the mail view on entry, turns event messages into calls on it, and tears it down on
 * exit. An event goes first to the list handler, then to the effect handler, and only if neither
 * takes it to the switch for tabs, deletion, dims and alerts. A new order or category is stored in
 * the view's sorter before the page is built again. Paging position and loaded mails live in the
 * static MailDataManager, so entry and exit have to reset them by hand.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The mailbox over the town: its view, the replies of the mail requests, which arrive as events, and the effects
/// and descriptions that its rows open.
/// </summary>
public sealed class MailState : UISubState_Base
{
    public const string Template = "/Town/Mail/MailPanel";
    private const int TitleText = 50279;
    private const int ReceiveAllQuestionText = 7974;
    private const int ActionPointOverText = 98314;
    private const int DescriptionParams = 4;

    /// <summary>
    /// Doubles as the sign that a view exists: OnEnter builds one only while this is null, and
    /// OnExit sets it back to null after destroying the object.
    /// </summary>
    private GameObject? viewRoot;
    private string titleStr = "";

    public MailManager? MailMng { get; private set; }

    public MailSorter? MailSort { get; private set; }

    public override void OnEnter()
    {
        // Asked before base.OnEnter, so that nothing done there can change the answer. It decides
        // which tab opens first.
        var isOverShop = UIUtility.IsTownSubState(typeof(ShopPanelState));
        base.OnEnter();
        if (viewRoot == null)
        {
            MailMng = CreateUI<MailManager>(Template, UIManager.Instance.PanelVell1);
            viewRoot = MailMng?.GameObject;
            MailSort = MailMng?.mailSorter;
        }

        titleStr = TitleText.ToText(eSTRING_TYPE.UI);
        SetTitle(titleStr);
        SetTopMenu();
        // Reset before either branch opens a tab, so no position from earlier paging reaches the
        // first load.
        MailDataManager.NextID = 0;
        if (isOverShop)
        {
            MailMng?.OnClickMailTab(MailTabType.Shop);
        }
        else
        {
            // The view is emptied first because the page is only requested here; its rows come
            // later, when the reply arrives as an event.
            MailMng?.ShowNothing();
            MailMng?.LoadPage(0, MailTabType.User);
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        if (viewRoot != null)
            GameObject.Destroy(viewRoot);

        viewRoot = null;
        // Goes through MailSort, so it must come before that reference is dropped. The age order
        // returns to oldest first; the category is not touched.
        MailSort?.SetByRecentType(MailSorter.MailRecentSortType.OldMail);
        MailMng = null;
        MailSort = null;
        MailDataManager.NextID = 0;
        // These are static and would outlive the state, so the mails are dropped here along with
        // the view.
        MailDataManager.CachedMails.Clear();
        MailDataManager.RemoveAllMailInfoList();
    }

    public override void OnActive()
    {
        base.OnActive();
        viewRoot?.SetActive(true);
        // The title is empty until OnEnter has read it, and an activation before that must not
        // blank the title already shown.
        if (!string.IsNullOrEmpty(titleStr))
            SetTitle(titleStr);

        SetTopMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        viewRoot?.SetActive(false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Without a view there is nothing to update, so an event that comes before entry or after
        // exit ends here, once the base class has seen it.
        if (MailMng is not { } view)
            return;

        // The handlers run in this order and stop at the first that returns true, so a name
        // handled there never reaches the switch below.
        if (OnListEvent(msg, view) || OnEffectEvent(msg))
            return;

        switch (msg.Msg)
        {
            case "OnClickUserMailTab":
                view.OnClickUserMailTab();
                break;
            case "OnClickShopMailTab":
                view.OnClickShopMailTab();
                break;
            case "OnClickFriendMailTab":
                view.OnClickFriendMailTab();
                break;
            case "OnClickStreetStallBuyMailTab":
                view.OnClickStreetStallBuyMailTab();
                break;
            // Sent by a row once the player has confirmed. Both the mail and the row must be
            // present and of the right type, or the event is ignored.
            case "DeleteMail" when msg.Param<CMailListInfo>(0) is { } mail && msg.Param<MailWindowItem>(1) is { } row:
                NetworkManager.Instance.RequestDeleteMail(mail, row).WrapNetworkErrors();
                break;
            case "OnClickReceivePage":
                // The tab is read when the player answers yes, not when the question opens,
                // because ReceiveAll takes it from the view at that moment.
                UIManager.Instance.AlertPopupState(
                    ReceiveAllQuestionText.ToText(eSTRING_TYPE.UI),
                    AlertPopupScript.BUTTONTYPE.YESORNO,
                    () => ReceiveAll(view)
                );
                break;
            case "EnableReceiveAllDim":
                view.SetActiveReceiveAllDim(true);
                break;
            case "DisEnableReceiveAllDim":
                view.SetActiveReceiveAllDim(false);
                break;
            // The tab named in the event makes no difference: one call handles the red dots for
            // each of these events.
            case "SetRedDotUSER_MAIL"
            or "SetRedDotSHOP_MAIL"
            or "SetRedDotFRIEND_GIFT_MAIL"
            or "SetRedDotTRADE_MAIL"
            or "SetRedDotNFT_MAIL":
                view.SetTabRedDot();
                break;
            case "closeSubscriptionwithdrawal":
                view.CloseTextInfo();
                break;
            case "closeMailconnectNFT":
                // Open popups are closed before the options are opened; in the other order the new
                // window could be closed as well.
                UIStateManager.SendEventMessage("CloseAllPopupTown");
                UIStateManager.SendEventMessage("OpenGameOption", "GameInfo");
                break;
            case "ActionPointOver":
                UIManager.Instance.AlertPopupState(ActionPointOverText.ToText(eSTRING_TYPE.UI));
                break;
        }
    }

    /// <summary>The list's own events: pages, removals, the order and the empty state.</summary>
    private static bool OnListEvent(EventMessage msg, MailManager view)
    {
        // The sort cases below are guarded, so clicking the choice already in force falls to the
        // default and causes no rebuild. Otherwise the choice is stored first, since the boxes and
        // the page are redrawn from it.
        var sorter = view.mailSorter;
        switch (msg.Msg)
        {
            case "InitMailList":
                view.InitPage();
                return true;
            case "InitEmptyMailList":
                view.InitEmptyPage();
                return true;
            case "RefusedMailList":
                view.RefusePage(msg.Param<int>(0), msg.Param<MailTabType>(1));
                return true;
            case "RefreshMailList":
                view.LoadPage(0, view.MailTabType);
                return true;
            case "RemoveReceivedMail":
                // Passed on as a second event instead of a direct call, so removal and renewal
                // share the RewalMailPage case and its flag.
                UIStateManager.SendEventMessage("RewalMailPage", FlagOf(msg));
                return true;
            case "RewalMailPage":
                view.RenewalPage(FlagOf(msg));
                return true;
            case "ClickNewestMail" when !sorter.CheckMailRecentSortType(MailSorter.MailRecentSortType.NewMail):
                sorter.SetByRecentType(MailSorter.MailRecentSortType.NewMail);
                view.RefreshSortBoxes();
                view.InitPage();
                return true;
            case "ClickOldMail" when !sorter.CheckMailRecentSortType(MailSorter.MailRecentSortType.OldMail):
                sorter.SetByRecentType(MailSorter.MailRecentSortType.OldMail);
                view.RefreshSortBoxes();
                view.InitPage();
                return true;
            // A label that BoxNames does not know also passes this guard; the category then stays
            // the same and the page is only built again.
            case "ClickMailSortBox" when msg.Param<Label>(0) is { } box && !sorter.CheckMailSortType(box):
                sorter.SetSortType(box);
                view.RefreshSortBoxes();
                view.InitPage();
                return true;
            case "IsEnablePage":
                view.ScrollOffest.SetActive(false);
                view.emptyMsgAligner.SetActive(true);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The effects of what was received, and the descriptions of what a mail carries.</summary>
    private bool OnEffectEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenCardOpenEffect":
                AddPopup(typeof(CardOpenEffectState), msg.Params);
                return true;
            case "OpenItemOpenEffect":
                AddPopup(typeof(MailItemGachaEffectState), msg.Params);
                return true;
            case "OpenRewardMailEffect"
            or "GetMailAllPakageEffect"
            or "GetMailAllPointEffect"
            or "GetMailAllItemEffect":
                AddPopup(typeof(RewardMailState), msg.Params);
                return true;
            case "OpenAlertPopupItemDescription":
                // Exactly the first four parameters are handed on and extra ones are cut off. With
                // fewer, no popup opens, yet the event still counts as handled.
                if (msg.Params is { Length: >= DescriptionParams } ps)
                    AddPopup(typeof(AlertPopupItemDescriptionState), ps[..DescriptionParams]);

                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Receives every mail of the tab that fits: a full bag keeps only what needs a place in it, and the server says
    /// which mails stayed for want of room. The stalls' purchases come all together or not at all, so a full bag
    /// stops them before they are asked for.
    /// </summary>
    private static void ReceiveAll(MailManager view)
    {
        if (view.MailTabType != MailTabType.StreetStallBuy)
        {
            NetworkManager.Instance.RequestMailGetAll(view.MailTabType).WrapNetworkErrors();
            return;
        }

        // Gives the kind of storage that is full, which the alert needs, or null when the
        // purchases can be requested.
        if (MailInventoryCheck.FullKindOfAll() is { } full)
        {
            UIManager.Instance.AlertPopupInvenState(full);
            return;
        }

        NetworkManager.Instance.RequestMyTradeItemGetAll(eSTALL_GET_TYPE.PURCHASE, false).WrapNetworkErrors();
    }

    /// <summary>
    /// An event without parameters means false; the length is checked first so that Param is not
    /// read from an empty list.
    /// </summary>
    private static bool FlagOf(EventMessage msg) => msg.Params is { Length: > 0 } && msg.Param<bool>(0);

    private static void SetTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.MAIL);
    }
}
