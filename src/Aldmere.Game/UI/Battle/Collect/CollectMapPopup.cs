namespace Aldmere;

/// <summary>
/// The view of the gathering field's map: the picture with an icon for the player, for each hero of either camp and
/// for each object, the names of the three kinds, and in the revive form the bar and the three start zones.
/// </summary>
public sealed class CollectMapPopup : UIBase
{
    private const string MapImage = "ContentMap/minimap_001.png";
    private const int MapText = 34031;
    private const int ReviveText = 34032;
    private const float HundredthsToSeconds = 0.01f;

    public int MapWidth = 150;

    public int MapHeight = 120;

    [Bind]
    public Sprite? SprIcon;

    [Bind]
    public Picture? TexMap;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public Label?[] LblObjNames = [];

    [Bind]
    public ProgressBar? BarRevive;

    [Bind]
    public GameObject? GoSpawnArrow;

    [Bind]
    public GameObject? GoIconGuide;

    /// <summary>Holds the icons where the field's origin lies on the picture, which shows the field about its middle.</summary>
    [Bind]
    public Transform? IconHolder;

    /// <summary>The markers of the three start zones, in the order of their numbers.</summary>
    [Bind]
    public GameObject?[] SpawnButtons = [];

    public Queue<Sprite> IconQueue { get; } = [];

    public Dictionary<long, MinimapElement> ElemDict { get; } = [];

    public Vector2 RatioSize { get; private set; } = Vector2.One;

    public int IconDepth { get; private set; }

    /// <summary>The seconds that the revive bar has run, or none while it stands still.</summary>
    public float? BarSeconds { get; private set; }

    public static CollectionDungeonData? CDungeonData => VData.Instance.Collect.CDungeonData;

    protected override void Awake()
    {
        base.Awake();
        if (TexMap != null)
        {
            var image = ResManager.Load<Texture2D>(eResourcePathCategoryTypes.Image, MapImage, loadCallBack: SetMap);
            if (image != null)
                SetMap(image);
        }

        if (SprIcon != null)
            IconDepth = SprIcon.Depth;
    }

    /// <summary>World units to the picture's pixels: its size over the field's, each a whole division.</summary>
    public static Vector2 RatioOf(int pictureWidth, int pictureHeight, int mapWidth, int mapHeight) =>
        new(mapWidth > 0 ? pictureWidth / mapWidth : 0, mapHeight > 0 ? pictureHeight / mapHeight : 0);

    private void SetMap(Texture2D? image)
    {
        if (TexMap == null)
            return;

        if (image != null)
            TexMap.Texture = image;

        RatioSize = RatioOf(TexMap.Width, TexMap.Height, MapWidth, MapHeight);
        var origin = -ToPicture(GameUIManager.MinimapCentre);
        if (IconHolder != null)
            IconHolder.LocalPosition = origin;

        if (GoSpawnArrow != null)
            GoSpawnArrow.Transform.LocalPosition = origin;
    }

    /// <summary>Where a place of the field lies on the picture, measured from the field's origin.</summary>
    public Vector3 ToPicture(Vector3 world) => new(world.X * RatioSize.X, world.Z * RatioSize.Y, 0);

    /// <summary>Each start zone's marker stands on the first place of its start row.</summary>
    public void PlaceSpawnButtons()
    {
        if (CDungeonData is not { } row)
            return;

        int[] zones = [row.player_start1_spawn, row.player_start2_spawn, row.player_start3_spawn];
        for (var index = 0; index < zones.Length && index < SpawnButtons.Length; index++)
        {
            if (
                SpawnButtons[index] is { } button
                && CollectionDungeonPcSpawnDataManager.Instance.Get(zones[index]) is { } zone
            )
                button.Transform.LocalPosition = ToPicture(zone.spawn1_pos);
        }
    }

    public void InitMap()
    {
        SetObj(true);
        InitRewardName();
        InitIcon();
    }

    public void InitRevive()
    {
        SetObj(false);
        PlaceSpawnButtons();
        PlayProgressBar();
    }

    public void SetObj(bool isMapPopup)
    {
        GameUtility.SetActive(SprIcon, isMapPopup);
        GameUtility.SetActive(GoIconGuide, isMapPopup);
        GameUtility.SetActive(BarRevive, !isMapPopup);
        GameUtility.SetActive(GoSpawnArrow, !isMapPopup);
        if (LblDesc != null)
            LblDesc.Text = (isMapPopup ? MapText : ReviveText).ToText(eSTRING_TYPE.UI);
    }

    /// <summary>Runs the revive bar from empty over the field's revival time.</summary>
    public void PlayProgressBar()
    {
        if (BarRevive == null)
            return;

        KillBarTween();
        BarRevive.Value = 0;
        BarSeconds = 0;
    }

    public void KillBarTween() => BarSeconds = null;

    /// <summary>Moves the running bar on; when it is full it says so once and stands still.</summary>
    public void UpdateProgressBar(float seconds)
    {
        if (BarSeconds is not { } ran || BarRevive == null)
            return;

        var length = (CDungeonData?.revival_time ?? 0) * HundredthsToSeconds;
        ran += seconds;
        BarSeconds = ran;
        BarRevive.Value = length > 0 ? Math.Min(1, ran / length) : 1;
        if (ran >= length)
            CallbackEndCollectionReviveTime();
    }

    public void CallbackEndCollectionReviveTime()
    {
        KillBarTween();
        UIStateManager.SendEventMessage("CallbackEndCollectionReviveTime");
    }

    public void InitRewardName()
    {
        if (CDungeonData is not { } row)
            return;

        int[] kinds = [row.reward_item_1, row.reward_item_2, row.reward_item_3];
        for (var index = 0; index < kinds.Length && index < LblObjNames.Length; index++)
        {
            if (LblObjNames[index] is not { } label)
                continue;

            label.Text = "";
            if (CollectionDungeonObjectDataManager.Instance.Get(kinds[index]) is { } kind)
                label.Text = kind.obj_name.ToText(eSTRING_TYPE.NONE);
        }
    }

    public void InitIcon()
    {
        AddUnitIcon(GameUnitManager.LiveAvatar);
        var collect = VData.Instance.Collect;
        foreach (var unit in collect.UnitList)
            AddUnitIcon(unit);

        foreach (var unit in collect.ObjList)
            AddObjIcon(unit);
    }

    /// <summary>The player's own icon, or an icon by the hero's camp; a hero in neither camp gets none.</summary>
    public void AddUnitIcon(PlayerUnit? hero)
    {
        if (hero.OrNull() is not { } unit || IdOf(unit) is not { } id || ElemDict.ContainsKey(id))
            return;

        if (unit == GameUnitManager.LiveAvatar)
        {
            if (SprIcon == null)
                return;

            SprIcon.GameObject.SetActive(true);
            SprIcon.Depth = IconDepth + 2;
            ElemDict[id] = new MinimapElement($"{id}", MinimapElementType.None, unit.Transform, SprIcon);
            return;
        }

        var collect = VData.Instance.Collect;
        var type =
            collect.IsEnemy(unit) ? MinimapElementType.Enemy
            : collect.IsFriend(unit) ? MinimapElementType.Ally
            : MinimapElementType.None;
        if (type == MinimapElementType.None || GetIcon(type) is not { } icon)
            return;

        icon.Depth = IconDepth + 1;
        ElemDict[id] = new MinimapElement($"{id}", type, unit.Transform, icon);
    }

    /// <summary>An object's icon by its kind, placed once, since objects stand still.</summary>
    public void AddObjIcon(CollectionUnit? unit)
    {
        if (
            unit.OrNull() is not { TableInfo: { } row } placed
            || IdOf(placed) is not { } id
            || ElemDict.ContainsKey(id)
        )
            return;

        var type = MinimapManager.GetCollectionObjectType(row.id);
        if (type == MinimapElementType.None || GetIcon(type) is not { } icon)
            return;

        icon.Depth = IconDepth;
        var element = new MinimapElement($"{id}", type, placed.Transform, icon);
        ElemDict[id] = element;
        SetIconPosition(element, false);
    }

    public Sprite? GetIcon(MinimapElementType type)
    {
        if (SprIcon == null)
            return null;

        if (!IconQueue.TryDequeue(out var icon))
        {
            var copy = Instantiate(SprIcon.GameObject, SprIcon.Transform.Parent);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalRotation = Quaternion.Identity;
            icon = copy.GetComponent<Sprite>();
            if (icon == null)
                return null;
        }

        MinimapManager.SetIconSprite(icon, type);
        icon.GameObject.SetActive(true);
        return icon;
    }

    public void SetIconPosition(MinimapElement? element, bool checkStopObj)
    {
        if (element?.SprIcon is not { } icon || element.Trans is not { } place)
            return;

        if (checkStopObj && element.IsCollectObj())
            return;

        icon.Transform.LocalPosition = ToPicture(place.Position);
    }

    public void UpdateIcon()
    {
        foreach (var element in ElemDict.Values)
            SetIconPosition(element, true);
    }

    public void RemoveIcon(long id)
    {
        if (!ElemDict.Remove(id, out var element) || element.SprIcon is not { } icon)
            return;

        icon.GameObject.SetActive(false);
        IconQueue.Enqueue(icon);
    }

    public void ChangeIcon(long id, bool ally)
    {
        if (!ElemDict.TryGetValue(id, out var element) || element.SprIcon is not { } icon)
            return;

        if (element.ElemType is not (MinimapElementType.Ally or MinimapElementType.Enemy))
            return;

        element.ElemType = ally ? MinimapElementType.Ally : MinimapElementType.Enemy;
        MinimapManager.SetIconSprite(icon, element.ElemType);
    }

    /// <summary>An element that the radar added: a hero by its unit, an object by its unit.</summary>
    public void AddMinimapElement(MinimapElementType type, Transform? trans)
    {
        if (trans == null)
            return;

        if (type is MinimapElementType.Ally or MinimapElementType.Enemy)
            AddUnitIcon(trans.GetComponent<PlayerUnit>());
        else if (type is MinimapElementType.Mineral_1 or MinimapElementType.Mineral_2 or MinimapElementType.Mineral_3)
            AddObjIcon(trans.GetComponent<CollectionUnit>());
    }

    private static long? IdOf(GameUnit unit) => long.TryParse(unit.Status?.ID, out var id) ? id : null;
}
