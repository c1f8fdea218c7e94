namespace Aldmere;

/// <summary>The popup that explains the overdrive, opened from the skill panel; the popup tree closes it.</summary>
public sealed class OverdriveGuidePopupState : UISubState_Base
{
    public const string Template = "Town/Skill/OverdriveGuidePopup/OverdriveGuidePopup";

    public OverdriveGuidePopup? PopupMng { get; private set; }

    public GameObject? StateObj { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj != null)
            return;

        PopupMng = CreateUI<OverdriveGuidePopup>(Template, UIManager.Instance.PanelVell2);
        StateObj = UIObj;
    }

    public override void OnExit()
    {
        base.OnExit();
        ResManager.Destroy(StateObj);
        StateObj = null;
        PopupMng = null;
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(StateObj, true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(StateObj, false);
    }
}
