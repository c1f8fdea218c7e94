/*
 * Tracks who is on each side of a PvP match, from waiting room to loading screen to scoring.
 * SetHero fills the waiting-room slots and stores grades by hero index; SetAllyHeroes later
 * replaces the slot array and copies those grades onto the new hero records. The two side arrays
 * then decide which team total SetScore updates and which units count as enemies. Slots may be
 * null, so lookups skip empty ones.
 */
namespace Aldmere;

public partial class PvPData
{
    public void SetReadyState(int slotIdx, PvPRoomCharReady state)
    {
        if (slotIdx >= 0 && slotIdx < TeamSize)
            RoomReadyState[slotIdx] = state;
    }

    /// <summary>Seats a hero of the waiting room and remembers its grade.</summary>
    public void SetHero(CBattleHeroInfo? hero, int slot)
    {
        AllyHeroes ??= new CBattleHeroInfo?[TeamSize];
        // The bound is the array's own length, since SetAllyHeroes can install an array of another
        // size.
        if (slot < 0 || slot >= AllyHeroes.Length)
            return;

        AllyHeroes[slot] = hero;
        // Emptying a slot with null leaves the stored grade in place, so SetAllyHeroes can still
        // find it.
        if (hero is not null)
            WaitingRoomPvpGrades[hero.m_index] = hero.m_pvp_grade;
    }

    public void RemoveHero(long heroIdx)
    {
        if (AllyHeroes is not { } slots)
            return;

        var slot = Array.FindIndex(slots, hero => hero?.m_index == heroIdx);
        if (slot < 0)
            return;

        slots[slot] = null;
        SetReadyState(slot, PvPRoomCharReady.None);
    }

    /// <summary>Takes the player's side and marks its units as the own hero or allies.</summary>
    public void SetAllyHeroes(CBattleHeroInfo?[] heroList)
    {
        AllyHeroes = heroList;
        var ownHero = VData.Instance.UserData.HeroIndex;
        foreach (var hero in heroList.OfType<CBattleHeroInfo>())
        {
            // The remainder keeps its sign in C#, so this strips the faction band from a negative
            // index: -20000003 % 10000000 gives -3. Grade and unit are both looked up by that
            // reduced key, while the hero record keeps its full index.
            var key = hero.m_index < 0 ? hero.m_index % PvP3BotFactionBand : hero.m_index;
            if (WaitingRoomPvpGrades.TryGetValue(key, out var grade))
                hero.m_pvp_grade = grade;

            if (FindUnit(key) is { } unit)
                unit.UnitType = key == ownHero ? GameUnitType.Player : GameUnitType.AllyPlayer;
        }
    }

    public void SetEnemyHeroes(CBattleHeroInfo?[] heroList)
    {
        EnemyHeroes = heroList;
        foreach (var hero in heroList.OfType<CBattleHeroInfo>())
        {
            if (FindUnit(hero.m_index) is { } unit)
                unit.UnitType = GameUnitType.EnemyPlayer;
        }
    }

    public void ClearAlly() => AllyHeroes = new CBattleHeroInfo?[TeamSize];

    public void ClearEnemy() => EnemyHeroes = new CBattleHeroInfo?[TeamSize];

    public bool ContainAlly(long heroIndex) => AllyHeroes?.Any(hero => hero?.m_index == heroIndex) == true;

    public bool ContainEnemy(long heroIndex) => EnemyHeroes?.Any(hero => hero?.m_index == heroIndex) == true;

    public CBattleHeroInfo? FindHeroInfo(long heroIndex) =>
        AllyHeroes?.FirstOrDefault(hero => hero?.m_index == heroIndex)
        ?? EnemyHeroes?.FirstOrDefault(hero => hero?.m_index == heroIndex);

    public List<GameUnit> GetEnemyUnitList() =>
        [.. (EnemyHeroes ?? []).OfType<CBattleHeroInfo>().Select(hero => FindUnit(hero.m_index)).OfType<GameUnit>()];

    /// <summary>Records a hero's score; its side's team score follows it.</summary>
    public void SetScore(long heroIndex, int totalScore, int teamScore)
    {
        ScoreDict[heroIndex] = totalScore;
        // The player's own hero counts as an ally even before AllyHeroes is filled. A hero on
        // neither side gets a personal score but changes no team total.
        if (heroIndex == VData.Instance.UserData.HeroIndex || ContainAlly(heroIndex))
            AllyTeamScore = teamScore;
        else if (ContainEnemy(heroIndex))
            EnemyTeamScore = teamScore;
    }

    public int GetScore(long heroIndex) => ScoreDict.GetValueOrDefault(heroIndex);

    public void ClearScoreDict()
    {
        ScoreDict.Clear();
        AllyTeamScore = 0;
        EnemyTeamScore = 0;
    }

    public void OutHero(long heroIdx)
    {
        OutHeroIndexList ??= [];
        if (!OutHeroIndexList.Contains(heroIdx))
            OutHeroIndexList.Add(heroIdx);
    }

    public void ClearOutHeroList() => OutHeroIndexList = null;

    public void SetLoadingEnemyData(CPvP_OpponentInfo data) => LoadingEnemyData = data;

    public void SetLoadingEnemyData(List<CPvP_OpponentInfo> data) => LoadingEnemyDataList = data;

    /// <summary>
    /// Copies the seated heroes into a separate list, so call it once AllyHeroes is set; slots
    /// changed afterwards do not show up in it.
    /// </summary>
    public void SetLoadingAllyData() => LoadingAllyDataList = [.. (AllyHeroes ?? []).OfType<CBattleHeroInfo>()];

    /// <summary>The level that the loading screen shows for a hero of the match; 0 for one it does not list.</summary>
    public int GetHeroLevel(long cid, bool isTeamMatch, bool isAlly)
    {
        // A single match compares only against the one opponent, so isAlly has no effect here and
        // the player's own hero yields 0.
        if (!isTeamMatch)
            return LoadingEnemyData?.m_hero_info is { } single && single.m_index == cid ? single.m_level : 0;

        if (isAlly)
            return LoadingAllyDataList?.FirstOrDefault(hero => hero.m_index == cid)?.m_level ?? 0;

        return LoadingEnemyDataList?.FirstOrDefault(enemy => enemy.m_hero_info.m_index == cid)?.m_hero_info.m_level
            ?? 0;
    }

    private static GameUnit? FindUnit(long id) =>
        GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(id) : null;
}
