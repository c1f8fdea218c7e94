/*
 * Scripts the guest's side of the duel as named steps, which the host's part starts through its
 * PeerPlayer, and probes, which it asks while a step still runs. Each step returns a string as the
 * host's answer. The steps must run in the order listed, since each begins on the screen where the
 * one before ended.
 */
using System.Globalization;

namespace Aldmere.Journeys;

// The second player of the duel: a hero of another class, who opens the arena, asks for a ranked duel, sees both
// heroes on its loading screen and holds the attack until the result, then goes back to its lobby.
internal static partial class PvpDuelJourney
{
    public const string GuestJourney = "pvp-duel-guest";
    private const string GuestName = "Thornley";
    private const int GuestClass = 1;

    /// <summary>
    /// The host compares "own-hp" as text with its own figure, so both format it with the invariant
    /// culture; without a live avatar the answer is Nothing, and the host skips that look.
    /// </summary>
    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>
        {
            ["make-hero"] = (journey, _) => MakeGuestHero(journey),
            ["open-lobby"] = (journey, _) => OpenGuestLobby(journey),
            ["ranked-duel"] = (journey, _) => HoldAttackInARankedDuel(journey),
            ["to-lobby"] = (journey, _) => BackToLobby(journey),
        },
        new Dictionary<string, Func<string[], string>>(GuestProbes.Standard)
        {
            ["own-hp"] = _ =>
                GameUnitManager.LiveAvatar?.PcStatus.CurHp.ToString(CultureInfo.InvariantCulture)
                ?? GuestProbes.Nothing,
        }
    );

    private static string MakeGuestHero(Journey journey)
    {
        NewHeroJourney.MakeHero(journey, GuestName, heroClass: GuestClass);
        journey.IsListening = true;
        // The host parses this index as a long, then checks by it that the search paired these two
        // heroes.
        return $"{VData.Instance.UserData.HeroIndex}";
    }

    private static string OpenGuestLobby(Journey journey)
    {
        OpenLobby(journey, shots: false);
        return "";
    }

    private static string HoldAttackInARankedDuel(Journey journey)
    {
        journey.Click("RankedMatch");
        journey.Until("the host to be found", IsLoading, 20);
        journey.Until("both heroes on the loading screen", () => LoadingHeroes() == 2, 20).Shot("guest-loading");
        journey.Until("the duel's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 90);
        // The key stays down until the running state ends, so the guest attacks throughout without
        // further input.
        InputFeed.Key(KeyCode.Space, true);
        journey.Until("the duel's end", () => !GameStateManager.Instance.IsCurrentState<PvPState_Running>(), 200);
        InputFeed.Key(KeyCode.Space, false);
        journey.UntilShown("ResultLobby", 30).Wait(1).Shot("guest-result");
        return ResultLine();
    }

    private static string BackToLobby(Journey journey)
    {
        journey.Wait(PvPUI_Result.OUT_ALLOW_TIME);
        journey.Click("ResultLobby");
        journey.UntilShown("RankedMatch", 60).Wait(1);
        // Either side may lose, so the guest too closes any advice before its picture.
        GrowStrongerJourney.CloseInLobby(journey);
        journey.Shot("guest-lobby");
        // The host expects exactly "1" here: one duel recorded for a new hero.
        return $"{DuelRecords()}";
    }
}
