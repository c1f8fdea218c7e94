namespace Aldmere.Journeys;

// The knight taken over in the first raid, its keys mashed as a player does on a busy machine: the attack and each
// skill by turns, a press every few tenths of a second, while the frames come short and long, until the battle ends.
// The client strikes a hit on the first frame at or after its moment and reports it then, so some reports come a long
// frame late; the server refuses none of the hits of a client that plays by the rules.
internal static partial class KnightsJourney
{
    private const float MashGapSeconds = 0.3f;
    private const float MashAfterTakeOverSeconds = 0.1f;

    /// <summary>The lengths of the frames of a busy machine, in seconds, taken by turns for each press.</summary>
    private static readonly float[] BusyFrameSeconds = [0.05f, 0.1f, 0.016f, 0.07f, 0.033f, 0.12f, 0.02f];

    private static readonly KeyCode[] MashedKeys =
    [
        KeyCode.Space,
        KeyCode.Alpha1,
        KeyCode.Space,
        KeyCode.Alpha2,
        KeyCode.Space,
        KeyCode.Alpha3,
        KeyCode.Space,
        KeyCode.Alpha4,
        KeyCode.Space,
        KeyCode.Alpha5,
    ];

    public static void PlayRaidMashed(Journey journey)
    {
        journey.OffersKnights = true;
        journey.Launch().ToTitle();
        FoundAtOnce(journey, camp: 1, heroClass: 0);
        FollowRuneHint(journey);
        FollowGroupHint(journey);
        FollowRaidHint(journey);
        KnightsRaidJourney.Enter(journey);
        KnightsRaidJourney.TakeOverWhereTheHandPoints(journey, "knights-raid-mash");
        journey.Wait(MashAfterTakeOverSeconds);
        for (var presses = 0; IsRaidFought() && presses * MashGapSeconds < RaidSeconds; presses++)
        {
            InputFeed.PressKey(MashedKeys[presses % MashedKeys.Length]);
            journey.FrameSeconds = BusyFrameSeconds[presses % BusyFrameSeconds.Length];
            journey.Wait(MashGapSeconds);
        }

        journey.FrameSeconds = Journey.StepSeconds;
        KnightsRaidJourney.UntilResult(journey, RaidSeconds);
        journey.Wait(1).Shot("knights-raid-mash-result");
        KnightsRaidJourney.AssertNoHitWasRefused(journey);
    }

    /// <summary>The raid's battle goes on: its goal is not reached and its result has not come.</summary>
    private static bool IsRaidFought() =>
        VData.Instance.KnightsRaid is var raid
        && raid.Score < raid.GoalScore
        && !GameStateManager.Instance.IsCurrentState<KnightsRaidState_Result>();
}
