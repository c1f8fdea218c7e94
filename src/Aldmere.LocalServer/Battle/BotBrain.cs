namespace Aldmere.LocalServer;

/// <summary>
/// How a computer hero fights: it picks the nearest living enemy, walks up to it as a client would step, and uses
/// its overdrive when full, then its skills by priority, else its combo blow by blow; below a share of health it dodges
/// once. As a person of its row's grade (or of the grade it is matched to) would, it hesitates a moment before each
/// decision and now and then swings wide of its foe, so that a matched player wins more often than not; one that plays
/// as a newcomer or a novice of the first grade strikes only its combo. A bot set at a post goes only after enemies within
/// its reach of the post, and walks back to it when none is.
/// </summary>
public sealed class BotBrain(Fighter bot, BotPost? post = null)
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

    /// <summary>
    /// How a computer hero of each grade plays, from a newcomer who has no grade yet to the fourth: the shortest and
    /// longest it hesitates before a fresh decision, the longest it lingers between two blows of a combo, in seconds,
    /// the share of its swings that it aims wide, as a person of that grade misjudges, and whether it reaches for its
    /// skills and overdrive at all, which a newcomer and a novice of the first grade, who strike their combo and now and
    /// then dodge, do not yet: a blow that knocks ends the blow it lands in, and a novice's opening skill would knock a
    /// new player out of every blow it starts.
    /// </summary>
    private static readonly (double Quickest, double Slowest, double Linger, double Wide, bool UsesSkills)[] Grades =
    [
        (0.4, 0.8, 0.3, 0.25, false),
        (0.1, 0.4, 0.1, 0.12, false),
        (0.2, 0.5, 0.15, 0.1, true),
        (0.12, 0.35, 0.08, 0.06, true),
        (0.06, 0.2, 0, 0.03, true),
    ];

    /// <summary>The grade of a row that names none.</summary>
    private const int FirstGrade = 1;

    /// <summary>How far aside a wide swing is aimed, in degrees, at least and at most.</summary>
    private const float LeastWide = 50;

    private const float MostWide = 100;

    private static readonly TimeSpan KeepTarget = TimeSpan.FromSeconds(2);

    private Fighter? target;
    private DateTimeOffset targetUntil;
    private DateTimeOffset nextDecision;
    private DateTimeOffset busyUntil;
    private int nextBlow;
    private int steps;
    private bool hasDodged;
    private int clipCuts;

    public Fighter Bot => bot;

    /// <summary>One tick of the room: a step towards the target, and every few ticks a decision.</summary>
    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        LeaveCutClip(now);
        if (bot.IsDead || !bot.CanAct(now) || now < bot.Gate.FlinchUntil)
            return;

        if (target is null || target.IsDead || target.HasEscaped || now >= targetUntil || !IsGuarded(target))
        {
            target = Nearest(room);
            targetUntil = now + KeepTarget;
        }

        if (now < busyUntil)
            return;

        if (target is null)
        {
            GoBackToPost(room);
            return;
        }

        var reach = ChosenReach();
        var distance = Distance(bot.Position, target.Position);
        if (distance > reach)
        {
            Walk(room, target.Position, distance - (reach * CloseEnough));
            return;
        }

        if (now < nextDecision)
            return;

        // A combo goes on blow after blow, lingering as its grade does; a fresh decision waits the bot's hesitation.
        var goesOn = Decide(room, now);
        var free = busyUntil > now ? busyUntil : now;
        nextDecision = free + (goesOn ? Lingering(room) : Reaction(room));
    }

    /// <summary>
    /// A hit took the bot out of the clip it played: it waits no longer for that clip, as a person's hero waits only for
    /// what the hit holds it by, and its combo begins again from the first blow.
    /// </summary>
    private void LeaveCutClip(DateTimeOffset now)
    {
        if (bot.ClipCuts == clipCuts)
            return;

        clipCuts = bot.ClipCuts;
        nextBlow = 0;
        if (busyUntil > now)
            busyUntil = now;
    }

    /// <summary>
    /// The way the bot plays: the grade it is matched to, else its row's grade, the first for a row without one.
    /// </summary>
    private (double Quickest, double Slowest, double Linger, double Wide, bool UsesSkills) Grade =>
        Grades[
            Math.Clamp(
                bot.PlaysAtGrade
                    ?? BotPlayerDataManager.Instance.Get(TeamBands.BotRowOf(bot.Id))?.pvp_grade
                    ?? FirstGrade,
                0,
                Grades.Length - 1
            )
        ];

    /// <summary>Seconds of hesitation before the next decision, drawn within its grade's.</summary>
    private TimeSpan Reaction(BattleRoom room)
    {
        var (quickest, slowest, _, _, _) = Grade;
        return TimeSpan.FromSeconds(quickest + ((slowest - quickest) * room.Dice.Value));
    }

    /// <summary>Seconds the bot lingers before the next blow of its combo, drawn within its grade's.</summary>
    private TimeSpan Lingering(BattleRoom room) => TimeSpan.FromSeconds(Grade.Linger * room.Dice.Value);

    /// <summary>Where the bot aims: at its target, or now and then wide of it, as its grade misjudges.</summary>
    private Vector3 Aim(BattleRoom room)
    {
        var yaw = Yaw(target!.Position - bot.Position);
        if (room.Dice.Value < Grade.Wide)
        {
            var aside = LeastWide + ((MostWide - LeastWide) * room.Dice.Value);
            yaw += room.Dice.Value < 0.5f ? aside : -aside;
        }

        return new Vector3(0, yaw, 0);
    }

    /// <summary>Uses the first thing that is ready; true when it struck a blow that the combo goes on from.</summary>
    private bool Decide(BattleRoom room, DateTimeOffset now)
    {
        var rotation = Aim(room);
        if (!hasDodged && bot.HpRatio < DodgeBelow && Pack(SkillNum.Survive) is not null)
        {
            hasDodged = true;
            Use(room, now, DodgeType, 0, SkillNum.Survive, rotation);
            return false;
        }

        if (!Grade.UsesSkills)
            return StrikeCombo(room, now, rotation);

        if (
            Pack(SkillNum.OverDrive) is { } overdrive
            && room.JudgeSkill(bot, SkillNum.OverDrive, overdrive) == SkillUseResult.OK
        )
        {
            Use(room, now, OverDriveType, 0, SkillNum.OverDrive, rotation);
            return false;
        }

        for (var index = 0; index < SkillsPerType; index++)
        {
            var slot = SkillNum.Skill1 + index;
            if (Pack(slot) is not null && room.JudgeSkill(bot, slot, Pack(slot)) == SkillUseResult.OK)
            {
                Use(room, now, SkillType, index, slot, rotation);
                return false;
            }
        }

        return StrikeCombo(room, now, rotation);
    }

    /// <summary>Strikes the combo's next blow; true when the combo goes on from it.</summary>
    private bool StrikeCombo(BattleRoom room, DateTimeOffset now, Vector3 rotation)
    {
        var blow = SkillNum.Attack1 + nextBlow;
        if (Pack(blow) is null)
        {
            nextBlow = 0;
            blow = SkillNum.Attack1;
        }

        if (!Use(room, now, ComboType, (int)blow, blow, rotation))
            return false;

        nextBlow = (nextBlow + 1) % SkillsPerType;
        return nextBlow != 0;
    }

    private bool Use(BattleRoom room, DateTimeOffset now, int type, int index, SkillNum slot, Vector3 rotation)
    {
        if (room.UseSkill(bot, type, index, rotation) != SkillUseResult.OK)
            return false;

        var clip = Pack(slot)?.AniData?.ani_time ?? 0;
        busyUntil = now + TimeSpan.FromSeconds(clip * PerHundredth);
        return true;
    }

    /// <summary>A guard with no one to strike walks back to its post.</summary>
    private void GoBackToPost(BattleRoom room)
    {
        if (post is not null && Distance(bot.Position, post.Place) is var away and > CloseEnough)
            Walk(room, post.Place, away);
    }

    /// <summary>One tick's walk towards a place along the straight line, sent as a step of a client.</summary>
    private void Walk(BattleRoom room, Vector3 toward, float still)
    {
        var way = toward - bot.Position;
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
            .Fighters.Where(other => other.Team != bot.Team && !other.IsDead && !other.HasEscaped && IsGuarded(other))
            .OrderBy(other => Distance(other.Position, bot.Position))
            .ThenBy(other => other.Id)
            .FirstOrDefault();

    /// <summary>Whether a fighter stands where the bot may go after it: anywhere, or within its post's reach.</summary>
    private bool IsGuarded(Fighter other) => post is null || Distance(other.Position, post.Place) <= post.Reach;

    private static float Distance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static float Yaw(Vector3 way) => MathF.Atan2(way.X, way.Z) * HalfTurn / MathF.PI;
}

/// <summary>Where a guarding bot stands, and how far from it it goes after an enemy.</summary>
public sealed record BotPost(Vector3 Place, float Reach);
