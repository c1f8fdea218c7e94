namespace Aldmere;

/// <summary>Where a unit stood, to put it back there later.</summary>
public readonly record struct UnitOriginPosInfo(bool IsValid, Vector3 Position, Quaternion Rotation, Vector3 Scale);
