namespace Aldmere;

/// <summary>The hero's skills, opened from the town: the class's skills and the raising of the chosen one.</summary>
public sealed class SkillPanelState : UISubState_Base
{
    public const string Template = "Town/Skill/SkillPanel";
    private const int TitleText = 68002;

    public SkillPanelManager? SkillPanelMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (SkillPanelMng == null)
        {
            SkillPanelMng = CreateUI<SkillPanelManager>(Template, UIManager.Instance.PanelVell1);
            SkillPanelMng?.MakeSkillList();
        }

        ShowTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(UIObj, true);
        SkillPanelMng?.MakeSkillList();
        ShowTopMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(UIObj, false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg is "RES_SkillLevelUp" or "RES_SkillReset")
        {
            SkillPanelMng?.MakeSkillList();
            UIStateManager.SendEventMessage("UpdateGoodsText");
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        SkillPanelMng = null;
    }

    private void ShowTopMenu()
    {
        SetTitle(TitleText);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.SKILL);
    }
}
