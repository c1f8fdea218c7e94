namespace Aldmere;

/// <summary>
/// The war's map in its lobby: both guilds, the countdown and the three battlefields to enter. It closes only once
/// the player enters a battlefield or leaves the war's room; a close asks to leave the room.
/// </summary>
public sealed class GuildWarsMapState : UISubState_Base
{
    public const string Template = "Town/GuildWars/GuildWarsMapPanel";
    private const int GalleryFullText = 797619;

    public GuildWarsMapManager? MainWnd { get; private set; }

    private static GuildWarData War => VData.Instance.GuildWar;

    public override void OnEnter()
    {
        base.OnEnter();
        MainWnd = CreateUI<GuildWarsMapManager>(Template, UIManager.Instance.PanelVell1);
        MainWnd?.Init();
        SetPossibleClose(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        MainWnd = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RES_RoomEntrance":
                MainWnd?.Init();
                break;
            case "NOTI_RoomInfoChange" or "NOTI_RoomStateChange":
                MainWnd?.RefreshBattleFields();
                break;
            case "EntryField1":
                ReqBattlefieldEntrance(1);
                break;
            case "EntryField2":
                ReqBattlefieldEntrance(2);
                break;
            case "EntryField3":
                ReqBattlefieldEntrance(3);
                break;
            case "RES_BattleFieldEntrance":
                SetPossibleClose(true);
                GameStateManager.Instance.SetNextState(typeof(GuildWarState_Ready));
                break;
            case "ClosePopup" or "ExitGuildWar":
                SetPossibleClose(true);
                NetworkManager.Instance.RequestGuildWarRoomExit();
                msg.Msg = "";
                break;
            case "OpenGuildWarGuide":
                AddPopup(typeof(CommonGuidePopupState), CommonGuidePopup.eGuideType.GuildWar);
                break;
            case "RemoveMapPanel":
                SetPossibleClose(true);
                SelfRemove();
                break;
        }
    }

    /// <summary>Enters a battlefield while the own camp's gallery has room; a full gallery is told and nothing is sent.</summary>
    public void ReqBattlefieldEntrance(int index)
    {
        War.GuildWarEnterIndex = index;
        if (
            GuildWarsMapManager.GetBattleFieldPlayerCount(index, GuildWarData.Play.OBSERVER)
            >= BasisType.GuildWarGallery.GetInt()
        )
        {
            UIManager.Instance.AlertPopupState(GalleryFullText.ToText(eSTRING_TYPE.UI));
            return;
        }

        NetworkManager.Instance.RequestGuildWarBattleFieldEntrance(index).WrapNetworkErrors();
    }
}
