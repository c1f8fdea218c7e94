namespace Aldmere;

public partial class PlayerUnit
{
    public bool IsHalfAuto { get; set; }

    public bool IsAutoTarget { get; set; }

    public TargetingInfo Targeting { get; set; } = new();

    public bool IsHostNetwork() => Unbuilt.Reached(false);

    public void SetHalfAutoEvent(float cooltime) => Unbuilt.Reached();

    public bool IsFullOverDrivePoint() => Unbuilt.Reached(false);

    public void UseOverDrivePoint() => Unbuilt.Reached();

    public void CheckAutoUsePotion(eOPTION_LIST type) => Unbuilt.Reached();

    public void SetVisibleEquip(eEQUIP_SLOT slot, bool visible, bool isForce) => Unbuilt.Reached();

    public bool IsTargetingRotation() => Unbuilt.Reached(false);

    public void SetMouseRotation() => Unbuilt.Reached();

    public bool IsAutoTargetRotation() => Unbuilt.Reached(false);

    public void SetAutoTargetRotation() => Unbuilt.Reached();

    public bool IsEnoughSp(SkillNum skillNum) => Unbuilt.Reached(false);

    public void AddInputLockNetEvent(string waitMsg) => Unbuilt.Reached();

    /// <summary>The hero's manual target: a ground point or a unit.</summary>
    public partial class TargetingInfo
    {
        public TargetingType TargetType { get; set; }

        public TargetingType DragTargetType { get; set; }

        public Vector3 TargetPoint { get; set; }

        public GameUnit? TargetUnit { get; set; }

        public bool IsTargeting => TargetType != TargetingType.None;

        public void RemoveTarget() => Unbuilt.Reached();

        public void SetTarget(Vector3 targetPoint) => Unbuilt.Reached();

        public void SetTarget(GameUnit? targetUnit) => Unbuilt.Reached();
    }
}
