/*
 * Holds one table row of 103 columns, numbered 0 to 102, that describes a job class: its skills,
 * weapons, icons, texts and several sets of equipment. The Column attributes tie each field to its
 * cell, and OnRead then gathers columns 19 to 25 into the single JobList in job_grade. OnRead
 * copies those values, so they stay readable in the flat fields too, but a later change to a flat
 * field does not reach the list. Many fields repeat in fixed blocks, so a column inserted in the
 * middle shifts the number of each field after it.
 */
namespace Aldmere;

/// <summary>The settings of one job class.</summary>
public sealed class CharacterClassData : TableRow
{
    /// <summary>
    /// The number in the attribute, not the position of the field in the class, names the table
    /// column; moving a field is harmless, while renumbering it reads another cell.
    /// </summary>
    [Column(0)]
    public int id;

    [Column(1)]
    public int action;

    [Column(2)]
    public int class_type;

    [Column(3)]
    public string class_icon_name = "";

    [Column(4)]
    public string avatar_name = "";

    [Column(5)]
    public string anicontroller_name = "";

    [Column(6)]
    public int passive_skill_1;

    [Column(7)]
    public int passive_skill_2;

    [Column(8)]
    public int passive_skill_3;

    /// <summary>
    /// Starts a block of five columns: job, description and three passive skills. The block of
    /// job_2 repeats the order five columns later, so job_1_passive_skill_2 is column 12 and
    /// job_2_passive_skill_2 is column 17.
    /// </summary>
    [Column(9)]
    public int job_1;

    /// <summary>
    /// Differs from job1_desc, which is column 21 and goes into job_grade; this one stays out of
    /// the list.
    /// </summary>
    [Column(10)]
    public int job_1_desc;

    [Column(11)]
    public int job_1_passive_skill_1;

    [Column(12)]
    public int job_1_passive_skill_2;

    [Column(13)]
    public int job_1_passive_skill_3;

    [Column(14)]
    public int job_2;

    [Column(15)]
    public int job_2_desc;

    [Column(16)]
    public int job_2_passive_skill_1;

    [Column(17)]
    public int job_2_passive_skill_2;

    [Column(18)]
    public int job_2_passive_skill_3;

    /// <summary>
    /// First of the seven neighbouring columns, 19 to 25, that OnRead packs into a JobList.
    /// </summary>
    [Column(19)]
    public int job_level;

    /// <summary>
    /// Differs from job_1_icon in column 65 by one underscore only. This is the one that reaches
    /// job_grade.
    /// </summary>
    [Column(20)]
    public string job1_icon = "";

    [Column(21)]
    public int job1_desc;

    [Column(22)]
    public string job2_icon = "";

    [Column(23)]
    public int job2_desc;

    [Column(24)]
    public int need_job_level_upgrade_pc_level;

    [Column(25)]
    public int need_job_level_upgrade_cash_count;

    /// <summary>
    /// The a_ and b_ weapons take three columns each, in the order type, icon, active skill: 26 to
    /// 28 and 29 to 31.
    /// </summary>
    [Column(26)]
    public int a_weapon_type;

    [Column(27)]
    public string a_weapon_icon_name = "";

    [Column(28)]
    public int a_active_skill;

    [Column(29)]
    public int b_weapon_type;

    [Column(30)]
    public string b_weapon_icon_name = "";

    [Column(31)]
    public int b_active_skill;

    [Column(32)]
    public int start_weapon_a_item;

    [Column(33)]
    public int start_weapon_b_item;

    /// <summary>
    /// Armor sets in this row keep the order head, upper, pants, glove, boots. The start_ set fills
    /// columns 34 to 38.
    /// </summary>
    [Column(34)]
    public int start_armor_head_item;

    [Column(35)]
    public int start_armor_upper_item;

    [Column(36)]
    public int start_armor_pants_item;

    [Column(37)]
    public int start_armor_glove_item;

    [Column(38)]
    public int start_armor_boots_item;

    [Column(39)]
    public int make_pc_weapon_item;

    [Column(40)]
    public int make_pc_armor_head_item;

    [Column(41)]
    public int make_pc_armor_upper_item;

    [Column(42)]
    public int make_pc_armor_pants_item;

    [Column(43)]
    public int make_pc_armor_glove_item;

    [Column(44)]
    public int make_pc_armor_boots_item;

    [Column(45)]
    public int nude_pc_armor_head_item;

    [Column(46)]
    public int nude_pc_armor_upper_item;

    [Column(47)]
    public int nude_pc_armor_pants_item;

    [Column(48)]
    public int nude_pc_armor_glove_item;

    [Column(49)]
    public int nude_pc_armor_boots_item;

    /// <summary>
    /// Stands apart from make_pc_weapon_item in column 39, because the armor columns 40 to 49 lie
    /// between them.
    /// </summary>
    [Column(50)]
    public int make_pc_weapon_1_item;

    [Column(51)]
    public int make_pc_weapon_2_item;

    [Column(52)]
    public string make_pc_face_1 = "";

    [Column(53)]
    public string make_pc_face_2 = "";

    [Column(54)]
    public string make_pc_face_3 = "";

    /// <summary>
    /// Declared without the AsInt option that PetInfoData sets on its bool column, so the two are
    /// not read under the same settings.
    /// </summary>
    [Column(55)]
    public bool class_can_make;

    [Column(56)]
    public int class_use_weapon_string_1;

    [Column(57)]
    public int class_weapon_desc_1;

    [Column(58)]
    public int class_use_weapon_string_2;

    [Column(59)]
    public int class_weapon_desc_2;

    [Column(60)]
    public int attacked_sound;

    [Column(61)]
    public int need_job_upgrade_pc_level;

    [Column(62)]
    public int need_job_upgrade_cash_count;

    [Column(63)]
    public int need_job_reset_cash_count;

    [Column(64)]
    public int make_pc_img;

    /// <summary>
    /// Not part of job_grade, which takes its icons from job1_icon and job2_icon.
    /// </summary>
    [Column(65)]
    public string job_1_icon = "";

    [Column(66)]
    public string job_2_icon = "";

    [Column(67)]
    public int select_animation_a;

    [Column(68)]
    public int select_animation_b;

    [Column(69)]
    public int over_drive_skill_beattacked_point;

    [Column(70)]
    public int over_drive_skill_max_point;

    [Column(71)]
    public int class_string;

    [Column(72)]
    public int class_desc_string;

    [Column(73)]
    public int weapon_a_desc_string;

    [Column(74)]
    public int weapon_b_desc_string;

    [Column(75)]
    public int tutorial_level;

    [Column(76)]
    public int tutorial_weapon;

    /// <summary>
    /// Starts four armor sets of five columns each, in the order 1a, 1b, 2a, 2b. A column is 77 + 5
    /// * set + piece, both counted from 0: the gloves of 2a are set 2, piece 3, so 77 + 10 + 3 =
    /// 90.
    /// </summary>
    [Column(77)]
    public int job_1a_armor_head_item;

    [Column(78)]
    public int job_1a_armor_upper_item;

    [Column(79)]
    public int job_1a_armor_pants_item;

    [Column(80)]
    public int job_1a_armor_glove_item;

    [Column(81)]
    public int job_1a_armor_boots_item;

    [Column(82)]
    public int job_1b_armor_head_item;

    [Column(83)]
    public int job_1b_armor_upper_item;

    [Column(84)]
    public int job_1b_armor_pants_item;

    [Column(85)]
    public int job_1b_armor_glove_item;

    [Column(86)]
    public int job_1b_armor_boots_item;

    [Column(87)]
    public int job_2a_armor_head_item;

    [Column(88)]
    public int job_2a_armor_upper_item;

    [Column(89)]
    public int job_2a_armor_pants_item;

    [Column(90)]
    public int job_2a_armor_glove_item;

    [Column(91)]
    public int job_2a_armor_boots_item;

    [Column(92)]
    public int job_2b_armor_head_item;

    [Column(93)]
    public int job_2b_armor_upper_item;

    [Column(94)]
    public int job_2b_armor_pants_item;

    [Column(95)]
    public int job_2b_armor_glove_item;

    [Column(96)]
    public int job_2b_armor_boots_item;

    [Column(97)]
    public int opening_pc_weapon_item;

    [Column(98)]
    public int opening_pc_armor_head_item;

    [Column(99)]
    public int opening_pc_armor_upper_item;

    [Column(100)]
    public int opening_pc_armor_pants_item;

    [Column(101)]
    public int opening_pc_armor_glove_item;

    [Column(102)]
    public int opening_pc_armor_boots_item;

    /// <summary>
    /// Has no column of its own. It is empty until OnRead runs and has exactly one entry
    /// afterwards.
    /// </summary>
    public List<JobList> job_grade = [];

    /// <summary>
    /// Needs columns 19 to 25 to be filled already. It assigns a new list instead of adding to the
    /// old one, so a second run still leaves one entry. The arguments are positional and the last
    /// three are all int, so swapping two of them would compile and silently mix up description,
    /// level and cost.
    /// </summary>
    protected internal override void OnRead() =>
        job_grade = [
            new(
                job_level,
                job1_icon,
                job1_desc,
                job2_icon,
                job2_desc,
                need_job_level_upgrade_pc_level,
                need_job_level_upgrade_cash_count
            ),
        ];
}

/// <summary>One grade of the advanced jobs, with what it takes to reach it.</summary>
public readonly record struct JobList(
    int jobLevel,
    string? job1Icon,
    int job1Desc,
    string? job2Icon,
    int job2Desc,
    int needJobLevelUpgradePcLevel,
    int needJobLevelUpgradeCashCount
) : ISelfComparer<JobList>;
