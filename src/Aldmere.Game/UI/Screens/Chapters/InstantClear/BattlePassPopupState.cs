/*
 * Holds the result popup open until its sequence ends, then passes a level-up on. OnEnter bars
 * closing and starts BattlePassPopup with the rewards; the completion event lifts the bar, and a
 * close click can then remove the state. GainExp stays 0 unless a level-up is noted, and OnExit
 * uses it to decide whether the tutorial and the level-up event follow.
 */
namespace Aldmere;

/// <summary>The result of instant clears: what they gave, shown step by step; it closes only once it has finished.</summary>
/// <remarks>A level-up during the result opens the level-up popup after this one has gone.</remarks>
public sealed class BattlePassPopupState : HeldViewState
{
    public const string Template = "Town/Chapter/Popup/BattlePassPopup";

    public BattlePassPopup? PassPopup { get; private set; }

    public long GainExp { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        GainExp = 0;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        SetPossibleClose(false);
        PassPopup = CreateUI<BattlePassPopup>(
            Template,
            UIManager.Instance.PanelVell2,
            addChild: false,
            setParentLayer: true
        );

        if (GetParam<object>(0) is not null)
            PassPopup?.Init(GetParam<List<CRewardChapter>>(0) ?? []);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenLevelUpPopup":
                // Only kept here; OnExit sends it on when this popup goes.
                GainExp = msg.Param<long>(0);
                break;
            case "OnCompleteBattlePassPopupAction":
                // With no popup the fallback is int.MaxValue, so no level-up is noted; otherwise
                // 12 before and 13 now stores the gain, while 12 and 12 does not.
                if (VData.Instance.UserData.GetActor().level > (PassPopup?.LevelBefore ?? int.MaxValue))
                    GainExp = msg.Param<long>(0);

                SetPossibleClose(true);
                break;
            case "OnClickBattlePassClose" when IsPossibleClose():
                SelfRemove();
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        PassPopup = null;
        if (GainExp < 1)
            return;

        TutorialManager.Instance.ClearTutorial();
        TutorialManager.Instance.PlayTutorial(TutorialManager.Instance.GetActiveTutorialId()).WrapNetworkErrors();
        UIStateManager.SendEventMessage("OpenLevelUpPopupByBattlePass", GainExp);
    }
}
