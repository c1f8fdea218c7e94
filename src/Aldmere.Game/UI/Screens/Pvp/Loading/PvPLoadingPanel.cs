namespace Aldmere;

/// <summary>
/// The match's loading view: its title, and the two heroes of a duel side by side, or the cards of both teams, the
/// player's own first among its side.
/// </summary>
public sealed class PvPLoadingPanel : Behaviour
{
    private const int FriendlyTitle = 66004;
    private const int RankedTitle = 66005;
    private const int TeamTitle = 66006;
    private const string Backdrop = "CommonBg/pvp_bg_001.png";
    private const string SideBack = "CommonBg/bg_raid_003.PNG";
    private const string SideFront = "CommonBg/bg_raid_001.PNG";

    /// <summary>The arena behind the whole screen.</summary>
    [Bind]
    public Picture? TexBg;

    /// <summary>The hall behind the player's side, and the light over it.</summary>
    [Bind]
    public Picture? TexTexBgAllyBack;

    [Bind]
    public Picture? TexBgAlly;

    /// <summary>The hall behind the opponent's side, and the light over it.</summary>
    [Bind]
    public Picture? TexBgEnemyBack;

    [Bind]
    public Picture? TexBgEnemy;

    [Bind]
    public Label? LblTitle;

    /// <summary>The duel's two heroes, the player's first; a team match's view has none.</summary>
    [Bind]
    public PvPLoadingCharItem[]? CharItemArr;

    /// <summary>A team match's cards of the player's side, the player's own first; a duel's view has none.</summary>
    [Bind]
    public PvPTeamLoadingUserItem[]? EmblemAlly;

    [Bind]
    public PvPTeamLoadingUserItem[]? EmblemEnemy;

    private PvPLoadingCharItem[] Heroes => CharItemArr ?? [];

    private PvPTeamLoadingUserItem[] Allies => EmblemAlly ?? [];

    private PvPTeamLoadingUserItem[] Enemies => EmblemEnemy ?? [];

    protected override void Awake()
    {
        base.Awake();
        UIUtility.LoadPicture(TexBg, Backdrop);
    }

    protected override void Start()
    {
        base.Start();
        UIUtility.LoadPicture(TexTexBgAllyBack, SideBack);
        UIUtility.LoadPicture(TexBgEnemyBack, SideBack);
        UIUtility.LoadPicture(TexBgAlly, SideFront);
        UIUtility.LoadPicture(TexBgEnemy, SideFront);
    }

    public void Init(ePVP_MODE_TYPE type)
    {
        SetTitle(type);
        if (type == ePVP_MODE_TYPE.TEAM_GAME)
        {
            SetTeams();
            return;
        }

        SetAvatar();
        if (Heroes.Length > 1 && VData.Instance.PvP.LoadingEnemyData is { } enemy)
            SetHero(1, enemy);
    }

    public void SetTitle(ePVP_MODE_TYPE type) =>
        LblTitle?.Text = type switch
        {
            ePVP_MODE_TYPE.FRIENDLY_GAME => FriendlyTitle.ToText(eSTRING_TYPE.UI),
            ePVP_MODE_TYPE.INDIVIDUAL_GAME => RankedTitle.ToText(eSTRING_TYPE.UI),
            ePVP_MODE_TYPE.TEAM_GAME => TeamTitle.ToText(eSTRING_TYPE.UI),
            _ => "",
        };

    /// <summary>The player on the first ally card, the other allies after it in their order, and the enemies.</summary>
    public void SetTeams()
    {
        var pvp = VData.Instance.PvP;
        foreach (var card in Allies.Skip(1).Concat(Enemies))
            card.Init(null);

        Allies.FirstOrDefault()?.InitAvatar();
        var ownHero = VData.Instance.UserData.HeroIndex;
        var mates = (pvp.LoadingAllyDataList ?? []).Where(hero => hero is not null && hero.m_index != ownHero);
        foreach (var (card, mate) in Allies.Skip(1).Zip(mates))
            card.Init(mate);

        foreach (var (card, enemy) in Enemies.Zip(pvp.LoadingEnemyDataList ?? []))
        {
            if (enemy?.m_hero_info is { } hero)
                card.Init(hero);
        }
    }

    public void SetAvatar() => Heroes.FirstOrDefault()?.InitAvatar();

    public void SetHero(int slot, CPvP_OpponentInfo data)
    {
        if (data.m_hero_info is not { m_index: not 0 } || slot < 0 || slot >= Heroes.Length)
            return;

        Heroes[slot].Init(slot, data);
    }

    public void RemoveUnits()
    {
        foreach (var item in Heroes)
            item.RemoveUnit();
    }
}
