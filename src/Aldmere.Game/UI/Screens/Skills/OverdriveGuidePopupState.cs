namespace Aldmere;

/// <summary>The popup that explains the overdrive, opened from the skill panel; the popup tree closes it.</summary>
public sealed class OverdriveGuidePopupState : HeldViewState
{
    public const string Template = "Town/Skill/OverdriveGuidePopup/OverdriveGuidePopup";

    public OverdriveGuidePopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
            PopupMng = CreateUI<OverdriveGuidePopup>(Template, UIManager.Instance.PanelVell2);
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }
}
