using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>The damage each member of the guild dealt this season, asked again no sooner than the server allows.</summary>
public sealed class GuildDungeonRecordPopupState : UISubState_Base
{
    public const string Template = "Town/GuildDungeon/GuildDungeonRecordPopup";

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
        if (popup == null)
        {
            var view = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
            if (view is null)
                return;

            GameUtility.SetInstancingObject(view, UIManager.Instance.PanelVell2);
            popup = view.GetComponent<GuildDungeonRecordPopup>();
        }

        if (GetParam<Param>(0) is { } param)
            popup?.Init(param);
    }

    public override void SetOpen(params object?[]? stateParams)
    {
        base.SetOpen(stateParams);
        if (GetParam<Param>(0) is { } param)
            popup?.Init(param);
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(popup, true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(popup, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (popup != null)
            ResManager.Destroy(popup.GameObject);

        popup = null;
    }
}
