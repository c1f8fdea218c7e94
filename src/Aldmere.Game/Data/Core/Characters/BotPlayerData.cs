/*
 * Describes a complete bot hero in one flat row: identity, equipment, the cards in that equipment,
 * and skill levels. BotPlayerDataManager keys the rows by id and reads the grade and class to
 * build its share bot lists. Equipment and cards are item ids, while skills are stored as levels
 * only.
 */
namespace Aldmere;

/// <summary>A ready-made hero who stands in for a player.</summary>
public sealed class BotPlayerData : TableRow
{
    /// <summary>
    /// Must not exceed 10,000,000, because the manager folds larger ids before a lookup and would
    /// miss the row.
    /// </summary>
    [Column(0)]
    public int id;

    /// <summary>
    /// A text id in the MOB strings, not the name itself.
    /// </summary>
    [Column(1), TextRef(eSTRING_TYPE.MOB)]
    public int name;

    /// <summary>
    /// The manager compares this number with the values of the class group enums to pick a share
    /// bot's list and its place in that list.
    /// </summary>
    [Column(2, Enum = typeof(eREQUIREMENT_CLASS))]
    public int character_class;

    [Column(3)]
    public int level;

    /// <summary>0 marks a share bot.</summary>
    [Column(4)]
    public int pvp_grade;

    [Column(5)]
    public int make_pc_face;

    /// <summary>
    /// Ten item ids follow, one for each equipment slot, in columns 6 to 15.
    /// </summary>
    [Column(6), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_weapon;

    [Column(7), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_head;

    [Column(8), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_upper;

    [Column(9), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_pants;

    [Column(10), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_glove;

    [Column(11), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_boots;

    [Column(12), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_costume;

    [Column(13), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_necklace;

    [Column(14), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_earring;

    [Column(15), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_ring;

    /// <summary>
    /// Cards come three to a slot for the seven slots from weapon to costume, which fills columns
    /// 16 to 36; necklace, earring and ring have none.
    /// </summary>
    [Column(16), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_weapon_card1;

    [Column(17), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_weapon_card2;

    [Column(18), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_weapon_card3;

    [Column(19), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_head_card1;

    [Column(20), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_head_card2;

    [Column(21), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_head_card3;

    [Column(22), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_upper_card1;

    [Column(23), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_upper_card2;

    [Column(24), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_upper_card3;

    [Column(25), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_pants_card1;

    [Column(26), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_pants_card2;

    [Column(27), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_pants_card3;

    [Column(28), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_glove_card1;

    [Column(29), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_glove_card2;

    [Column(30), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_glove_card3;

    [Column(31), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_boots_card1;

    [Column(32), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_boots_card2;

    [Column(33), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_boots_card3;

    [Column(34), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_costume_card1;

    [Column(35), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_costume_card2;

    [Column(36), RowRef(ResourceType.ItemInfoDataDB)]
    public int equip_costume_card3;

    /// <summary>
    /// Five weapon skill levels fill columns 37 to 41, then three class passive levels fill 42 to
    /// 44; the row does not name the skills themselves.
    /// </summary>
    [Column(37)]
    public int weapon_skill1_level;

    [Column(38)]
    public int weapon_skill2_level;

    [Column(39)]
    public int weapon_skill3_level;

    [Column(40)]
    public int weapon_skill4_level;

    [Column(41)]
    public int weapon_skill5_level;

    [Column(42)]
    public int class_passive1_level;

    [Column(43)]
    public int class_passive2_level;

    [Column(44)]
    public int class_passive3_level;

    // No column fills these.
    public int character_job;
    /// <summary>
    /// Stays 0 after loading, like its neighbours, unless other code sets it.
    /// </summary>
    public int job_level;
    public int job_passive1_level;
    public int job_passive2_level;
    public int job_passive3_level;
}
