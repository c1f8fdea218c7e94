namespace Aldmere;

/// <summary>
/// Over a fallen hero in a team match or a guild war: who brought it down, and the seconds until it gets up again.
/// The player cannot close it; the battle that opened it removes it once the seconds have run out.
/// </summary>
public sealed class ReviveWaitPopupState : HeldViewState
{
    public const string Template = "/Common/ReviveWaitPopup/ReviveWaitPopup";

    /// <summary>The seconds left until the hero gets up.</summary>
    public float RemainSec { get; private set; }

    public ReviveWaitPopup? PopupMng { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<ReviveWaitPopup>(Template, UIManager.Instance.PanelVell2);

        RemainSec = GetParam<float>(1);
        if (PopupMng is null)
            return;

        var killer = GetParam<long>(0);
        var hero = DungeonManager.DungeonType switch
        {
            DungeonType.PvP => VData.Instance.PvP.FindHeroInfo(killer),
            DungeonType.GuildWar => VData.Instance.GuildWar.FindUnit(killer),
            _ => null,
        };
        if (hero is null)
            return;

        PopupMng.Init(hero.m_name);
        PopupMng.SetTime(RemainSec);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        RemainSec -= Time.DeltaTime;
        PopupMng?.SetTime(RemainSec);
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }
}
