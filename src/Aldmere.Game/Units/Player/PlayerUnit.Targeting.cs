namespace Aldmere;

// The player's input on the hero, its manual target and how skills aim.
public partial class PlayerUnit
{
    private const float AutoTargetRange = 999;
    private const float CoopTargetRange = 10;
    private const float FacingDistance = 0.1f;
    private const float NegligibleDirection = 1e-5f;

    private static readonly string[] GroundLayers = ["WalkableGround", "Ground"];

    /// <summary>The hero takes the player's input; other code also writes this to lock and unlock the controls.</summary>
    public bool IsInputMode { get; set; }

    public bool IsBlockedManualMove { get; set; }

    /// <summary>Skills turn the hero toward the nearest enemy.</summary>
    public bool IsAutoTarget { get; set; }

    /// <summary>Automatic play waits after a manual input.</summary>
    public bool IsHalfAuto { get; set; }

    [NotCloned]
    public TargetingInfo Targeting { get; private set; } = null!;

    public bool IsInput => IsInputMode && !IsNoBrain.Value;

    public void SetInput(bool onoff) => IsInputMode = onoff;

    public void BlockManualMove(bool isOn) => IsBlockedManualMove = isOn;

    /// <summary>Picks the hero that the player controls, in the knights raid.</summary>
    public void Select(bool isSelected)
    {
        IsBlockedManualMove = !isSelected;
        PcStatus.ShowSelected(isSelected);
    }

    /// <summary>Holds back automatic play for some seconds, or longer when a pause already runs.</summary>
    public void SetHalfAutoEvent(float cooltime)
    {
        if (GetCurrentEvent<HalfAutoEvent>() is { } running)
            running.SetCooltime(cooltime);
        else
            AddEvent(typeof(HalfAutoEvent), cooltime);
    }

    public bool IsAutoTargetRotation() => IsAutoTarget;

    public bool IsTargetingRotation() =>
        IsAvatar
        && !IsAuto
        && TouchInputManager.IsValid()
        && TouchInputManager.Instance!.LastInputIsTargeting
        && !TouchInputManager.IsMouseCursorOverWidget();

    /// <summary>Turns to the nearest enemy of the mode, which becomes the attack target.</summary>
    public void SetAutoTargetRotation()
    {
        var target = NearestEnemyOfMode();
        SetAttackTarget(target);
        if (target is null)
            return;

        TurnToward(target.GetPosition());
    }

    /// <summary>Turns to the unit that the drag points at, else to the ground under the cursor.</summary>
    public void SetMouseRotation()
    {
        if (Targeting.DragTargetType == TargetingType.AI && Targeting.TargetUnit is { } unit && unit.IsAlive())
        {
            SetRotationToTarget(unit, false);
            return;
        }

        if (Camera.Main is not { } camera)
            return;

        var ray = camera.ScreenPointToRay(Input.MousePosition);
        var hits = Physics.RaycastAll(ray, Mathf.Infinity, Layers.GetMask(GroundLayers));
        if (hits is [var first, ..])
            TurnToward(first.Point);
    }

    /// <summary>The nearest enemy among those that the mode's own records list; cloaked units do not count.</summary>
    public GameUnit? NearestEnemyOfMode()
    {
        const bool IncludeCloaked = false;
        var state = VData.IsValid() ? VData.Instance : null;
        return DungeonManager.DungeonType switch
        {
            DungeonType.PvP when state is not null => GameUnitManager.GetNearestEnemyUnit(
                this,
                state.PvP.GetEnemyUnitList(),
                AutoTargetRange,
                IncludeCloaked
            ),
            DungeonType.Collect when state is not null => GameUnitManager.GetNearestMiddleLandEnemyUnit(
                this,
                [.. state.Collect.GetEnemyUnitList()],
                CoopTargetRange,
                IncludeCloaked
            ),
            DungeonType.GuildWar when state is not null => state.GuildWar.GetNearestEnemyUnit(
                this,
                (int)AutoTargetRange,
                IncludeCloaked
            ),
            DungeonType.Scuffles when state is not null => GameUnitManager.GetNearestEnemyUnit(
                this,
                [.. state.Scuffles.GetEnemyUnitList()],
                AutoTargetRange,
                IncludeCloaked
            ),
            _ => GameUnitManager.IsValid()
                ? GameUnitManager.Instance.GetNearestEnemyUnit(this, AutoTargetRange, IncludeCloaked)
                : null,
        };
    }

    private void TurnToward(Vector3 point)
    {
        var direction = Vector3.Distance(point, GetPosition()) < FacingDistance ? GetForward() : point - GetPosition();
        direction.Y = 0;
        SetRotation(direction.Length() > NegligibleDirection ? direction.Normalized : Vector3.Zero);
    }

    /// <summary>What the player has chosen to aim at: a point of the ground or a unit.</summary>
    public sealed class TargetingInfo
    {
        public TargetingInfo(PlayerUnit owner)
        {
            Owner = owner;
            RemoveTarget();
        }

        public PlayerUnit Owner { get; }

        public TargetingType TargetType { get; private set; }

        /// <summary>The kind of target under the current drag, written by the input.</summary>
        public TargetingType DragTargetType { get; set; }

        public Vector3 TargetPoint { get; private set; }

        public GameUnit? TargetUnit { get; private set; }

        public bool IsTargeting => TargetType != TargetingType.None;

        public void RemoveTarget()
        {
            TargetType = TargetingType.None;
            TargetUnit = null;
            TargetPoint = Vector3.Zero;
        }

        public void SetTarget(Vector3 targetPoint)
        {
            TargetUnit = null;
            TargetType = TargetingType.Ground;
            TargetPoint = targetPoint;
            MarkTargetingInput();
        }

        public void SetTarget(GameUnit? targetUnit)
        {
            if (targetUnit is null)
                return;

            TargetType = TargetingType.AI;
            TargetPoint = Vector3.Zero;
            TargetUnit = targetUnit;
            Owner.SetAttackTarget(targetUnit);
            MarkTargetingInput();
        }

        /// <summary>
        /// Takes a unit as the target that the hero goes for, as a tap does, but chosen by the hero's own aim: its skills
        /// keep turning to the nearest enemy rather than to the pointer.
        /// </summary>
        public void AimAt(GameUnit targetUnit)
        {
            TargetType = TargetingType.AI;
            TargetPoint = Vector3.Zero;
            TargetUnit = targetUnit;
            Owner.SetAttackTarget(targetUnit);
        }

        private void MarkTargetingInput()
        {
            if (Owner.IsAvatar && TouchInputManager.IsValid())
                TouchInputManager.Instance!.LastInputIsTargeting = true;
        }
    }
}
