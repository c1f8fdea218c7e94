namespace Aldmere;

/// <summary>
/// One dungeon before the hero enters it, over the lobby: its boss and the health the guild has left it, its
/// rewards, the hero's own rank and damage, every member who fought it, and the entry.
/// </summary>
public sealed class GuildDungeonInfoState : UISubState_Base
{
    public const string Template = "/Town/GuildDungeon/GuildDungeonInfoPanel";

    public GuildDungeonInfoManager? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildDungeonInfoManager>(Template, UIManager.Instance.PanelVell1);
        popup?.Init(VData.Instance.GuildDungeon.CurrentDungeonInfo);
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "CloseGuildDungeonInfo":
                SelfRemove(false);
                break;
            case "OnEnterDungeon":
                popup?.OnClickEnterGuildDungeon();
                break;
            case "RES_GuildDungeonEnter":
                var state = VData.Instance.GuildDungeon;
                state.CurrentDungeonData = GuildDungeonDataManager.Instance.Get(state.CurrentDungeonInfo?.ID ?? 0);
                GameStateManager.Instance.SetNextState(typeof(GuildDungeonState_Ready));
                break;
            case "OpenAlertPopupItemDescription" when msg.Params is { Length: >= 4 }:
                AddPopup(typeof(AlertPopupItemDescriptionState), msg.Params!.Take(4).ToArray());
                break;
        }
    }
}
