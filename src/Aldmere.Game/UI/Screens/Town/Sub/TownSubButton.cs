using Type = Aldmere.TownSubButton.ButtonType;

namespace Aldmere;

/// <summary>A button of the town's sub menu or of the top bar's shortcuts; its type decides what a tap does.</summary>
public partial class TownSubButton : BaseTownButton
{
    private const int ContentLockedText = 8330;
    private const int CraftLockedText = 140000080;
    private const int SkillLockedText = 100200027;
    private const int StallLevelText = 151000130;
    private const int CraftEventTagSeq = 2;
    private const int StallLevelSeq = 1;
    private const int WholeScenarioLocked = 1;

    public ButtonType buttonType { get; set; }

    [Bind]
    public GameObject? GoAttributeNoti;

    [Bind]
    public GameObject? eventLabel;

    public void ChangeAttributeNotiActive(bool active) => GameUtility.SetActive(GoAttributeNoti, active);

    /// <summary>Shows the maintenance mark of the contents that the game can close.</summary>
    public void InitContentLock()
    {
        if (buttonType == Type.EXCHANGE)
            GameUtility.SetActive(GoSchdService, BasisType.AuctionLockCheck.GetBool());
        else if (buttonType == Type.ACADE)
            GameUtility.SetActive(GoSchdService, BasisType.EpisodeLock.GetInt() == WholeScenarioLocked);
    }

    public void SetBtnDimAndEventTag()
    {
        var isDimmed = buttonType switch
        {
            Type.CRAFT => IsCraftLocked(),
            Type.EXCHANGE => !VData.Instance.ExhibitionData.IsTicketAvailable,
            Type.SKILL => IsSkillLocked(),
            Type.FIRST_PAY_BONUS => !FirstPayBonusData.bCanReceive,
            _ => false,
        };
        if (buttonType == Type.CRAFT && eventLabel != null)
            GameUtility.SetActive(eventLabel, BasisType.SetActiveEventTag.GetInt(CraftEventTagSeq) != 0);

        ChangeDim(isDimmed);
    }

    /// <summary>Crafting opens at the level of its tutorial row; a game without that row has it open.</summary>
    public static bool IsCraftLocked() =>
        IsDimmedByTutorial(TownTutorials.Craft, row => HeroLevel < row.tutorial_conditon_count);

    public void OnDimButtonClick()
    {
        if (buttonType == Type.SKILL && IsSkillLocked())
            Alert(SkillLockedText.ToText());
        else if (buttonType == Type.CRAFT)
            Alert(CraftLockedText.ToText());
    }

    public void OnClickDim()
    {
        if (buttonType == Type.KNIGHTSSHOP)
        {
            Alert(ContentLockedText.ToText(eSTRING_TYPE.UI));
        }
        else if (buttonType == Type.EXCHANGE)
        {
            var level = BasisType.StallAvailableLevel.GetInt(StallLevelSeq);
            Alert(string.Format(StallLevelText.ToText(), level, level), isProtectClose: true);
        }
    }
}
