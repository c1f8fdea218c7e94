namespace Aldmere;

// The hint of the knights tutorial that waits: a rune, then a group, then a raid, then an errand, each pointed at on
// the tab where it is done, or at that tab's button from another.
public sealed partial class KnightsManager
{
    public const int ToBlobbetText = 100101018;
    public const int RuneHereText = 100101011;
    public const int RuneThereText = 100101021;
    public const int GroupHereText = 100101012;
    public const int GroupThereText = 100101022;
    public const int RaidHereText = 100101014;
    public const int RaidThereText = 100101013;
    public const int ErrandHereText = 100101017;
    public const int ErrandThereText = 100101016;

    /// <summary>
    /// Points at the step of the knights tutorial that waits, while the knights screen stands with nothing over it: a
    /// hint drawn over a popup, as the rune popup, would lift the screen's widget above it and hold the popup's own
    /// controls under its cover. The popup's close brings the hint back.
    /// </summary>
    public void RunTutorial()
    {
        if (!IsInView())
            return;

        var tutorials = TutorialManager.Instance;
        var raid = tutorials.IsPendingKnightsTutorial_Raid();
        var dispatch = tutorials.IsPendingKnightsTutorial_Dispatch();
        var toBlobbet = tutorials.IsPendingKnightsTutorial_ToBlobbet();
        if (!raid && !dispatch && !toBlobbet)
            return;

        if (!raid && !dispatch)
        {
            if (TownMainManager.IsValid() && TownMainManager.Instance.ButtonReturn is { } back)
            {
                tutorials.ShowKnightsTutorialPanel(
                    back.Transform,
                    ToBlobbetText.ToText(),
                    tutorials.RunKnightsTutorial
                );

                // The hint points at the way out: held, the popups would let the return button's own press close
                // nothing, and the screen would keep the player with its hint for good.
                UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
            }

            return;
        }

        if (HintOf(raid) is not var (target, text))
            return;

        tutorials.ShowKnightsTutorialPanel(target, text.ToText(), null, keptClear: ClearOfHint());
    }

    /// <summary>
    /// What a hint's words stand clear of: the group's rune and line-up, which the hints speak of and which the player
    /// has just set, while the group's tab shows them; and the column of tabs at the screen's left edge, above or below
    /// one of which the words would cover the others' names.
    /// </summary>
    private List<Transform> ClearOfHint()
    {
        List<Transform> parts = [.. TabButtons.Select(tab => tab.Button.Transform)];
        if (TabMode != KnightsState.INFO)
            return parts;

        parts.Add(infoFrame.equipBuffSlot.Transform);
        parts.AddRange(infoFrame.equipSlot.Select(slot => slot.Transform));
        return parts;
    }

    private static bool IsInView() =>
        UIStateManager.IsValid() && UIStateManager.Instance.TopScreen() is Aldmere.KnightsState;

    /// <summary>Whether the kingdom requests take the order's group: switched on, and some hero at their level.</summary>
    public static bool IsKingdomRequestOpen => !isKingdomRequestLocked && !KnightsData.IsUnderKingdomRequestLv;

    private static bool IsKnightsBossLocked => BasisType.IsKnightsBossLocked.GetInt(UnsetDetail) != 0;

    /// <summary>
    /// Where the waiting step is shown and with what words; none while the group waits for share time, or while the
    /// tab of the step refuses the player.
    /// </summary>
    private (Transform Target, int Text)? HintOf(bool isRaidPending)
    {
        var group = KnightsData.GetGroup;
        if (group.Rune == Rune.None)
        {
            if (KnightsData.NeedsTimeRecharge())
                return null;

            return TabMode == KnightsState.INFO
                ? (infoFrame.equipBuffSlot.Transform, RuneHereText)
                : (infoTab.Transform, RuneThereText);
        }

        if (group.GroupLevel == 0)
        {
            if (KnightsData.NeedsTimeRecharge())
                return null;

            return TabMode == KnightsState.INFO
                ? (infoFrame.btn_autoEquip.Transform, GroupHereText)
                : (infoTab.Transform, GroupThereText);
        }

        if (isRaidPending)
        {
            if (IsKnightsBossLocked)
                return null;

            return TabMode == KnightsState.BOSS
                ? (bossFrame.GetStartBtnTransform(), RaidHereText)
                : (bossTab.Transform, RaidThereText);
        }

        // The requests answer a hero below their level with a refusal: the errand's hint waits for them to open.
        if (!IsKingdomRequestOpen)
            return null;

        return TabMode == KnightsState.SEARCH
            ? (searchFrame.GetStartQuestTransform(), ErrandHereText)
            : (searchTab.Transform, ErrandThereText);
    }
}
