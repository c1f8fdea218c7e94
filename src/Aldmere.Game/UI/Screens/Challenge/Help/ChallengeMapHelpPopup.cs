namespace Aldmere;

/// <summary>The help of one content: its name and a picture that shows how it is played.</summary>
public sealed class ChallengeMapHelpPopup : Behaviour
{
    [Bind]
    public Label lbl_Title = null!;

    [Bind]
    public Picture tex_Img = null!;

    [Bind]
    public GameObject go_loading = null!;

    public ChallengeMapButton.ButtonType type { get; private set; }

    public void OnEnter(ChallengeMapButton.ButtonType contentType)
    {
        type = contentType;
        SetTitle();
        SetImg();
    }

    public void SetTitle()
    {
        int? title = type switch
        {
            ChallengeMapButton.ButtonType.Scenario => 100200209,
            ChallengeMapButton.ButtonType.Tower => 100200210,
            ChallengeMapButton.ButtonType.Daily => 100200211,
            ChallengeMapButton.ButtonType.Raid => 100200212,
            ChallengeMapButton.ButtonType.PvP => 100200213,
            ChallengeMapButton.ButtonType.WorldBoss => 100200214,
            ChallengeMapButton.ButtonType.Collect => 100200215,
            ChallengeMapButton.ButtonType.ScufflePvP => 100200216,
            _ => null,
        };
        lbl_Title.Text = title is { } id ? id.ToText(eSTRING_TYPE.NONE) : "";
    }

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
