namespace Aldmere;

/// <summary>
/// The category column beside the skill panel: the hero's class on the passive tab, its two weapon kinds on the
/// active tab. The panel offers no job change, so the job buttons stay as the template shows them.
/// </summary>
public sealed class SkillPanelLeftFrame : Behaviour
{
    private const int NoJobChange = -1;
    private const int FirstCategory = 0;

    [Bind]
    public Label? LblJobChangeBtn;

    [Bind]
    public Label? LblFirstJobChangeLv;

    [Bind]
    public Label? LblSecondJobChangeLv;

    [Bind]
    public Sprite[] SprChangeArrowArr = [];

    [Bind]
    public SkillPanelCategoryButton[] PassiveCategoryBtns = [];

    [Bind]
    public SkillPanelCategoryButton[] ActiveCategoryBtns = [];

    [Bind]
    public GameObject? GoJobButtons;

    [Bind]
    public GameObject? GoDimJobResetBtn;

    [Bind]
    public GameObject? GoDimJobChangeBtn;

    [Bind]
    public GameObject? GoPassiveCategoryBtns;

    [Bind]
    public GameObject? GoActiveCategoryBtns;

    public SkillPanelManager? PanelMng { get; private set; }

    public SkillPanelTab CurrentTab => PanelMng?.CurrentTab ?? SkillPanelTab.None;

    public Dictionary<SkillPanelTab, int>? TabSelectDict => PanelMng?.TabSelectDict;

    public void Init(SkillPanelManager panelMng)
    {
        PanelMng = panelMng;
        InitCategory();
    }

    public void InitCategory()
    {
        GameUtility.SetActive(GoPassiveCategoryBtns, CurrentTab == SkillPanelTab.Passive);
        GameUtility.SetActive(GoActiveCategoryBtns, CurrentTab == SkillPanelTab.Active);
        if (CurrentTab == SkillPanelTab.Passive)
            InitPassiveSkillCategory();
        else if (CurrentTab == SkillPanelTab.Active)
            InitActiveSkillCategory();
    }

    public void InitPassiveSkillCategory()
    {
        if (PassiveCategoryBtns is not [var first, ..])
            return;

        first.Init(FirstCategory, VData.Instance.UserData.GetActor().pClass);
        first.SetSelect(StoredCategory() == FirstCategory);
    }

    public void InitActiveSkillCategory()
    {
        var hero = VData.Instance.UserData.GetActor();
        for (var index = 0; index < ActiveCategoryBtns.Length; index++)
        {
            var button = ActiveCategoryBtns[index];
            button.Init(index, index == FirstCategory ? hero.weapon_Type1 : hero.weapon_Type2);
            button.SetSelect(index == StoredCategory());
        }
    }

    /// <summary>No job change is offered by this panel.</summary>
    public int GetChangeJobPrice() => NoJobChange;

    /// <summary>No job change is offered by this panel, so nothing is asked of the server.</summary>
    public void CallbackAcceptChangeJob() { }

    private int StoredCategory() => TabSelectDict?.GetValueOrDefault(CurrentTab) ?? FirstCategory;
}
