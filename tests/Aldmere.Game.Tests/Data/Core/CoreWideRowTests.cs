/*
 * Loads one made-up row into each of four table managers and checks which column each field was
 * read from. Numbered fills every cell with its own column number, so a value read back names its
 * column. Columns listed in texts come back as "c" and the number, and those in flags as true.
 * Expected values are therefore mostly plain column numbers, multiplied where the field is scaled.
 */
namespace Aldmere.Tests;

/// <summary>States column numbers of the widest rows, so that a shifted column cannot pass.</summary>
public sealed class CoreWideRowTests : TableFixture
{
    [Fact]
    public void Monster()
    {
        // Sixty cells give columns 0 to 59, so mob_elemental at 59 also pins the end of the row.
        var mob = Load(
            MobDataManager.Instance,
            Numbered(60, texts: [6, 7, 8, 58], flags: [19, 20, 21, 22, 23])
        ).EntireItems[0];

        Assert.Equal([12, 13, 14, 15, 48, 49, 50], [.. mob.mob_skill, .. mob.mob_fx]);
        Assert.Equal(
            (3 * 0.001f, 24, 28, 38, 45, 55, "c58", 59),
            (
                mob.scale,
                mob.hp,
                mob.wind_attack_power,
                mob.defence_power,
                mob.ability_critical_hit_rate,
                mob.gold_drop_rate,
                mob.icon_name,
                mob.mob_elemental
            )
        );
        Assert.Equal<object>(
            [13, 1, 44, 50],
            [
                mob.RawData["skill_2_codename"],
                mob.RawData["stun_resist"],
                mob.RawData["critical_hit"],
                mob.RawData["fx_3"],
            ]
        );
        // The one loaded row has 0 in its first cell, yet Get(0) must answer null and not that
        // row.
        Assert.Null(MobDataManager.Instance.Get(0));
    }

    [Fact]
    public void Skill()
    {
        var skill = Load(SkillActiveDataManager.Instance, Numbered(69, texts: [7, 24], flags: [5, 25])).EntireItems[0];

        Assert.Equal(
            (8, 11, 21, 27, 33, 54, 64, 68),
            (
                skill.damage_Percent,
                skill.ani_codename,
                skill.invisible_start_time,
                skill.need_Upgrade_Pc_Level,
                skill.cool_Time,
                skill.fov_end_value,
                skill.blackout_strat_time,
                skill.over_drive_pvp_skill_point
            )
        );
        // Later elements fix the start and the stride of a group together: hit_Data takes two
        // columns each from 38, so element 5 begins at 38 + 5 * 2 = 48.
        Assert.Equal(
            (new SkillSkipTime(36, 37), new SkillHitDataGroup(48, 49), new SlowDataGroup(61, 62, 63)),
            (skill.skill_skip[1], skill.hit_Data[5], skill.slow_data[1])
        );
    }

    [Fact]
    public void Hit()
    {
        var hit = Load(
            SkillHitDataDataManager.Instance,
            Numbered(94, texts: [6, .. Enumerable.Range(39, 15), .. Enumerable.Range(66, 15)], flags: [25, 54])
        ).EntireItems[0];

        Assert.Equal(
            (VectorAt(11), VectorAt(55), VectorAt(82)),
            (hit.position, hit.bullet_angle_course, hit.trap_offset_position)
        );
        Assert.Equal(
            (19, 32, "c49", 62, "c74", 93),
            (
                hit.wind_reaction_effect,
                hit.hit_shape,
                hit.wind_bullet_remove_effect,
                hit.bullet_explode_sound,
                hit.water_trap_explode_effect,
                hit.summon_check_monster
            )
        );
        Assert.Equal(new CamShake(89, 90, 91), hit.skill_camera_shake);
        // Not in column order: 34 comes first, at half the scale of 33, and 36 is taken unscaled,
        // giving about 0.17, 36 and 0.33.
        Assert.Equal((34 * 0.005f, 36f, 33 * 0.01f), hit.Cylinder);
    }

    [Fact]
    public void Animation()
    {
        // Each repeated group has one flag per element. Every(14, 6, 6) gives 14, 20, 26, 32, 38
        // and 44, and the last is the true inside fx[5], which spans 43 to 48.
        int[] flags = [6, 7, 8, 9, 10, .. Every(14, 6, 6), .. Every(51, 3, 4), .. Every(78, 8, 15)];
        var clip = Load(AniDataDataManager.Instance, Numbered(195, texts: [1, 4], flags)).Get("c1", "c4")!;

        Assert.Equal((5, 12, 62), (clip.statecode, clip.super_armor_end_time, clip.phase_summon));
        Assert.Equal((new FxList(43, true, 45, 46, 47, 48), new SoundList(58, 59, true)), (clip.fx[5], clip.sound[3]));
        Assert.Equal(new BubbleList(69, 70, 71, VectorAt(72)), clip.bubble[1]);
        Assert.Equal(new SkillFxList(187, 188, 189, true, 191, 192, 193, 194), clip.skill[14]);

        static IEnumerable<int> Every(int first, int step, int count) =>
            Enumerable.Range(0, count).Select(i => first + (i * step));
    }
}
