namespace Aldmere.LocalServer;

/// <summary>
/// The challenge tower's state, which the content map asks for before it opens the tower. The local server runs no
/// tower stages yet, so every hero stands before its first level with no tickets and none of today's entries used.
/// </summary>
public sealed class ChallengeTower : IFeature
{
    private const int NoTickets = 0;
    private const int NoEntriesUsed = 0;

    /// <summary>No stage has been fought, so no health is carried up the tower to be capped.</summary>
    private const int NoHealthCarried = 0;

    private Lobby lobby = new();

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        setup.CommandsOf(ConnectionManager.GameZone).Add(Protocol.CHALLENGE_LIST, List);
    }

    private void List(CommandContext context)
    {
        if (lobby.JoinedHero(context) is null)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        context.Reply(
            new()
            {
                ["1"] = FirstLevel(),
                ["2"] = NoTickets,
                ["3"] = NoEntriesUsed,
                ["4"] = NoEntriesUsed,
                ["5"] = NoHealthCarried,
            }
        );
    }

    /// <summary>The record of the tower's first level, not yet entered.</summary>
    private static UserChallengeInfoPacket FirstLevel() =>
        new()
        {
            Difficulty = TowerOfChallengeDataManager.Instance.EntireItems.FirstOrDefault()?.index ?? 0,
            State = (int)ChallengeState.DISABLE,
        };
}
