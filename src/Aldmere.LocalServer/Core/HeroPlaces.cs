namespace Aldmere.LocalServer;

/// <summary>The kinds of place in which a hero waits for a fight or fights; a hero is in one of them at most.</summary>
public enum HeroPlace
{
    DuelQueue,
    ScuffleQueue,
    TeamRoom,
    RaidRoom,

    /// <summary>A battle room of the arena or of a scuffle, until its fight is decided.</summary>
    Fight,
    GatheringField,
    GuildWar,

    /// <summary>A run against the world boss, from its entry until it is settled or its time runs out.</summary>
    WorldBoss,

    /// <summary>A run against the guild dungeon's boss.</summary>
    GuildDungeon,

    /// <summary>A knights raid of the order's group.</summary>
    KnightsRaid,
}

/// <summary>
/// Where each hero waits or fights. Every mode tells where it holds a hero, so that one place answers for all of
/// them: a hero in a queue, a waiting room, a fight, the gathering field, a guild war or a run against a boss is
/// refused entry to any other, and is free again as soon as it leaves, its room ends or its connection drops. A battle
/// room whose fight is decided no longer holds its members.
/// </summary>
public sealed class HeroPlaces
{
    private readonly List<Func<int, HeroPlace?>> keepers = [];

    /// <summary>Adds a mode's answer to where it holds a hero, if anywhere.</summary>
    public void Add(Func<int, HeroPlace?> placeOf) => keepers.Add(placeOf);

    /// <summary>A place that holds the hero, other than the one it asks to enter when that is given; none when free.</summary>
    public HeroPlace? Of(int heroId, HeroPlace? asked = null)
    {
        foreach (var keeper in keepers)
        {
            if (keeper(heroId) is { } held && held != asked)
                return held;
        }

        return null;
    }

    /// <summary>
    /// Why the hero may not enter a place, if it may not: it looks for a match in a queue already
    /// (<see cref="ResultCode.PVP1_ALADY_MATCHING"/>), or sits in a room, a fight, the gathering field, a guild war or
    /// a boss run (<see cref="ResultCode.ALREADY_IN_ROOM"/>). A mode that lets a hero move within its own place (another channel
    /// of the field, another battlefield of the war) names it as the place asked for, which then refuses nothing.
    /// </summary>
    public ResultCode? Refusal(int heroId, HeroPlace? asked = null) =>
        Of(heroId, asked) switch
        {
            null => null,
            HeroPlace.DuelQueue or HeroPlace.ScuffleQueue => ResultCode.PVP1_ALADY_MATCHING,
            _ => ResultCode.ALREADY_IN_ROOM,
        };
}
