namespace Aldmere.Journeys;

/// <summary>
/// A hero at 0 health reaches the chapter's defeat whatever its clips do: among the first chapter's monsters it
/// falls with a death clip that loops and never completes, is revived, falls while its look is still loading, so
/// that nothing of it is updated, is revived again, falls while something keeps standing it up again before each
/// frame, is revived once more, and is struck down by a knock-down under super armour, which knocks nothing down. Each time the hero lies in its death loop, which tells the chapter, and the defeat popup
/// opens within the fall's deadline. Revived again, it loses its health outside any hit, which no reaction follows,
/// and falls at once; revived once more, it is knocked down by a blow stamped a minute ahead of the game's clock, and
/// dies where it lies once it has lain for the chapter's bound, not when it has been dead for its last one.
/// </summary>
internal static class StalledDeathJourney
{
    private const string ReviveButton = "BtnRevive";
    private const string GiveUpButton = "BtnGiveUp";
    private const string ArmourHolder = "StalledDeathJourney";

    /// <summary>Frames' seconds that the journey waits for a death loop at most.</summary>
    private const float LongestWait = 15;

    /// <summary>Frames' seconds that the defeat popup may take to open once the hero lies in its death loop.</summary>
    private const float PopupSeconds = 1;

    /// <summary>Game seconds beyond a deadline that the death loop may come: less than the chapter's own look waits.</summary>
    private const float LoopSlack = ClipDeadline.Grace / 2;

    /// <summary>Game seconds within which a hero standing at 0 health begins to fall: a frame or two.</summary>
    private const float FallAtOnce = 0.1f;

    /// <summary>Seconds ahead of the game's clock that the long knock-down's blow is stamped, so that it ends late.</summary>
    private const float StampAhead = 60;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        DefeatJourney.Enter(journey);
        UntilMonsters(journey);
        FallWithLoopingClip(journey);
        Revive(journey);
        FallWhileLoading(journey);
        Revive(journey);
        FallStartedOver(journey);
        Revive(journey);
        FallUnderArmour(journey);
        Revive(journey);
        FallWhileStanding(journey);
        Revive(journey);
        LieTooLong(journey);
        journey.Click(GiveUpButton);
        journey.ToTown();
        GrowStrongerJourney.Dismiss(journey);
    }

    private static PlayerUnit Hero() => GameUnitManager.Instance.Avatar!;

    // The hero walks on by itself until the first monsters come, and then stands among them.
    private static void UntilMonsters(Journey journey)
    {
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        DefeatJourney.SetAuto(journey, true);
        journey.Until("the first monsters", () => FirstChapterJourney.LivingMonsters().Count > 0);
        DefeatJourney.SetAuto(journey, false);
        journey.Wait(0.5f);
    }

    private static void FallWithLoopingClip(Journey journey)
    {
        var clip = Hero().AniClipDic[estateCode.DEATH];
        clip.IsLooping = true;
        try
        {
            var struck = Strike(eTRIGGER_REACTION_TYPE.KNOCK_BACK);
            UntilDefeat(journey, "looping-death", struck, DeadlineOf(Hero()) + LoopSlack);
        }
        finally
        {
            clip.IsLooping = false;
        }
    }

    private static void FallWhileLoading(Journey journey)
    {
        var hero = Hero();
        var deadline = DeadlineOf(hero);
        hero.InIsLoading = true;
        try
        {
            var struck = Strike(eTRIGGER_REACTION_TYPE.KNOCK_BACK);
            journey.Wait(0.2f);
            Assert.False(hero.GameObject.ActiveSelf, "a loading hero is shown, and updated");
            UntilDefeat(journey, "loading-death", struck, deadline + ClipDeadline.Grace + LoopSlack);
        }
        finally
        {
            hero.InIsLoading = false;
        }

        journey.Until("the hero to be shown again", () => hero.GameObject.ActiveSelf);
    }

    // Before every frame the hero's fall gives way to a state of the living, which falls again, and so on.
    private static void FallStartedOver(Journey journey)
    {
        var hero = Hero();
        void StandUp()
        {
            if (hero.GetCurrentCtrlState() is CharCtrlState_BaseDeath)
                hero.AddCtrlState(typeof(CharCtrlState_Ready));
        }

        journey.Stepping += StandUp;
        try
        {
            var struck = Strike(eTRIGGER_REACTION_TYPE.KNOCK_BACK);
            UntilDefeat(journey, "started-over-death", struck, FallenHeroWatch.MostDying + LoopSlack);
        }
        finally
        {
            journey.Stepping -= StandUp;
        }
    }

    private static void FallUnderArmour(Journey journey)
    {
        var hero = Hero();
        hero.SetSuperArmor(true, ArmourHolder);
        try
        {
            var struck = Strike(eTRIGGER_REACTION_TYPE.KNOCK_DOWN);
            Assert.IsType<PlayerCtrlState_Death>(hero.GetCurrentCtrlState());
            UntilDefeat(journey, "armoured-knock-down", struck, DeadlineOf(hero) + LoopSlack);
        }
        finally
        {
            hero.SetSuperArmor(false, ArmourHolder);
        }
    }

    // Health lost outside a hit leaves the hero at 0 in a state of the living, which nothing of its own ends: the
    // chapter's look at its hero makes it fall in the next frame, not once it has been dead for the last bound.
    private static void FallWhileStanding(Journey journey)
    {
        var hero = Hero();
        Assert.False(DeathRoad.LeadsToDeath(hero.GetCurrentCtrlState()), "the revived hero is not standing");
        hero.PcStatus.SetAddHp(-hero.PcStatus.CurHp);
        Assert.True(hero.IsDied(), "the loss left health");
        var struck = Time.Scaled;
        journey.Until("the fall", () => DeathRoad.LeadsToDeath(hero.GetCurrentCtrlState()), LongestWait);
        var stood = Time.Scaled - struck;
        Assert.True(stood <= FallAtOnce, $"the hero stood at 0 health for {stood:0.00} s before it fell");
        UntilDefeat(journey, "standing-death", struck, FallAtOnce + DeadlineOf(hero) + LoopSlack);
    }

    // A killing knock-down whose blow the server stamped a minute ahead would keep the hero lying for that minute:
    // the chapter lets a dead hero lie for its bound, then it dies where it lies, well before the last bound.
    private static void LieTooLong(Journey journey)
    {
        var hero = Hero();
        var struck = Strike(eTRIGGER_REACTION_TYPE.KNOCK_DOWN, StampAhead);
        Assert.IsAssignableFrom<CharCtrlState_BaseDown>(hero.GetCurrentCtrlState());
        journey.Until(
            "the death where the hero lies",
            () => hero.GetCurrentCtrlState() is not CharCtrlState_BaseDown,
            LongestWait
        );
        var lay = Time.Scaled - struck;
        Assert.True(
            lay > FallenHeroWatch.MostLying && lay <= FallenHeroWatch.MostLying + LoopSlack,
            $"the dead hero lay knocked down for {lay:0.00} s, not its bound of {FallenHeroWatch.MostLying} s"
        );
        Assert.IsAssignableFrom<CharCtrlState_Down_Death>(hero.GetCurrentCtrlState());
        var loopSeconds = lay + DeadlineOf(hero, estateCode.KO_DEATH) + LoopSlack;
        UntilDefeat(journey, "long-knock-down", struck, loopSeconds);
    }

    // A killing blow from a monster, through the hit that the client works out itself, stamped with the game's clock
    // or the seconds ahead of it given; the game's time of the blow.
    private static float Strike(eTRIGGER_REACTION_TYPE reaction, float stampAhead = 0)
    {
        var hero = Hero();
        var hit = new SkillHitResult1
        {
            ReactionType = reaction,
            FinalDamage = hero.PcStatus.CurHp,
            FinalHp = 0,
            DamageMoveDir = Vector3.UnitX,
            HitTime = ServerTime.UtcNow.AddSeconds(stampAhead),
            Caster = FirstChapterJourney.LivingMonsters().OfType<CharUnit>().FirstOrDefault(),
        };
        hero.AddEvent(typeof(ChangeDamageCtrlStateLocalEvent), hit);
        Assert.True(hero.IsDied(), "the killing blow left health");
        return Time.Scaled;
    }

    // The seconds that the hero's fall, or its death where it lies, may last by its clip.
    private static float DeadlineOf(PlayerUnit hero, estateCode fall = estateCode.DEATH)
    {
        var deadline = new ClipDeadline();
        deadline.Start(hero, fall);
        return deadline.Limit;
    }

    // The death loop, which tells the chapter, comes within the seconds given of the game's clock, which a battle
    // on double speed runs twice as fast as the frames, and the defeat popup after it.
    private static void UntilDefeat(Journey journey, string shot, float struck, float loopSeconds)
    {
        journey.Until(
            "the death loop",
            () => Hero().GetCurrentCtrlState() is CharCtrlState_BaseDeath_Loop,
            LongestWait
        );
        var took = Time.Scaled - struck;
        Assert.True(
            took <= loopSeconds,
            $"the death loop came {took:0.00} s after the blow, not within {loopSeconds:0.00} s"
        );
        journey.Until("the defeat popup", () => Journey.Shown(ReviveButton) is not null, PopupSeconds);
        journey.Wait(1).Shot(shot);
    }

    private static void Revive(Journey journey)
    {
        journey.Click(ReviveButton);
        journey.Until("the hero to rise", () => !Hero().IsDied() && Journey.Shown(ReviveButton) is null);
        journey.Until("the hero to stand", () => Hero().GetCurrentCtrlState() is not CharCtrlState_Revive);
        journey.Wait(1);
        Assert.Equal(Hero().PcStatus.MaxHp, Hero().PcStatus.CurHp);
    }
}
