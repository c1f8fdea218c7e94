/*
 * Keeps the tracked elements in a dictionary and sends a UI event as one is added, removed or
 * changes side. Init sets the map's centre, scale and icon limit, which the per-frame scrolling
 * and icon placing then read. AddElement only records an element; its icon comes later, from the
 * LateUpdate pass, and RemoveElement returns that icon to the stock.
 */
namespace Aldmere;

/// <summary>
/// The round radar of the gathering dungeon: a map that scrolls so that the hero stays in the middle, with an icon for
/// each tracked hero, mineral and portal within its radius. Every change is told to the large map as a UI event.
/// </summary>
public sealed partial class MinimapManager : Behaviour
{
    /// <summary>
    /// A share of the mask's clip width, measured from the hero, not a length in itself.
    /// </summary>
    public const float LIMIT_RADIUS_ICON_IN_MINIMAP = 0.65f;
    public const string unitKeyPrefix = "Unit";
    public const string mineralKeyPrefix = "Mineral";
    public const int IconSize = 40;

    private const int DefaultIconCount = 5;

    [Bind]
    public Panel? PanelMask;

    [Bind]
    public Picture? TexMap;

    [Bind]
    public Transform? TexParent;

    [Bind]
    public Transform? IconParent;

    [Bind]
    public Sprite? AvatarArrow;

    [Bind]
    public Widget? WidgetTutorialMap;

    /// <summary>
    /// Null until the first AddElement; the methods that look elements up treat null and empty
    /// alike.
    /// </summary>
    [NotCloned]
    private Dictionary<string, MinimapElement>? elemDict;

    /// <summary>
    /// Holds the default until Init gets past its size check and sets the caller's limit.
    /// </summary>
    public int MaxIconCnt { get; private set; } = DefaultIconCount;

    public List<Sprite> PlayingIcons { get; } = [];

    public Queue<Sprite> ReleaseIcons { get; } = [];

    public Vector3 MapCenter { get; private set; }

    public Vector2 RatioSize { get; private set; } = Vector2.One;

    public IReadOnlyDictionary<string, MinimapElement>? ElemDict => elemDict;

    public void Init(
        Texture? texMap,
        Vector3 center,
        float texAngle,
        int texWidth,
        int texHeight,
        int mapWidth,
        int mapHeight,
        int maxIconCnt
    )
    {
        // A size below 1 leaves all the earlier settings untouched; it also keeps zero out of the
        // divisions below.
        if (mapHeight < 1 || texWidth < 1 || texHeight < 1 || mapWidth < 1)
            return;

        MapCenter = center;
        MaxIconCnt = maxIconCnt;
        RatioSize = new Vector2(texWidth / mapWidth, texHeight / mapHeight);
        // The centre, limit and scale are already stored here, so positions can be worked out even
        // when there is no texture to show.
        if (TexMap == null || texMap == null)
            return;

        TexMap.Texture = texMap;
        TexMap.SetDimensions(texWidth, texHeight);
        if (TexParent == null)
            return;

        // The two turns cancel out for the picture itself: at 90 the parent turns by -90 and the
        // texture by 90 within it. The parent's turn still applies to the texture's local
        // position, and so to the direction in which the map scrolls.
        TexMap.Transform.LocalRotation = Quaternion.Euler(0, 0, texAngle);
        TexParent.LocalRotation = Quaternion.Euler(0, 0, -texAngle);
    }

    /// <summary>
    /// Both sides share one prefix, and so do the three minerals, so id 7 gives "Unit7" as Ally or
    /// Enemy, while a portal gives "Portal7". ChangeTeam relies on this, since the key must not
    /// change with the side.
    /// </summary>
    public static string GetDictKey(string id, MinimapElementType type)
    {
        var prefix = type switch
        {
            MinimapElementType.Ally or MinimapElementType.Enemy => unitKeyPrefix,
            MinimapElementType.Mineral_1 or MinimapElementType.Mineral_2 or MinimapElementType.Mineral_3 =>
                mineralKeyPrefix,
            _ => type.ToString(),
        };
        return prefix + id;
    }

    /// <summary>
    /// An element under the same key is removed first, even one of the other side, so its icon goes
    /// back to the stock and its removal is announced before the new one is added.
    /// </summary>
    public void AddElement(string id, MinimapElementType type, Transform? trans)
    {
        elemDict ??= [];
        var key = GetDictKey(id, type);
        if (elemDict.ContainsKey(key))
            RemoveElement(id, type);

        elemDict[key] = new MinimapElement(id, type, trans, null);
        UIStateManager.SendEventMessage("AddMinimapElement", id, type, trans);
    }

    public void RemoveElement(string id, MinimapElementType type)
    {
        // An unknown key ends here, so no removal event goes out for something that was not
        // tracked.
        if (elemDict is not { Count: > 0 } || !elemDict.Remove(GetDictKey(id, type), out var element))
            return;

        ReleaseIcon(element);
        UIStateManager.SendEventMessage("RemoveMinimapElement", id);
    }

    public bool ContainElement(string id, MinimapElementType type) =>
        elemDict is { Count: > 0 } && elemDict.ContainsKey(GetDictKey(id, type));

    public void RemoveAllElementByType(MinimapElementType type)
    {
        if (elemDict is not { Count: > 0 })
            return;

        // Works on a copy, because RemoveElement changes the dictionary during the loop. The match
        // is on the current ElemType, so a unit that changed side counts under its new one.
        var elements = elemDict.Values.ToArray();
        for (var index = elements.Length - 1; index >= 0; index--)
        {
            if (elements[index].ElemType == type)
                RemoveElement(elements[index].Id, type);
        }
    }

    /// <summary>A unit that changes side keeps its place in the radar and takes the other side's icon.</summary>
    public void ChangeTeam(string id, bool isAlly)
    {
        if (elemDict is not { Count: > 0 })
            return;

        // The Ally key finds enemies too, as both sides have the same prefix.
        if (!elemDict.TryGetValue(GetDictKey(id, MinimapElementType.Ally), out var element))
            return;

        // Set even when no icon is held, because GiveIcon picks the sprite from ElemType once the
        // unit comes into range.
        element.ElemType = isAlly ? MinimapElementType.Ally : MinimapElementType.Enemy;
        if (element.SprIcon != null)
            SetIconSprite(element.SprIcon, element.ElemType);

        UIStateManager.SendEventMessage("ChangeMinimapElement", id, isAlly);
    }

    /// <summary>
    /// Matches the template against the rewards of the current dungeon row; without a row, or
    /// without a match, the answer is None.
    /// </summary>
    public static MinimapElementType GetCollectionObjectType(int templateID)
    {
        if (CollectionDungeonDataManager.Instance.Get(CollectDungeonData.DungeonRow) is not { } row)
            return MinimapElementType.None;

        // The test above zero keeps an empty reward from matching a template of 0. If two rewards
        // hold the same item, the first one wins.
        return templateID switch
        {
            _ when row.reward_item_1 > 0 && row.reward_item_1 == templateID => MinimapElementType.Mineral_1,
            _ when row.reward_item_2 > 0 && row.reward_item_2 == templateID => MinimapElementType.Mineral_2,
            _ when row.reward_item_3 > 0 && row.reward_item_3 == templateID => MinimapElementType.Mineral_3,
            _ => MinimapElementType.None,
        };
    }

    /// <summary>The icon of a kind; the second and first minerals wear each other's letters.</summary>
    public static void SetIconSprite(Sprite sprite, MinimapElementType type)
    {
        var name = type switch
        {
            MinimapElementType.Ally => "icon_map_friend",
            MinimapElementType.Enemy => "icon_map_enemy",
            MinimapElementType.Mineral_1 => "icon_obj_b",
            MinimapElementType.Mineral_2 => "icon_obj_a",
            MinimapElementType.Mineral_3 => "icon_obj_c",
            MinimapElementType.Portal => "icon_startpoint",
            _ => null,
        };
        // A kind without a name, such as None, keeps the sprite's present picture and only has its
        // size set.
        if (name is not null)
            sprite.SpriteName = name;

        sprite.SetDimensions(IconSize, IconSize);
    }
}
