namespace Aldmere.Tools;

// The monsters of each episode: four kinds that join the waves one by one, a boss at the fifth chapter and another
// at the tenth. Each chapter has its own rows of them, stronger as the story goes on; their clips, attacks and
// behaviour are those of their kind (Monsters.cs).
public sealed partial class Episodes
{
    private const int MonsterSlots = 10;
    private const int MiddleBossSlot = 5;
    private const int LastBossSlot = 6;
    private const int MiddleBossChapter = 5;
    private const int LastBossChapter = 10;
    private const int MonsterTextBase = 500930000;
    private const int Certain = 10000;
    private const int DeathFx = 7;

    /// <summary>
    /// In the first episode each chapter makes its monsters this much stronger than the one before, about as much as
    /// the levels that the chapters bring make the hero, so that automatic battle carries a new hero through it.
    /// </summary>
    private const double GentleGrowth = 0.05;

    /// <summary>From the second episode on monsters outgrow the levels: they ask for skills and better gear.</summary>
    private const double SteepGrowth = 0.14;

    /// <summary>
    /// A monster's attack grows by this share of what its health grows, since the hero's health grows slowly with its
    /// levels and every chapter brings more monsters.
    /// </summary>
    private const double AttackShareOfGrowth = 0.3;

    private static Cast Meadow =>
        new(
            [
                new("Capshroom", "Capshroom", 480, 7, 240, 45),
                new("Stumpling", "Stumpling", 540, 6, 200, 50),
                new("Bramblewolf", "Bramblewolf", 270, 5, 420, 45),
                new("PebbleImp", "Pebble imp", 240, 5, 320, 40),
            ],
            new("IronhideBrute", "Ironhide brute", 1500, 15, 260, 80),
            new("CragGolem", "Crag golem", 2600, 17, 220, 100)
        );

    private static Cast Marsh =>
        new(
            [
                new("Puddling", "Puddling", 380, 12, 260, 45),
                new("Shellpincher", "Shellpincher", 600, 15, 220, 50),
                new("Coilsnake", "Coilsnake", 450, 16, 380, 45),
                new("Duskbat", "Duskbat", 380, 19, 440, 40),
            ],
            new("IronhideBrute", "Marsh brute", 4400, 36, 260, 80),
            new("Emberwyrm", "Emberwyrm", 8100, 46, 240, 110)
        );

    /// <summary>An episode's monsters.</summary>
    private sealed record Cast(Figure[] Minions, Figure MiddleBoss, Figure LastBoss);

    /// <summary>A monster's body and its numbers at the first chapter: health, attack, speed and size.</summary>
    internal sealed record Figure(string Model, string Name, int Hp, int Attack, int Speed, int Radius);

    private static int MonsterId(Episode episode, int number, int slot) =>
        (ChapterId(episode, number) * MonsterSlots) + slot;

    private static int MinionOf(Episode episode, int number, int kind) => MonsterId(episode, number, kind + 1);

    private static int BossOf(Episode episode, int number) =>
        number switch
        {
            MiddleBossChapter => MonsterId(episode, number, MiddleBossSlot),
            LastBossChapter => MonsterId(episode, number, LastBossSlot),
            _ => 0,
        };

    private static IEnumerable<SourceRow> MonsterRows(Episode episode)
    {
        var cast = episode.Cast;
        for (var number = 1; number <= ChaptersPerEpisode; number++)
        {
            for (var kind = 0; kind < cast.Minions.Length; kind++)
                yield return MobRow(
                    MinionOf(episode, number, kind),
                    cast.Minions[kind],
                    Tier(episode, number),
                    eGRADE.NORMAL
                );
        }

        yield return MobRow(
            MonsterId(episode, MiddleBossChapter, MiddleBossSlot),
            cast.MiddleBoss,
            Tier(episode, MiddleBossChapter),
            eGRADE.BOSS
        );
        yield return MobRow(
            MonsterId(episode, LastBossChapter, LastBossSlot),
            cast.LastBoss,
            Tier(episode, LastBossChapter),
            eGRADE.BOSS
        );
    }

    /// <summary>The name of every body, shared by the rows that wear it.</summary>
    private static IEnumerable<SourceRow> SharedMonsterRows()
    {
        var figures = All.SelectMany(episode =>
                episode.Cast.Minions.Append(episode.Cast.MiddleBoss).Append(episode.Cast.LastBoss)
            )
            .DistinctBy(figure => figure.Model)
            .ToList();
        for (var f = 0; f < figures.Count; f++)
            yield return Text(MonsterTextBase + (f * 10), figures[f].Name);
    }

    /// <summary>How much stronger than at the first chapter a monster is at a tier of the story.</summary>
    private static double GrowthOf(int tier) =>
        1
        + (GentleGrowth * (Math.Min(tier, ChaptersPerEpisode) - 1))
        + (SteepGrowth * Math.Max(tier - ChaptersPerEpisode, 0));

    private static SourceRow MobRow(int id, Figure figure, int tier, eGRADE grade)
    {
        var columns = MobColumns(id, figure, tier, grade);
        var index = All.SelectMany(episode =>
                episode.Cast.Minions.Append(episode.Cast.MiddleBoss).Append(episode.Cast.LastBoss)
            )
            .Select(f => f.Model)
            .Distinct()
            .ToList()
            .IndexOf(figure.Model);
        columns["name_string"] = MonsterTextBase + (index * 10);
        return Row(ResourceType.MobDataDB, columns);
    }

    /// <summary>A monster's columns of a body at a tier of the story, its name left to the caller.</summary>
    internal static Dictionary<string, object> MobColumns(int id, Figure figure, int tier, eGRADE grade)
    {
        var growth = GrowthOf(tier);
        var columns = new Dictionary<string, object>
        {
            ["id"] = id,
            ["grade"] = grade,
            ["scale"] = grade == eGRADE.BOSS ? 1300 : 1000,
            ["level"] = tier,
            ["ai_codename"] = Monsters.BehaviourOf(figure.Model),
            ["model_name"] = "\\" + figure.Model,
            ["icon_name"] = figure.Model,
            ["anicontroller_name"] = Monsters.ControllerOf(figure.Model),
            ["sight_range"] = 1200,
            ["move_speed"] = figure.Speed,
            ["collsion_shape"] = eCOLLISION_SHAPE.CIRCULA,
            ["radius"] = figure.Radius,
            ["height"] = Monsters.HeightOf(figure.Model),
            ["stun_resist"] = grade == eGRADE.BOSS,
            ["knockback_resist"] = grade == eGRADE.BOSS,
            ["hp"] = (int)(figure.Hp * growth),
            ["attack_power"] = (int)(figure.Attack * (1 + ((growth - 1) * AttackShareOfGrowth))),
            ["defence_power"] = (int)(2 * growth),
            ["hit_rate"] = Certain,
            ["fx_1"] = DeathFx,
            ["gold_drop_rate"] = grade == eGRADE.BOSS ? Certain : 5000,
            ["gold_drop_min"] = 4 + tier,
            ["gold_drop_max"] = 10 + (2 * tier),
        };
        var skills = Monsters.SkillsOf(figure.Model);
        for (var slot = 0; slot < skills.Length; slot++)
            columns[$"skill_{slot + 1}_codename"] = skills[slot];

        return columns;
    }
}
