/*
 * SetParams points the guild panel at the history tab and fills its list from
 * Guild.GuildHistoryList, while OnEnter and OnActive only set the town's top menu.
 */
namespace Aldmere;

/// <summary>The guild's history, opened once its list has come.</summary>
public sealed class GuildHistoryState : GuildBaseState
{
    public override void SetParams(params object?[]? stateParams)
    {
        // The base call comes first because it sets MainWnd, without which Init returns at once.
        base.SetParams(stateParams);
        Init();
    }

    public void Init()
    {
        if (MainWnd is null)
            return;

        MainWnd.Tabs.SetCurTab(GuildTabType.History);
        MainWnd.InfoFrames.SetType(GuildInfoFrameType.History);
        var frame = MainWnd.ListFrames.ListFrame;
        frame.SetType(GuildLeftListType.HistoryList);
        frame.HistoryList.SetListInfo(Guild.GuildHistoryList, reset: false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        SetGuildTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        SetGuildTopMenu();
    }
}
