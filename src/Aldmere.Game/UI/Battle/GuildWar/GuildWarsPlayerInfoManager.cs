namespace Aldmere;

/// <summary>
/// The heroes of both guilds on the battlefield, in two rows under the guilds' names, each with its class and health.
/// A player who only watches chooses from it whose hero the camera follows, marked under the chosen entry.
/// </summary>
public sealed class GuildWarsPlayerInfoManager : Behaviour
{
    /// <summary>Where the selection marker stands, under the rows.</summary>
    public const float VALUE_POS_Y = -118;

    [Bind]
    public GuildWarsPlayerInfo? OriginPlayerInfo;

    [Bind]
    public Grid? grid_AllyInfoParent;

    [Bind]
    public Grid? grid_EnemyInfoParent;

    [Bind]
    public Sprite? SprSelect;

    [Bind]
    public Label? LblGuildName;

    [Bind]
    public Label? LblEnemyGuildName;

    public List<GuildWarsPlayerInfo> AllyList { get; private set; } = [];

    public List<GuildWarsPlayerInfo> EnemyList { get; private set; } = [];

    /// <summary>The hero that the camera follows for a watcher; -1 for none.</summary>
    public long SelectHeroIndex { get; private set; } = -1;

    private static GuildWarData War => VData.Instance.GuildWar;

    private static bool IsPlaying => War.CurrentPlayType == GuildWarData.Play.PLAYER;

    public void Init()
    {
        SetGuildInfo();
        SetPlayerInfoList();
        if (IsPlaying)
            PlayingInit();
        else
            ObservingInit();
    }

    public void SetGuildInfo()
    {
        var own = VData.Instance.UserData.GetActor().ShortGuildInfo;
        LblGuildName?.Text = own?.m_guildName ?? "";
        if (War.GuildWarRoomInfo is not { } room)
            return;

        var isAttack = room.attack_guild_title.index == (own?.m_guildID ?? 0);
        LblEnemyGuildName?.Text = isAttack ? room.defence_guild_title.name : room.attack_guild_title.name;
    }

    public void SetPlayerInfoList()
    {
        foreach (var entry in AllyList.Concat(EnemyList))
            EngineObject.Destroy(entry.GameObject);

        AllyList = [];
        EnemyList = [];
        if (War.AllyHeroes is { } allies)
        {
            foreach (var hero in allies)
                AddPlayer(hero, true);
            grid_AllyInfoParent?.Reposition();
        }

        if (War.EnemyHeroes is { } enemies)
        {
            foreach (var hero in enemies)
                AddPlayer(hero, false);
            grid_EnemyInfoParent?.Reposition();
        }
    }

    public void AddPlayer(CBattleHeroInfo heroInfo, bool isAlly)
    {
        var grid = isAlly ? grid_AllyInfoParent : grid_EnemyInfoParent;
        if (OriginPlayerInfo == null || grid == null)
            return;

        var copy = EngineObject.Instantiate(OriginPlayerInfo.GameObject, grid.Transform);
        copy.SetActive(true);
        if (copy.GetComponent<GuildWarsPlayerInfo>() is not { } entry)
            return;

        var unit = GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(heroInfo.m_index) as PlayerUnit : null;
        entry.Init(heroInfo, unit);
        entry.Transform.LocalPosition = Vector3.Zero;
        (isAlly ? AllyList : EnemyList).Add(entry);
        // The row lays itself out at its next update, so that heroes who come one by one stand side by side.
        grid.RepositionNow = true;
        if (SelectHeroIndex > 0)
            PlaceMarker();
    }

    /// <summary>A player follows its own hero and marks nobody.</summary>
    public void PlayingInit()
    {
        SelectHeroIndex = -1;
        GameUtility.SetActive(SprSelect, false);
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.Avatar.OrNull() is { } avatar)
            Camera?.SetTarget(avatar);
    }

    /// <summary>A watcher starts on the first hero listed: the first ally, else the first enemy.</summary>
    public void ObservingInit()
    {
        if (AllyList.Concat(EnemyList).FirstOrDefault() is not { } first)
            return;

        SelectHeroIndex = first.HeroIndex;
        SetSprSelect(first.HeroIndex);
        SetObservingTarget(first.HeroIndex);
    }

    public void OnClickGuildWarPlayer(GuildWarsPlayerInfo info)
    {
        if (!IsPlaying && info.HeroIndex != SelectHeroIndex)
            SetCameraTargetGuildWarPlayer(info.HeroIndex);
    }

    public void SetCameraTargetGuildWarPlayer(long idx)
    {
        if (idx == SelectHeroIndex)
            return;

        SetSprSelect(idx);
        SetObservingTarget(idx);
    }

    /// <summary>Marks the entry of a hero; an index below 1 hides the marker.</summary>
    public void SetSprSelect(long index)
    {
        SelectHeroIndex = index;
        if (index < 1)
        {
            GameUtility.SetActive(SprSelect, false);
            return;
        }

        GameUtility.SetActive(SprSelect, true);
        PlaceMarker();
    }

    public static void SetObservingTarget(long index)
    {
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(index) is { } unit)
            Camera?.SetTarget(unit);
    }

    /// <summary>The camera of a watcher who has just come onto the field, on the hero given.</summary>
    public void InitTargetCamera(long idx)
    {
        SetSprSelect(idx);
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(idx) is { } unit && GameMain.IsValid())
            GameMain.Instance.SetAvatarCamera(unit.Transform, DungeonType.GuildWar);
    }

    public void RefreshPlayerList()
    {
        foreach (var entry in AllyList.Concat(EnemyList))
            entry.Refresh();
    }

    public void RefreshPlayerInfo(long index)
    {
        foreach (var entry in AllyList.Concat(EnemyList).Where(entry => entry.HeroIndex == index))
            entry.Refresh();
    }

    /// <summary>
    /// A hero left the field: a watcher who followed it moves on to another hero, the enemy's first when both rows
    /// hold others; its entry goes, and the rows close up.
    /// </summary>
    public void PlayerQuitRefresh(long deleteIndex)
    {
        if (deleteIndex == SelectHeroIndex)
        {
            if (AllyList.Find(entry => entry.HeroIndex != deleteIndex) is { } ally)
                SetCameraTargetGuildWarPlayer(ally.HeroIndex);

            if (EnemyList.Find(entry => entry.HeroIndex != deleteIndex) is { } enemy)
                SetCameraTargetGuildWarPlayer(enemy.HeroIndex);
        }

        RemoveFirst(AllyList, deleteIndex);
        RemoveFirst(EnemyList, deleteIndex);
        grid_AllyInfoParent?.Reposition();
        grid_EnemyInfoParent?.Reposition();
        PlaceMarker();
    }

    protected override void Update() => RefreshPlayerList();

    private static CameraManager? Camera => GameMain.IsValid() ? GameMain.Instance.CameraMng : null;

    private static void RemoveFirst(List<GuildWarsPlayerInfo> row, long index)
    {
        var at = row.FindIndex(entry => entry.HeroIndex == index);
        if (at < 0)
            return;

        // Switched off first, it takes no cell when the row closes up in this frame, before it is gone.
        row[at].GameObject.SetActive(false);
        EngineObject.Destroy(row[at].GameObject);
        row.RemoveAt(at);
    }

    /// <summary>The marker under the chosen hero's entry, the allies' row looked at first.</summary>
    private void PlaceMarker()
    {
        if (SprSelect == null)
            return;

        var (grid, entry) = AllyList.Find(each => each.HeroIndex == SelectHeroIndex) is { } ally
            ? (grid_AllyInfoParent, ally)
            : (grid_EnemyInfoParent, EnemyList.Find(each => each.HeroIndex == SelectHeroIndex));
        if (grid == null || entry == null)
            return;

        if (grid.RepositionNow)
            grid.Reposition();

        var x = grid.Transform.LocalPosition.X + entry.Transform.LocalPosition.X;
        SprSelect.Transform.LocalPosition = new Vector3(x, VALUE_POS_Y, 0);
    }
}
