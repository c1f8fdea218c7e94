namespace Aldmere.LocalServer;

/// <summary>
/// A new player who only holds the attack key: the hero turns to its foe as the client's aim does, walks up to it
/// while it stands beyond the combo's reach, and strikes the combo blow after blow, each asked for as the client asks,
/// just before the clip of the one before ends. It never uses a skill, dodges or drinks.
/// </summary>
public sealed class AttackHolder
{
    private const float PerHundredth = 0.01f;
    private const float LeastReach = 0.8f;
    private const float HalfTurn = 180;
    private const int ComboType = 0;
    private const int BlowsPerCombo = 4;

    /// <summary>How long before a blow's clip ends the client asks for the next one.</summary>
    private static readonly TimeSpan AskAhead = TimeSpan.FromMilliseconds(20);

    private int nextBlow;
    private int steps;
    private DateTimeOffset busyUntil;
    private int clipCuts;

    public void Tick(BattleRoom room, Fighter hero, DateTimeOffset now)
    {
        // A hit that takes the hero out of its blow ends the blow there, and the held key starts the combo again.
        if (hero.ClipCuts != clipCuts)
            (clipCuts, nextBlow, busyUntil) = (hero.ClipCuts, 0, now);

        if (!hero.CanAct(now) || now < busyUntil || Foe(room, hero) is not { } foe)
            return;

        var way = foe.Position - hero.Position;
        way = new Vector3(way.X, 0, way.Z);
        if (way.Length() > Reach(hero))
        {
            Walk(room, hero, Vector3.Normalize(way));
            return;
        }

        var blow = SkillNum.Attack1 + nextBlow;
        if (hero.Skills.GetSkillPack(blow) is not { } pack)
            (nextBlow, blow, pack) = (0, SkillNum.Attack1, hero.Skills.GetSkillPack(SkillNum.Attack1));

        if (pack is null || room.JudgeSkill(hero, blow, pack) != SkillUseResult.OK)
            return;

        var rotation = new Vector3(0, MathF.Atan2(way.X, way.Z) * HalfTurn / MathF.PI, 0);
        if (room.UseSkill(hero, ComboType, nextBlow, rotation) != SkillUseResult.OK)
            return;

        nextBlow = (nextBlow + 1) % BlowsPerCombo;
        busyUntil = now + TimeSpan.FromSeconds((pack.AniData?.ani_time ?? 0) * PerHundredth) - AskAhead;
    }

    private static float Reach(Fighter hero) =>
        Math.Max(
            LeastReach,
            (hero.Skills.GetSkillPack(SkillNum.Attack1)?.SkillActive?.skill_distance_max ?? 0) * PerHundredth
        );

    /// <summary>The nearest living enemy, as the client's own aim picks it.</summary>
    private static Fighter? Foe(BattleRoom room, Fighter hero) =>
        room
            .Fighters.Where(other => other.Team != hero.Team && !other.IsDead && !other.HasEscaped)
            .OrderBy(other => Vector3.DistanceSquared(other.Position, hero.Position))
            .FirstOrDefault();

    private void Walk(BattleRoom room, Fighter hero, Vector3 direction)
    {
        var length = hero.Speed * (float)BattleRoom.Tick.TotalSeconds;
        var next = room.Setup.Bounds.Clamp(hero.Position + (direction * length));
        var velocity = direction * hero.Speed;
        room.Step(hero, new RoomStep(next, next + (direction * length), direction, velocity, Stop: false, ++steps));
    }
}
