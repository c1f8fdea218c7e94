namespace Aldmere.Journeys;

/// <summary>
/// Plays a raid as a player does: walks up to the nearest monster and fights it by hand, or only stands by it while the
/// monsters strike, until the fight's own test says it is over. A fallen hero waits where it fell.
/// </summary>
internal static class RaidFight
{
    /// <summary>Fights by hand until it is over, for at most that many game seconds.</summary>
    public static void Until(Journey journey, string what, Func<bool> isOver, float mostSeconds) =>
        HandFight.Until(journey, what, isOver, mostSeconds, mayFall: true);

    /// <summary>Stands by the nearest monster without striking until it is over.</summary>
    public static void StandUntil(Journey journey, string what, Func<bool> isOver, float mostSeconds) =>
        HandFight.Until(journey, what, isOver, mostSeconds, strikes: false, mayFall: true);

    /// <summary>
    /// Keeps to a place until it is over: it strikes only the monsters that come within its reach, or only stands there.
    /// </summary>
    public static void HoldUntil(
        Journey journey,
        string what,
        Vector3 place,
        Func<bool> isOver,
        float mostSeconds,
        bool strikes
    ) => HandFight.Until(journey, what, isOver, mostSeconds, strikes: strikes, mayFall: true, holdAt: place);

    /// <summary>Whether a monster says over its head that it lost the hero it went after.</summary>
    public static bool IsTargetLostShown() =>
        GameUnitManager
            .Instance.GetUnitList(GameUnitType.Monster)
            ?.OfType<MonsterUnit>()
            .Any(monster =>
                !monster.IsDied() && monster.GetCurrentEvent<SpeechBubbleEvent>()?.GameObj?.ActiveInHierarchy == true
            ) == true;

    /// <summary>Whether the server has hidden the player's own hero from the monsters.</summary>
    public static bool IsOwnHeroHidden() => GameUnitManager.LiveAvatar?.IsHide == true;

    /// <summary>Where a sector takes the party in.</summary>
    public static Vector3 StartOf(int number) =>
        Sector(number)?.sectorInfo?.start_box_pos ?? throw new JourneyFailure($"The raid has no sector {number}.");

    /// <summary>The middle of the ring in which a sector's waves come.</summary>
    public static Vector3 WavesOf(int number)
    {
        var first = Sector(number)?.sectorInfo?.spawn_group.FirstOrDefault() ?? 0;
        return MapSpawnGroupDataManager.Instance.Get(first)?.spawn_box_pos
            ?? throw new JourneyFailure($"The raid's sector {number} has no waves.");
    }

    /// <summary>The sector of the raid's chapter by its place, once the chapter stands.</summary>
    public static SectorRaidState? Sector(int number) =>
        DungeonManager.IsValid()
            ? DungeonManager
                .Instance.GetGameProcessor<ChapterRaidState>()
                ?.Sectors.OfType<SectorRaidState>()
                .FirstOrDefault(sector => sector.SectorNumber == number)
            : null;

    public static bool IsOpened(int sector) => Sector(sector)?.IsOpened == true;

    public static bool IsOwnHeroDown() => GameUnitManager.LiveAvatar is not { } hero || hero.IsDied();

    public static bool IsRaidOver() => !GameStateManager.Instance.IsCurrentState<RaidState_Running>();

    /// <summary>The raid's boss while it stands.</summary>
    public static MonsterUnit? Boss() =>
        GameUnitManager
            .Instance.GetUnitList(GameUnitType.Monster)
            ?.OfType<MonsterUnit>()
            .FirstOrDefault(monster => monster.MobStatus.IsBossObject() && !monster.IsDied());
}
