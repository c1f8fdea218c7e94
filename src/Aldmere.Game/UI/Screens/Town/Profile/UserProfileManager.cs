namespace Aldmere;

/// <summary>The view of the hero's information, around the equipment panel of the bag in its information mode.</summary>
public sealed class UserProfileManager : Behaviour
{
    private const int SkillLockedText = 100200027;

    [Bind]
    public InvenItemPanel? ItemPanel;

    [Bind]
    public GameObject? DetailInfo;

    [Bind]
    public GameObject? skillDim;

    [Bind]
    public GameObject? skillNew;

    /// <summary>The hero's card above the buttons.</summary>
    [Bind]
    public TownMainProfile? heroCard;

    protected override void Start()
    {
        base.Start();
        heroCard?.Init();
    }

    public void OnClickBtnInven() => UIStateManager.SendEventMessage("OpenInventory");

    public void OnClickBtnSkill() => UIStateManager.SendEventMessage("OpenSkillPanel");

    public void OnClickBtnSkillDim() => UIManager.Instance.AlertPopupState(SkillLockedText.ToText());

    public void SetDim() => GameUtility.SetActive(skillDim, !TownTutorials.IsSkillPanelOpen());

    public void SetNew() =>
        GameUtility.SetActive(skillNew, RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.SKILL));
}
