using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// While the first patch runs, the little game is opened from the opening: the fake matchmaking counts down, the
/// runner is steered with the arrow keys, an item is picked up, three hits end the run and the results rank it
/// among the four rivals; closing the game lets the title come.
/// </summary>
internal static class MinigameJourney
{
    private const float CountdownSeconds = DodgeManager.LongestCountdown + 2;
    private const float RunSeconds = 180;
    private const float SteerSeconds = 0.6f;
    private const float SteerSlack = 4;
    private const float FleeReach = 160;
    private const float CentrePull = 0.000002f;
    private const float FleeScale = 1_000_000;
    private const int HeartsAtStart = DodgeManager.StartingAdditionalLife + 1;

    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle(whilePatching: PlayARun);
    }

    private static void PlayARun(Journey journey)
    {
        journey.Click("OpeningMinigame").UntilShown("DodgeStart").Wait(0.5f).Shot("minigame-ready");
        var game = Game();
        Assert.Equal(HeartsAtStart, ShownHearts(game));
        Assert.Equal("0", game.timer?.Text);

        journey.Click("DodgeStart").Wait(1.5f).Shot("minigame-matching");
        Assert.StartsWith(863872581.ToText(), game.fakeMatchingTimer?.Text ?? "");
        journey.Until("the run to start", () => !game.IsWaiting, CountdownSeconds).Wait(1).Shot("minigame-run");
        Assert.Equal(DodgeManager.nBulletsAtStart, game.bullets.Count);
        AssertSteering(journey, game);

        TakeAnItem(journey, game);
        journey.Shot("minigame-item");
        RunIntoOrbs(journey, game);
        journey.UntilShown("DodgeResults").Wait(0.5f).Shot("minigame-results");
        AssertResults(game);

        var runTime = game.timer?.Text;
        journey.Click("DodgeResultsOk").UntilShown("DodgeStart").Shot("minigame-again");
        Assert.Equal(runTime, game.timer?.Text);
        Assert.Equal(HeartsAtStart, ShownHearts(game));
        journey.Click(
            "the game's close button",
            () => Journey.Shown("DodgeMinigame")?.Transform.Find("Window/Close")?.GameObject
        );
        journey.Until("the game to close", () => Journey.Shown("DodgeMinigame") is null);
    }

    private static DodgeManager Game() =>
        Journey.Shown("DodgeMinigame")?.GetComponent<DodgeManager>()
        ?? throw new JourneyFailure("the opening shows no game");

    private static int ShownHearts(DodgeManager game) => game.activeLifeGauge.Count(heart => heart.ActiveSelf);

    // The runner goes where the keys send it, and faces the way it walks.
    private static void AssertSteering(Journey journey, DodgeManager game)
    {
        var runner = game.Player!;
        var from = runner.Transform.LocalPosition;
        Hold(journey, KeyCode.LeftArrow, SteerSeconds);
        Assert.True(runner.Transform.LocalPosition.X < from.X, "the left arrow walks the runner left");
        Assert.Equal(SpriteFlip.None, runner.texture?.Flip);
        Hold(journey, KeyCode.RightArrow, SteerSeconds);
        Assert.Equal(SpriteFlip.Horizontal, runner.texture?.Flip);

        // A finger dragged from the pad well past the stick's reach steers as far as a short drag would.
        var beforeDrag = runner.Transform.LocalPosition;
        journey.Drag("DodgePadBase", new Vector2(-300, 0));
        Assert.True(runner.Transform.LocalPosition.X < beforeDrag.X, "a drag to the left walks the runner left");
        Assert.Equal(SpriteFlip.None, runner.texture?.Flip);
        Assert.Equal(game.input!.stickOriginPos, game.input.stick!.Transform.LocalPosition);
    }

    private static void Hold(Journey journey, KeyCode key, float seconds)
    {
        InputFeed.Key(key, down: true);
        journey.Wait(seconds);
        InputFeed.Key(key, down: false);
        journey.Wait(0.1f);
    }

    // Away from the orbs until the first item comes, then to it.
    private static void TakeAnItem(Journey journey, DodgeManager game)
    {
        var isItemSeen = false;
        journey.Until(
            "an item to be picked up",
            () =>
            {
                if (game.IsWaiting)
                    throw new JourneyFailure("the run ended before an item came");

                var item = Nearest(game, isItem: true);
                Steer(game, item ?? Away(game));
                isItemSeen |= item is not null;
                return isItemSeen && item is null;
            },
            RunSeconds
        );
        ReleaseArrows();
    }

    // Into the nearest orb, hit after hit, each costing a heart, until the last ends the run.
    private static void RunIntoOrbs(Journey journey, DodgeManager game)
    {
        journey.Until(
            "three hits to end the run",
            () =>
            {
                if (game.IsWaiting)
                    return true;

                var shown = ShownHearts(game);
                Assert.True(shown == game.Player!.AdditionalLife + 1, "a heart for the life in play and each extra");
                Steer(game, Nearest(game, isItem: false) ?? Vector3.Zero);
                return false;
            },
            RunSeconds
        );
        ReleaseArrows();
        Assert.Equal(DodgePlayer.LeastAdditionalLife, game.Player!.AdditionalLife);
        Assert.Equal(0, ShownHearts(game));
    }

    private static Vector3? Nearest(DodgeManager game, bool isItem)
    {
        var at = game.Player!.Transform.LocalPosition;
        return game
            .bullets.Where(b => b.GameObject.ActiveSelf && (b.type != DodgeBulletType.Bullet) == isItem)
            .Select(b => b.Transform.LocalPosition)
            .OrderBy(p => (p - at).LengthSquared())
            .Cast<Vector3?>()
            .FirstOrDefault();
    }

    // Pushed off by every orb near, the nearest most, and drawn back toward the middle, away from the walls.
    private static Vector3 Away(DodgeManager game)
    {
        var at = game.Player!.Transform.LocalPosition;
        var push = -at * CentrePull;
        foreach (var orb in game.bullets.Where(b => b.GameObject.ActiveSelf && b.type == DodgeBulletType.Bullet))
        {
            var off = at - orb.Transform.LocalPosition;
            var distance = Math.Max(off.Length(), 1);
            if (distance < FleeReach)
                push += off / (distance * distance * distance);
        }

        return at + (push * FleeScale);
    }

    private static void Steer(DodgeManager game, Vector3 target)
    {
        var at = game.Player!.Transform.LocalPosition;
        var way = target - at;
        InputFeed.Key(KeyCode.LeftArrow, way.X < -SteerSlack);
        InputFeed.Key(KeyCode.RightArrow, way.X > SteerSlack);
        InputFeed.Key(KeyCode.UpArrow, way.Y > SteerSlack);
        InputFeed.Key(KeyCode.DownArrow, way.Y < -SteerSlack);
    }

    private static void ReleaseArrows()
    {
        foreach (var key in new[] { KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow })
            InputFeed.Key(key, down: false);
    }

    // Rivals still standing rank first, the player next with the run's time, the fallen after by their times.
    private static void AssertResults(DodgeManager game)
    {
        var rows = game.scoreboard!.results;
        var you = Array.FindIndex(rows, row => row.name?.Text == DodgeScoreboard.PlayerName);
        Assert.True(you >= 0, "the results list the player");
        Assert.Equal(DodgeDirection.Milliseconds(game.elapsedTime), rows[you].score?.Text);
        Assert.Equal((you + 1).ToString(CultureInfo.InvariantCulture), rows[you].rank?.Text);
        var alive = game.bots.Count(bot => bot.LifeTimeSec > game.elapsedTime);
        Assert.Equal(alive, you);
        Assert.All(rows.Take(you), row => Assert.Equal(DodgeScoreboard.alive, row.score?.Text));
        Assert.Equal(rows.Length, rows.Select(row => row.name?.Text).Distinct().Count());
    }
}
