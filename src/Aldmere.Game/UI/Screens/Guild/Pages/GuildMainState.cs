/*
 * Holds the guild panel from OnEnter to OnExit and shows one page at a time as its popup. A tab
 * click either sets its page directly or sends a request whose reply message sets it. The search
 * and emblem tabs have cooldowns, and within them a local message stands in for the server's
 * reply. World tree, dungeon, wars and shop open on the parent state instead of as pages here.
 */
namespace Aldmere;

/// <summary>
/// The guild screen of a member: the guild panel over the town, one page at a time as its popup, switched by the
/// tabs and by the replies; it hands over to the guild's contents on the town, and to the shop by closing.
/// </summary>
public partial class GuildMainState : UISubState_Base
{
    private const int TitleText = 50021;
    private const int DungeonClosedText = 100008330;
    private const int DungeonSeasonText = 161000061;

    /// <summary>
    /// Turns true once the player's own auction info has been fetched, and is cleared at each
    /// OnEnter, so a successful fetch is made once per visit.
    /// </summary>
    private bool hasEmblemAuctionInfo;

    private static GuildStateManager Guild => GuildStateManager.Instance;

    private GuildMainWnd? MainWnd => Guild.MainWnd;

    public override void OnEnter()
    {
        base.OnEnter();
        // This comes before SetTab1 because pages such as GuildJoinedState return early from Init
        // while MainWnd is null and would stay unfilled.
        Guild.CreateObject();
        hasEmblemAuctionInfo = false;
        SetTab1();
        SetTitle();
        OpenReservedPage();
    }

    public void SetTitle() =>
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));

    public override void OnActive()
    {
        base.OnActive();
        MainWnd?.GameObject.SetActive(true);
        SetTitle();
    }

    public override void OnInactive()
    {
        MainWnd?.GameObject.SetActive(false);
        base.OnInactive();
    }

    public override void OnExit()
    {
        Guild.IsDonateInfoInit = false;
        Guild.DestroyObject();
        base.OnExit();
    }

    /// <summary>
    /// Compares the exact type, so a subclass of the page does not count, and with no popup open
    /// the answer is false.
    /// </summary>
    public bool IsActiveGuildState(Type type) => Popup?.GetType() == type;

    /// <summary>
    /// The back key on a bare page closes the whole guild screen; with a popup open on the page, only that popup.
    /// </summary>
    public override RemoveType RemovePopup(bool isActive = true)
    {
        // Read before base.RemovePopup, which can change Popup. With GuildEditPopupState open on
        // the page the pattern fails, and only that popup is removed.
        var barePage = Popup is GuildBaseState { Popup: null };
        var removed = base.RemovePopup(isActive);
        // If nothing was removed, or the removal was blocked, the screen must stay, so the base
        // result is returned as it is.
        if (!barePage || removed is RemoveType.Nothing || removed.HasFlag(RemoveType.Block))
            return removed;

        return RemoveAllPopup();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RES_GuildSearch" when !IsActiveGuildState(typeof(GuildSearchState)):
                AddPopup(typeof(GuildSearchState));
                break;
            // SendReqEmblemAuctionList opens the page without waiting for the list, so the guard
            // keeps a reply that comes later from building the page again.
            case "RES_GuildEmblemAuctionList" when !IsActiveGuildState(typeof(GuildEmblemState)):
                SetTab(typeof(GuildEmblemState));
                break;
            case "ClickTab1":
                SetTab1();
                break;
            case "ClickTab2":
                SetTab(typeof(GuildContentsState));
                break;
            case "ClickTab3":
                SetTab3();
                break;
            case "ClickTab4":
                RequestEmblemAutionInfo().WrapNetworkErrors();
                break;
            case "ClickTab5":
                SetTab(typeof(GuildSkillState));
                break;
            case "ClickTab6":
                // The history page opens with RES_GuildHistoryList, so a failed request leaves the
                // current page in place.
                NetworkManager.Instance.RequestGuildHistoryList().WrapNetworkErrors();
                break;
            case "ClickTab7":
                SetTab(typeof(GuildShopState));
                break;
            case "RES_GuildHistoryList":
                SetTab(typeof(GuildHistoryState));
                break;
            case "OnClickTab":
                MainWnd?.ListFrames.ListFrame.OnResetList();
                break;
            case "ClickEmptySearchTab":
                NetworkManager.Instance.RequestGuildJoinStatus().WrapNetworkErrors();
                break;
            case "RES_GuildJoinStatus":
                SetTab(typeof(GuildRequestState));
                break;
            case "ClickCreateGuild":
                AddPopup(typeof(GuildCreatePopupState));
                break;
            // Renews the donated total only; GuildJoinedState has its own case for the level text.
            // The IsJoined test stands behind the InGuildInfo! below.
            case "RES_GuildLevelup" when MainWnd is not null && Guild.IsJoined:
                MainWnd.InfoFrames.CommonInfo.SetGold(GameUtility.GetCommaThreeDigits(Guild.InGuildInfo!.m_sumDonate));
                break;
            // OnWorldTreeClick reads the guild's id from the first parameter, so a message without
            // parameters is ignored.
            case "OnWorldTreeClick" when msg.Params is { Length: > 0 }:
                OnWorldTreeClick(msg);
                break;
            case "OpenWorldTree":
                Parent?.SetPopup(typeof(WorldTreeState));
                break;
            case "OpenShop_Guild":
                OpenGuildShop();
                break;
            case "OnClickGuildDungeon":
                OnClickGuildDungeon();
                break;
            case "RES_GuildDungeonList":
                Parent?.SetPopup(typeof(GuildDungeonMainState));
                break;
            case "CalcGuildDungeonSeason":
                UIManager.Instance.AlertPopupState(DungeonSeasonText.ToText());
                break;
            case "RESGuildWarsTargetList":
                Parent?.SetPopup(typeof(GuildWarsMainState), msg.Params);
                break;
        }
    }

    private void SetTab1() => SetTab(Guild.IsJoined ? typeof(GuildJoinedState) : typeof(GuildEmptyState));

    private void SetTab(Type page)
    {
        // The old page goes first, together with what is open on it, so that pages do not pile up.
        RemoveAllPopup();
        SetPopup(page);
    }

    /// <summary>The search tab asks for suggestions again only once the last ones have cooled down.</summary>
    private void SetTab3()
    {
        // Clearing the page first also makes sure that RES_GuildSearch finds no search page open,
        // as its guard requires.
        RemoveAllPopup();
        var since = Time.UtcNow - NetworkManager.Instance.ReqGuildSuggestListTime;
        // The comparison is strict: with a cooldown of 10, a click after exactly 10 seconds still
        // reuses the last suggestions and one after 10.1 asks the server.
        if (since.TotalSeconds > BasisType.GuildSearchCooltime.GetFloat())
            NetworkManager.Instance.RequestGuildSuggestingList().WrapNetworkErrors();
        else
            UIStateManager.SendEventMessage("RES_GuildSearch");
    }

    private async Task RequestEmblemAutionInfo()
    {
        if (!hasEmblemAuctionInfo)
        {
            // On failure the flag stays false, so the next click on the tab tries again.
            if (!await NetworkManager.Instance.RequestGuildEmblemAuctionMyInfo())
                return;

            hasEmblemAuctionInfo = true;
        }

        SendReqEmblemAuctionList();
    }

    private void SendReqEmblemAuctionList()
    {
        if (!Guild.IsJoined)
            return;

        var network = NetworkManager.Instance;
        var since = Time.UtcNow - network.EmblemListReqTime;
        // The only caller arrives with hasEmblemAuctionInfo set, so the cooldown decides.
        // GuildMainWnd.OnDisable puts EmblemListReqTime back to the Unix epoch, so the first click
        // after the panel was hidden asks the server again.
        if (!hasEmblemAuctionInfo || since.TotalSeconds > BasisType.EmblemRankSearchCooltime.GetFloat())
            network.RequestGuildEmblemAuctionList().WrapNetworkErrors();
        else
            UIStateManager.SendEventMessage("RES_GuildEmblemAuctionList");

        SetTab(typeof(GuildEmblemState));
    }

    private void OnWorldTreeClick(EventMessage msg)
    {
        var guildId = msg.Param<long>(0);
        // The name is optional: with the id alone, or with a null name, the request carries an
        // empty string.
        var name = msg.Params is { Length: > 1 } ? msg.Param<string>(1) ?? "" : "";
        if (Guild.hasWorldTree)
        {
            NetworkManager.Instance.RequestGuildTreeState((int)guildId, name).WrapNetworkErrors();
            return;
        }

        // Without a tree there is nothing to ask for, so an empty one is put in place before the
        // message that opens the tree screen.
        WorldTreeStateManager.Instance.WorldTreeInfo = new AldNet.CGuildTree();
        UIStateManager.SendEventMessage("OpenWorldTree");
    }

    private void OpenGuildShop()
    {
        ShopStateManager.Instance.CurrentTabType = eDISPLAY_TAB.Currency;
        if (Parent is not { } town)
            return;

        // The shop opens only if the town could remove its popup; a Block leaves things as they
        // are.
        if (!town.RemovePopup(isActive: true).HasFlag(RemoveType.Block))
            town.SetPopup(typeof(ShopPanelState));
    }

    private void OnClickGuildDungeon()
    {
        if (BasisType.GuildDungeonLockCheck.GetBool())
        {
            UIManager.Instance.AlertPopupState(DungeonClosedText.ToText());
            return;
        }

        // Starts the five-second countdown on the contents frame before the request goes out.
        MainWnd?.InfoFrames.contentsFrame.DeactivateGuildDungeonTimeDimBtn();
        NetworkManager.Instance.RequestGuildDungeonList().WrapNetworkErrors();
    }

    /// <summary>A guild dungeon that the town kept for the guild screen opens at once; anything else is dropped.</summary>
    private void OpenReservedPage()
    {
        if (GuildStateManager.ReserveState is not { } reserved)
            return;

        // Cleared before the type is checked, so a reservation is used up by one visit whether or
        // not it is for the dungeon.
        GuildStateManager.ReserveState = null;
        if (reserved != typeof(GuildDungeonMainState))
            return;

        MainWnd?.InfoFrames.contentsFrame.DeactivateGuildDungeonTimeDimBtn();
        NetworkManager.Instance.RequestGuildDungeonList().WrapNetworkErrors();
    }
}
