namespace Aldmere.Journeys;

/// <summary>
/// A newcomer's first hour, played three ways from a first launch on a fresh profile, through the first town, the
/// first four chapters and two relaunches: every tutorial followed, only the founding of an order skipped, every
/// tutorial skipped by its skip or by Escape (through the fifth chapter, whose clear would show the hand on Town that
/// a skip put away), and every tutorial followed by a player who does each step of the board
/// as soon as it shows, the skill raised from the board before the skill tutorial comes. At each town entry the board's button stands while the board has a
/// step, each done step is claimed from it into the purse, and the screen that a step's shortcut opens is left by its
/// back arrow; the skill tutorial's Raise raises the skill; each tutorial comes in its turn, ends, and never comes
/// back; and over each town entry and chapter result nothing opens or closes that the player did not ask for, beyond
/// what the town and the result open of their own.
/// </summary>
internal static class RoadJourney
{
    public static void FollowAll(Journey journey) => new Road(journey, RoadChoice.FollowAll).Play();

    public static void SkipFounding(Journey journey) => new Road(journey, RoadChoice.SkipFounding).Play();

    public static void SkipAll(Journey journey) => new Road(journey, RoadChoice.SkipAll).Play();

    public static void BoardFirst(Journey journey) => new Road(journey, RoadChoice.BoardFirst).Play();
}
