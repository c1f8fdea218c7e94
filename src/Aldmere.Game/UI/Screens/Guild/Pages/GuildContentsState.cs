/*
 * OnEnter sets the guild panel up for the contents tab through Init, and OnActive and OnInactive
 * show and hide that panel. OnEvent offers each message to the shared guild page handler first and
 * then deals with the world tree, guild war and red dot messages itself.
 */
namespace Aldmere;

/// <summary>
/// The contents tab: the guild's world tree, guild wars and guild dungeon, beside the header with its leave and
/// disband buttons.
/// </summary>
public sealed class GuildContentsState : GuildBaseState
{
    private const int ClosedForServiceText = 8330;

    public override void OnEnter()
    {
        base.OnEnter();
        Init();
        SetGuildTopMenu();
    }

    public void Init()
    {
        // MainWnd is taken over in SetParams, and without it there is nothing to set up.
        if (MainWnd is null)
            return;

        MainWnd.Tabs.SetCurTab(GuildTabType.Contents);
        MainWnd.InfoFrames.SetType(GuildInfoFrameType.Contents);
        MainWnd.ListFrames.ListFrame.SetType(GuildLeftListType.None);
        var contents = MainWnd.InfoFrames.contentsFrame;
        contents.SetContentsInfo();
        contents.GuildWarBtn.SetSwitch(GuildWarsStateManager.Instance.CanEnterGuildWar);
        contents.SetGuildWarDim();
        contents.SetContentsSched();
        contents.SetRedDot();
        MainWnd.InfoFrames.CommonInfo.SetType(GuildJoinedState.LeaveOrDisbandMask());
        GuildJoinedState.SetGuildInfo();
    }

    public override void OnActive()
    {
        base.OnActive();
        ShowPage();

        // Red dots are read again on each activation, as OnActive does not go through Init.
        MainWnd?.Tabs.SetRedDot();
        MainWnd?.InfoFrames.contentsFrame.SetRedDot();
    }

    public override void OnInactive()
    {
        HidePage();
        base.OnInactive();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // A message the shared handler takes does not reach the switch below.
        if (GuildPageEvents.Handle(this, msg))
            return;

        switch (msg.Msg)
        {
            case "RefeshMemberList":
                GuildJoinedState.SortMemberList();
                break;
            case "ClickGuildWorldTree":
                UIStateManager.SendEventMessage("OnWorldTreeClick", Guild.GuildID, Guild.GuildName);
                break;
            // This guarded case must stay above the plain one with the same message: while the
            // lock is on it shows the notice, and no target list is requested.
            case "OnClickGuildWarsBtn" when BasisType.GuildWarLockCheck.GetBool():
                UIManager.Instance.AlertPopupState(ClosedForServiceText.ToText(eSTRING_TYPE.UI));
                break;
            case "OnClickGuildWarsBtn":
                NetworkManager.Instance.RequestGuildWarTargetList().WrapNetworkErrors();
                break;
            case "SetRedDotGUILD_TREE_GIVE_LOVE":
            case "SetRedDotGUILD_TREE_DAILY_REWARD":
                MainWnd?.InfoFrames.contentsFrame.SetRedDot();
                break;
        }
    }
}
