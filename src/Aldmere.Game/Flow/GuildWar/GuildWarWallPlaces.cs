using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// Where each battlefield's safety walls stand, camp by camp: their places, their turns about the vertical in degrees
/// and each battlefield's scale. The battlefield's client raises them, and the server holds each camp's heroes out of
/// the other camp's safety area by the same walls.
/// </summary>
public static class GuildWarWallPlaces
{
    /// <summary>A wall's width before its battlefield's scale; it is as thin as the wall's collider.</summary>
    public const float WallWidth = 5;

    /// <summary>The third battlefield's walls are the forest's, wider and set off from their place.</summary>
    public const float ForestWallWidth = 13;

    public const float WallThickness = 0.2f;

    public const float WallHeight = 2;

    public const int ForestField = 3;

    /// <summary>The forest wall's collider lies this far from its place, in the wall's own frame.</summary>
    public static readonly Vector3 ForestWallCentre = new(-1, 1.5f, 0.5f);

    public static Dictionary<int, Dictionary<Camp, List<Vector3>>> Positions() =>
        new()
        {
            [1] = new()
            {
                [Camp.ATTACK] = [new(2, 1, 4), new(-34, 1, 4), new(-34, 1, 84), new(2, 1, 84)],
                [Camp.DEFENSIVE] = [new(-10, 1, 50), new(-22, 1, 38), new(-10, 1, 38), new(-22, 1, 50)],
            },
            [2] = new()
            {
                [Camp.ATTACK] = [new(26, 1, 44), new(-26, 1, 44)],
                [Camp.DEFENSIVE] = [new(0, 1, 4), new(0, 1, 82)],
            },
            [3] = new() { [Camp.ATTACK] = [new(2, 0, 5.5f)], [Camp.DEFENSIVE] = [new(2, 0, 65.5f)] },
        };

    public static Dictionary<int, Dictionary<Camp, List<Vector3>>> Rotations() =>
        new()
        {
            [1] = new()
            {
                [Camp.ATTACK] = [Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero],
                [Camp.DEFENSIVE] = [new(0, 45, 0), new(0, 45, 0), new(0, 135, 0), new(0, 135, 0)],
            },
            [2] = new()
            {
                [Camp.ATTACK] = [new(0, 90, 0), new(0, 90, 0)],
                [Camp.DEFENSIVE] = [Vector3.Zero, Vector3.Zero],
            },
            [3] = new() { [Camp.ATTACK] = [Vector3.Zero], [Camp.DEFENSIVE] = [Vector3.Zero] },
        };

    public static List<float> Scales() => [1.0f, 1.25f, 1.25f];

    /// <summary>The scale of a battlefield's walls; 0 for a battlefield that has none.</summary>
    public static float ScaleOf(int field) => Scales().ElementAtOrDefault(field - 1);

    /// <summary>The size of the collider that a wall of the battlefield carries.</summary>
    public static Vector3 ColliderSize(int field) =>
        new(ScaleOf(field) * (field == ForestField ? ForestWallWidth : WallWidth), WallHeight, WallThickness);

    /// <summary>The centre of that collider, in the wall's own frame.</summary>
    public static Vector3 ColliderCentre(int field) => field == ForestField ? ForestWallCentre : Vector3.Zero;
}
