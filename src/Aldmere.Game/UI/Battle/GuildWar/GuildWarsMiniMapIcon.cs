namespace Aldmere;

/// <summary>What an icon of the guild war's map stands for.</summary>
public enum GuildWarsMiniMapIconType
{
    None = 0,
    Player = 1,
    Ally = 2,
    Enemy = 3,
    Tower = 4,
}

/// <summary>One icon of the guild war's map: the player's hero, another hero of either guild, or a tower.</summary>
public sealed class GuildWarsMiniMapIcon : Behaviour
{
    public const string icon_map_player = "icon_map_player";
    private const string AllyIcon = "icon_map_friend";
    private const string EnemyIcon = "icon_map_enemy";

    [Bind]
    public Sprite? SprIcon;

    /// <summary>The hero or tower that the icon follows; none for an icon placed once.</summary>
    public GameUnit? CurrentUnit { get; private set; }

    public GuildWarsMiniMapIconType iconType { get; private set; }

    public void Init(GuildWarsMiniMapIconType type, GameUnit? unit)
    {
        CurrentUnit = unit;
        iconType = type;
        if (SprIcon == null)
            return;

        var isDestroyed = unit != null && unit.IsDied();
        SprIcon.SpriteName = type switch
        {
            GuildWarsMiniMapIconType.Player => icon_map_player,
            GuildWarsMiniMapIconType.Ally => AllyIcon,
            GuildWarsMiniMapIconType.Enemy => EnemyIcon,
            GuildWarsMiniMapIconType.Tower => GuildWarsMiniMapManager.GetTowerIconName(Field, !isDestroyed),
            _ => SprIcon.SpriteName,
        };
        SprIcon.Alpha = 1;
    }

    /// <summary>Stands the icon where a world place lies on the battlefield's map.</summary>
    public void SetPos(Vector3 position) => Transform.LocalPosition = GuildWarsMiniMapManager.ToMap(position, Field);

    public void SetPos()
    {
        if (GetTransform() is { } followed)
            SetPos(followed.Position);
    }

    public void SetTowerDestoryIcon(bool isDie) =>
        SprIcon?.SpriteName = GuildWarsMiniMapManager.GetTowerIconName(Field, !isDie);

    /// <summary>A hidden enemy vanishes from the map; an ally stays shown.</summary>
    public void OnHeroHide(bool isHide)
    {
        if (iconType == GuildWarsMiniMapIconType.Enemy)
            SprIcon?.Alpha = isHide ? 0 : 1;
    }

    public Transform? GetTransform() => CurrentUnit.OrNull()?.Transform;

    private static int Field => VData.Instance.GuildWar.GuildWarEnterIndex;
}
