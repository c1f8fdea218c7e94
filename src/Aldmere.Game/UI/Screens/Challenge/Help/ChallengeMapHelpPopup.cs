namespace Aldmere;

/// <summary>The help of one content: its name, and a picture of how it is played with a caption under each step.</summary>
public sealed class ChallengeMapHelpPopup : Behaviour
{
    // Each content's title text is followed, in the same order of contents, by three step texts from this one.
    private const int FirstTitleText = 100200209;
    private const int FirstStepText = 100200220;
    private const int StepsPerContent = 3;

    [Bind]
    public Label lbl_Title = null!;

    /// <summary>The captions of the picture's steps, from the left.</summary>
    [Bind]
    public Label[] lbl_Steps = [];

    [Bind]
    public Picture tex_Img = null!;

    [Bind]
    public GameObject go_loading = null!;

    public ChallengeMapButton.ButtonType type { get; private set; }

    public void OnEnter(ChallengeMapButton.ButtonType contentType)
    {
        type = contentType;
        SetTitle();
        SetSteps();
        SetImg();
    }

    public void SetTitle()
    {
        var place = PlaceOf(type);
        lbl_Title.Text = place is { } index ? (FirstTitleText + index).ToText(eSTRING_TYPE.NONE) : "";
    }

    private void SetSteps()
    {
        var place = PlaceOf(type);
        foreach (var (step, caption) in lbl_Steps.Index())
            caption.Text = place is { } index ? StepText(index, step).ToText(eSTRING_TYPE.NONE) : "";
    }

    /// <summary>The text of one step of a content's picture, three to a content.</summary>
    public static int StepText(int place, int step) => FirstStepText + place * StepsPerContent + step;

    /// <summary>The content's place in the order of the help texts; none for a content without help.</summary>
    public static int? PlaceOf(ChallengeMapButton.ButtonType content) =>
        content switch
        {
            ChallengeMapButton.ButtonType.Scenario => 0,
            ChallengeMapButton.ButtonType.Tower => 1,
            ChallengeMapButton.ButtonType.Daily => 2,
            ChallengeMapButton.ButtonType.Raid => 3,
            ChallengeMapButton.ButtonType.PvP => 4,
            ChallengeMapButton.ButtonType.WorldBoss => 5,
            ChallengeMapButton.ButtonType.Collect => 6,
            ChallengeMapButton.ButtonType.ScufflePvP => 7,
            _ => null,
        };

    public void SetImg()
    {
        var prefix = type switch
        {
            ChallengeMapButton.ButtonType.Scenario => "Popup/help_scenario_001_",
            ChallengeMapButton.ButtonType.Raid => "Popup/help_raid_001_",
            ChallengeMapButton.ButtonType.PvP => "Popup/help_pvp_001_",
            ChallengeMapButton.ButtonType.Tower => "Popup/help_towerofchallenge_001_",
            ChallengeMapButton.ButtonType.Collect => "Popup/help_collectiondungeon_001_",
            ChallengeMapButton.ButtonType.Daily => "Popup/help_dailydungeon_001_",
            ChallengeMapButton.ButtonType.WorldBoss => "Popup/help_worldboss_001_",
            ChallengeMapButton.ButtonType.ScufflePvP => "Popup/help_scuffle_001_",
            _ => null,
        };
        if (prefix is null)
            return;

        var path = $"{prefix}{LanguageUtility.GetLocalizedCodename(false)}.png";
        var picture = ResManager.Load<Texture2D>(eResourcePathCategoryTypes.Image, path, loadCallBack: Arrived);
        if (picture is not null)
        {
            tex_Img.Texture = picture;
            return;
        }

        go_loading.SetActive(true);
    }

    // The pictures are drawn at twice their size on screen, so the picture keeps the size that the template gives.
    private void Arrived(Texture2D? picture)
    {
        if (picture is null || tex_Img is null)
            return;

        tex_Img.Texture = picture;
        go_loading.SetActive(false);
    }
}
