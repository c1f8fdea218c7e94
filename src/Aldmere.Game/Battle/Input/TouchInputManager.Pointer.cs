using static Aldmere.GameConf;

namespace Aldmere;

// The pointer: hovering and picking enemies, walking to a point of the ground, and walking up to a collection object.
public partial class TouchInputManager
{
    private const string WalkableGroundLayer = "WalkableGround";
    private const float StandStillDistanceSquared = 0.25f;
    private const float ObstacleMargin = 0.25f;
    private const float HeroEyeHeight = 1;
    private const float HoverPowerOfHero = 1.25f;
    private const float HoverPowerOfOthers = 0.75f;
    private const int ObstacleMask = (1 << layer_Wall) | (1 << layer_Map) | (1 << layer_SectorCollider);

    private static readonly Dictionary<int, List<RaycastHit>> hitDict = [];
    private bool _isSteeringByPointer;
    private static readonly List<RaycastHit> rayHits = [];

    private static int WalkableGround => Layers.NameToLayer(WalkableGroundLayer);

    private static int PointerMask =>
        (1 << layer_TargetingCollider) | (1 << layer_Ground) | (WalkableGround >= 0 ? 1 << WalkableGround : 0);

    private static MouseCursorManager? Cursor => MouseCursorManager.IsValid() ? MouseCursorManager.Instance : null;

    /// <summary>
    /// The pointer's step after the stick: one ray from the scene's camera through the pointer, its hits grouped by
    /// layer, then hover, press, drag and release. A press that starts on the interface or the pad aims nothing, and
    /// neither does one that the interface spends: the second press of a double click whose first closed what stood
    /// there, or a press made over the last picture of a page that has closed since.
    /// </summary>
    public void UpdatePointer()
    {
        if (
            Camera.Main is not { } camera
            || !GameUnitManager.IsValid()
            || GameUnitManager.Instance.Avatar.OrNull() is not { } avatar
        )
            return;

        // A direction that a press or drag gave lasts one frame; the drag gives it again while it goes on.
        if (_isSteeringByPointer && !_isTouching)
            _dir = Vector3.Zero;

        _isSteeringByPointer = false;
        var isRayHitWidget = IsMouseCursorOverWidget();
        CollectHits(camera.ScreenPointToRay(Input.MousePosition));
        OnTargetingMouseHover(hitDict, isRayHitWidget);
        if (Input.GetMouseButtonDown(0) && !UICamera.IsMousePressSpent())
        {
            if (!_isTouching && !IsTouchInPadArea(Input.MousePosition))
                OnTargetingMouseDown(hitDict, avatar, isRayHitWidget);
        }
        else if (Input.GetMouseButton(0) && avatar.Targeting.DragTargetType != TargetingType.None)
            OnTargetingMouseDrag(hitDict, avatar);

        if (Input.GetMouseButtonUp(0))
            OnTargetingMouseUp(hitDict, avatar);
    }

    /// <summary>The stick taken by the left button, for a pointer that is not also a finger.</summary>
    public void UpdateMouseInput()
    {
        _dir = Vector3.Zero;
        var covered = IsCoverTouchPad();
        if (Input.GetMouseButton(0) && UiCam is not null)
        {
            if (covered)
            {
                ResetPad();
                return;
            }

            FollowFinger(Input.MousePosition, 0);
        }

        if (Input.GetMouseButtonUp(0) || covered)
            ResetPad();
    }

    /// <summary>Whether the mouse is over the interface, as the interface itself last looked.</summary>
    public static bool IsMouseCursorOverWidget() => UICamera.PointedObject is not null;

    /// <summary>Whether the own hero may aim at a unit in the current mode.</summary>
    public static bool IsValidTargetUnit(GameUnit? unit)
    {
        var avatar = GameUnitManager.LiveAvatar;
        if (unit.OrNull() is null || unit == avatar || IsTown())
            return false;

        if (!DungeonManager.IsValid())
            return !unit!.IsDied();

        return DungeonManager.DungeonType switch
        {
            DungeonType.Raid => unit is MonsterUnit && !unit.IsDied(),
            DungeonType.PvP or DungeonType.Collect => unit is PlayerUnit
                && !unit.IsDied()
                && avatar?.IsEnemy(unit) == true,
            DungeonType.GuildWar => !unit!.IsDied() && avatar?.IsEnemy(unit) == true,
            _ => !unit!.IsDied(),
        };
    }

    public void OnTargetingMouseHover(Dictionary<int, List<RaycastHit>> hits, bool isRayHitWidget)
    {
        if (IsTown())
            return;

        foreach (var hit in HitsOn(hits, layer_TargetingCollider))
        {
            if (UnitOf(hit) is not { } unit || !IsValidTargetUnit(unit))
                continue;

            Highlight(unit);
            Cursor?.OnHoverEnemy(!isRayHitWidget);
            return;
        }

        Cursor?.OnHoverEnemy(false);
    }

    public void OnTargetingMouseDown(Dictionary<int, List<RaycastHit>> hits, PlayerUnit avatar, bool isRayHitWidget)
    {
        if (isRayHitWidget)
            return;

        if (!IsTown())
        {
            foreach (var hit in HitsOn(hits, layer_TargetingCollider))
            {
                var unit = UnitOf(hit);
                if (unit is CollectionUnit && !IsValidTargetUnit(unit))
                    return;

                if (unit is null || !IsValidTargetUnit(unit))
                    continue;

                avatar.Targeting.SetTarget(unit);
                avatar.Targeting.DragTargetType = TargetingType.AI;
                Cursor?.OnTargetingEnemy(true);
                Attack(avatar);
                TargetingEffectManager.Instance.Hide();
                return;
            }
        }

        if (HitsOn(hits, WalkableGround).Count == 0 && HitsOn(hits, layer_Ground).Count == 0)
            return;

        avatar.Targeting.DragTargetType = TargetingType.Ground;
        var point = GetTargetingGroundPosition(hits);
        if (point.Equals(AndromedaPos))
            return;

        TargetingEffectManager.Instance.Show(point, true);
        SetMovingDir(point, avatar.GetPosition());
        _isSteeringByPointer = true;
    }

    public void OnTargetingMouseDrag(Dictionary<int, List<RaycastHit>> hits, PlayerUnit avatar)
    {
        var targeting = avatar.Targeting;
        if (targeting.DragTargetType == TargetingType.Ground)
        {
            var point = GetTargetingGroundPosition(hits);
            if (point.Equals(AndromedaPos))
                return;

            SetMovingDir(point, avatar.GetPosition());
            _isSteeringByPointer = true;
            Cursor?.RotateCursor(true);
            return;
        }

        if (targeting.DragTargetType != TargetingType.AI || avatar.IsCurrentCtrlState(typeof(PlayerCtrlState_Damage)))
            return;

        if (!IsValidTargetUnit(targeting.TargetUnit))
        {
            var next = HitsOn(hits, layer_TargetingCollider).Select(UnitOf).FirstOrDefault(IsValidTargetUnit);
            if (next is null)
                return;

            targeting.SetTarget(next);
        }

        Attack(avatar);
    }

    public void OnTargetingMouseUp(Dictionary<int, List<RaycastHit>> hits, PlayerUnit avatar)
    {
        Cursor?.OnTargetingEnemy(false);
        var targeting = avatar.Targeting;
        if (targeting.DragTargetType == TargetingType.None)
        {
            var collection = HitsOn(hits, layer_TargetingCollider)
                .Select(UnitOf)
                .OfType<CollectionUnit>()
                .FirstOrDefault();
            if (collection is not null)
            {
                targeting.SetTarget(collection.GetPosition());
                var reach = (collection.TableInfo?.radius ?? 0) * Config.Hundredths;
                avatar.AddCtrlState(typeof(PlayerCtrlState_RunTargeting), reach);
            }
        }
        else if (targeting.DragTargetType == TargetingType.Ground)
        {
            Cursor?.RotateCursor(false);
            var point = GetTargetingGroundPosition(hits);
            if (point.Equals(AndromedaPos))
                return;

            if (Vector3.DistanceSquared(avatar.GetPosition(), point) > StandStillDistanceSquared)
                WalkTo(avatar, point);
        }

        targeting.DragTargetType = TargetingType.None;
    }

    /// <summary>
    /// The point of the ground under the pointer, where the hero may walk: short of the first obstacle on the way. Far
    /// away when there is none.
    /// </summary>
    public Vector3 GetTargetingGroundPosition(Dictionary<int, List<RaycastHit>> hits)
    {
        var avatar = GameUnitManager.LiveAvatar;
        if (hits.Values.All(list => list.Count == 0) || avatar is null)
            return AndromedaPos;

        if (HitsOn(hits, WalkableGround) is [var walkable, ..])
            return walkable.Point with { Y = 0 };

        if (HitsOn(hits, layer_Ground) is not [var ground, ..])
            return AndromedaPos;

        // The walk ends at the pointed place, or short of the first obstacle before it.
        var from = avatar.GetPosition() + new Vector3(0, HeroEyeHeight, 0);
        var toward = (ground.Point - from) with { Y = 0 };
        var reach = toward.Length();
        var isBlocked = Physics.Raycast(new Ray(from, toward), out var obstacle, reach, ObstacleMask);
        var stop = isBlocked ? obstacle.Point : ground.Point;
        var hero = avatar.GetPosition();
        var d = Vector2.Distance(new Vector2(hero.X, hero.Z), new Vector2(stop.X, stop.Z));
        var t = d <= 0 ? 0 : Math.Clamp((d - ObstacleMargin) / d, 0, 1);
        return new Vector3(hero.X + ((stop.X - hero.X) * t), 0, hero.Z + ((stop.Z - hero.Z) * t));
    }

    private static bool IsTown() => UIManager.IsValid() && UIManager.Instance.GetCurrentScene == SCENE_ORDER.TOWN;

    private static void CollectHits(Ray ray)
    {
        foreach (var list in hitDict.Values)
            list.Clear();

        Physics.RaycastAll(ray, rayHits, Mathf.Infinity, PointerMask);
        foreach (var hit in rayHits)
        {
            var layer = hit.Collider.GameObject.Layer;
            if (!hitDict.TryGetValue(layer, out var list))
                hitDict[layer] = list = [];

            list.Add(hit);
        }

        foreach (var list in hitDict.Values)
            list.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private static List<RaycastHit> HitsOn(Dictionary<int, List<RaycastHit>> hits, int layer) =>
        layer >= 0 && hits.TryGetValue(layer, out var list) ? list : NoHits;

    private static readonly List<RaycastHit> NoHits = [];

    private static GameUnit? UnitOf(RaycastHit hit) =>
        hit.Collider.GameObject.GetComponentInParent<GameUnit>().OrNull();

    /// <summary>A press or drag on an enemy: the hero goes for it, or chains its combo when it is already hitting.</summary>
    private static void Attack(PlayerUnit avatar)
    {
        if (avatar.IsCurrentCtrlState(typeof(PlayerCtrlState_Damage)))
            return;

        if (avatar.IsCurrentCtrlState(typeof(PlayerCtrlState_Combo)))
        {
            avatar.AddEvent(typeof(PlayerComboSkillInputEvent));
            return;
        }

        var busy =
            avatar.IsCurrentCtrlState(typeof(PlayerCtrlState_Chase))
            || avatar.IsCurrentCtrlState(typeof(PlayerCtrlState_Attack))
            || avatar.IsCurrentCtrlState(typeof(PlayerCtrlState_Collect));
        if (!busy)
            avatar.AddCtrlState(typeof(PlayerCtrlState_Chase), SkillNum.Attack1);
    }

    private static void WalkTo(PlayerUnit avatar, Vector3 point)
    {
        avatar.Targeting.SetTarget(point);
        TargetingEffectManager.Instance.Show(point, true);
        var state = avatar.GetCurrentCtrlState() as CharCtrlState;
        if (state?.CanTarget() == true || avatar.IsCurrentCtrlState(typeof(PlayerCtrlState_Run)))
            avatar.AddCtrlState(typeof(PlayerCtrlState_RunTargeting));
    }

    /// <summary>The hover light lasts one frame, and is taken back unless the pointer still rests on the unit.</summary>
    private static void Highlight(GameUnit unit)
    {
        var power = unit.GetType() == typeof(PlayerUnit) ? HoverPowerOfHero : HoverPowerOfOthers;
        var (restColor, restPower) = RestingRimOf(unit);
        var off = new GameUnit.RimShaderInfo(
            false,
            GameUnit.RimType.TargetHover,
            restColor,
            restPower,
            0,
            GameUnit.RimShaderInfo.RimColorName,
            GameUnit.RimShaderInfo.RimPowerName
        );
        unit.SetRimShader(
            new GameUnit.RimShaderInfo(
                true,
                GameUnit.RimType.TargetHover,
                Time.DeltaTime,
                () => unit.OrNull()?.SetRimShader(off),
                Color32.White,
                power,
                0,
                GameUnit.RimShaderInfo.RimColorName,
                GameUnit.RimShaderInfo.RimPowerName
            )
        );
    }

    private static (Color32 Color, float Power) RestingRimOf(GameUnit unit)
    {
        if (unit.Skin is CharUnitSkin { StoredRimColorList: [var color, ..], StoredRimPowerList: [var power, ..] })
            return (color.Value.Value, power.Value.Value);

        return (Color32.White, 1);
    }
}
