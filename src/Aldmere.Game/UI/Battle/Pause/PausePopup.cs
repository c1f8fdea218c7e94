namespace Aldmere;

/// <summary>The pause panel: its title, a continue button back to the fight, and the way out.</summary>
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

        // Where the clock runs on the button goes back to the fight all the same, so that a pause never offers only
        // the way out of it.
        GameUtility.SetActive(goContinue, true);
        if (btnGrid != null)
            btnGrid.RepositionNow = true;
    }
}
