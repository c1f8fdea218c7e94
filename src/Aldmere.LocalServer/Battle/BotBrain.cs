namespace Aldmere.LocalServer;

/// <summary>
/// How a computer hero fights: it picks the nearest living enemy, walks up to it as a client would step, and uses
/// its overdrive when full, then its skills by priority, else its combo blow by blow; below a share of health it dodges once. It waits a
/// moment before each decision, longer against a stronger foe, so that a matched player wins more often than not.
/// </summary>
public sealed class BotBrain(Fighter bot)
{
    private const float PerHundredth = 0.01f;
    private const float HalfTurn = 180;
    private const float DodgeBelow = 0.3f;
    private const float CloseEnough = 0.8f;
    private const int ComboType = 0;
    private const int SkillType = 1;
    private const int DodgeType = 2;
    private const int OverDriveType = 3;
    private const int SkillsPerType = 4;

    /// <summary>The quickest and the slowest a bot reacts, in seconds.</summary>
    private const double QuickestReaction = 0.6;

    private const double SlowestReaction = 1.0;

    /// <summary>The levels of difference that move the reaction from quickest to slowest.</summary>
    private const int LevelsAcross = 10;

    private static readonly TimeSpan DecisionEvery = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan KeepTarget = TimeSpan.FromSeconds(2);

    private Fighter? target;
    private DateTimeOffset targetUntil;
    private DateTimeOffset nextDecision;
    private DateTimeOffset busyUntil;
    private int nextBlow;
    private int steps;
    private bool hasDodged;

    public Fighter Bot => bot;

    /// <summary>One tick of the room: a step towards the target, and every few ticks a decision.</summary>
    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        if (bot.IsDead || !bot.CanAct(now))
            return;

        if (target is null || target.IsDead || target.HasEscaped || now >= targetUntil)
        {
            target = Nearest(room);
            targetUntil = now + KeepTarget;
        }

        if (target is null || now < busyUntil)
            return;

        var reach = ChosenReach();
        var distance = Distance(bot.Position, target.Position);
        if (distance > reach)
        {
            Walk(room, now, distance - (reach * CloseEnough));
            return;
        }

        if (now < nextDecision)
            return;

        nextDecision = now + DecisionEvery + Reaction(room);
        Decide(room, now);
    }

    /// <summary>Seconds of hesitation: quicker against a weaker foe, slower against a stronger one, with a draw.</summary>
    private TimeSpan Reaction(BattleRoom room)
    {
        var gap = Math.Clamp((target?.Level ?? bot.Level) - bot.Level, -LevelsAcross, LevelsAcross);
        var share = (gap + LevelsAcross) / (2.0 * LevelsAcross);
        var spread = SlowestReaction - QuickestReaction;
        var seconds = QuickestReaction + (spread * ((share + room.Dice.Value) / 2));
        return TimeSpan.FromSeconds(seconds);
    }

    private void Decide(BattleRoom room, DateTimeOffset now)
    {
        var rotation = new Vector3(0, Yaw(target!.Position - bot.Position), 0);
        if (!hasDodged && bot.HpRatio < DodgeBelow && Pack(SkillNum.Survive) is not null)
        {
            hasDodged = true;
            Use(room, now, DodgeType, 0, SkillNum.Survive, rotation);
            return;
        }

        if (
            Pack(SkillNum.OverDrive) is { } overdrive
            && room.JudgeSkill(bot, SkillNum.OverDrive, overdrive) == SkillUseResult.OK
        )
        {
            Use(room, now, OverDriveType, 0, SkillNum.OverDrive, rotation);
            return;
        }

        for (var index = 0; index < SkillsPerType; index++)
        {
            var slot = SkillNum.Skill1 + index;
            if (Pack(slot) is not null && room.JudgeSkill(bot, slot, Pack(slot)) == SkillUseResult.OK)
            {
                Use(room, now, SkillType, index, slot, rotation);
                return;
            }
        }

        var blow = SkillNum.Attack1 + nextBlow;
        if (Pack(blow) is null)
        {
            nextBlow = 0;
            blow = SkillNum.Attack1;
        }

        if (Use(room, now, ComboType, (int)blow, blow, rotation))
            nextBlow = (nextBlow + 1) % SkillsPerType;
    }

    private bool Use(BattleRoom room, DateTimeOffset now, int type, int index, SkillNum slot, Vector3 rotation)
    {
        if (room.UseSkill(bot, type, index, rotation) != SkillUseResult.OK)
            return false;

        var clip = Pack(slot)?.AniData?.ani_time ?? 0;
        busyUntil = now + TimeSpan.FromSeconds(clip * PerHundredth);
        return true;
    }

    /// <summary>One tick's walk towards the target along the straight line, sent as a step of a client.</summary>
    private void Walk(BattleRoom room, DateTimeOffset now, float still)
    {
        var way = target!.Position - bot.Position;
        way = new Vector3(way.X, 0, way.Z);
        if (way.LengthSquared() <= 0)
            return;

        var direction = Vector3.Normalize(way);
        var length = Math.Min(still, bot.Speed * (float)BattleRoom.Tick.TotalSeconds);
        var next = room.Setup.Bounds.Clamp(bot.Position + (direction * length));
        var velocity = direction * bot.Speed;
        room.Step(bot, new RoomStep(next, next + (direction * length), direction, velocity, Stop: false, ++steps));
    }

    private float ChosenReach()
    {
        var row = Pack(SkillNum.Attack1)?.SkillActive ?? Pack(SkillNum.Skill1)?.SkillActive;
        return Math.Max(CloseEnough, (row?.skill_distance_max ?? 0) * PerHundredth);
    }

    private SkillPack? Pack(SkillNum slot) => bot.Skills.GetSkillPack(slot);

    private Fighter? Nearest(BattleRoom room) =>
        room
            .Fighters.Where(other => other.Team != bot.Team && !other.IsDead && !other.HasEscaped)
            .OrderBy(other => Distance(other.Position, bot.Position))
            .ThenBy(other => other.Id)
            .FirstOrDefault();

    private static float Distance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static float Yaw(Vector3 way) => MathF.Atan2(way.X, way.Z) * HalfTurn / MathF.PI;
}
