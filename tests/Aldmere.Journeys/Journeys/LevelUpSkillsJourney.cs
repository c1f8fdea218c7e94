namespace Aldmere.Journeys;

/// <summary>
/// The third chapter's level-up, whose Skills stands where the result's Town lies, opens the skills over the result.
/// They stand in front and whole: the player reads them longer than the level-up's own time, and nothing of the
/// result comes back over them, neither then nor when the level-up closes under them. The level-up is not read while
/// they hide it, so it does not go by itself unseen: it stands again once they close, whole, until it is closed.
/// </summary>
internal static class LevelUpSkillsJourney
{
    /// <summary>Game seconds that the first-clear reward and the level-up may take to come.</summary>
    private const float PopupSeconds = 60;

    /// <summary>Game seconds past the level-up's own time that the player reads the skills.</summary>
    private const float ReadingSlackSeconds = 2;

    /// <summary>Game seconds in which a screen opened or closed by a press has come in whole.</summary>
    private const float SettleSeconds = 1;

    public static void Play(Journey journey)
    {
        RewardCardsInTurnJourney.WinOneShortOfTheLevel(journey);
        journey.Until("the first-clear reward", FirstChapterJourney.IsOpen<RewardFirstChapterState>, PopupSeconds);
        journey.Until("the first-clear reward to go", () => !FirstChapterJourney.IsOpen<RewardFirstChapterState>());

        OpenSkillsFromTheLevelUp(journey);
        journey.Wait(LevelUpPopupState.AutoCloseSeconds + ReadingSlackSeconds).Shot("skills-read-long");
        Assert.True(
            FirstChapterJourney.IsOpen<LevelUpPopupState>(),
            "the level-up went by itself while the skills opened from it hid it"
        );
        AssertSkillsInFront(journey, "read longer than the level-up's time");

        CloseSkills(journey);
        AssertLevelUpStandsAgain(journey);

        // The level-up closes while the skills stand over it, as its OK would close it: what lay under it stays under
        // the skills.
        OpenSkillsFromTheLevelUp(journey);
        UIStateManager.SendEventMessage("CloseLevelUpPopup");
        journey.Until("the level-up to close under the skills", () => !FirstChapterJourney.IsOpen<LevelUpPopupState>());
        journey.Wait(SettleSeconds).Shot("level-up-closed-under-skills");
        AssertSkillsInFront(journey, "over a level-up that closed under them");

        CloseSkills(journey);
        journey.Until("the result in front", () => VictoryPanel() is { ActiveInHierarchy: true });
        journey.Shot("result-after-skills");
    }

    private static void OpenSkillsFromTheLevelUp(Journey journey)
    {
        journey.Until("the level-up", FirstChapterJourney.IsOpen<LevelUpPopupState>, PopupSeconds);
        journey.Click("the level-up's Skills", () => ButtonFrame()?.OpenSkillPanel.GameObject);
        journey.Until("the skills", IsSkillsShown).Wait(SettleSeconds).Shot("skills-from-level-up");
    }

    private static void CloseSkills(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the skills to close", () => !IsSkillsShown()).Wait(SettleSeconds);
    }

    // The skills' words are looked at with the result drawn and with it see-through: the result adds nothing there.
    private static void AssertSkillsInFront(Journey journey, string when)
    {
        Assert.True(IsSkillsShown(), $"the skills {when} are not in front");
        var words = SkillWords();
        Assert.NotEmpty(words);
        var result = VictoryPanel() ?? throw new JourneyFailure($"{journey.Name}: the result went");
        var changed = DrawnOver.PixelsIn(journey, [result], [.. words.Select(DrawnOver.WordsOf)]);
        var covered = words.Zip(changed).Where(pair => pair.Second > 0).ToList();
        Assert.True(
            covered.Count == 0,
            $"the result is drawn over the skills {when}: "
                + string.Join("; ", covered.Select(pair => $"{pair.Second} pixels of \"{pair.First.Text}\""))
        );
    }

    // The level-up stands again in front of the result, its words drawn and its OK to be pressed.
    private static void AssertLevelUpStandsAgain(Journey journey)
    {
        journey.Until(
            "the level-up to stand again",
            () => ButtonFrame()?.Confirm is { } ok && UICamera.IsReachable(ok.GameObject)
        );
        journey.Shot("level-up-after-skills");
        var title = EngineObject.FindObjectOfType<LevelUpTitleFrame>()?.LblLevel!;
        var drawn = DrawnOver.PixelsIn(journey, [title.GameObject], [DrawnOver.WordsOf(title)]);
        Assert.True(drawn[0] > 0, "the level-up's level is not drawn once the skills have closed");
    }

    private static List<Label> SkillWords() =>
        [
            .. EngineObject
                .FindObjectOfType<SkillPanelManager>()!
                .GetComponentsInChildren<Label>()
                .Where(label => label.GameObject.ActiveInHierarchy && label.IsVisible && label.Text != ""),
        ];

    private static bool IsSkillsShown() =>
        EngineObject.FindObjectOfType<SkillPanelManager>() is { GameObject.ActiveInHierarchy: true };

    private static LevelUpButtonFrame? ButtonFrame() => EngineObject.FindObjectOfType<LevelUpButtonFrame>();

    private static GameObject? VictoryPanel() =>
        UIStateManager.Instance.GetCurState() is DungeonUI_ResultSucceed { BasicUIState.VictoryObj: { } panel }
            ? panel
            : null;
}
