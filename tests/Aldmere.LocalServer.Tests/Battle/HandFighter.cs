namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A person at the keys, as the duel journey plays one: it walks up to its foe, fires a skill every second and a
/// half when one is ready, strikes its combo as soon as each blow ends, and rolls away now and then when hurt. It
/// reacts within a frame, as a player holding the keys does.
/// </summary>
internal sealed class HandFighter(Fighter hero)
{
    private const float PerHundredth = 0.01f;
    private const float Reach = 1.2f;
    private const float HalfTurn = 180;
    private const float HurtShare = 0.5f;
    private const int ComboType = 0;
    private const int SkillType = 1;
    private const int DodgeType = 2;
    private const int SkillsPerType = 4;
    private static readonly TimeSpan SkillEvery = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan DodgeEvery = TimeSpan.FromSeconds(5);

    private DateTimeOffset busyUntil;
    private DateTimeOffset lastSkill;
    private DateTimeOffset lastDodge;
    private int nextBlow;
    private int nextSkill;
    private int steps;

    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        if (!hero.CanAct(now) || now < busyUntil)
            return;

        var foe = room.Fighters.FirstOrDefault(other => other.Team != hero.Team && !other.IsDead);
        if (foe is null)
            return;

        var way = foe.Position - hero.Position;
        way = new Vector3(way.X, 0, way.Z);
        if (way.Length() > (2 * Fighter.Radius) + Reach)
        {
            Walk(room, Vector3.Normalize(way));
            return;
        }

        var rotation = new Vector3(0, MathF.Atan2(way.X, way.Z) * HalfTurn / MathF.PI, 0);
        if (
            hero.HpRatio < HurtShare
            && now - lastDodge > DodgeEvery
            && Use(room, now, DodgeType, 0, SkillNum.Survive, rotation)
        )
        {
            lastDodge = now;
            return;
        }

        if (now - lastSkill > SkillEvery)
        {
            lastSkill = now;
            var index = nextSkill++ % SkillsPerType;
            if (Use(room, now, SkillType, index, SkillNum.Skill1 + index, rotation))
                return;
        }

        var blow = SkillNum.Attack1 + nextBlow;
        if (hero.Skills.GetSkillPack(blow) is null)
            (nextBlow, blow) = (0, SkillNum.Attack1);

        if (Use(room, now, ComboType, (int)blow, blow, rotation))
            nextBlow = (nextBlow + 1) % SkillsPerType;
    }

    private bool Use(BattleRoom room, DateTimeOffset now, int type, int index, SkillNum slot, Vector3 rotation)
    {
        var pack = hero.Skills.GetSkillPack(slot);
        if (pack is null || room.JudgeSkill(hero, slot, pack) != SkillUseResult.OK)
            return false;

        room.UseSkill(hero, type, index, rotation);
        busyUntil = now + TimeSpan.FromSeconds((pack.AniData?.ani_time ?? 0) * PerHundredth);
        return true;
    }

    private void Walk(BattleRoom room, Vector3 direction)
    {
        var length = hero.Speed * (float)BattleRoom.Tick.TotalSeconds;
        var next = room.Setup.Bounds.Clamp(hero.Position + (direction * length));
        var velocity = direction * hero.Speed;
        room.Step(hero, new RoomStep(next, next + (direction * length), direction, velocity, Stop: false, ++steps));
    }
}
