namespace Aldmere.Journeys;

/// <summary>
/// A chapter fought by hand, as a player would: the movement keys steer the hero along a path to the nearest
/// monster, or to the chapter's end while none is left, and the HUD's attack, skill, dodge and potion buttons are
/// clicked. Each button is checked once for what it must do: the combo goes on to its next steps, a skill's cool
/// time starts, the dodge carries the hero away and the potion heals and is used up.
/// </summary>
internal sealed class HudFight(Journey journey)
{
    private const float MostSeconds = 900;
    private const float AttackReach = 1.8f;
    private const float SkillReach = 3f;
    private const float CornerReached = 0.4f;
    private const float RepathSeconds = 0.3f;
    private const float StuckSeconds = 1.5f;
    private const float SidestepSeconds = 0.6f;
    private const float KeyThreshold = 0.38f;
    private const float AimedDot = 0.8f;
    private const float ClickSeconds = 0.25f;
    private const float LeastDodge = 1;
    private const float TurnSeconds = 0.1f;
    private const float ShotSeconds = 0.3f;
    private const float HurtShare = 0.9f;
    private const int ManualClicks = 3;

    private static readonly SkillNum[] Skills = [SkillNum.Skill1, SkillNum.Skill2, SkillNum.Skill3];

    private readonly HashSet<estateCode> comboSteps = [];
    private readonly HashSet<SkillNum> cooled = [];
    private readonly List<Vector3> corners = [];
    private readonly HashSet<KeyCode> held = [];
    private float repathAt;
    private float nextClickAt;
    private float stuckSince;
    private Vector3 lastPlace;
    private bool hasDodged;
    private bool hasHealed;

    private static PlayerUnit Hero => GameUnitManager.Instance.Avatar!;

    private static GameUIManager_ControllerModule Controls => GameUIManager.Instance!.ControllerModule!;

    /// <summary>Fights until the chapter is won, and fails if a button did not do its part.</summary>
    public void Play()
    {
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        TakeOverFromAutomaticBattle();
        journey.Stepped += WatchCombo;
        var start = Time.Scaled;
        var lowest = Hero.PcStatus.CurHp;
        try
        {
            journey.Until(
                "the chapter to be won by hand",
                () =>
                {
                    if (Hero.IsDied())
                        throw new JourneyFailure($"{journey.Name}: the hero fell after {Time.Scaled - start:0} s");

                    lowest = Math.Min(lowest, Hero.PcStatus.CurHp);
                    if (GameMain.IsValid() && GameMain.Instance.IsChapterClear)
                        return true;

                    Act();
                    return false;
                },
                MostSeconds
            );
        }
        finally
        {
            journey.Stepped -= WatchCombo;
            Steer(Vector3.Zero);
            journey.Step();
        }

        Console.WriteLine(
            $"{journey.Name}: chapter won by hand in {Time.Scaled - start:0} s, the hero's health fell to {lowest} of "
                + $"{Hero.PcStatus.MaxHp}, combo steps {string.Join(" ", comboSteps.Order())}, skills "
                + string.Join(" ", cooled.Order())
        );
        Assert.True(comboSteps.Count >= 2, $"the combo never went past {string.Join(", ", comboSteps)}");
        Assert.True(cooled.Count > 0, "no skill was used");
        Assert.True(hasDodged, "the hero never dodged");
        Assert.True(hasHealed, "the hero never drank a potion");
    }

    // The control button steps from automatic battle to fighting by hand.
    private void TakeOverFromAutomaticBattle()
    {
        for (var click = 0; click < ManualClicks && GameUIManager.Instance!.ControlType != ControlType.Default; click++)
            journey.Click("SprAutoButton").Wait(0.3f);

        Assert.Equal(ControlType.Default, GameUIManager.Instance!.ControlType);
        Assert.False(Hero.IsAuto, "the hero still fights by itself");

        // By hand there are no skills to pick: the button goes, and its caption with it.
        Assert.False(Controls.UseAutoSkillSettingToggle?.GameObject.ActiveInHierarchy);
        Assert.Null(Journey.Shown("AutoSkillCaption"));
    }

    // One frame of the player's hand: a step toward the goal, or a press of a button when a monster is near.
    private void Act()
    {
        var enemy = NearestMonster();
        var goal = enemy?.GetPosition() ?? Hero.TargetPos;
        var toEnemy = enemy is null ? Vector3.Zero : Flat(enemy.GetPosition() - Hero.GetPosition());
        var isNear = enemy is not null && toEnemy.Length() < AttackReach;
        if (!isNear)
        {
            FollowPath(goal);
            return;
        }

        if (Vector3.Dot(toEnemy / toEnemy.Length(), Hero.GetForward()) < AimedDot)
        {
            Steer(toEnemy);
            return;
        }

        Steer(Vector3.Zero);
        if (Time.Scaled >= nextClickAt)
            PressNextButton(toEnemy.Length());
    }

    // Heals when hurt, dodges once, uses a skill that is ready, and otherwise strikes.
    private void PressNextButton(float distance)
    {
        nextClickAt = Time.Scaled + ClickSeconds;
        if (!hasHealed && Hero.PcStatus.CurHp < Hero.PcStatus.MaxHp * HurtShare)
        {
            DrinkPotion();
            return;
        }

        if (!hasDodged && comboSteps.Count >= 2 && IsReady(SkillNum.Survive))
        {
            Dodge(away: Flat(Hero.GetPosition() - NearestMonster()!.GetPosition()));
            return;
        }

        if (distance < SkillReach && Skills.FirstOrDefault(IsReady) is var skill && IsReady(skill))
        {
            UseSkill(skill);
            return;
        }

        journey.Click("the attack button", () => Controls.TextureAttack?.Transform.Parent?.GameObject);
    }

    private bool IsReady(SkillNum skill) =>
        Hero.PcStatus.SkillCoolTimes.TryGetValue(skill, out var time)
        && time.IsCool
        && Hero.IsEnoughSp(skill)
        && Button(skill) is { } button
        && button.ActiveInHierarchy;

    private static GameObject? Button(SkillNum skill) =>
        Controls.SkillButtons.ElementAtOrDefault(skill - SkillNum.Skill1)?.GameObject;

    // A skill pressed in the middle of a swing is dropped, as the game means it to be, so the hero stands first.
    private void UseSkill(SkillNum skill)
    {
        StandReady();
        journey.Click($"the button of {skill}", () => Button(skill));
        journey.Until($"the cool time of {skill}", () => !Hero.PcStatus.SkillCoolTimes[skill].IsCool, 2);
        if (cooled.Count == 0)
            journey.Wait(ShotSeconds).Shot("skill");

        cooled.Add(skill);
    }

    // The hero turns its back on the monster, as a tap of the keys leaves it, and dodges away once it stands ready.
    private void Dodge(Vector3 away)
    {
        Steer(away);
        journey.Wait(TurnSeconds);
        Steer(Vector3.Zero);
        StandReady();
        var from = Hero.GetPosition();
        journey.Click("the dodge button", () => Button(SkillNum.Survive));
        journey.Until("the dodge", () => Step() == estateCode.SURVIVE, 1);
        journey.Until("the dodge to end", () => Step() != estateCode.SURVIVE, 3);
        var moved = Vector3.Distance(Flat(from), Flat(Hero.GetPosition()));
        Assert.True(moved >= LeastDodge, $"the dodge carried the hero {moved:0.00}");
        journey.Shot("dodge");
        hasDodged = true;
    }

    private void StandReady() =>
        journey.Until("the hero to stand ready", () => Step() is estateCode.IDLE or estateCode.RUN, 3);

    private static estateCode? Step() => GameUnitManager.Instance.Avatar.OrNull()?.GetCurrentState()?.GetStateName();

    private void DrinkPotion()
    {
        var potion = Controls.ExpandBtn1!;
        var row = potion.TableData!.index;
        var inventory = VData.Instance.AvatarInvenMng;
        var count = inventory.GetInvenCount(row, checkLinked: true);
        var health = Hero.PcStatus.CurHp;
        journey.Click("the potion button", () => potion.wg_bg?.GameObject);
        journey.Until("the potion to heal", () => Hero.PcStatus.CurHp > health, 3);
        journey.Until(
            "the potion to be used up",
            () => inventory.GetInvenCount(row, checkLinked: true) == count - 1,
            3
        );
        journey.Shot("potion");
        hasHealed = true;
    }

    private void WatchCombo()
    {
        if (Step() is { } step and >= estateCode.ATTACK1 and <= estateCode.ATTACK4)
            comboSteps.Add(step);
    }

    // Heads for the next corner of a path that is found again now and then; a hero held fast steps aside a moment.
    private void FollowPath(Vector3 goal)
    {
        if (Time.Scaled >= repathAt || corners.Count == 0)
        {
            repathAt = Time.Scaled + RepathSeconds;
            NavGraph.Active?.FindPath(Hero.GetPosition(), goal, corners);
            if (NavGraph.Active is null)
                corners.Clear();
        }

        while (corners.Count > 1 && Vector3.Distance(Flat(corners[0]), Flat(Hero.GetPosition())) < CornerReached)
            corners.RemoveAt(0);

        var toward = Flat((corners.Count > 0 ? corners[0] : goal) - Hero.GetPosition());
        if (Vector3.Distance(lastPlace, Hero.GetPosition()) > CornerReached)
        {
            lastPlace = Hero.GetPosition();
            stuckSince = Time.Scaled;
        }

        var isStuck = Time.Scaled - stuckSince > StuckSeconds;
        if (isStuck && Time.Scaled - stuckSince < StuckSeconds + SidestepSeconds)
            toward = new Vector3(toward.Z, 0, -toward.X);
        else if (isStuck)
            stuckSince = Time.Scaled;

        Steer(toward);
    }

    // The world direction turned into the keys that push the stick that way, as the camera looks.
    private void Steer(Vector3 world)
    {
        var yaw = Camera.Main?.Transform.EulerAngles.Y ?? 0;
        var stick = Vector3.Transform(world, Quaternion.Euler(0, -yaw, 0));
        var length = stick.Length();
        var push = length > 0 ? stick / length : Vector3.Zero;
        HashSet<KeyCode> keys = [];
        if (push.X > KeyThreshold)
            keys.Add(KeyCode.D);
        else if (push.X < -KeyThreshold)
            keys.Add(KeyCode.A);

        if (push.Z > KeyThreshold)
            keys.Add(KeyCode.W);
        else if (push.Z < -KeyThreshold)
            keys.Add(KeyCode.S);

        foreach (var key in held.Except(keys).ToList())
        {
            InputFeed.Key(key, false);
            held.Remove(key);
        }

        foreach (var key in keys.Except(held).ToList())
        {
            InputFeed.Key(key, true);
            held.Add(key);
        }
    }

    private static GameUnit? NearestMonster() =>
        GameUnitManager.Instance.GetTargetsGathering(GameUnitType.Monster, out var monsters)
            ? monsters
                .Where(monster => !monster.IsDied())
                .MinBy(monster => Vector3.Distance(monster.GetPosition(), Hero.GetPosition()))
            : null;

    private static Vector3 Flat(Vector3 vector) => vector with { Y = 0 };
}
