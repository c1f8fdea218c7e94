namespace Aldmere;

/// <summary>
/// The pause panel: its title, and a continue button where the clock stops. Where the fight goes on, shared with the
/// server's clock, the panel does not say that it is paused: its title says that the fight goes on, without the pause
/// sign, and only Leave is offered.
/// </summary>
public sealed class PausePopup : Behaviour
{
    private const int TitleText = 101078;
    private const int GoesOnText = 701994;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Grid? btnGrid;

    [Bind]
    public GameObject? goContinue;

    [Bind]
    public GameObject? goPauseSign;

    protected override void Start()
    {
        base.Start();
        if (LblTitle == null)
            return;

        var isStopped = PausePopupState.IsStopTimeScale();
        LblTitle.Text = (isStopped ? TitleText : GoesOnText).ToText(eSTRING_TYPE.UI);
        GameUtility.SetActive(goContinue, isStopped);
        GameUtility.SetActive(goPauseSign, isStopped);
        if (btnGrid != null)
            btnGrid.RepositionNow = true;
    }
}
