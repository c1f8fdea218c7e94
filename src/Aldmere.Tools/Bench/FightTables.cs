/*
 * Fills the game's shared data tables with just enough rows for one kind of monster to fight, and
 * empties them again on disposal. The constructor passes anonymous objects to Fill, which turns
 * each into a row of cells through CellsOf and loads them into the table's singleton. The rows
 * refer to one another by id: the monster names its behaviour and its bite, the behaviour names
 * two conditions, and the bite names a clip. FightFloor.Build creates its monsters by the id
 * Brute, so construct an instance before building the floor and keep it until the fight is over.
 */
namespace Aldmere.Tools;

/// <summary>The rows of the fight: a brute that chases and bites, its behaviour and its clips.</summary>
internal sealed class FightTables : IDisposable
{
    public const int Brute = 901;
    private const int Behaviour = 91;
    private const int NearCondition = 92;
    private const int FarCondition = 93;
    private const int Bite = 94;
    private const int BiteReach = 150;

    /// <summary>
    /// Both the animation rows and the controller's clips are made from this list, so a clip's name
    /// and length agree in the two. An entry's position, counted from 1, is its row id.
    /// </summary>
    private static readonly (estateCode Code, float Length, bool Loop)[] Clips =
    [
        (estateCode.SPAWN, 0.5f, false),
        (estateCode.IDLE, 1, true),
        (estateCode.RUN, 0.6f, true),
        (estateCode.SKILL1, 0.8f, false),
        (estateCode.DAMAGE, 0.4f, false),
        (estateCode.DEATH, 1, false),
        (estateCode.DEATH_LOOP, 2, true),
    ];

    private readonly List<IDataManager> filled = [];

    public FightTables()
    {
        var id = 1;
        Fill(
            AniDataDataManager.Instance,
            [
                .. Clips.Select(clip =>
                    (object)
                        new
                        {
                            id = id++,
                            ani_controller_name = FightFloor.Controller,
                            path = clip.Code.ToString(),
                            statecode = (int)clip.Code,
                            ani_time = (int)(clip.Length * 100),
                        }
                ),
            ]
        );
        // The row ids above start at 1 while FindIndex counts from 0: SKILL1 stands at index 3, so
        // its row is 4. Looking it up keeps the bite on its clip when the list is reordered.
        var biteClip = Array.FindIndex(Clips, clip => clip.Code == estateCode.SKILL1) + 1;
        Fill(
            SkillActiveDataManager.Instance,
            new
            {
                id = Bite,
                ani_codename = biteClip,
                skill_distance_max = BiteReach,
                cool_Time = 100,
            }
        );
        Fill(
            MobDataManager.Instance,
            new
            {
                id = Brute,
                grade = (int)eGRADE.NORMAL,
                ai_codename = Behaviour,
                anicontroller_name = "Monster\\" + FightFloor.Controller,
                radius = 50,
                height = 200,
                hp = 1000,
                move_speed = 300,
                hit_rate = 10000,
                skill_1_codename = Bite,
            }
        );
        Fill(
            AiInfoDataManager.Instance,
            new
            {
                id = Behaviour,
                wait_stay_time = 50,
                target_distance_check_value = 300,
                target_distance_less_getskill = NearCondition,
                target_distance_over_getskill = FarCondition,
            }
        );
        Fill(
            AiSkillConditionDataManager.Instance,
            new
            {
                id = NearCondition,
                ai_target_over_1 = 1,
                ai_target_less_1 = 1,
            },
            new
            {
                id = FarCondition,
                ai_target_over_1 = 1,
                ai_target_less_1 = 1,
            }
        );
    }

    public static AnimatorController MonsterClips() =>
        new()
        {
            Clips =
            [
                .. Clips.Select(clip => new AnimationClip(clip.Code.ToString())
                {
                    Length = clip.Length,
                    IsLooping = clip.Loop,
                }),
            ],
        };

    public void Dispose()
    {
        foreach (var table in filled)
            table.ClearData();
    }

    /// <summary>
    /// Replaces all that the table held, so a second call for the same table would drop the first
    /// call's rows.
    /// </summary>
    private void Fill<TTable>(TTable table, params object[] rows)
        where TTable : ITableFormat
    {
        filled.Add(table);
        table.ClearData();
        table.LoadData(TableFile.Write([.. rows.Select(row => CellsOf(table.Layout, row))]));
        table.Initialize();
    }

    /// <summary>
    /// Property names must match column names, or this throws; columns that the row leaves out keep
    /// the layout's defaults.
    /// </summary>
    private static object[] CellsOf(RowLayout layout, object row)
    {
        var cells = layout.DefaultCells();
        foreach (var member in row.GetType().GetProperties())
        {
            var column = layout.Find(member.Name) ?? throw new ArgumentException($"There is no column {member.Name}.");
            cells[column.Index] = member.GetValue(row)!;
        }

        return cells;
    }
}
