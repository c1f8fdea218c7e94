namespace Aldmere;

/// <summary>
/// The level-up's way to the skills and its confirm button, which come a moment after the rest. Once they stand, the
/// back key closes the level-up as its confirm button does. The moment is the clock's: a starved machine's long frames
/// count the game's seconds short, and the card stood there without its buttons for many seconds of the player's.
/// </summary>
public sealed class LevelUpButtonFrame : Behaviour
{
    public const float RevealSeconds = 1f;
    private const int SkillLockedText = 100200027;

    /// <summary>Told to the level-up once its buttons stand.</summary>
    public const string ShownEvent = "LevelUpButtonsShown";

    [Bind]
    public VButton OpenSkillPanel = null!;

    /// <summary>Covers the skill button until the skills open.</summary>
    [Bind]
    public GameObject? openSkillDim;

    [Bind]
    public VButton Confirm = null!;

    [Bind]
    public GameObject? go_skillNew;

    public void OnEnter()
    {
        OpenSkillPanel.GameObject.SetActive(false);
        Confirm.GameObject.SetActive(false);
    }

    public IEnumerator CorEffect()
    {
        yield return new WaitForSecondsRealtime(RevealSeconds);
        OpenSkillPanel.GameObject.SetActive(true);
        Confirm.GameObject.SetActive(true);
        RefreshSkillNew();
        GameUtility.SetActive(openSkillDim, !TownTutorials.IsSkillPanelOpen());
        UIStateManager.SendEventMessage(ShownEvent);
    }

    public void RefreshSkillNew() =>
        GameUtility.SetActive(go_skillNew, RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.SKILL));

    public void OnClickSkillDim() => UIManager.Instance.AlertPopupState(SkillLockedText.ToText());
}
