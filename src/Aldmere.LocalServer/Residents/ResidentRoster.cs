namespace Aldmere.LocalServer;

/// <summary>How a resident guild answers a hero who asks to join it.</summary>
public enum ResidentAdmission
{
    /// <summary>It admits at once, as any guild that is set to do so.</summary>
    AtOnce,

    /// <summary>Its master accepts each request once it has waited <see cref="ResidentRoster.SlowAcceptance"/>.</summary>
    AfterAWait,

    /// <summary>It holds as many members as its level allows, so every request is refused.</summary>
    Full,
}

/// <summary>One computer-held hero: who it is, how strong, and how long ago it last left the game.</summary>
/// <param name="Guild">The index in <see cref="ResidentRoster.Guilds"/> of its guild.</param>
/// <param name="Grade">Its grade there: 1 is the master.</param>
public sealed record ResidentHero(
    string Name,
    eREQUIREMENT_CLASS ClassId,
    int Face,
    int Level,
    TimeSpan AwayFor,
    int Guild,
    int Grade
);

/// <summary>One guild that residents hold, with its notice and how it admits.</summary>
public sealed record ResidentGuild(string Name, string Notice, int Level, ResidentAdmission Admission);

/// <summary>
/// The fixed population of a server that has no other players: fifteen heroes of varied classes and levels in three
/// guilds, the open guild's five enough to hold a camp of a guild war. The roster never changes, so every new data
/// folder holds the same residents with the same records.
/// </summary>
public static class ResidentRoster
{
    /// <summary>How long the slow guild's master takes to accept a request, on the server's clock.</summary>
    public static readonly TimeSpan SlowAcceptance = TimeSpan.FromMinutes(1);

    /// <summary>The lowest level that the resident guilds ask of those who join: any hero may.</summary>
    public const int JoinLevel = 1;

    public const int OpenGuild = 0;

    public const int SlowGuild = 1;

    public const int FullGuild = 2;

    private const int Master = (int)GuildMemberPositionType.Master;
    private const int SubMaster = (int)GuildMemberPositionType.SubMaster;
    private const int Elite = (int)GuildMemberPositionType.EliteMember;
    private const int Member = (int)GuildMemberPositionType.Member;

    public static readonly IReadOnlyList<ResidentGuild> Guilds =
    [
        new("Hearthfire", "All are welcome by the fire. Come in and sit down.", 1, ResidentAdmission.AtOnce),
        new("Lanternwatch", "Ask, and the watch will answer in a while.", 1, ResidentAdmission.AfterAWait),
        new("Ironbound", "Our hall is full. Look for us again another day.", 1, ResidentAdmission.Full),
    ];

    public static readonly IReadOnlyList<ResidentHero> Heroes =
    [
        new("Corvath", eREQUIREMENT_CLASS.SWORDMAN, 1, 24, TimeSpan.FromMinutes(40), OpenGuild, Master),
        new("Maebry", eREQUIREMENT_CLASS.MAGICIAN, 2, 9, TimeSpan.FromHours(5), OpenGuild, Member),
        new("Ilsevel", eREQUIREMENT_CLASS.WIZARD, 1, 33, TimeSpan.FromHours(2), SlowGuild, Master),
        new("Orrik", eREQUIREMENT_CLASS.BLACKSMITH, 2, 14, TimeSpan.FromDays(1), SlowGuild, Member),
        new("Morwen", eREQUIREMENT_CLASS.KNIGHT, 1, 40, TimeSpan.FromMinutes(10), FullGuild, Master),
        new("Caddoc", eREQUIREMENT_CLASS.CRUSADER, 2, 36, TimeSpan.FromHours(9), FullGuild, SubMaster),
        new("Liraen", eREQUIREMENT_CLASS.THIEF, 1, 28, TimeSpan.FromDays(2), FullGuild, Elite),
        new("Hobb", eREQUIREMENT_CLASS.MERCHANT, 2, 5, TimeSpan.FromDays(6), FullGuild, Member),
        new("Seren", eREQUIREMENT_CLASS.SAGE, 1, 19, TimeSpan.FromHours(30), FullGuild, Member),
        new("Dunstan", eREQUIREMENT_CLASS.ROGUE, 2, 12, TimeSpan.FromDays(12), FullGuild, Member),
        new("Yselde", eREQUIREMENT_CLASS.ALCHEMIST, 1, 31, TimeSpan.FromMinutes(90), FullGuild, Member),
        new("Gawen", eREQUIREMENT_CLASS.ASSASSIN, 2, 7, TimeSpan.FromDays(40), FullGuild, Member),
        new("Wystan", eREQUIREMENT_CLASS.KNIGHT, 2, 17, TimeSpan.FromHours(3), OpenGuild, Member),
        new("Elspeth", eREQUIREMENT_CLASS.SAGE, 1, 13, TimeSpan.FromHours(14), OpenGuild, Member),
        new("Rhodri", eREQUIREMENT_CLASS.ROGUE, 2, 11, TimeSpan.FromDays(3), OpenGuild, Member),
    ];
}
