namespace Aldmere.LocalServer;

/// <summary>One guild, as the server keeps it.</summary>
/// <param name="Funds">The gold that its members gave and that it has not spent.</param>
/// <param name="TotalDonated">All the gold that its members ever gave.</param>
/// <param name="GradeNames">The names of its five grades, the master's first; an empty name shows the usual one.</param>
/// <param name="JoinLevel">The lowest hero level that may join it.</param>
public sealed record Guild(
    int Id,
    string Name,
    string Notice,
    int Level,
    long Funds,
    long TotalDonated,
    bool IsAutoJoin,
    int JoinLevel,
    IReadOnlyList<string> GradeNames,
    int EmblemId,
    DateTimeOffset FoundedAt
);

/// <summary>A hero's place in its guild.</summary>
/// <param name="Grade">1 the master, 2 a sub-master, 3 to 5 the members' grades.</param>
public sealed record GuildMembership(int GuildId, int HeroId, int Grade, DateTimeOffset JoinedAt, long TotalDonated);
