namespace Aldmere;

/// <summary>A tutorial's focus step: the focus panel, made on first use, that points at widgets of a screen.</summary>
public class CutsceneTutorialFocus : CutsceneState
{
    private const string FocusPanelTemplate = "Common/Tutorial/TutorialFocusPanel";

    private TutorialFocusPanel? mFocusPanel;

    public TutorialFocusPanel? FocusPanel => mFocusPanel ??= CreateFocusPanel();

    /// <summary>The panel once made; asking does not make one.</summary>
    public TutorialFocusPanel? MadePanel => mFocusPanel;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        mFocusPanel = null;
    }

    /// <summary>A new panel under the top root panel, keeping its own layer; the current one when that fails.</summary>
    public TutorialFocusPanel? CreateFocusPanel()
    {
        var created = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, FocusPanelTemplate);
        if (created == null)
            return mFocusPanel;

        if (UIManager.IsValid())
            GameUtility.AddChild(created.Transform, UIManager.Instance.PanelVell3, scale: Vector3.One);

        return created.GetComponent<TutorialFocusPanel>();
    }

    public override void Next() => CutsceneManager.SendEventMessage("NextTutorialFocus");

    public override void Skip() => TutorialManager.Instance.OnSkip();

    public override void Stop() => Destroy();

    public override void Destroy()
    {
        Remove();
        if (mFocusPanel == null)
            return;

        mFocusPanel.Withdraw();
        ResManager.Destroy(mFocusPanel.GameObject);
        mFocusPanel = null;
    }
}
