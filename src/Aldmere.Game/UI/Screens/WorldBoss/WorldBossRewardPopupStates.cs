namespace Aldmere;

/// <summary>The season rewards of each board, opened from the world boss lobby; it opens on the top ranks.</summary>
public sealed class WorldBossRewardInfoPopupState : UISubState_Base
{
    public const string Template = "/Town/WorldBoss/Windows/WorldBossRewardInfoPopup";

    /// <summary>The view, which the popup's base shows, hides and destroys with the popup.</summary>
    public GameObject? StateObj => UIObj;

    public WorldBossRewardInfoPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<WorldBossRewardInfoPopup>(Template, UIManager.Instance.RootPanel2, setParentLayer: true);
        PopupMng?.Init(GetParam<eREWARD_BOARD_TYPE>(0));
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickWorldBossRewardPopupTabTop":
                PopupMng?.Init(eREWARD_BOARD_TYPE.TOPRANK);
                break;
            case "OnClickWorldBossRewardPopupTabSpec":
                PopupMng?.Init(eREWARD_BOARD_TYPE.SPECIALRANK);
                break;
            case "OnClickWorldBossRewardPopupTabTry":
                PopupMng?.Init(eREWARD_BOARD_TYPE.INCLUDE_REWARD);
                break;
            case "OnClickCloseWorldBossRewardInfoPopup":
                SelfRemove(false);
                break;
        }
    }
}

/// <summary>
/// What a finished season brought: the world boss's from the hero's record, or an arena season's rank and reward row
/// when they are given.
/// </summary>
public sealed class WorldBossRewardReceivePopupState : UISubState_Base
{
    public const string Template = "/Town/WorldBoss/Windows/WorldBossRewardReceivePopup";

    /// <summary>The view, which the popup's base shows, hides and destroys with the popup.</summary>
    public GameObject? StateObj => UIObj;

    public WorldBossRewardReceivePopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (PopupMng != null)
            return;

        PopupMng = CreateUI<WorldBossRewardReceivePopup>(Template, UIManager.Instance.RootPanel2, setParentLayer: true);
        if (HasParam(1))
            PopupMng?.InitPvP(GetParam<int>(0), GetParam<PvpRankRewardData>(1));
        else
            PopupMng?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OnClickCloseWorldBossReceiveRewardPopup")
            SelfRemove(false);
    }
}
