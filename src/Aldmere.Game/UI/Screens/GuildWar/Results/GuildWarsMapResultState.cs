using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// A battlefield's result over the battle: the message of the decision with how each side's players did, and the two
/// other battlefields to move on to. It leaves the battlefield by itself a moment after it opens.
/// </summary>
public sealed class GuildWarsMapResultState : UISubState_Base
{
    public const string Template = "Town/GuildWars/GuildWarsMapResultMsg";

    /// <summary>The statistics in the message's body.</summary>
    public GuildWarsMapResultManager? MainWnd { get; private set; }

    public GuildWarsMapResultMsg? ResultMsg { get; private set; }

    private static GuildWarData War => VData.Instance.GuildWar;

    public override void OnEnter()
    {
        base.OnEnter();
        CreateUI<GuildWarsMapResultMsg>(Template, UIManager.Instance.PanelVell1);
        ResultMsg = UIObj?.GetComponentInChildren<GuildWarsMapResultMsg>(true);
        MainWnd = ResultMsg?.GetComponentInChildren<GuildWarsMapResultManager>(includeInactive: true);
        MainWnd?.Init(GetParam<List<HeroPlayData>>(0), GetParam<List<HeroPlayData>>(1));
        ResultMsg?.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        ResultMsg = null;
        MainWnd = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ExitBattleField":
                GameUnitManager.LiveAvatar?.SetInput(false);
                NetworkManager.Instance.RequestGuildWarBattleFieldExit().WrapNetworkErrors();
                break;
            case "NOTI_GuildWarEndResult":
                SelfRemove();
                break;
            case "RES_BattleFieldEntrance":
                GameStateManager.Instance.SetNextState(typeof(GuildWarState_Ready));
                break;
            case "RES_BattleFieldEntrance_Error":
                GameStateManager.Instance.SetNextState(typeof(GuildWarLobbyState_Ready));
                break;
            case "NOTI_RoomStateChange":
                MainWnd?.SetBtns();
                break;
            case "OnClickBattleField_1":
                REQBattleFieldBtn(1);
                break;
            case "OnClickBattleField_2":
                REQBattleFieldBtn(2);
                break;
        }
    }

    /// <summary>Moves to one of the two other battlefields: the first button to the lower, the second to the higher.</summary>
    public static void REQBattleFieldBtn(int button)
    {
        var (lower, higher) = GuildWarsMapResultManager.OtherFields(War.GuildWarEnterIndex);
        War.GuildWarEnterIndex = button == 1 ? lower : higher;
        NetworkManager.Instance.RequestGuildWarBattleFieldEntrance(War.GuildWarEnterIndex).WrapNetworkErrors();
    }
}
