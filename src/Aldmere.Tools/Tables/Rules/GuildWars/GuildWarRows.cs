using System.Globalization;

namespace Aldmere.Tools;

/// <summary>
/// The guild war's three battlefields: each one's name, map, where each camp starts and the defenders' crystal
/// towers. The camps' safety walls stand where the battlefield's client raises them, in the gates of the walls that
/// close each camp's safety area on its map, so each camp starts behind its own walls and the towers stand between
/// the two, each far enough from the walls that a hero walks round it on every side.
/// </summary>
public sealed class GuildWarRows : TableRule
{
    private const int NameTexts = 100797500;
    private const string FieldMapFormat = "MAP_GuildWar/MAP_GuildWar_{0:D2}";

    /// <summary>One battlefield: its name, each camp's start and facing, and its towers, in whole world units.</summary>
    private sealed record Field(
        int Id,
        string Name,
        (int X, int Z, int Turn) Attack,
        (int X, int Z, int Turn) Defence,
        (int X, int Z)[] Towers
    );

    private static readonly Field[] Fields =
    [
        new(1, "Calvessa", (-16, -1, 0), (-16, 44, 180), [(-16, 28), (-16, 60), (-32, 44), (0, 44)]),
        new(2, "Osvenna Temple", (-30, 44, 90), (0, 0, 0), [(0, 30), (0, 58), (-12, 44), (12, 44)]),
        new(3, "Tavrill Ruins", (2, 0, 0), (2, 71, 180), [(2, 50), (-8, 40), (12, 40)]),
    ];

    private const int Hundredths = 100;

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) => Fields.SelectMany(FieldRows);

    private static IEnumerable<SourceRow> FieldRows(Field field)
    {
        yield return Text(NameTexts + field.Id, field.Name);
        var columns = new Dictionary<string, object>
        {
            ["id"] = field.Id,
            ["map_name"] = NameTexts + field.Id,
            ["map_filename"] = string.Format(CultureInfo.InvariantCulture, FieldMapFormat, field.Id),
            ["attack_starting_position_bool_1"] = true,
            ["attack_starting_position_1_x"] = field.Attack.X * Hundredths,
            ["attack_starting_position_1_z"] = field.Attack.Z * Hundredths,
            ["attack_starting_rotation_1_y"] = field.Attack.Turn * Hundredths,
            ["defence_starting_position_bool_1"] = true,
            ["defence_starting_position_1_x"] = field.Defence.X * Hundredths,
            ["defence_starting_position_1_z"] = field.Defence.Z * Hundredths,
            ["defence_starting_rotation_1_y"] = field.Defence.Turn * Hundredths,
        };
        for (var tower = 0; tower < field.Towers.Length; tower++)
        {
            var number = tower + 1;
            columns[$"crystaltower_object_{number}"] = Monsters.GuildWarTowerRow;
            columns[$"crystaltower_position_{number}_x"] = field.Towers[tower].X * Hundredths;
            columns[$"crystaltower_position_{number}_z"] = field.Towers[tower].Z * Hundredths;
        }

        yield return Row(ResourceType.GuildwarMapDataDB, columns);
    }
}
