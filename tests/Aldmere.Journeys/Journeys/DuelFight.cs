namespace Aldmere.Journeys;

/// <summary>
/// Fights a duel as a player does: walks up to the opponent, strikes the combo, fires whatever skill is ready, rolls
/// away once it is there and again when hurt, and reaches for a potion once, until the match's result comes. A duel
/// offers no potion, so that press must drink nothing.
/// </summary>
internal static class DuelFight
{
    private const float Reach = 1.2f;
    private const float SkillEvery = 1.5f;
    private const float DodgeEvery = 5;
    private const float HurtShare = 0.5f;
    private const float PotionShare = 0.7f;

    /// <summary>How far aside of the way to its foe the hero may face and still strike it, in radians.</summary>
    private const float FacingCone = MathF.PI / 4;

    private static readonly KeyCode[] SkillKeys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4];

    /// <summary>What the host did by hand in the fight, so that a journey can say it happened.</summary>
    public sealed class Moves
    {
        public int Steps;
        public int Blows;
        public int Skills;
        public int Dodges;
        public int Potions;
    }

    /// <summary>Fights until the match is decided, for at most that many game seconds; each probe runs now and then.</summary>
    public static Moves UntilDecided(Journey journey, float mostSeconds, Action? probe = null, float probeEvery = 2)
    {
        var moves = new Moves();
        var lastSkill = 0f;
        var lastDodge = -DodgeEvery;
        var lastProbe = 0f;
        var start = Time.Scaled;
        journey.Until(
            "the duel to be decided by hand",
            () =>
            {
                if (!GameStateManager.Instance.IsCurrentState<PvPState_Running>())
                {
                    HandFight.Walk(Vector2.Zero);
                    return true;
                }

                var now = Time.Scaled - start;
                if (probe is not null && now - lastProbe > probeEvery)
                {
                    probe();
                    lastProbe = now;
                }

                if (GameUnitManager.LiveAvatar is not { } hero || hero.IsDied() || !hero.IsInputMode)
                    return false;

                if (!InputFeed.IsEmpty || Opponent(hero) is not { } target)
                    return false;

                var offset = target.GetPosition() - hero.GetPosition();
                var flat = new Vector2(offset.X, offset.Z);
                if (flat.Length() > hero.GetRadius() + target.GetRadius() + Reach || !Faces(hero, flat))
                {
                    HandFight.Walk(flat);
                    moves.Steps++;
                    return false;
                }

                HandFight.Walk(Vector2.Zero);
                var share = hero.PcStatus.CurHp / (float)hero.PcStatus.MaxHp;
                if (moves.Potions == 0 && (share < PotionShare || moves.Dodges > 0))
                {
                    InputFeed.PressKey(KeyCode.Q);
                    moves.Potions++;
                }
                else if ((share < HurtShare || moves.Dodges == 0) && now - lastDodge > DodgeEvery)
                {
                    InputFeed.PressKey(KeyCode.LeftShift);
                    lastDodge = now;
                    moves.Dodges++;
                }
                else if (now - lastSkill > SkillEvery)
                {
                    InputFeed.PressKey(SkillKeys[moves.Skills++ % SkillKeys.Length]);
                    lastSkill = now;
                }
                else
                {
                    InputFeed.PressKey(KeyCode.Space);
                    moves.Blows++;
                }

                return false;
            },
            mostSeconds
        );
        return moves;
    }

    /// <summary>Walks up to the opponent until it stands within reach, so that both show on the screen.</summary>
    public static void Approach(Journey journey, float mostSeconds)
    {
        journey.Until(
            "the opponent within reach",
            () =>
            {
                if (GameUnitManager.LiveAvatar is not { } hero || Opponent(hero) is not { } target)
                    return false;

                var offset = target.GetPosition() - hero.GetPosition();
                var flat = new Vector2(offset.X, offset.Z);
                var isNear = flat.Length() <= hero.GetRadius() + target.GetRadius() + Reach;
                HandFight.Walk(isNear ? Vector2.Zero : flat);
                return isNear;
            },
            mostSeconds
        );
    }

    /// <summary>The match's board at the top keeps clear of the hero's own panel beside it.</summary>
    public static void AssertBoardClearOfPanel()
    {
        var hud = GameUIManager.Instance!;
        var board = hud.ScoreBoard!.GameObject.GetComponent<Widget>()!;
        var panel = hud.playerInfo!.GameObject.GetComponent<Widget>()!;
        Assert.False(
            Journey.Overlap(board, panel),
            $"The match's board at {Journey.ScreenBox(board)} covers the hero's panel at {Journey.ScreenBox(panel)}."
        );
    }

    /// <summary>
    /// Whether the hero faces the way to its foe closely enough for its blows to go there: a foe that came round behind
    /// it is turned to with the stick first, as a player turns, since a blow by hand goes where the hero faces.
    /// </summary>
    public static bool Faces(GameUnit hero, Vector2 way)
    {
        var facing = hero.GetForward();
        var ahead = new Vector2(facing.X, facing.Z);
        return ahead.LengthSquared() > 0
            && way.LengthSquared() > 0
            && Vector2.Dot(Vector2.Normalize(ahead), Vector2.Normalize(way)) > MathF.Cos(FacingCone);
    }

    /// <summary>The other side's hero of the match.</summary>
    public static GameUnit? Opponent(PlayerUnit hero) =>
        GameUnitManager.Instance.GetUnitList(GameUnitType.EnemyPlayer)?.FirstOrDefault(unit => unit != hero);
}
