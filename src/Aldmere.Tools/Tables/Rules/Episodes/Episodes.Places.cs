namespace Aldmere.Tools;

// The two layouts of the chapter maps: three clearings joined by gaps, each a sector with its boxes and gate.
public sealed partial class Episodes
{
    private const int DoorOfMeadow = 1;
    public const int DoorOfMarsh = 2;
    private const int NoDoor = 0;
    private const int Across = -9000;
    private const int DoorOpenSeconds = 1;

    /// <summary>
    /// North, then west (maps _01), and west, then north (_02), in hundredths of a metre: the start box at each
    /// clearing's entrance, the end box and gate across each gap, and where the clearing's waves stand.
    /// </summary>
    internal static readonly Layout[] Layouts =
    [
        new(
            "01",
            [
                new(new(0, 0), 0, new(0, 1400), 0, true, new(0, 500)),
                new(new(0, 2000), 0, new(-1500, 2800), Across, true, new(0, 3000)),
                new(new(-2000, 2800), Across, new(-4100, 2800), Across, false, new(-3000, 2800)),
            ]
        ),
        new(
            "02",
            [
                new(new(0, 0), 0, new(-1400, 0), Across, true, new(-400, 400)),
                new(new(-2000, 0), Across, new(-2850, 1400), 0, true, new(-3000, -200)),
                new(new(-2850, 2000), 0, new(-2850, 4000), 0, false, new(-2850, 3000)),
            ]
        ),
    ];

    internal sealed record Layout(string Suffix, Place[] Sectors);

    internal readonly record struct Spot(int X, int Z);

    internal sealed record Place(Spot Start, int StartTurn, Spot End, int EndTurn, bool HasDoor, Spot Waves);

    /// <summary>Odd chapters are fought on the first map of the place, even ones on the second.</summary>
    private static Layout LayoutOf(int number) => Layouts[(number - 1) % Layouts.Length];

    internal static SourceRow SectorRow(int id, Place place, int door, IReadOnlyList<int> waves)
    {
        var columns = new Dictionary<string, object>
        {
            ["id"] = id,
            ["start_box_name"] = "Start",
            ["start_box_pos_x"] = place.Start.X,
            ["start_box_pos_z"] = place.Start.Z,
            ["start_box_scale_x"] = 600,
            ["start_box_scale_y"] = 200,
            ["start_box_scale_z"] = 500,
            ["start_box_rotation_y"] = place.StartTurn,
            ["end_box_name"] = "End",
            ["end_box_pos_x"] = place.End.X,
            ["end_box_pos_z"] = place.End.Z,
            ["end_box_scale_x"] = 650,
            ["end_box_scale_y"] = 300,
            ["end_box_scale_z"] = 150,
            ["end_box_rotation_y"] = place.EndTurn,
            ["end_box_open_delay"] = DoorOpenSeconds,
            ["clear_type"] = eCLEAR_TYPE.MONSTER_ALL_KILL,
        };
        if (place.HasDoor)
        {
            columns["door_object_index"] = door;
            columns["door_name"] = "Gate";
            columns["door_object_pos_x"] = place.End.X;
            columns["door_object_pos_z"] = place.End.Z;
            columns["door_object_rotation_y"] = place.EndTurn;
            columns["door_object_scale_x"] = 100;
            columns["door_object_scale_y"] = 100;
            columns["door_object_scale_z"] = 100;
        }
        else
        {
            columns["door_object_index"] = NoDoor;
        }

        for (var w = 0; w < waves.Count; w++)
            columns[$"spawn_group_{w + 1:00}"] = waves[w];

        return Row(ResourceType.MapSectorDataDB, columns);
    }
}
