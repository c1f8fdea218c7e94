namespace Aldmere;

/// <summary>
/// The help of one content of the challenge map, opened from its help mark. It is made anew on each entry, so its
/// picture loads again, and the popup tree closes it.
/// </summary>
public sealed class ChallengeMapHelpPopupState : UISubState_Base
{
    public const string Template = "/Town/Challenge/ChallengeHelp";

    public GameObject? StateObj { get; private set; }

    public ChallengeMapHelpPopup? HelpPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
        {
            StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
            GameUtility.SetInstancingObject(StateObj, UIManager.Instance.RootPanel1, isSameParentLayer: false);
            HelpPopup = StateObj?.GetComponent<ChallengeMapHelpPopup>();
        }

        // Without a type the popup shows no title and no picture.
        HelpPopup?.OnEnter(GetParam<ChallengeMapButton.ButtonType>(0));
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

    public override void OnExit()
    {
        base.OnExit();
        ResManager.Destroy(StateObj);
        StateObj = null;
        HelpPopup = null;
    }
}
