namespace Aldmere.LocalServer;

/// <summary>A fight of the arena whose results it pays: its mode's row and kind, its match, and its room.</summary>
public interface IPvpMatch
{
    PvpInfoData Row { get; }

    ePVP_MODE_TYPE Mode { get; }

    /// <summary>Whether the match pays points, grades and gold, rather than a friendly result alone.</summary>
    bool IsRanked { get; }

    long Match { get; }

    BattleRoom Room { get; }
}
