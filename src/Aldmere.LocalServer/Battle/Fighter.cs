namespace Aldmere.LocalServer;

/// <summary>
/// One hero in a battle room, as the server holds it: where it stands, its health and SP, its stats and skills, and
/// what holds it. The server owns every number here; a client's own view only follows it.
/// </summary>
public sealed class Fighter
{
    /// <summary>How far from its centre a hero can be hit.</summary>
    public const float Radius = HitTargets.HeroRadius;

    private const float SpeedPerHundredth = 0.01f;

    /// <summary>The unit id that every client knows the hero by: the hero index, or minus a bot's row.</summary>
    public required int Id { get; init; }

    /// <summary>The monster row behind a monster fighter; none for a hero.</summary>
    public MobData? Monster { get; init; }

    /// <summary>How far from its centre this fighter can be hit: a hero's <see cref="Radius"/>, a monster's row.</summary>
    public float HitRadius { get; init; } = Radius;

    /// <summary>The side the fighter is on; fighters of one team never hit each other.</summary>
    public required int Team { get; init; }

    public required string Name { get; init; }

    public required eREQUIREMENT_CLASS Class { get; init; }

    public required StatSheet Sheet { get; init; }

    public required SkillManager Skills { get; init; }

    /// <summary>Where a person's hero is told of the room; none for a computer hero.</summary>
    public WirePeer? Peer { get; init; }

    /// <summary>The session that plays the hero; none for a computer hero.</summary>
    public Session? Session { get; init; }

    /// <summary>The hero record behind a person's fighter; 0 for a computer hero.</summary>
    public int HeroId { get; init; }

    /// <summary>
    /// The lasting buffs that the hero's records said ran when the fighter was made, its food among them: what its
    /// sheet counts, and what its client is told it carries once it has loaded.
    /// </summary>
    public IReadOnlyList<CostumeAndFoodBuffInfoPacket> LastingBuffs { get; init; } = [];

    /// <summary>The lasting buffs that still run, as the others in the room are told them to count them on this hero.</summary>
    public BuffInfoPacket BuffInfoAt(DateTimeOffset now) => new() { FoodBuffs = [.. RunningBuffsAt(now)] };

    /// <summary>The lasting buffs whose time has not run out at a moment.</summary>
    public IEnumerable<CostumeAndFoodBuffInfoPacket> RunningBuffsAt(DateTimeOffset now) =>
        LastingBuffs.Where(buff => buff.BuffEndTime > now.ToUnixTimeMilliseconds());

    /// <summary>The lasting buffs that still run as a client takes them at a moment: each with the time it has left then.</summary>
    public WireArray LastingBuffsAt(DateTimeOffset now) =>
        RunningBuffsAt(now)
            .Select(buff => new CostumeAndFoodBuffInfoPacket
            {
                UserID = buff.UserID,
                CharacterID = buff.CharacterID,
                BuffGroupType = buff.BuffGroupType,
                ProductID = buff.ProductID,
                BuffOptionID = buff.BuffOptionID,
                BuffRemainTime = buff.BuffEndTime - now.ToUnixTimeMilliseconds(),
                BuffEndTime = buff.BuffEndTime,
            })
            .ToWire();

    public int Level => Sheet.Level;

    /// <summary>Whether the computer plays the hero: it loads at once and is told nothing.</summary>
    public bool IsBot { get; init; }

    /// <summary>
    /// The grade that a computer hero plays at when it stands in for a person, in place of its row's; none for the
    /// row's own.
    /// </summary>
    public int? PlaysAtGrade { get; set; }

    public int MaxHp { get; set; }

    public int Hp { get; set; }

    public int MaxSp { get; set; }

    public int Sp { get; set; }

    /// <summary>World units a second, as the fighter was made.</summary>
    public float Speed { get; set; }

    /// <summary>World units a second now, with the buffs on it; as it was made while a hold stops it altogether.</summary>
    public float SpeedNow =>
        CalculationHelper.final_moveSpeed(Sheet) is > 0 and var now ? now * SpeedPerHundredth : Speed;

    public Vector3 Position { get; set; }

    /// <summary>The facing on the ground, of length 1.</summary>
    public Vector3 Forward { get; set; } = Vector3.UnitZ;

    public bool IsDead => Hp <= 0;

    /// <summary>
    /// Whether the member has joined the room with its one-use token; only a member who joined is heard. A computer
    /// hero needs no join.
    /// </summary>
    public bool HasJoined { get; set; }

    /// <summary>Whether the member's end of loading has come; a computer hero loads at once.</summary>
    public bool HasLoaded { get; set; }

    /// <summary>Whether the member left the room before its end.</summary>
    public bool HasEscaped { get; set; }

    /// <summary>The overdrive's gauge; the overdrive starts only from a full one.</summary>
    public int OverdrivePoints { get; set; }

    /// <summary>All the damage the fighter has dealt, which decides a drawn clock.</summary>
    public long DamageDealt { get; set; }

    /// <summary>
    /// What the fighter may start and when, by the rule that the client keeps for its own hero too: the last clip's
    /// hold, the flinch, the cool times.
    /// </summary>
    public SkillGate Gate { get; } = new();

    /// <summary>
    /// How many times a hit has taken the fighter out of the clip it played (<see cref="ClipCut"/>): a hit moment of a
    /// skill started before the last of them never comes.
    /// </summary>
    public int ClipCuts { get; set; }

    /// <summary>The last skill or blow the fighter started; a skill that breaks into a blow ends the blow's clip.</summary>
    public PlayedClip Clip { get; set; } = new();

    public DateTimeOffset StunnedUntil { get; set; }

    public DateTimeOffset DownUntil { get; set; }

    public DateTimeOffset HeldUntil { get; set; }

    /// <summary>The card skills of the cards set into the fighter's gear, by option, as the shared card rules read them.</summary>
    public IReadOnlyDictionary<eOPTION_LIST, CardSkillDataTable> CardSkills { get; set; } =
        new Dictionary<eOPTION_LIST, CardSkillDataTable>();

    /// <summary>Until when the super armour of the fighter's card may not come again.</summary>
    public DateTimeOffset CardArmourReadyAt { get; set; }

    /// <summary>The buffs that hits gave the fighter, whose sums its stat sheet reads as passives.</summary>
    public PassiveAndBuffManager Buffs { get; } = new();

    /// <summary>The end of the dodge's window in which nothing hits the fighter.</summary>
    public DateTimeOffset UnbeatableUntil { get; set; }

    /// <summary>Until when the fighter's last hiding lasts; an earlier one's end leaves a later one standing.</summary>
    public DateTimeOffset HiddenUntil { get; set; }

    /// <summary>The armoured moment of the fighter's clip, in which hits neither knock, pull nor stun it.</summary>
    public (DateTimeOffset From, DateTimeOffset Until) SuperArmour { get; set; }

    public bool IsArmouredAt(DateTimeOffset moment) => moment >= SuperArmour.From && moment < SuperArmour.Until;

    /// <summary>The last accepted step, by the server's clock.</summary>
    public DateTimeOffset LastStepAt { get; set; }

    /// <summary>
    /// How far the hero's accepted steps have run ahead of its speed: a late report's walk at most, spent again as the
    /// hero walks at its pace; walking slower or standing brings it to nothing and no lower.
    /// </summary>
    public float StepLead { get; set; }

    /// <summary>
    /// How far the last skill carried the hero, which the room moved at once and its client walks through the skill's
    /// clip, stopped short by a blow or a stun that ends the clip: the first step judged after the clip may lie that
    /// much farther from the hero's place on the server without counting as its own walk.
    /// </summary>
    public float CarryCredit { get; set; }

    /// <summary>
    /// How far a knock-back pushed the hero on the server, for the steps that its client sent before it heard of the
    /// push: until <see cref="PushCreditUntil"/>, a step may lie that much farther from the hero's place.
    /// </summary>
    public float PushCredit { get; set; }

    /// <summary>Until when steps still in flight at a push are credited with it.</summary>
    public DateTimeOffset PushCreditUntil { get; set; }

    /// <summary>What last moved the fighter on the room's side, not by its own steps, and when: for the log's sake.</summary>
    public (string What, DateTimeOffset At) LastPlaced { get; set; } = ("nothing", DateTimeOffset.MinValue);

    /// <summary>How many of the member's steps and skills the room has refused, for the log's sake.</summary>
    public int Refusals { get; set; }

    /// <summary>The steps heard in the current second, of which only so many count.</summary>
    public int StepsThisSecond { get; set; }

    public DateTimeOffset StepSecond { get; set; }

    public float HpRatio => MaxHp <= 0 ? 0 : (float)Hp / MaxHp;

    public float SpRatio => MaxSp <= 0 ? 0 : (float)Sp / MaxSp;

    /// <summary>Whether nothing stops the fighter from using a skill now.</summary>
    public bool CanAct(DateTimeOffset now) => !IsDead && now >= StunnedUntil && now >= DownUntil;

    /// <summary>Whether nothing stops the fighter from stepping now.</summary>
    public bool CanMove(DateTimeOffset now) => CanAct(now) && now >= HeldUntil;

    /// <summary>Takes health, never below nothing, and keeps the sheet's health share with it.</summary>
    public void TakeHp(int amount)
    {
        Hp = Math.Clamp(Hp - amount, 0, MaxHp);
        Sheet.HealthRatio = HpRatio;
        Sheet.IsDead = IsDead;
    }
}
