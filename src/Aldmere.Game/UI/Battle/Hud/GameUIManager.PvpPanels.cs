using System.Globalization;

namespace Aldmere;

// The panels of a match's other heroes beside the own one, and the scoreboard over the middle: the opponent of a
// duel, or the other ally and the three enemies of a team match.
public sealed partial class GameUIManager
{
    private const int DuelSlots = 1;
    private const int TeamSlots = 5;
    private const int TeamAllySlots = 2;

    [Bind]
    public PvPScoreBoard? ScoreBoard;

    [Bind]
    public GameObject? spr_PvPBg;

    /// <summary>The own panel of a duel; without one the ordinary panel serves.</summary>
    [Bind]
    public PlayerInfo? pvpPlayerInfo;

    [Bind]
    public GameObject? pvp1vs1EnemyInfo;

    [Bind]
    public GameObject? pvp3vs3PlayerAllyInfo;

    [Bind]
    public GameObject? pvp3vs3PlayerEnemyInfo;

    [Bind]
    public GameObject[]? PvPAllyPos;

    [Bind]
    public GameObject[]? PvPEnemyPos;

    /// <summary>Sets up the other heroes' panels and the scoreboard once the match's scene stands.</summary>
    public void InitPvPPlayersInfo()
    {
        GameUtility.SetActive(spr_PvPBg, true);

        // The board keeps the match's clock and names where the other battles show theirs.
        GameUtility.SetActive(go_BottomInfo, false);
        if (Is(DungeonType.PvP) && !IsTeamPvP() && pvpPlayerInfo != null)
        {
            GameUtility.SetActive(playerInfo, false);
            GameUtility.SetActive(pvpPlayerInfo, true);
            playerInfo = pvpPlayerInfo;
        }

        playerInfo?.Init();
        ScoreBoard?.InitPvPBoard();
        CreatePvPPlayerInfo();
        var pvp = VData.Instance.PvP;
        var ownHero = VData.Instance.UserData.HeroIndex;
        var slot = 0;
        foreach (var ally in (pvp.AllyHeroes ?? []).OfType<CBattleHeroInfo>())
        {
            if (ally.m_index == ownHero)
                pvpPlayerInfo?.Init();
            else
                InitPvPPlayerInfo(slot++, true, ally);
        }

        var enemies = pvp.EnemyHeroes ?? [];
        for (var index = 0; index < enemies.Length; index++)
            InitPvPPlayerInfo(index, false, enemies[index]);

        InitScoreBoardNames(pvp);
    }

    /// <summary>Makes the match's slots: the opponent's panel of a duel, or five panels of a team match.</summary>
    public void CreatePvPPlayerInfo()
    {
        if (!IsTeamPvP())
        {
            PvPPlayersInfo = [pvp1vs1EnemyInfo.OrNull()?.GetComponent<RaidPlayerInfo>()];
            return;
        }

        var slots = new RaidPlayerInfo?[TeamSlots];
        for (var slot = 0; slot < TeamSlots; slot++)
        {
            var isAlly = slot < TeamAllySlots;
            var parent = isAlly
                ? PvPAllyPos?.ElementAtOrDefault(slot)
                : PvPEnemyPos?.ElementAtOrDefault(slot - TeamAllySlots);
            var template = isAlly ? pvp3vs3PlayerAllyInfo : pvp3vs3PlayerEnemyInfo;
            if (template == null || parent == null)
                continue;

            var panel = Instantiate(template, parent.Transform);
            slots[slot] = panel.GetComponent<RaidPlayerInfo>();
        }

        PvPPlayersInfo = slots;
    }

    /// <summary>Fills the slot of a hero known at the start; the own hero never takes a slot.</summary>
    public void InitPvPPlayerInfo(int idx, bool isAlly, CBattleHeroInfo? hero)
    {
        var slot = IsTeamPvP() && !isAlly ? idx + TeamAllySlots : idx;
        if (slot < 0 || slot >= PvPPlayersInfo.Length || PvPPlayersInfo[slot] is not { } panel)
            return;

        var shown = hero is not null && hero.m_index != VData.Instance.UserData.HeroIndex;
        GameUtility.SetActive(panel, shown);
        if (!shown || PvPPlayerDict.ContainsValue(panel))
            return;

        FillPvPPanel(panel, hero!, isAlly, hero!.m_templateID);
    }

    /// <summary>Fills the first free slot of the hero's side for a hero that joins during the match.</summary>
    public void AddPvPPlayerInfo(bool isAlly, CBattleHeroInfo hero)
    {
        if (PvPPlayersInfo.Length == 0)
            return;

        var (first, last) =
            !IsTeamPvP() ? (0, 0)
            : isAlly ? (0, TeamAllySlots - 1)
            : (TeamAllySlots, TeamSlots - 1);
        for (var slot = first; slot <= last && slot < PvPPlayersInfo.Length; slot++)
        {
            if (PvPPlayersInfo[slot] is not { } panel)
                continue;

            GameUtility.SetActive(panel, true);
            if (PvPPlayerDict.ContainsValue(panel))
                continue;

            if (VData.Instance.ActorMng.GetActor(hero.m_index) is not { } actor)
                continue;

            FillPvPPanel(panel, hero, isAlly, actor.pClass);
            return;
        }
    }

    public void SetPvPPlayerHP(string id, float gauge, int hp, int max)
    {
        if (id.Length == 0 || !PvPPlayerDict.TryGetValue(id, out var panel))
            return;

        panel.SetHP(hp, max);
        panel.SetHPGauge(gauge);
    }

    public void SetRaidPlayerHP(string id, float gauge, int hp, int max)
    {
        if (!RaidPlayerMap.TryGetValue(id, out var panel))
            return;

        panel.SetHP(hp, max);
        panel.SetHPGauge(gauge);
    }

    /// <summary>The raid, match or knights list of the current mode shows a hero's HP.</summary>
    public void UpdatePlayerListHp(string id, float ratio, int current, int maximum)
    {
        if (Is(DungeonType.PvP))
            SetPvPPlayerHP(id, ratio, current, maximum);
        else if (Is(DungeonType.KnightsRaid))
            SetKnightsRaidPlayerHP(id, ratio, current, maximum);
        else
            SetRaidPlayerHP(id, ratio, current, maximum);
    }

    /// <summary>Takes away the panel of a hero who left the match.</summary>
    public void RemovePvPPlayerInfo(string id)
    {
        if (id.Length == 0 || !PvPPlayerDict.Remove(id, out var panel))
            return;

        ResManager.Destroy(panel.GameObject);
    }

    public void DestroyPvPPlayersInfo() => DestroyRaidPlayersInfo();

    private void FillPvPPanel(RaidPlayerInfo panel, CBattleHeroInfo hero, bool isAlly, eREQUIREMENT_CLASS heroClass)
    {
        var pvp = VData.Instance.PvP;
        panel.SetClassType(heroClass, !isAlly);
        var level = pvp.GetHeroLevel(hero.m_index, IsTeamPvP(), isAlly);
        panel.SetDesc(level, hero.m_name);
        panel.SetHPGauge(1);
        if (GameUnitManager.Instance.FindUnit(hero.m_index) is { Status: { } status })
            panel.SetHP(status.CurHp, status.MaxHp);

        PvPPlayerDict[hero.m_index.ToString(CultureInfo.InvariantCulture)] = panel;
    }

    private void InitScoreBoardNames(PvPData pvp)
    {
        if (ScoreBoard is not { } board)
            return;

        if (IsTeamPvP())
        {
            board.SetAllyScore(0);
            board.SetEnemyScore(0);
            return;
        }

        board.SetAllyHeroName("", 0);
        board.SetEnemyHeroName("", 0);
        var own = VData.Instance.UserData.GetActor();
        board.SetAllyHeroName(own.name, own.level);
        if ((pvp.EnemyHeroes ?? []).FirstOrDefault() is { } enemy)
            board.SetEnemyHeroName(enemy.m_name, pvp.GetHeroLevel(enemy.m_index, false, false));
    }
}
