namespace Aldmere.Journeys;

/// <summary>
/// A game starved of its processor plays long frames, each as long as the engine counts a frame for, so that a hero's
/// whole fall plays within a frame or two. On them a hero of the level that the first four chapters bring plays the
/// fifth, the first boss's: on automatic battle until the brute comes and turns it off, then by hand. It stands by the
/// brute until it falls and is revived from the defeat popup for the rubies that the tables ask, twice, and then wins
/// the chapter, with its potions, and reaches the result.
/// </summary>
internal static class LongFrameFallsJourney
{
    private const int Episode = FirstChapterJourney.FirstEpisode;
    private const int Chapter = FirstChapterJourney.FirstChapter + 4;

    /// <summary>The level that a hero has reached when it has won the chapters before this one.</summary>
    private const int HeroLevel = 3;

    private const int Falls = 2;

    /// <summary>Game seconds that a hero left standing among the monsters may last at most.</summary>
    private const float MostNeglect = 900;

    /// <summary>Game seconds from the hero's health running out to the defeat popup, a fall's clip and more.</summary>
    private const float MostFalling = 10;

    /// <summary>Game seconds that the hero's rise after a revival may take.</summary>
    private const float MostRising = 10;

    /// <summary>Game seconds that the rest of the chapter may take, boss and all.</summary>
    private const float MostFight = 900;

    private const string ReviveButton = "BtnRevive";

    /// <summary>The chapters before this one, cleared as a player who has come this far has cleared them.</summary>
    private static readonly string ClearTheChaptersBefore = StrongSweepJourney.ClearChapters(
        FirstChapterJourney.FirstChapter,
        Chapter - 1
    );

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        StrongSweepJourney.Raise(journey, HeroLevel, ClearTheChaptersBefore);
        var price = DefeatPopup.GetNeedJam();
        Assert.True(VData.Instance.UserData.Ruby >= price * Falls, "the hero cannot pay for its revivals");

        FirstChapterJourney.EnterChapter(journey, Episode, Chapter);
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        DefeatJourney.SetAuto(journey, true);
        journey.FrameSeconds = Time.MaximumDeltaTime;
        journey.Until("the boss to come", () => !IsFallen() && StoryRoad.IsBossComing(), MostFight);
        Assert.True(StoryRoad.PassBossEntrance(journey, isWatched: true), "the boss let automatic battle fight it");
        for (var fall = 1; fall <= Falls; fall++)
        {
            FallAmongTheMonsters(journey, fall);
            Revive(journey, fall, price);
        }

        // After the revivals the brute may stand beyond a wall from the hero, who then goes round it as a player does.
        HandFight.UntilWon(journey, MostFight, findsPath: true);

        journey.Until("the victory", () => GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>());
        journey.Until("the result's buttons", () => StoryRoad.TownButton() is not null, 60).Wait(1).Shot("result");
        Assert.Equal(Falls, VData.Instance.Dungeon.ReviveCount);
    }

    private static PlayerUnit Hero() => GameUnitManager.Instance.Avatar!;

    private static bool IsFallen() =>
        Hero().PcStatus.CurHp <= 0 ? throw new JourneyFailure("the hero fell before the boss came") : false;

    private static MonsterUnit? Boss() =>
        FirstChapterJourney
            .LivingMonsters()
            .OfType<MonsterUnit>()
            .FirstOrDefault(unit => unit.MobStatus.IsBossObject());

    // The hero walks up to the boss and stands there without striking until its health is gone; the fall and the
    // defeat popup then follow within moments, whatever the frames.
    private static void FallAmongTheMonsters(Journey journey, int fall)
    {
        HandFight.Until(
            journey,
            $"the hero's health to run out, fall {fall}",
            () => Hero().PcStatus.CurHp <= 0,
            MostNeglect,
            strikes: false,
            mayFall: true,
            findsPath: true,
            foe: Boss
        );
        var health = $"{Hero().PcStatus.CurHp:n0} / {Hero().PcStatus.MaxHp:n0}";
        journey.Until($"the defeat popup, fall {fall}, with the hero at {health}", IsDefeatShown, MostFalling);
        Assert.True(Hero().IsDied(), $"the defeat popup shows over a hero that stands, fall {fall}");
        journey.Wait(1).Shot($"defeated-{fall}");
    }

    private static bool IsDefeatShown() => Journey.Shown(ReviveButton) is { } button && UICamera.IsReachable(button);

    // The popup names the price of the tables and the rubies held; its Revive takes the one from the other and the
    // hero rises with its health whole.
    private static void Revive(Journey journey, int fall, int price)
    {
        var rubies = VData.Instance.UserData.Ruby;
        var popup = EngineObject.FindObjectOfType<DefeatPopup>()!;
        Assert.Equal($"-{price:n0}", popup.LblPrice?.Text);
        Assert.Equal($"{rubies:n0}", popup.LblJam?.Text);
        journey.Click(ReviveButton);
        journey.Until(
            $"the hero to rise, fall {fall}",
            () => !Hero().IsDied() && Journey.Shown(ReviveButton) is null,
            MostRising
        );
        journey.Wait(1).Shot($"revived-{fall}");
        Assert.Equal(rubies - price, VData.Instance.UserData.Ruby);
        Assert.Equal(Hero().PcStatus.MaxHp, Hero().PcStatus.CurHp);
    }
}
