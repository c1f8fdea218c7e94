namespace Aldmere;

/// <summary>Where a unit stood, to put it back there later.</summary>
public readonly record struct UnitOriginPosInfo(bool IsInfo, Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>The place, turn and size of the given transform, as a record to give back.</summary>
    public static UnitOriginPosInfo Of(Transform transform) =>
        new(true, transform.Position, transform.LocalRotation, transform.LocalScale);

    /// <summary>The same record, no longer one to give back.</summary>
    public UnitOriginPosInfo Clear() => this with { IsInfo = false };
}
