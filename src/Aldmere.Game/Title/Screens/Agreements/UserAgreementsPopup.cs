namespace Aldmere;

/// <summary>The agreements window: the text, a check box for each agreement, and the confirm button.</summary>
public sealed class UserAgreementsPopup : Behaviour
{
    [Bind]
    public Sprite? SprBtnDim;

    [Bind]
    public GameObject goCheckLeft = null!;

    [Bind]
    public GameObject goCheckRight = null!;

    [Bind]
    public UserAgreementFrame FrameCenter = null!;

    public void Init(eLANGUAGE_TYPE language)
    {
        FrameCenter.GameObject.SetActive(false);
        FrameCenter.GameObject.SetActive(true);
        FrameCenter.Init(language);
    }

    /// <summary>Flips one check mark; the confirm button is dimmed unless both are set.</summary>
    public void ToggleCheck(GameObject check)
    {
        check.SetActive(!check.ActiveSelf);
        GameUtility.SetActive(SprBtnDim, !(goCheckLeft.ActiveSelf && goCheckRight.ActiveSelf));
    }

    public void ToggleLeft() => ToggleCheck(goCheckLeft);

    public void ToggleRight() => ToggleCheck(goCheckRight);

    /// <summary>Confirms only with both agreements checked.</summary>
    public void OnClickConfirm()
    {
        if (goCheckLeft.ActiveSelf && goCheckRight.ActiveSelf)
            UIStateManager.SendEventMessage("OnConfirmAllAgreements");
    }

    /// <summary>Nothing is agreed to before the player ticks it: both boxes start empty, the confirm button dimmed.</summary>
    protected override void Start()
    {
        goCheckLeft.SetActive(false);
        goCheckRight.SetActive(false);
        GameUtility.SetActive(SprBtnDim, true);
    }
}
