namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A tamed town pet under a machine's clock set back between two starts of the server, as one that ran ahead and came
/// back leaves it: it follows its hero no longer from now than a taming lasts, and leaves once that time has gone.
/// </summary>
public sealed class EventPetClockTests : IDisposable
{
    private const string HeroName = "Perrin";

    private readonly SteppedTown town = new();
    private TownPlayer? player;

    public void Dispose() => town.Dispose();

    private static TimeSpan TamingLength => EventPetRules.Default.TamingLength;

    public static TheoryData<string> Moves() => ClockMoves.Names();

    [Theory]
    [MemberData(nameof(Moves))]
    public void APetFollowsNoLongerFromNowThanATamingLasts(string move)
    {
        player = town.Player(HeroName);
        var hero = town.HeroOf(player);
        var pet = (int)EventPets.TownPets().First().id;
        var tamedAt = town.Now;
        town.Restart(path => TameAt(path, hero, pet, tamedAt), tamedAt - ClockMoves.Named[move].Duration());

        player = town.Rejoin(HeroName, hero);
        Assert.Equal((pet, (long)TamingLength.TotalMilliseconds), Following());
        town.Jump(TamingLength - TimeSpan.FromSeconds(1));
        Assert.Equal((pet, 1000L), Following());
        town.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(0, Following().Pet);
    }

    /// <summary>Leaves the hero's pet as a taming at that moment leaves it.</summary>
    private static void TameAt(string dataPath, int hero, int pet, DateTimeOffset at) =>
        BesideTheServer.Write(
            dataPath,
            write =>
                write.Execute(
                    "INSERT INTO hero_taming_pets (hero, pet, until) VALUES ($hero, $pet, $until)",
                    ("$hero", hero),
                    ("$pet", pet),
                    ("$until", (at + TamingLength).ToUnixTimeMilliseconds())
                )
        );

    /// <summary>The pet that follows the hero, and the milliseconds before it leaves.</summary>
    private (int Pet, long Left) Following()
    {
        var record = player!.Ask(Protocol.LOBBY_EVENT_PET_EXPIRE).GetSFSObject("1")!;
        return (record.GetInt("5"), record.GetLong("6"));
    }
}
