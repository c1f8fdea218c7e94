namespace Aldmere.Tools;

// The monsters of each episode: four kinds that join the waves one by one, a boss at the fifth chapter and another
// at the tenth. Each chapter has its own rows of them, stronger as the story goes on.
public sealed partial class Episodes
{
    private const int MonsterSlots = 10;
    private const int MiddleBossSlot = 5;
    private const int LastBossSlot = 6;
    private const int MiddleBossChapter = 5;
    private const int LastBossChapter = 10;
    private const int SkillBase = 930000;
    private const int ClipBase = 930000;
    private const int BehaviourBase = 930;
    private const int MonsterTextBase = 500930000;
    private const int Certain = 10000;
    private const int DeathFx = 7;

    /// <summary>Each chapter makes its monsters this much stronger than the one before.</summary>
    private const double GrowthPerChapter = 0.16;

    private static Cast Meadow =>
        new(
            [
                new("Capshroom", "Capshroom", 220, 9, 240, 150, 45),
                new("Stumpling", "Stumpling", 300, 11, 200, 160, 50),
                new("Bramblewolf", "Bramblewolf", 150, 13, 420, 170, 45),
                new("PebbleImp", "Pebble imp", 130, 15, 320, 190, 40),
            ],
            new("IronhideBrute", "Ironhide brute", 1400, 24, 260, 230, 80),
            new("CragGolem", "Crag golem", 2600, 30, 220, 260, 100)
        );

    private static Cast Marsh =>
        new(
            [
                new("Puddling", "Puddling", 140, 10, 260, 150, 45),
                new("Shellpincher", "Shellpincher", 220, 12, 220, 160, 50),
                new("Coilsnake", "Coilsnake", 170, 14, 380, 180, 45),
                new("Duskbat", "Duskbat", 140, 16, 440, 170, 40),
            ],
            new("IronhideBrute", "Marsh brute", 1600, 26, 260, 230, 80),
            new("Emberwyrm", "Emberwyrm", 3000, 34, 240, 280, 110)
        );

    /// <summary>An episode's monsters.</summary>
    private sealed record Cast(Figure[] Minions, Figure MiddleBoss, Figure LastBoss);

    /// <summary>A monster's body and its numbers at the first chapter: health, attack, speed, reach and size.</summary>
    private sealed record Figure(string Model, string Name, int Hp, int Attack, int Speed, int Reach, int Radius)
    {
        public string Controller => Model.ToUpperInvariant();
    }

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

    /// <summary>The clips, attack and behaviour of every body, shared by the rows that wear it.</summary>
    private static IEnumerable<SourceRow> SharedMonsterRows()
    {
        var figures = All.SelectMany(episode =>
                episode.Cast.Minions.Append(episode.Cast.MiddleBoss).Append(episode.Cast.LastBoss)
            )
            .DistinctBy(figure => figure.Model)
            .ToList();
        yield return Row(
            ResourceType.AiSkillConditionDataDB,
            new
            {
                id = BehaviourBase,
                ai_target_less_1 = 1,
                ai_target_over_1 = 1,
            }
        );
        yield return Row(
            ResourceType.AiInfoDataDB,
            new
            {
                id = BehaviourBase,
                wait_stay_time = 60,
                target_distance_check_value = 300,
                target_distance_less_getskill = BehaviourBase,
                target_distance_over_getskill = BehaviourBase,
            }
        );
        for (var f = 0; f < figures.Count; f++)
        {
            foreach (var row in FigureRows(figures[f], f))
                yield return row;
        }
    }

    private static IEnumerable<SourceRow> FigureRows(Figure figure, int index)
    {
        var clips = ClipBase + (index * 10);
        (string Path, estateCode State, int Time)[] states =
        [
            ("Idle", estateCode.IDLE, 180),
            ("Run", estateCode.RUN, 40),
            ("Attack01", estateCode.SKILL1, 90),
            ("Damage", estateCode.DAMAGE, 40),
            ("Death", estateCode.DEATH, 100),
        ];
        for (var s = 0; s < states.Length; s++)
        {
            yield return Row(
                ResourceType.AniDataDataDB,
                new
                {
                    id = clips + s,
                    ani_controller_name = figure.Controller,
                    path = states[s].Path,
                    statecode = states[s].State,
                    ani_time = states[s].Time,
                }
            );
        }

        yield return Text(MonsterTextBase + (index * 10), figure.Name);
        var skill = SkillBase + (index * 10);
        yield return Row(
            ResourceType.SkillActiveDataDB,
            new
            {
                id = skill,
                skill_type = eSKILL_TYPE.NORMALATTACK,
                damage_Percent = Certain,
                ani_codename = clips + 2,
                skill_distance_max = figure.Reach,
                cool_Time = 150,
                hit_data_make_time_1 = 40,
                hit_data_codename_1 = skill,
            }
        );
        yield return Row(
            ResourceType.SkillHitDataDataDB,
            new
            {
                id = skill,
                hit_type = eHIT_TYPE.HITBOX,
                target_type = eTAGET_TYPE.ENEMY,
                damage_percent = Certain,
                target_hit_count = 1,
                hit_shape = eHIT_SHAPE.CIRCULA,
                width = figure.Reach + 60,
                length = figure.Reach + 60,
                height = 200,
                angle = 360,
                position_z = figure.Reach / 2,
                trigger_reaction_type = eTRIGGER_REACTION_TYPE.LIGHT,
            }
        );
    }

    private static SourceRow MobRow(int id, Figure figure, int tier, eGRADE grade)
    {
        var growth = 1 + (GrowthPerChapter * (tier - 1));
        var index = All.SelectMany(episode =>
                episode.Cast.Minions.Append(episode.Cast.MiddleBoss).Append(episode.Cast.LastBoss)
            )
            .Select(f => f.Model)
            .Distinct()
            .ToList()
            .IndexOf(figure.Model);
        return Row(
            ResourceType.MobDataDB,
            new
            {
                id,
                name_string = MonsterTextBase + (index * 10),
                grade,
                scale = grade == eGRADE.BOSS ? 1300 : 1000,
                level = tier,
                ai_codename = BehaviourBase,
                model_name = "\\" + figure.Model,
                anicontroller_name = "Monster\\" + figure.Controller,
                sight_range = 1200,
                move_speed = figure.Speed,
                skill_1_codename = SkillBase + (index * 10),
                collsion_shape = eCOLLISION_SHAPE.CIRCULA,
                radius = figure.Radius,
                height = 180,
                stun_resist = grade == eGRADE.BOSS,
                knockback_resist = grade == eGRADE.BOSS,
                hp = (int)(figure.Hp * growth),
                attack_power = (int)(figure.Attack * growth),
                defence_power = (int)(2 * growth),
                hit_rate = Certain,
                fx_1 = DeathFx,
                gold_drop_rate = grade == eGRADE.BOSS ? Certain : 5000,
                gold_drop_min = 4 + tier,
                gold_drop_max = 10 + (2 * tier),
            }
        );
    }
}
