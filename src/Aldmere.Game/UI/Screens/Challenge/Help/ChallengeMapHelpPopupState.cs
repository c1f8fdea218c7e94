namespace Aldmere;

/// <summary>
/// The help of one content of the challenge map, opened from its help mark. It is made anew on each entry, so its
/// picture loads again, and the popup tree closes it.
/// </summary>
public sealed class ChallengeMapHelpPopupState : HeldViewState
{
    public const string Template = "/Town/Challenge/ChallengeHelp";

    public ChallengeMapHelpPopup? HelpPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        HelpPopup = CreateUI<ChallengeMapHelpPopup>(Template, UIManager.Instance.PanelVell1, addChild: false);

        // Without a type the popup shows no title and no picture.
        HelpPopup?.OnEnter(GetParam<ChallengeMapButton.ButtonType>(0));
    }

    public override void OnExit()
    {
        base.OnExit();
        HelpPopup = null;
    }
}
