/*
 * Builds the table rows of the monsters from two sources: the roster in All and the XML recipe of
 * each one's figure. Rows pairs them and drops a monster whose recipe is absent, Clips reads the
 * recipe's timings, and MobRows yields the clip, skill, hit, monster, name and behaviour rows.
 * Their ids are computed from the monster's number, so rows can point at one another without a
 * lookup, and a number must be neither reused nor changed lightly. The public static methods let
 * other rules borrow a figure's skills, behaviour, controller and height; they read the roster
 * only, not the recipes.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Aldmere.Tools;

/// <summary>
/// The monsters: each one's row, behaviour, clip rows taken from its figure's recipe, attacks and their hits, and
/// name. Bosses also turn to a second phase at half health, with a harder choice of skills.
/// </summary>
public sealed partial class Monsters : TableRule
{
    private const string RecipeFolder = "figures/monsters";
    private const string ControllerFolder = "Monster\\";
    private const int MobBase = 1000;

    /// <summary>The guild war's crystal tower, which a battlefield's defenders hold and its attackers knock down.</summary>
    public const int GuildWarTower = 13;

    /// <summary>
    /// The tower's id in the monster table, 1000 + 13 = 1013, as MobRows computes it.
    /// </summary>
    public const int GuildWarTowerRow = MobBase + GuildWarTower;
    private const int ClipBase = 900000;
    private const int ClipsPerMob = 1000;
    /// <summary>
    /// Subtracting this from an opening state puts OPENING_SPAWN at 900 within a monster's block
    /// and the states after it just above.
    /// </summary>
    private const int OpeningStates = (int)estateCode.OPENING_SPAWN - 900;
    private const int SkillBase = 90000;
    /// <summary>
    /// Room for ten slots a monster; an eleventh attack would take the next monster's first id.
    /// </summary>
    private const int SkillsPerMob = 10;
    private const int HitBase = 9000000;
    private const int HitsPerMob = 100;
    private const int BehaviourBase = 9100;
    private const int ConditionBase = 9200;
    /// <summary>
    /// Behaviour uses the first four of these ten: near, far, and the same pair for the second
    /// phase.
    /// </summary>
    private const int ConditionsPerMob = 10;
    private const int TextBase = 320000000;
    /// <summary>
    /// Lies 500 above TextBase, so names and phase messages stay apart while monster numbers are
    /// below 500. The opening's names start at 320000800, which holds phase messages to numbers
    /// below 300.
    /// </summary>
    private const int PhaseTextBase = 320000500;
    private const int Hundredths = 100;
    /// <summary>
    /// Ten-thousandths, so 10000 is the whole and HalfHealth's 5000 is one half.
    /// </summary>
    private const int Certain = 10000;
    private const int HalfHealth = 5000;
    /// <summary>
    /// Serves both as the distance at which the behaviour changes condition and as the least reach
    /// that the far condition accepts, so the two agree.
    /// </summary>
    private const int ChaseReachRange = 300;
    private const int FireBreathSound = 2004;
    private const int BiteSound = 2010;

    /// <summary>The spark that the heroes' blows also show where they land.</summary>
    private const int HitSpark = 100001;

    /// <summary>Which state each clip of a monster's recipe plays.</summary>
    private static readonly Dictionary<string, estateCode> States = new()
    {
        ["Idle"] = estateCode.IDLE,
        ["Run"] = estateCode.RUN,
        ["Damage"] = estateCode.DAMAGE,
        ["Death"] = estateCode.DEATH,
        ["Attack01"] = estateCode.SKILL1,
        ["Skill01"] = estateCode.SKILL2,
        ["Skill02"] = estateCode.SKILL3,
        ["Phase02"] = estateCode.PHASE2,
        ["Opening_Spawn"] = estateCode.OPENING_SPAWN,
        ["Opening_Stop"] = estateCode.OPENING_STOP,
        ["Opening_Stand_1"] = estateCode.OPENING_STAND_1,
        ["Opening_Stand_2"] = estateCode.OPENING_STAND_2,
        ["Opening_Act_1"] = estateCode.OPENING_ACT_1,
    };

    /// <summary>
    /// A property, so each use builds the roster anew. The numbers after the grade are level,
    /// health, attack, defence, speed, radius and height: Puddling has level 1, health 260 and
    /// attack 22. The first attack in a list becomes the normal one.
    /// </summary>
    private static Mob[] All =>
        [
            new(1, "Puddling", "Puddling", eGRADE.NORMAL, 1, 260, 22, 8, 220, 40, 70, [Bite(140)]),
            new(2, "Capshroom", "Capshroom", eGRADE.NORMAL, 2, 320, 26, 12, 240, 45, 90, [Bite(150)]),
            new(3, "Bramblewolf", "Bramblewolf", eGRADE.NORMAL, 3, 380, 32, 10, 380, 50, 80, [Bite(170)]),
            new(4, "Duskbat", "Duskbat", eGRADE.NORMAL, 3, 240, 28, 6, 420, 40, 120, [Bite(160)]),
            new(5, "PebbleImp", "Pebble Imp", eGRADE.NORMAL, 4, 280, 30, 8, 260, 40, 80, [Throw()]),
            new(6, "Shellpincher", "Shellpincher", eGRADE.NORMAL, 4, 460, 30, 24, 220, 55, 70, [Bite(160)]),
            new(7, "Stumpling", "Stumpling", eGRADE.NORMAL, 5, 520, 36, 16, 200, 55, 110, [Bite(170)]),
            new(8, "Coilsnake", "Coilsnake", eGRADE.NORMAL, 5, 400, 34, 10, 300, 45, 60, [Stunning()]),
            new(9, "IronhideBrute", "Ironhide Brute", eGRADE.ELITE, 7, 2600, 58, 30, 240, 80, 220, [Bite(220), Slam()]),
            new(
                10,
                "Emberwyrm",
                "Emberwyrm",
                eGRADE.BOSS,
                10,
                12000,
                80,
                40,
                260,
                120,
                300,
                [Bite(260), Breath(), Sweep()],
                "The wyrm's scales blaze!"
            ),
            new(
                11,
                "CragGolem",
                "Crag Golem",
                eGRADE.BOSS,
                10,
                14000,
                76,
                50,
                220,
                120,
                320,
                [Bite(240), Pound(), Hurl()],
                "The golem's core flares!"
            ),
            new(12, "BoonChest", "Boon chest", eGRADE.OBJECT, 1, 1, 10, 0, 0, 40, 80, [Bite(100)]),
            new(GuildWarTower, "BoonChest", "Crystal tower", eGRADE.OBJECT, 10, 10, 0, 0, 0, 80, 200, [Bite(100)]),
        ];

    public override IEnumerable<string> Inputs(ContentPaths paths) => paths.SourceFiles(RecipeFolder, "*.xml");

    /// <summary>The rows of every monster whose figure the checkout has.</summary>
    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        All.Select(mob => (Mob: mob, Recipe: paths.Source($"{RecipeFolder}/{mob.Figure}.xml")))
            .Where(entry => File.Exists(entry.Recipe))
            .SelectMany(entry => MobRows(entry.Mob, Clips(entry.Recipe)));

    /// <summary>The skills of a figure's kind, for the rows of other monsters that wear the same body.</summary>
    public static int[] SkillsOf(string figure) =>
        [.. Enumerable.Range(0, MobOf(figure).Attacks.Length).Select(slot => SkillId(MobOf(figure), slot))];

    /// <summary>The behaviour of a figure's kind, with its boss phase when it has one.</summary>
    public static int BehaviourOf(string figure) => BehaviourBase + MobOf(figure).Number;

    /// <summary>
    /// Joins the names without consulting the roster, so an unknown figure does not throw here as
    /// it does in the other lookups.
    /// </summary>
    public static string ControllerOf(string figure) => ControllerFolder + figure;

    public static int HeightOf(string figure) => MobOf(figure).Height;

    /// <summary>
    /// Throws when no monster has the figure. Two entries wear BoonChest, and the first, number 12,
    /// is the one found, so the tower cannot be reached this way.
    /// </summary>
    private static Mob MobOf(string figure) => All.First(mob => mob.Figure == figure);

    /// <summary>
    /// The second attack of monster 10 gets 90000 + 100 + 1 = 90101.
    /// </summary>
    private static int SkillId(Mob mob, int slot) => SkillBase + (mob.Number * SkillsPerMob) + slot;

    /// <summary>
    /// The recipe must hold the clip that each attack names, or the lookup in the loop throws. The
    /// rows are yielded lazily, so that happens only while they are being read, after the clip rows
    /// have gone out.
    /// </summary>
    private static IEnumerable<SourceRow> MobRows(Mob mob, Dictionary<string, Clip> clips)
    {
        var code = MobBase + mob.Number;
        foreach (var clip in clips.Values)
            yield return ClipRow(mob, clip);

        List<int> skills = [];
        for (var slot = 0; slot < mob.Attacks.Length; slot++)
        {
            var attack = mob.Attacks[slot];
            var clip = clips[attack.Clip];
            var id = SkillId(mob, slot);
            skills.Add(id);
            yield return SkillRow(mob, attack, clip, id, slot);
            yield return HitRow(HitId(mob, slot), attack);
        }

        // The ids here must equal those of the rows yielded around it: ai_codename is the
        // behaviour's id and name_string the name's. Gold grows with level, so level 10 drops 30
        // to 60. Elites and objects resist knockback as bosses do, but only bosses resist stun,
        // knock down and pull.
        var row = new Dictionary<string, object>
        {
            ["id"] = code,
            ["name_string"] = TextBase + mob.Number,
            ["grade"] = mob.Grade,
            ["scale"] = 1000,
            ["level"] = mob.Level,
            ["ai_codename"] = BehaviourBase + mob.Number,
            ["model_name"] = "\\" + mob.Figure,
            ["icon_name"] = mob.Figure,
            ["anicontroller_name"] = ControllerOf(mob.Figure),
            ["sight_range"] = 1200,
            ["move_speed"] = mob.Speed,
            ["radius"] = mob.Radius,
            ["height"] = mob.Height,
            ["hp"] = mob.Health,
            ["attack_power"] = mob.Attack,
            ["defence_power"] = mob.Defence,
            ["hit_rate"] = Certain,
            ["attacked_sound"] = BiteSound,
            ["gold_drop_rate"] = Certain,
            ["gold_drop_min"] = mob.Level * 3,
            ["gold_drop_max"] = mob.Level * 6,
            ["stun_resist"] = mob.Grade == eGRADE.BOSS,
            ["knockback_resist"] = mob.Grade != eGRADE.NORMAL,
            ["knockback_down_resist"] = mob.Grade == eGRADE.BOSS,
            ["pull_resist"] = mob.Grade == eGRADE.BOSS,
        };
        // Columns count from 1 while slots count from 0. The order is that of mob.Attacks, which
        // the weights in Behaviour follow too.
        for (var slot = 0; slot < skills.Count; slot++)
            row[$"skill_{slot + 1}_codename"] = skills[slot];

        yield return Row(ResourceType.MobDataDB, row);
        yield return Text(TextBase + mob.Number, mob.Name);
        foreach (var behaviour in Behaviour(mob, clips))
            yield return behaviour;
    }

    /// <summary>
    /// SkillRow and the phase columns in Behaviour refer to this row through the same ClipId.
    /// </summary>
    private static SourceRow ClipRow(Mob mob, Clip clip) =>
        Row(
            ResourceType.AniDataDataDB,
            new
            {
                id = ClipId(mob, clip.State),
                ani_controller_name = mob.Figure,
                ani_time = clip.Length,
                path = clip.Name,
                statecode = clip.State,
            }
        );

    /// <summary>Each clip of a recipe with its length and hit time in hundredths of a second.</summary>
    private static Dictionary<string, Clip> Clips(string recipe)
    {
        Dictionary<string, Clip> clips = [];
        foreach (var clip in XDocument.Load(recipe).Descendants("Clip"))
        {
            var name = (string)clip.Attribute("name")!;
            // A clip whose name is not in States is left out, so an attack cannot use it until it
            // is added there.
            if (!States.TryGetValue(name, out var state))
                continue;

            // The length is the latest key time, whatever the order of the keys. A known clip with
            // no Key of its own makes Max throw.
            var length = clip.Elements("Key").Max(key => Seconds((string)key.Attribute("t")!));
            // Without a hit attribute the hit falls at 0, the clip's start.
            var hit = clip.Attribute("hit") is { } time ? Seconds(time.Value) : 0;
            // If a recipe repeats a name, the later clip replaces the earlier.
            clips[name] = new Clip(name, state, ToHundredths(length), ToHundredths(hit));
        }

        return clips;
    }

    /// <summary>
    /// The invariant culture reads "0.5" as a half even on a machine whose decimal sign is a comma.
    /// </summary>
    private static float Seconds(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds to the nearest, with ties to the even number, where a bare cast would cut the
    /// fraction off: 0.375 seconds gives 37.5 and so 38.
    /// </summary>
    private static int ToHundredths(float seconds) => (int)MathF.Round(seconds * Hundredths);

    /// <summary>
    /// A clip's row: the monster's block of rows and the state within it. The opening's scenes, whose states lie
    /// beyond the block, take the block's last hundred, which no other state uses.
    /// </summary>
    private static int ClipId(Mob mob, estateCode state)
    {
        // For monster 10, OPENING_SPAWN becomes 900 and the id 900000 + 10000 + 900 = 910900.
        var inBlock = state >= estateCode.OPENING_SPAWN ? (int)state - OpeningStates : (int)state;
        return ClipBase + (mob.Number * ClipsPerMob) + inBlock;
    }

    /// <summary>
    /// The second attack of monster 10 gets 9000000 + 1000 + 1 = 9001001.
    /// </summary>
    private static int HitId(Mob mob, int slot) => HitBase + (mob.Number * HitsPerMob) + slot;

    /// <summary>
    /// Number seeds the ids and Figure names the recipe, model and icon. Behaviour weighs only the
    /// first four Attacks. An empty PhaseMessage means no second phase, and a message has effect
    /// only if the recipe also has a Phase02 clip.
    /// </summary>
    private sealed record Mob(
        int Number,
        string Figure,
        string Name,
        eGRADE Grade,
        int Level,
        int Health,
        int Attack,
        int Defence,
        int Speed,
        int Radius,
        int Height,
        Attack[] Attacks,
        string PhaseMessage = ""
    );

    /// <summary>
    /// Length and Hit are in hundredths of a second, already converted by Clips.
    /// </summary>
    private sealed record Clip(string Name, estateCode State, int Length, int Hit);
}
