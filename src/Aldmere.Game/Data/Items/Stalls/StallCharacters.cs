namespace Aldmere;

/// <summary>The figures that can keep a street stall; each has a template of its name.</summary>
public enum StallCharacters
{
    Characters_Auctioneer = 1,
    Characters_Guildleader = 2,
    Characters_Verrin = 3,
    Characters_VerrinEmployee = 4,
}
