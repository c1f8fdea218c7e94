using Aldmere.LocalServer;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// Each tutorial as the road meets it: followed to its end, as its lines, hands and the founding's hints lead, or
// skipped by its skip button or by Escape, by turns, as soon as it offers a skip.
internal sealed partial class Road
{
    private const string OrderName = "Ironvow";

    /// <summary>Game seconds that the knights raid of a new order may last, its result included.</summary>
    private const float RaidSeconds = 240;

    private int skipped;

    /// <summary>A skill was raised from the board's shortcut before the skill tutorial ran.</summary>
    private bool isRaisedBeforeSkillTutorial;

    /// <summary>Whether the road follows the tutorial of that row or number.</summary>
    private bool Follows(int row) =>
        choice switch
        {
            RoadChoice.FollowAll => true,
            RoadChoice.SkipFounding => row != (int)eTUTORIAL_PROGRESS.KNIGHTS,
            RoadChoice.BoardFirst => true,
            _ => false,
        };

    private bool Follows(eTUTORIAL_PROGRESS row) => Follows((int)row);

    /// <summary>
    /// The tutorials of the road, in the order that they must come: the opening, when it is played, and those of the
    /// first town and of the first chapters, followed or skipped. A hero who raised a skill from the board before the
    /// skill tutorial came is not taught it; one whose town brought the skill tutorial before the board's step of a
    /// raise is.
    /// </summary>
    private List<int> ExpectedTutorials() =>
        [
            .. Follows(eTUTORIAL_PROGRESS.OPENING) ? [(int)eTUTORIAL_PROGRESS.OPENING] : Array.Empty<int>(),
            (int)eTUTORIAL_PROGRESS.KNIGHTS,
            (int)eTUTORIAL_PROGRESS.BATTLE,
            (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE,
            (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE,
            .. isRaisedBeforeSkillTutorial ? Array.Empty<int>() : [(int)eTUTORIAL_PROGRESS.SKILL],
            (int)eTUTORIAL_PROGRESS.CRAFT,
            (int)eTUTORIAL_PROGRESS.CARD,
            RegCouponTutorialBaseStates.Row,
        ];

    /// <summary>The tutorial that runs now, met once: followed or skipped as the road meets tutorials.</summary>
    private void MeetTutorial()
    {
        var row = TownTutorialSteps.RunningRow() ?? 0;
        journey.Wait(1).Shot(Shot($"{RoadTutorials.Name(row)}-first"));
        if (!Follows(row))
            Skip(row);
        else if (row == (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE)
            journey.PassScenarioWalk();
        else if (row == (int)eTUTORIAL_PROGRESS.KNIGHTS)
            FollowTheFounding();
        else if (row == (int)eTUTORIAL_PROGRESS.BATTLE)
            journey.PlayBattleTutorial();
        else if (row == (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE)
            journey.ReadFirstAdventure();
        else if (row == (int)eTUTORIAL_PROGRESS.SKILL)
            FollowTheSkillTutorial();
        else if (row == (int)eTUTORIAL_PROGRESS.CARD)
            FollowTheCardTutorial();
        else
            journey.PassTutorial(skips: false, shots: Shot(RoadTutorials.Name(row)));
    }

    /// <summary>
    /// Skips the tutorial at its first line or hand, by its skip button and by Escape in turn, Escape where it shows
    /// no skip button, as on the bag's lines, the first adventure's and the walk's; the question's yes ends it.
    /// </summary>
    private void Skip(int row)
    {
        bool IsOver() => !TutorialManager.Instance.IsPlaying() || TownTutorialSteps.RunningRow() != row;
        journey.Until("the tutorial's first line or hand", () => IsOver() || IsAsking(), 30).Wait(0.5f);
        if (IsOver())
            return;

        var name = RoadTutorials.Name(row);
        if (TownTutorialSteps.IsSkipOffered() && skipped++ % 2 == 0)
            journey.Click(TownTutorialSteps.SkipButton);
        else
            InputFeed.PressKey(KeyCode.Escape);

        journey.UntilShown(Routes.AlertYes, 5).Wait(0.5f).Shot(Shot($"{name}-skip-question"));
        journey.Click(Routes.AlertYes).Until($"the skipped {name} to end", IsOver).CloseLoungePage();
    }

    /// <summary>The running tutorial waits for the player: a line to be read on, or a widget to be tapped.</summary>
    private static bool IsAsking() =>
        Journey.Shown(TownTutorialSteps.NextButton) is not null || TutorialManager.Instance.TutorialFocus is not null;

    /// <summary>
    /// The knights' lines over the founding popup read, then the order founded and its hints followed as they lead: the
    /// rune, the group by its recommend button, the boss tab and the raid, whose top knight is taken over where the
    /// raid's hint points and which the new order's knights play out; its result's way home leads back to the town.
    /// </summary>
    private void FollowTheFounding()
    {
        journey.PassTutorial(skips: false, shots: Shot("knights"));
        journey.Until("the founding popup", IsFounding).Wait(0.6f);
        journey.Type("KnightsName", OrderName).Click("CreateKnights");
        journey.Until("the order to stand", () => KnightsData.CanEnter && !IsFounding());
        journey.Until("the knights screen", () => UIUtility.IsTownSubState(typeof(KnightsState))).Wait(0.6f);
        KnightsJourney.FollowRuneHint(journey);
        KnightsJourney.FollowGroupHint(journey);
        KnightsJourney.FollowRaidHint(journey);
        LeaveTown();
        KnightsRaidJourney.Enter(journey);
        KnightsRaidJourney.TakeOverWhereTheHandPoints(journey, Shot("knights-raid"));
        KnightsRaidJourney.UntilResult(journey, RaidSeconds);
        journey.Wait(1).Shot(Shot("knights-raid-result"));
        KnightsRaidJourney.GoHome(journey);
        EnterTownAgain("the town after the knights raid");
    }

    /// <summary>Back in the town within a step of the road, which goes on to settle it.</summary>
    private void EnterTownAgain(string where)
    {
        journey.Until("the town", Routes.IsTownStanding).Wait(1);
        CheckPointsShown(where);
        watch.Where = where;
        tutorials.Where = where;
    }

    /// <summary>
    /// The skill tutorial followed to its end: its Raise raises the first skill a level, as the server keeps it, for
    /// the price that the tables give, and the board's step of a raised skill counts it.
    /// </summary>
    private void FollowTheSkillTutorial()
    {
        var before = ServerSkills();
        journey.PassTutorialUntil(() => IsRaiseLit() || !TownTutorialSteps.IsPlaying(eTUTORIAL_TYPE.SKILL));
        if (IsRaiseLit())
        {
            var raise = SkillTutorialBaseState.OpenSkillPanel()!.FrameRight!.BtnLearnSkill!.GameObject;
            journey.Wait(1).Shot(Shot("skill-raise"));
            TutorialMarks.Press(journey, raise);
            if (IsShownWithin(Routes.AlertYes, AnswerSeconds))
                journey.Wait(0.5f).Click(Routes.AlertYes).Wait(AnswerSeconds);
            else
                faults.Add("the skill tutorial's lit Raise, pressed, asked nothing");
        }

        journey.PassTutorial(skips: false, shots: Shot("skill"));
        CheckOneRaise("the skill tutorial's Raise", before);
    }

    /// <summary>
    /// One skill rose one level on the server since the skills were read, for the price that the tables give, and the
    /// board's step of a raised skill counts it; a fault names what the raise named did otherwise.
    /// </summary>
    private void CheckOneRaise(string raise, (long Gold, int HeroLevel, Dictionary<int, int> Levels) before)
    {
        var after = ServerSkills();
        var raised = after.Levels.Where(skill => before.Levels[skill.Key] != skill.Value).ToList();
        if (raised is not [var (group, level)] || level != before.Levels[group] + 1)
        {
            faults.Add($"{raise} left the skills at {Levels(after.Levels)}, from {Levels(before.Levels)}");
            return;
        }

        var price = SkillLevelUp.PriceOf(group, before.Levels[group], 1, after.HeroLevel).Gold;
        if (after.Gold != before.Gold - price)
            faults.Add($"{raise} took the gold from {before.Gold} to {after.Gold}, its price {price}");

        if (!AppealBoardData.TryGetValueWithCondition(eCONDITION.SKILLLEVEL_UP, out var step) || step.Progress < 1)
            faults.Add($"the board's step of a raised skill did not count {raise}");
    }

    /// <summary>
    /// The card tutorial followed to its end, its hand on the shop's free draw among its steps: the draw's press draws
    /// a card, which the server puts in the hero's card bag, and the next free draw waits its time.
    /// </summary>
    private void FollowTheCardTutorial()
    {
        var (lastCard, isDrawTaken) = ServerCards();
        if (isDrawTaken)
        {
            faults.Add("the free card draw was taken before the card tutorial that teaches it");
            return;
        }

        journey.PassTutorial(skips: false, shots: Shot("card"));
        var (newest, isTaken) = ServerCards();
        if (!isTaken || newest <= lastCard)
            faults.Add("the card tutorial's free draw drew no card");
    }

    /// <summary>The hero's newest card on the server, by its item's number, and whether its free draw waits.</summary>
    private (long Newest, bool IsDrawTaken) ServerCards()
    {
        using var connection = journey.Server.OpenForReading();
        using var data = connection.BeginTransaction();
        var hero = Heroes.Find(data, (int)VData.Instance.UserData.HeroIndex)!;
        var newest = data.Scalar(
            "SELECT MAX(unique_id) FROM hero_items WHERE hero = $hero AND slot IN ($bag, $storage)",
            ("$hero", hero.Id),
            ("$bag", HeroCards.InCardBag),
            ("$storage", HeroCards.InCardStorage)
        );
        var isTaken = data.Scalar("SELECT 1 FROM hero_free_draws WHERE hero = $hero", ("$hero", hero.Id)) is not null;
        return (newest is long id ? id : 0, isTaken);
    }

    /// <summary>Game seconds in which the server answers a raise and the game shows it.</summary>
    private const float AnswerSeconds = 2;

    /// <summary>The skill tutorial lights Raise and waits for its press.</summary>
    private static bool IsRaiseLit() =>
        TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is SkillTutorialStatePage16
        && TutorialManager.Instance.TutorialFocus is not null;

    private static string Levels(Dictionary<int, int> levels) =>
        string.Join(", ", levels.Select(skill => $"{skill.Key}: {skill.Value}"));

    /// <summary>The hero's gold, level and skills' levels as the server keeps them.</summary>
    private (long Gold, int HeroLevel, Dictionary<int, int> Levels) ServerSkills()
    {
        using var connection = journey.Server.OpenForReading();
        using var data = connection.BeginTransaction();
        var hero = Heroes.Find(data, (int)VData.Instance.UserData.HeroIndex)!;
        using var command = connection.CreateCommand();
        command.Transaction = data;
        command.CommandText = "SELECT skill_group, level FROM hero_skills WHERE hero = $hero";
        command.Parameters.AddWithValue("$hero", hero.Id);
        var levels = new Dictionary<int, int>();
        using (var rows = command.ExecuteReader())
        {
            while (rows.Read())
                levels[rows.GetInt32(0)] = rows.GetInt32(1);
        }
        return (hero.Gold, hero.Level, levels);
    }

    /// <summary>The result whose hand on Town the road skipped; null until it skips one.</summary>
    private string? resultHandSkippedAt;

    /// <summary>
    /// On a chapter's result a tutorial that the clear started points at the town button: a road that follows it
    /// presses that button, one that skips it takes its skip first. Once skipped, that hand does not come again, from
    /// the next clear's tutorial or from the clear whose only tutorial it is.
    /// </summary>
    private void AtResult(Journey played)
    {
        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;
        if (!TutorialManager.Instance.IsPlaying() || !TutorialPages.IsResultHand(page))
            return;

        if (resultHandSkippedAt is not null)
            faults.Add(
                $"{watch.ResultName}: the result's hand on Town came again ({page!.GetType().Name}), "
                    + $"though the road skipped it at {resultHandSkippedAt}"
            );

        var row = TownTutorialSteps.RunningRow() ?? 0;
        if (Follows(row) || Journey.Shown(FocusSkip) is not { } skip || !UICamera.IsReachable(skip))
            return;

        played.Shot(Shot($"{RoadTutorials.Name(row)}-on-result"));
        if (skipped++ % 2 == 1)
            InputFeed.PressKey(KeyCode.Escape);
        else
            played.Click(FocusSkip);

        played.UntilShown(Routes.AlertYes).Wait(0.5f).Click(Routes.AlertYes);
        played.Until("the skipped tutorial to end", () => TownTutorialSteps.RunningRow() != row);
        resultHandSkippedAt ??= watch.ResultName;
    }

    private const string FocusSkip = "FocusSkip";
}
