/*
 * Keeps the default port and the version marks, which all share one value.
 */
namespace AldNet;

/// <summary>The protocol's version marks and default port.</summary>
public static class Vars
{
    public const int ServerPort = 33556;

    public static readonly Guid EntryVersion = Guid.Parse(
        "{0x683addc6,0x6722,0x4a5b,{0xbf,0x8d,0x88,0x18,0xaa,0xdd,0x04,0x3e}}"
    );
    /// <summary>
    /// Static fields initialise in textual order, so EntryVersion must stay above these copies.
    /// </summary>
    public static readonly Guid LobbyVersion = EntryVersion;
    public static readonly Guid BattleVersion = EntryVersion;
    public static readonly Guid PvPVersion = EntryVersion;
}
