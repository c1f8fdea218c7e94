namespace Aldmere;

/// <summary>A town menu button: its click, its new mark, an active and an inactive look, and a dim cover.</summary>
public abstract class BaseTownButton : Behaviour
{
    [Bind]
    public VButton? Button;

    [Bind]
    public GameObject? SpriteNew;

    [Bind]
    public GameObject? SpriteActiveIcon;

    [Bind]
    public GameObject? SpriteDeactiveIcon;

    [Bind]
    public GameObject? GoActiveLabel;

    [Bind]
    public GameObject? GoDeactiveLabel;

    /// <summary>Marks a content that is closed for maintenance; the template sets it.</summary>
    [Bind]
    public GameObject? GoSchdService;

    [Bind]
    public GameObject? GoButtonDim;

    public bool isActiveButton { get; set; } = true;

    protected override void Awake()
    {
        base.Awake();
        ChangeNewIconActive(false);
        ChangeButtonActive(isActiveButton);
    }

    public virtual void ChangeNewIconActive(bool active) => GameUtility.SetActive(SpriteNew, active);

    public virtual void ChangeDim(bool dim) => GameUtility.SetActive(GoButtonDim, dim);

    public void ChangeButtonActive(bool active)
    {
        GameUtility.SetActive(SpriteActiveIcon, active);
        GameUtility.SetActive(GoActiveLabel, active);
        GameUtility.SetActive(SpriteDeactiveIcon, !active);
        GameUtility.SetActive(GoDeactiveLabel, !active);
        Button?.IsEnabled = active;
    }

    /// <summary>The button's dim for a condition that the player has not met yet.</summary>
    protected static bool IsDimmedByTutorial(int tutorialId, Func<TutorialData, bool> isUnmet) =>
        TutorialDataManager.Instance.TryGetValue(tutorialId, out var row) && isUnmet(row);

    /// <summary>The skill panel stays shut until the chapter of its tutorial is cleared.</summary>
    public static bool IsSkillLocked() =>
        IsDimmedByTutorial(
            TownTutorials.SkillPanel,
            row => EpisodeManager.HighestClearedChapterIdInAccount < row.tutorial_conditon_codename
        );

    protected static int HeroLevel => VData.Instance.UserData.GetActor().level;

    protected static void Alert(string text, bool isProtectClose = false) =>
        UIManager.Instance.AlertPopupState(text, isProtectClose: isProtectClose);
}
