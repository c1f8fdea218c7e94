/*
 * Opens the ranking popup with the guild list passed as its first parameter and turns event
 * messages into tab changes or further popups. OnEnter creates the view before events can reach
 * it, and OnExit drops the reference, after which tab events do nothing.
 */
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>The guilds of the season by the damage they dealt, how the ranking goes, and its rewards by rank.</summary>
public sealed class GuildDungeonRankPopupState : UISubState_Base
{
    public const string Template = "/Town/GuildDungeon/GuildDungeonRankPopup";

    public GuildDungeonRankPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildDungeonRankPopup>(Template, UIManager.Instance.PanelVell2);
        // A missing list becomes an empty one, so the view still opens on its ranking tab and
        // shows the empty notice.
        popup?.Init(GetParam<List<GuildDungeon_guildInfo>>(0) ?? []);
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
            case "OnClickRankTab":
                popup?.OnClickTab(GuildDungeonRankPopup.Tab.Rank);
                break;
            case "OnClickGuideTab":
                popup?.OnClickTab(GuildDungeonRankPopup.Tab.Guide);
                break;
            case "OnClickRewardTab":
                popup?.OnClickTab(GuildDungeonRankPopup.Tab.SampleReward);
                break;
            // The guild popup opens only if the first parameter has this type; otherwise the
            // message is ignored.
            case "RES_GuildDungeonGuildandMemberInfo" when msg.Params is [GuildDungeon_guildandMemberInfo info, ..]:
                AddPopup(typeof(GuildDungeonGuildInfoPopupState), info);
                break;
            // Needs at least four parameters and passes on just the first four.
            case "OpenAlertPopupItemDescription" when msg.Params is { Length: >= 4 }:
                AddPopup(typeof(AlertPopupItemDescriptionState), msg.Params!.Take(4).ToArray());
                break;
        }
    }
}
