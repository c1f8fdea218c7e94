namespace Aldmere.Journeys;

// The second player of the brawl: a hero of another class, who joins the host's search, fights by walking at the
// others until it falls or the brawl ends, takes its result and goes back to the lobby.
internal static partial class ScuffleJourney
{
    public const string GuestJourney = "scuffle-guest";
    private const string GuestName = "Thornley";
    private const int GuestClass = 1;

    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>(GuestOpening.Steps(GuestName, heroClass: GuestClass))
        {
            ["seek"] = (journey, _) => Seek(journey),
            ["fight"] = (journey, _) => FightToLobby(journey),
        },
        new Dictionary<string, Func<string[], string>>(GuestProbes.Standard)
    );

    private static int guestTickets;

    private static string Seek(Journey journey)
    {
        OpenLobby(journey);
        guestTickets = Scuffles.RecvTicketData.TicketCount;
        journey.Click(LobbyMatch);
        journey.Until("the guest's search", () => MatchingCount() is not null, 10).Wait(0.5f);
        journey.Shot("guest-scuffle-matching");
        return MatchingCount() ?? "";
    }

    /// <summary>Walks at the others until it falls, then asks for its result, or takes it at the brawl's end.</summary>
    private static string FightToLobby(Journey journey)
    {
        journey.Until("the guest's brawl", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 90);
        journey.Until(
            "the guest's fall or the end",
            () =>
            {
                if (GameStateManager.Instance.IsCurrentState<ScufflesState_Result>())
                    return true;

                if (Journey.Shown("GoCancelBtn") is not null)
                {
                    HandFight.Walk(Vector2.Zero);
                    return true;
                }

                WalkAtNearest();
                return false;
            },
            FightSeconds
        );
        if (Journey.Shown("GoCancelBtn") is not null)
            journey.Click("GoCancelBtn");

        journey.Until("the guest's result", () => GameStateManager.Instance.IsCurrentState<ScufflesState_Result>(), 30);
        journey.Until("the result's buttons", () => TowerAndDailyJourney.DailyButtonOf(RetryButton) is not null, 30);
        journey.Wait(2).Shot("guest-scuffle-result");
        BackToLobby(journey, guestTickets, "guest-scuffle-lobby-after");
        return $"{Scuffles.RecvTicketData.TicketCount}|{OwnLine()}";
    }
}
