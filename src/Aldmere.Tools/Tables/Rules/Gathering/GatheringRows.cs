/*
 * Turns two fixed tables, the kinds to gather and the start places, into source rows. Each kind
 * yields its name, its material's rows, an object row and a spawn row, tied together by ids that
 * all derive from the kind's own id. Each start entry then yields one row, numbered by its
 * position in its table. Coordinates and turns are written in whole units and multiplied by a
 * hundred only as the rows are built.
 */
namespace Aldmere.Tools;

/// <summary>
/// The gathering field's rows: the three things to gather and what each yields, the places where each kind appears,
/// and the three start rows, the first camp's in the west, the second's in the east and a third south of the midland.
/// Places are in whole world units about the field's middle; the build keeps positions in hundredths.
/// </summary>
public sealed class GatheringRows : TableRule
{
    /// <summary>
    /// The three ids run on from this one, which also serves as the zero point for the object
    /// names' text ids.
    /// </summary>
    public const int Glimmerstone = 101;
    public const int Moonherb = 102;
    public const int Emberbloom = 103;

    private const int ObjectNames = 100798801;
    private const int Hundredths = 100;
    /// <summary>
    /// Added to a kind's id to give its spawn row's id, so Glimmerstone's is 2101, clear of the
    /// start rows at 1001 to 1003.
    /// </summary>
    private const int SpawnGroupBase = 2000;
    private const int StartRowBase = 1000;
    private const int ItemBase = 75100;
    private const int NameTexts = 202000000;
    private const int DescriptionTexts = 203000000;
    private const int SellPrice = 5;

    /// <summary>A kind to gather: its name, figure, material and where it appears.</summary>
    private sealed record Kind(
        int Id,
        string Name,
        string Model,
        string Material,
        string MaterialIcon,
        string Line,
        (int X, int Z)[] Places,
        int Count
    );

    /// <summary>
    /// Each id is given outright, so the order here affects only the order of the rows. Count stays
    /// below the number of places in each entry: 4 of 6 for the first two kinds and 2 of 4 for
    /// Emberbloom.
    /// </summary>
    private static readonly Kind[] Kinds =
    [
        new(
            Glimmerstone,
            "Glimmerstone",
            "Glimmerstone",
            "Glimmerstone Ore",
            "MAT_GLIMMERSTONE",
            "A chip of the midland's singing rock. Smiths pay well for it.",
            [(-36, 52), (-30, 66), (-18, 44), (-2, 72), (10, 48), (18, 64)],
            4
        ),
        new(
            Moonherb,
            "Moonherb",
            "Moonherb",
            "Moonherb Sprig",
            "MAT_MOONHERB",
            "It opens only in the midland's shade and smells of rain.",
            [(-34, 60), (-24, 74), (-12, 38), (4, 80), (14, 40), (22, 56)],
            4
        ),
        new(
            Emberbloom,
            "Emberbloom",
            "Emberbloom",
            "Emberbloom Petal",
            "MAT_EMBERBLOOM",
            "Warm to the touch long after it was picked.",
            [(-20, 58), (-8, 50), (-6, 66), (6, 58)],
            2
        ),
    ];

    /// <summary>The start rows: where heroes enter, or get up again, and which way they face.</summary>
    private static readonly ((int X, int Z)[] Places, int Turn)[] Starts =
    [
        ([(-44, 57), (-44, 53), (-44, 61), (-47, 55), (-47, 59)], 90),
        ([(29, 57), (29, 53), (29, 61), (32, 55), (32, 59)], 270),
        ([(-8, 24), (-12, 24), (-4, 24), (-10, 21), (-6, 21)], 0),
    ];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        foreach (var kind in Kinds)
        {
            foreach (var row in KindRows(kind))
                yield return row;
        }

        // Ids follow the order of the table: the west start is 1001, the east 1002 and the
        // southern one 1003. Reordering the table would hand those ids to other places.
        for (var start = 0; start < Starts.Length; start++)
            yield return StartRow(StartRowBase + start + 1, Starts[start]);
    }

    private static IEnumerable<SourceRow> KindRows(Kind kind)
    {
        // The material's item id, for example 75100 + 102 = 75202 for Moonherb. The object row
        // names the same id as its reward, so gathering yields the item whose rows are made here.
        var item = ItemBase + kind.Id;
        // Subtracting the first kind's id makes the texts run from 100798801 to 100798803. The
        // object row's obj_name repeats this sum and must change with it.
        yield return Text(ObjectNames + kind.Id - Glimmerstone, kind.Name);
        foreach (
            var row in HeroSupplies.MaterialRows(
                new(item, NameTexts, DescriptionTexts, kind.Material, kind.Line, $"Material/{kind.MaterialIcon}"),
                eRARITY.RARE,
                SellPrice
            )
        )
            yield return row;

        yield return Row(
            ResourceType.CollectionDungeonObjectDataDB,
            new
            {
                id = kind.Id,
                obj_name = ObjectNames + kind.Id - Glimmerstone,
                model_name = kind.Model,
                radius = 60,
                height = 120,
                use_check = 250,
                casting_time = 300,
                respawn_time = 30,
                reward_codename = item,
                reward_min_count = 1,
                reward_max_count = 2,
            }
        );
        // A dictionary rather than an anonymous object, because the position columns get their
        // names at run time, one pair for each place.
        var group = new Dictionary<string, object>
        {
            ["id"] = SpawnGroupBase + kind.Id,
            ["obj_codename"] = kind.Id,
            ["obj_spawn_count"] = kind.Count,
        };
        for (var place = 0; place < kind.Places.Length; place++)
        {
            // Columns count from 1 while the array counts from 0. Moonherb's first place, (-34,
            // 60), becomes spawn_pos_1_x = -3400 and spawn_pos_1_z = 6000. A kind with four places
            // sets no fifth or sixth pair.
            group[$"spawn_pos_{place + 1}_x"] = kind.Places[place].X * Hundredths;
            group[$"spawn_pos_{place + 1}_z"] = kind.Places[place].Z * Hundredths;
        }

        yield return Row(ResourceType.CollectionDungeonObjSpawnDataDB, group);
    }

    private static SourceRow StartRow(int id, ((int X, int Z)[] Places, int Turn) start)
    {
        var columns = new Dictionary<string, object> { ["id"] = id };
        for (var place = 0; place < start.Places.Length; place++)
        {
            columns[$"spawn{place + 1}_pos_x"] = start.Places[place].X * Hundredths;
            columns[$"spawn{place + 1}_pos_z"] = start.Places[place].Z * Hundredths;
            // One turn serves all the places of a start, so heroes who enter together face the
            // same way; 90 degrees is stored as 9000.
            columns[$"spawn{place + 1}_rotation_y"] = start.Turn * Hundredths;
        }

        return Row(ResourceType.CollectionDungeonPcSpawnDataDB, columns);
    }
}
