namespace Aldmere;

/// <summary>The opening scene's main object: its panels, its alert and its start button.</summary>
public sealed class OpeningMain : Behaviour
{
    private const int StartText = 700007024;

    [Bind]
    public Label? LblStart;

    [Bind]
    public Panel? Layer1Panel;

    [Bind]
    public Panel? Layer2Panel;

    [Bind]
    public Panel? Layer3Panel;

    [Bind]
    public TitleAlertPopup? AlertPopup;

    [Bind]
    public GameObject? StartBtn;

    [Bind]
    public GameObject? goDim;

    /// <summary>The wheel on the dim, which turns while something is fetched and not while the player reads.</summary>
    [Bind]
    public GameObject? goDimSpinner;

    /// <summary>Opens the class preview; shown while the patch runs.</summary>
    [Bind]
    public GameObject? PreviewBtn;

    /// <summary>Opens the little game that passes the wait; shown while the patch runs.</summary>
    [Bind]
    public GameObject? MinigameBtn;

    /// <summary>The little game itself, shown over the opening while it is open.</summary>
    [Bind]
    public GameObject? Minigame;

    /// <summary>The player leaves the opening for the title.</summary>
    public void OnClickStartBtn()
    {
        AdjustManager.TrackEvent(AdjustEventType.ADJUST_ASSETBUNDLE_COMPLETE);
        GameStateManager.SendEventMessage("GoTitleScene");
    }

    public void SetCompletedLoad() => OnClickStartBtn();

    protected override void Start()
    {
        if (LblStart != null)
            LblStart.Text = StartText.ToText();

        GameUtility.SetActive(StartBtn, false);
    }
}
