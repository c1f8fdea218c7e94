namespace Aldmere;

/// <summary>The pause panel: its title, and a continue button where the clock stops.</summary>
public sealed class PausePopup : Behaviour
{
    private const int TitleText = 101078;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Grid? btnGrid;

    [Bind]
    public GameObject? goContinue;

    protected override void Start()
    {
        base.Start();
        if (LblTitle == null)
            return;

        LblTitle.Text = TitleText.ToText(eSTRING_TYPE.UI);
        GameUtility.SetActive(goContinue, PausePopupState.IsStopTimeScale());
        if (btnGrid != null)
            btnGrid.RepositionNow = true;
    }
}
