using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>The damage each member of the guild dealt this season, asked again no sooner than the server allows.</summary>
public sealed class GuildDungeonRecordPopupState : UISubState_Base
{
    public const string Template = "/Town/GuildDungeon/GuildDungeonRecordPopup";

    /// <summary>The members' records, the largest damage first, and when the server takes a refresh again.</summary>
    public sealed class Param
    {
        public List<GuildDungeon_guildMemberRecord> Records = [];
        public DateTime RefreshEnableDate;
    }

    public GuildDungeonRecordPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<GuildDungeonRecordPopup>(Template, UIManager.Instance.PanelVell2);
        if (GetParam<Param>(0) is { } param)
            popup?.Init(param);
    }

    /// <summary>A refresh's answer opens the popup again over itself: it shows the new records in place.</summary>
    public override void SetOpen(params object?[]? stateParams)
    {
        base.SetOpen(stateParams);
        if (stateParams is [Param param, ..])
            popup?.Init(param);
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }
}
