namespace Aldmere.Tools;

// The tower's own wards: four walls of runes across the widest gaps of a hall's ring of pillars, east and west and
// on either side of the back, which hold the hero inside the ring where its floor's monsters stand, each shown by its
// spire's ward effect along it.
public sealed partial class ChallengeTowers
{
    private const int WardRowBase = 9400000;
    private const int WardHeight = 4;
    private const float WardThickness = 0.6f;
    private const float EffectHeight = 0.05f;
    private const int Hundredths = 100;

    /// <summary>The two pillars that each ward joins, in the hall's x and z.</summary>
    private static readonly (Vector2 From, Vector2 To)[] Wards =
    [
        (new(8.8f, 10.8f), new(12.2f, 3.5f)),
        (new(-8.8f, 10.8f), new(-12.2f, 3.5f)),
        (new(12.2f, 3.5f), new(9.5f, -5.5f)),
        (new(-12.2f, 3.5f), new(-9.5f, -5.5f)),
    ];

    private static IEnumerable<SourceRow> WardRows(Tower tower)
    {
        for (var ward = 1; ward <= Wards.Length; ward++)
        {
            var (from, to) = Wards[ward - 1];
            var middle = (from + to) / 2;
            var along = to - from;
            var heading = Heading(along);
            var columns = new Dictionary<string, object>
            {
                ["id"] = WardRow(tower, ward),
                ["end_box_fx_1_name"] = tower.WardFx,
            };
            Place(columns, "end_box_pos", new(middle.X, WardHeight / 2f, middle.Y));
            Place(columns, "end_box_scale", new(along.Length(), WardHeight, WardThickness));
            Place(columns, "end_box_rotation", new(0, heading, 0));
            Place(columns, "fx_1_pos", new(middle.X, EffectHeight, middle.Y));
            Place(columns, "fx_1_rotation", new(0, heading, 0));
            yield return Row(ResourceType.TowerOfChallengePcCollisionDataDB, columns);
        }
    }

    /// <summary>The turn about y, in degrees, that lays a box's x along the ground's direction (x, z).</summary>
    private static float Heading(Vector2 along) => MathF.Atan2(-along.Y, along.X) * 180 / MathF.PI;

    private static void Place(Dictionary<string, object> columns, string name, Vector3 value)
    {
        columns[name + "_x"] = (int)MathF.Round(value.X * Hundredths);
        columns[name + "_y"] = (int)MathF.Round(value.Y * Hundredths);
        columns[name + "_z"] = (int)MathF.Round(value.Z * Hundredths);
    }

    private static int WardRow(Tower tower, int ward) => WardRowBase + (tower.Index * 10) + ward;
}
