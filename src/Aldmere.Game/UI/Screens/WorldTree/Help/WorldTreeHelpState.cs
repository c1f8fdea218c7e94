/*
 * Opens the world tree help when the sub-state is entered and turns button messages into calls on
 * the view. OnEnter creates the view before starting it, and OnExit drops the reference, so a tab
 * or grade message that finds no view does nothing.
 */
namespace Aldmere;

/// <summary>The world tree's help: how it grows, the daily gifts of each grade's levels, and its prisms.</summary>
public sealed class WorldTreeHelpState : UISubState_Base
{
    public const string Template = "/Town/WorldTree/WorldTreeHelp";

    public WorldTreeHelp? HelpPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        HelpPopup = CreateUI<WorldTreeHelp>(Template, UIManager.Instance.PanelVell2);
        HelpPopup?.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        HelpPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Messages are matched by their exact text, so a name changed only here or only at its
        // sender leaves that button without effect; a text not listed gets just the base handling.
        switch (msg.Msg)
        {
            case "OnWorldTreeGrowClick":
                HelpPopup?.OnTabClick(WorldTreeHelp.WorldTreeHelpTab.WorldTreeGrow);
                break;
            case "OnDayRewardClick":
                HelpPopup?.OnTabClick(WorldTreeHelp.WorldTreeHelpTab.DayReward);
                break;
            case "OnFruitHarvestClick":
                HelpPopup?.OnTabClick(WorldTreeHelp.WorldTreeHelpTab.FruitHarvest);
                break;
            // The number in the message picks the grade, from 1 for SPROUT up to 5 for WORLD_TREE.
            case "OnClickGrade_1":
                HelpPopup?.SetDailyRewardFillter(eWorldTreeGradeType.SPROUT);
                break;
            case "OnClickGrade_2":
                HelpPopup?.SetDailyRewardFillter(eWorldTreeGradeType.YOUNG_TREE);
                break;
            case "OnClickGrade_3":
                HelpPopup?.SetDailyRewardFillter(eWorldTreeGradeType.TALL_TREE);
                break;
            case "OnClickGrade_4":
                HelpPopup?.SetDailyRewardFillter(eWorldTreeGradeType.EVERGREEN);
                break;
            case "OnClickGrade_5":
                HelpPopup?.SetDailyRewardFillter(eWorldTreeGradeType.WORLD_TREE);
                break;
        }
    }
}
