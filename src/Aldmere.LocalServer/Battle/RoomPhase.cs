namespace Aldmere.LocalServer;

/// <summary>Where a battle room is in its life, in the order in which it passes through them.</summary>
public enum RoomPhase
{
    /// <summary>Members are confirmed by their join requests.</summary>
    Joining,

    /// <summary>Every member loads the battle; the room waits for each one's end of loading.</summary>
    Loading,

    /// <summary>The start count runs; nobody may act yet.</summary>
    Counting,

    /// <summary>The fight: steps, skills and hits, against the room's clock.</summary>
    Running,

    /// <summary>The fight is decided; results are being paid and told.</summary>
    Ending,

    /// <summary>Every member has left, or the room has waited long enough after its end.</summary>
    Closed,
}
