using AldNet;
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>
/// Another guild seen from the guild ranking: its emblem, level, name, master, members and gold, and the way to its
/// world tree when it has one. A guild seen here cannot be joined from it.
/// </summary>
public sealed class GuildDungeonGuildInfoPopupState : UISubState_Base
{
    public const string Template = "/Town/GuildDungeon/GuildDungeonGuildInfoPopup";

    private const GuildInfoType Buttons = GuildInfoType.WorldTreeBtn | GuildInfoType.InvalidJoinBtn;

    public GuildCommonInfo? popup { get; private set; }

    public GuildDungeon_guildandMemberInfo? RecvInfo { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RecvInfo = GetParam<GuildDungeon_guildandMemberInfo>(0);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildCommonInfo>(Template, UIManager.Instance.PanelVell2);
        if (popup == null)
            return;

        popup.Reset();
        if (RecvInfo is { } info)
            Show(popup, info);
    }

    private void Show(GuildCommonInfo view, GuildDungeon_guildandMemberInfo info)
    {
        var guild = new CGuildInfo
        {
            m_guildID = info.GuildID,
            m_emblemID = info.EmblemID,
            m_guildTree = info.GuildTree,
            m_guildMembers = info.Guildmembers,
            m_guildName = info.GuildName,
        };
        view.GuildInfo = guild;
        view.SetName(info.GuildName);
        view.SetGuildMasterName(info.GuildMasterName);
        view.SetLevel(info.GuildLevel);
        view.SetGold(GameUtility.GetCommaThreeDigits(info.SumDonate));
        view.SetTotal($"{info.MemberCount}/{info.MaxMemberCount}");
        view.SetEmblem(GuildStateManager.GetEmblemID(guild));
        view.SetNoti(info.GuildNotice);

        // Another guild's header offers no editing, leaving or disbanding, whatever the viewer's grade at home.
        view.go_Edit.SetActive(false);
        view.SetType(Buttons);
        var hasTree = info.GuildTree is { m_treeGrade: >= 1 };
        view.SetToggle(hasTree ? Buttons : GuildInfoType.InvalidJoinBtn, true);
        GameUtility.SetActive(UIObj?.Transform.FindDescendant(WorldTreeButton)?.GameObject, hasTree);
    }

    /// <summary>The name of the button to the guild's world tree, shown only for a guild that has one.</summary>
    public const string WorldTreeButton = "GuildDungeonGuildTree";

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OpenWorldTree_GuildDungeon")
            SetParentPopup(typeof(WorldTreeState));
    }
}
