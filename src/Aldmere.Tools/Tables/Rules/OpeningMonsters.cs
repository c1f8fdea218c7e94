namespace Aldmere.Tools;

/// <summary>
/// The monsters of the opening battle, under the ids that its script names: creatures of the fire and the wooden
/// giant's guard, each wearing the body of a monster of the chapters, with that kind's clips, attacks and behaviour,
/// in numbers that a new player beats by the attack alone, for the opening teaches and does not test. The wooden
/// giant alone stands: it is fought for a while and then struck down by the scene, so no hero fells it before that.
/// </summary>
public sealed class OpeningMonsters : TableRule
{
    private const int TextBase = 320000800;
    private const int Certain = 10000;
    private const int DeathFx = 7;
    private const int Level = 30;
    private const int BossScale = 1500;
    private const int GuardScale = 1100;
    private const int Scale = 1000;

    private static readonly Kind[] All =
    [
        new(100, "PebbleImp", "Ember sprite", eGRADE.NORMAL, Scale, 90, 8, 260),
        new(101, "IronhideBrute", "Headless knight", eGRADE.ELITE, Scale, 400, 14, 240),
        new(102, "CragGolem", "Fire giant", eGRADE.NAMED, BossScale, 1200, 18, 200),
        new(103, "Stumpling", "Ash walker", eGRADE.NORMAL, GuardScale, 150, 10, 220),
        new(104, "Bramblewolf", "Flame hound", eGRADE.NORMAL, Scale, 70, 7, 400),
        new(105, "Duskbat", "Night terror", eGRADE.NORMAL, Scale, 80, 8, 420),
        new(106, "CragGolem", "Cragheart", eGRADE.BOSS, BossScale, 16000, 20, 220),
        new(107, "Capshroom", "Seal keeper", eGRADE.NORMAL, GuardScale, 120, 8, 240),
        new(108, "Shellpincher", "Seal warden", eGRADE.NORMAL, GuardScale, 150, 9, 220),
    ];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        foreach (var kind in All)
        {
            yield return Row(ResourceType.MobDataDB, Columns(kind));
            yield return Text(TextBase + kind.Id - 100, kind.Name);
        }
    }

    private static Dictionary<string, object> Columns(Kind kind)
    {
        var columns = new Dictionary<string, object>
        {
            ["id"] = kind.Id,
            ["name_string"] = TextBase + kind.Id - 100,
            ["grade"] = kind.Grade,
            ["scale"] = kind.Scale,
            ["level"] = Level,
            ["ai_codename"] = Monsters.BehaviourOf(kind.Figure),
            ["model_name"] = "\\" + kind.Figure,
            ["icon_name"] = kind.Figure,
            ["anicontroller_name"] = Monsters.ControllerOf(kind.Figure),
            ["sight_range"] = 1200,
            ["move_speed"] = kind.Speed,
            ["collsion_shape"] = eCOLLISION_SHAPE.CIRCULA,
            ["radius"] = 60 * kind.Scale / Scale,
            ["height"] = Monsters.HeightOf(kind.Figure) * kind.Scale / Scale,
            ["stun_resist"] = kind.Grade == eGRADE.BOSS,
            ["knockback_resist"] = kind.Grade != eGRADE.NORMAL,
            ["hp"] = kind.Health,
            ["attack_power"] = kind.Attack,
            ["defence_power"] = 0,
            ["hit_rate"] = Certain,
            ["fx_1"] = DeathFx,
        };
        var skills = Monsters.SkillsOf(kind.Figure);
        for (var slot = 0; slot < skills.Length; slot++)
            columns[$"skill_{slot + 1}_codename"] = skills[slot];

        return columns;
    }

    /// <summary>A monster of the opening: its id, the body it wears, its name, grade, size and numbers.</summary>
    private sealed record Kind(
        int Id,
        string Figure,
        string Name,
        eGRADE Grade,
        int Scale,
        int Health,
        int Attack,
        int Speed
    );
}
