/*
 * Runs the guild war lobby as a UI state: it creates the GuildWarsManager view on entering, shows
 * or hides it as the state becomes active or inactive, and drops it on exit. OnEvent is the hub,
 * turning messages from the lobby's panels and from network replies into view updates, popups and
 * new requests. Entering the war is a chain of such messages, each step starting when the previous
 * reply arrives.
 */
namespace Aldmere;

/// <summary>
/// The guild war's lobby over the guild screen: the current war or the guilds to challenge, and the last war's
/// result. Its requests go out without waiting; the network layer's replies come back as its events.
/// </summary>
public sealed class GuildWarsMainState : UISubState_Base
{
    public const string Template = "Town/GuildWars/GuildWarsPanel";
    private const int TitleText = 7545;

    /// <summary>
    /// Null before OnEnter and after OnExit, so code reached by events has to test it.
    /// </summary>
    public GuildWarsManager? MainWnd { get; private set; }

    /// <summary>The one row's request panel shown now.</summary>
    public GuildWarsReqPopup? CurrentOpenPopup { get; private set; }

    private static GuildWarsStateManager War => GuildWarsStateManager.Instance;

    public override void OnEnter()
    {
        base.OnEnter();
        MainWnd = CreateUI<GuildWarsManager>(Template, UIManager.Instance.PanelVell2);
        MainWnd?.OnEnter();
        SetTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        MainWnd?.GameObject.SetActive(true);
        SetTopMenu();
    }

    public override void OnInactive()
    {
        MainWnd?.GameObject.SetActive(false);
        base.OnInactive();
    }

    public override void OnExit()
    {
        // Forgotten here so that a later entry does not compare a new row's panel with one from
        // the old view.
        CurrentOpenPopup = null;
        base.OnExit();
        MainWnd = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            // Both conditions belong to the case: without a matched war or a view the message is
            // ignored. Otherwise the view switches to its current-war page.
            case "NOTI_GuildWarDeclarationInfo" when War.IsMatching && MainWnd is not null:
                MainWnd.SetGuildWarInfo(War.TargetGuild);
                break;
            case "PrismStoneSorting":
                RebuildList(GuildWarsManager.GuildWarsTabEnum.Desc);
                break;
            case "PrismStoneAscSorting":
            // A refreshed target list goes back to ascending order, whichever tab was chosen
            // before.
            case "RefreshGuildWarsTargetList":
                RebuildList(GuildWarsManager.GuildWarsTabEnum.Asc);
                break;
            case "RESGuildWarDeclaration":
                break;
            // GuildWarsInfo sends its fill method as the first parameter; a message without an
            // Action there matches no case.
            case "OnClickLastResult" when msg.Params is [Action callback, ..]:
                FetchLastResult(callback, always: false);
                break;
            case "OnClickGuildWarsResult":
                FetchLastResult(() => AddPopup(typeof(GuildWarsTotalResultState)), always: false);
                break;
            case "OnClickGuildWarsResultInRobby":
                // ResultData is read inside the lambda, so the popup gets the value held when the
                // callback runs, not the one from the moment of the click.
                FetchLastResult(() => AddPopup(typeof(GuildWarsTotalResultState), War.ResultData), always: true);
                break;
            // First step into the war, taken only if the weapon check passes. The entrance reply
            // then opens the war connection, and the hero info message moves the game to the ready
            // state.
            case "OnClickGuildWarEntrance" when GameUtility.CheckWeaponEquippedAndShowWarning():
                NetworkManager.Instance.RequestGuildWarEntrance().WrapNetworkErrors();
                break;
            case "RESGuildWarEntrance":
                NetworkManager.Instance.ConnectGuildWar();
                break;
            case "RES_HeroInfo":
                GameStateManager.Instance.SetNextState(typeof(GuildWarLobbyState_Ready), false);
                break;
            case "OpenGuildWarsApplyinfo" when msg.Params is [AldNet.GuildWar.Target target, ..]:
                AddPopup(typeof(GuildWarsApplyPopupState), target);
                break;
        }
    }

    /// <summary>Keeps one row's request panel open at a time; the same panel again opens or closes it.</summary>
    public void SetREQPopup(GuildWarsReqPopup reqPopup)
    {
        // Another row's panel is open: close it first, then show and record the new one.
        if (CurrentOpenPopup is { } open && open != reqPopup)
        {
            open.GameObject.SetActive(false);
            reqPopup.GameObject.SetActive(true);
            CurrentOpenPopup = reqPopup;
            return;
        }

        // From here on either no panel is recorded or it is this same one, so its own active flag
        // decides between opening and closing.
        if (!reqPopup.GameObject.ActiveSelf)
        {
            reqPopup.GameObject.SetActive(true);
            CurrentOpenPopup = reqPopup;
            return;
        }

        reqPopup.GameObject.SetActive(false);
        CurrentOpenPopup = null;
    }

    /// <summary>
    /// The tab has to be set first, because RefreshList with a null list sorts by the view's
    /// current tab.
    /// </summary>
    private void RebuildList(GuildWarsManager.GuildWarsTabEnum tab)
    {
        MainWnd?.TabRefresh(tab);
        MainWnd?.RefreshList(null, 0);
    }

    /// <summary>
    /// Calls back at once when the stored result is still current; otherwise, or when always is
    /// set, the callback is handed to the request.
    /// </summary>
    private static void FetchLastResult(Action callback, bool always)
    {
        if (always || War.NeedUpdateLastResult)
            NetworkManager.Instance.RequestGuildWarLastResultAndInvoke(callback).WrapNetworkErrors();
        else
            callback();
    }

    private static void SetTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.GUILD_WAR);

        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));
    }
}
