/*
 * Runs the guest's half of the team match as named steps, each started by the host's script in the
 * other half of the class. A step drives the guest's own client, waits on what that client shows,
 * and hands back a string as its answer. The steps lean on the state that the one before left, so
 * they must run in the host's order: enter, visit the bag, see the prompt, ready, fight.
 */
using System.Globalization;

namespace Aldmere.Journeys;

// The second player of the team room: a hero of another class, who comes into the host's room by quick entry, visits
// its bag and comes back, is pressed to get ready, and marks ready, which sets the room seeking its match.
internal static partial class PvpTeamJourney
{
    public const string GuestJourney = "pvp-team-guest";
    private const string GuestName = "Thornley";
    private const int GuestClass = 1;

    /// <summary>
    /// The keys must match the names that the host starts. They are laid over the opening's steps
    /// by indexer, so a name already there would be replaced, not refused.
    /// </summary>
    public static readonly GuestScript Guest = new(
        new Dictionary<string, Func<Journey, string[], string>>(GuestOpening.Steps(GuestName, heroClass: GuestClass))
        {
            ["quick-entry"] = (journey, _) => QuickEntry(journey),
            ["visit-bag"] = (journey, _) => VisitBag(journey),
            ["see-prompt"] = (journey, _) => SeePrompt(journey),
            ["ready"] = (journey, _) => MarkReady(journey),
            ["fight"] = (journey, _) => HoldAttack(journey),
        },
        new Dictionary<string, Func<string[], string>>(GuestProbes.Standard)
    );

    private static string QuickEntry(Journey journey)
    {
        OpenTeamLobby(journey, shots: false);
        journey.Click("TeamQuickEntry");
        journey.UntilShown("PvPRoomReady", 30).Wait(1).Shot("guest-team-room");
        return string.Join(",", CardHeroes().Select(hero => hero.ToString(CultureInfo.InvariantCulture)));
    }

    private static string VisitBag(Journey journey)
    {
        // The host looks for the bag state on the guest's card while this runs, so the bag stays
        // open a moment before Escape.
        journey.Click("ShortcutEQUIP");
        journey.UntilShown("InventoryStats", 20).Wait(1).Shot("guest-team-bag");
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("PvPRoomReady", 20).Wait(0.5f);
        return "";
    }

    private static string SeePrompt(Journey journey)
    {
        // The prompt is left open, since the ready step answers it.
        journey.Until("the prompt to the guest", () => DeepestPopup() is PvPRoomPushReadyPopupState, 10);
        journey.Wait(0.5f).Shot("guest-team-prompt");
        return "";
    }

    private static string HoldAttack(Journey journey)
    {
        journey.Until("the match's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 90);
        InputFeed.Key(KeyCode.Space, true);
        // Space stays down throughout. The limit of 220 seconds outlasts the host's own 200 for
        // the fight.
        journey.Until("the match's end", () => !GameStateManager.Instance.IsCurrentState<PvPState_Running>(), 220);
        InputFeed.Key(KeyCode.Space, false);
        journey.UntilShown("ResultLobby", 30).Wait(1).Shot("guest-team-result");
        var pvp = VData.Instance.PvP;
        // Own side first, as the host compares it: three enemies and one ally fallen must read
        // "3,1".
        return $"{pvp.AllyTeamScore},{pvp.EnemyTeamScore}";
    }

    private static string MarkReady(Journey journey)
    {
        journey.Click(Routes.AlertYes);
        // Allows 34 seconds: 4 for the sparring team to be sent, 30 to spare.
        journey.Until("the battle's loading", IsTeamLoading, BotTeamSeconds + 30);
        journey.Wait(0.5f).Shot("guest-team-loading");
        return "";
    }
}
