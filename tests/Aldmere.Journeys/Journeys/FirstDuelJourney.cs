namespace Aldmere.Journeys;

/// <summary>
/// A new player's first duel. A hero made at once goes from the town to the arena and asks for a friendly match; a
/// computer hero of its level comes. The duel opens on aiming by itself, as the arena allows no automatic battle, and
/// Tab takes it by hand. The hero walks up and strikes: its first blows take the computer hero's health on the
/// server, which the computer hero's bar then shows. Fought by hand, the match is won.
/// </summary>
internal static class FirstDuelJourney
{
    private const float BotFoundSeconds = 8;
    private const float FightSeconds = 200;
    private const int FirstBlows = 4;
    private const float Reach = 1.2f;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.IsListening = true;
        PvpDuelJourney.OpenLobby(journey, shots: false);
        journey.Click("FriendlyMatch");
        journey.Until("a computer hero to be found", IsLoading, BotFoundSeconds);
        journey.Wait(0.5f).Shot("first-duel-loading");
        journey.Until("the duel's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 60);
        journey.Wait(0.3f).Shot("first-duel-start");
        HeroPassiveFigures.AssertHealth("in the duel", GameUnitManager.LiveAvatar!.PcStatus.MaxHp);
        var opened = GameUIManager.Instance!.ControlType;
        if (opened != ControlType.AutoTarget)
            throw new JourneyFailure($"The duel opened on {opened}, not on aiming by itself.");

        InputFeed.PressKey(KeyCode.Tab);
        journey.Until("the fight by hand", () => GameUIManager.Instance!.ControlType == ControlType.Default, 2);

        DuelFight.Approach(journey, 10);
        var hero = GameUnitManager.LiveAvatar!;
        var bot = DuelFight.Opponent(hero)!;
        var full = bot.Status!.CurHp;
        for (var blow = 0; blow < FirstBlows; blow++)
        {
            InputFeed.PressKey(KeyCode.Space);
            journey.Wait(0.4f);
        }

        journey.Wait(0.5f).Shot("first-duel-blows");
        CheckBoardNames();
        DuelFight.AssertBoardClearOfPanel();
        if (bot.Status.CurHp >= full)
            throw new JourneyFailure(
                $"{FirstBlows} blows within reach left the computer hero at {bot.Status.CurHp} of {full}."
            );

        FightByHand(journey);
        journey.UntilShown("ResultLobby", 30).Wait(1).Shot("first-duel-result");
        if (GameStateManager.Instance.MainFSM.CurrentState is not PvPState_Result { isWin: true })
            throw new JourneyFailure($"The first duel was lost: \"{Journey.TextOf("LblWinning")}\".");

        // The back key leads from the result to the lobby as its button does, once the first seconds have passed.
        journey.Wait(PvPUI_Result.OUT_ALLOW_TIME);
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("FriendlyMatch", 60).Wait(1).Shot("first-duel-lobby");
        journey.Finish();
    }

    /// <summary>Both heroes' names on the board are whole, and each keeps to its side of the clock.</summary>
    private static void CheckBoardNames()
    {
        var board = GameUIManager.Instance!.ScoreBoard!;
        var clock = board.LblTime!.Transform.Parent!.GetComponent<Widget>()!;
        var clockBox = WorldBox(clock);
        foreach (var name in new[] { board.LblHeroNameAlly1vs1!, board.LblHeroNameEnemy1vs1! })
        {
            Assert.False(name.IsTruncated, $"The board's name \"{name.Text}\" is cut off.");
            Assert.False(
                WorldBox(name).Overlaps(clockBox),
                $"The board's name \"{name.Text}\" at {WorldBox(name)} runs behind the clock at {clockBox}."
            );
        }
    }

    private static Box WorldBox(Widget widget) => widget.LocalBox.Transformed(widget.Transform.LocalToWorld);

    /// <summary>
    /// Fights as a newcomer who has learnt the keys does: walks up to the foe while it stands beyond reach or to turn to
    /// it when it came round behind, strikes
    /// the combo with the attack key, and presses its one open skill whenever it is ready, until the match ends. A
    /// skill pressed in the middle of a blow waits for the blow to strike, so it is pressed again until it starts.
    /// </summary>
    private static void FightByHand(Journey journey)
    {
        journey.Until(
            "the duel to be decided by hand",
            () =>
            {
                if (!GameStateManager.Instance.IsCurrentState<PvPState_Running>())
                {
                    HandFight.Walk(Vector2.Zero);
                    return true;
                }

                if (GameUnitManager.LiveAvatar is not { } hero || hero.IsDied() || !hero.IsInputMode)
                    return false;

                if (!InputFeed.IsEmpty || DuelFight.Opponent(hero) is not { } foe)
                    return false;

                var offset = foe.GetPosition() - hero.GetPosition();
                var flat = new Vector2(offset.X, offset.Z);
                if (flat.Length() > hero.GetRadius() + foe.GetRadius() + Reach || !DuelFight.Faces(hero, flat))
                {
                    HandFight.Walk(flat);
                    return false;
                }

                HandFight.Walk(Vector2.Zero);
                var isSkillReady =
                    hero.PcStatus.SkillCoolTimes.TryGetValue(SkillNum.Skill1, out var coolTime) && coolTime.IsCool;
                InputFeed.PressKey(isSkillReady ? KeyCode.Alpha1 : KeyCode.Space);

                return false;
            },
            FightSeconds
        );
    }

    private static bool IsLoading() =>
        GameStateManager.Instance.IsCurrentState<PvPState_Ready>()
        || GameStateManager.Instance.IsCurrentState<PvPState_Running>();
}
