namespace Aldmere.Tools;

/// <summary>
/// The raids: the Ember Roost at its normal and hard difficulties, for a party of up to three heroes who cleared the
/// story's first episode. Each costs action points, shows the items and cards that it may give, and recommends the
/// powers that its fire-breathing boss asks of a party. The roost is a map of its own, three sectors behind two gates,
/// with monsters of its own and the wyrm's matriarch at the end (RaidRows.Sectors.cs).
/// </summary>
public sealed partial class RaidRows : TableRule
{
    public const int FirstGroup = 1;
    public const int FirstRaid = FirstGroup * 100;
    public const int FirstRaidHard = FirstRaid + 1;
    public const int FirstEpisode = 1001;

    private const int GroupName = 100796600;
    private const int BossName = 100796601;
    private const int BossStory = 100796602;
    private const string BossIcon = "Emberwyrm";
    private const int ItemIconRows = 9600000;
    private const int CardIconRows = 9600100;
    private const int HealingPotion = 7001;

    private const string RoostMap = "MAP_Roost";
    private const int RoostMusic = 4;

    /// <summary>Seconds that a party has to fell the boss.</summary>
    private const int ClearSeconds = 600;

    /// <summary>Where the three heroes stand at the start, in hundredths, abreast at the first clearing's entrance.</summary>
    private static readonly int[] StartAcross = [0, 150, -150];

    /// <summary>The heroes start a little inside the first clearing, facing its gate to the north.</summary>
    private const int StartAhead = -300;
    private const int FacingNorth = 0;

    /// <summary>What a difficulty asks and gives, from the normal one up.</summary>
    private sealed record Difficulty(
        int Id,
        int MinLevel,
        int MaxLevel,
        int ActionPoints,
        int Attack,
        int Defence,
        int ElementPower,
        int Experience,
        int Gold,
        int Strength
    );

    private static readonly Difficulty[] Difficulties =
    [
        new(FirstRaid, 20, 60, 10, 180, 90, 20, 1200, 3000, 1),
        new(FirstRaidHard, 35, 60, 15, 320, 160, 45, 2400, 6000, 2),
    ];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        yield return Row(
            ResourceType.RaidGroupDataDB,
            new Dictionary<string, object>
            {
                ["id"] = FirstGroup,
                ["raid_name"] = GroupName,
                ["raid_normal_data"] = FirstRaid,
                ["raid_hard_data"] = FirstRaidHard,
            }
        );
        foreach (var difficulty in Difficulties)
        {
            foreach (var row in DifficultyRows(difficulty))
                yield return row;

            foreach (var row in RoostRows(difficulty.Id - FirstRaid, difficulty.Strength))
                yield return row;
        }

        foreach (var row in MonsterNames())
            yield return row;
    }

    private static IEnumerable<SourceRow> DifficultyRows(Difficulty d)
    {
        var tier = d.Id - FirstRaid;
        yield return Row(
            ResourceType.RaidDataDB,
            new Dictionary<string, object>
            {
                ["id"] = d.Id,
                ["raid_monster_name"] = BossName,
                ["raid_description"] = BossStory,
                ["recommend_attack"] = d.Attack,
                ["recommend_defence"] = d.Defence,
                ["raid_boss_icon_name"] = BossIcon,
                ["raid_tap_icon_name"] = BossIcon,
                ["raid_element"] = eELEMENT.FIRE,
                ["action_point_cost"] = d.ActionPoints,
                ["condition_episode"] = FirstEpisode,
                ["entrance_min_lv"] = d.MinLevel,
                ["entrance_max_lv"] = d.MaxLevel,
                ["recommend_elemental_attack_type_icon"] = eELEMENT.WATER,
                ["recommend_type_attack_power"] = d.ElementPower,
                ["recommend_elemental_defence_type_icon"] = eELEMENT.FIRE,
                ["recommend_type_defence_power"] = d.ElementPower,
                ["reward_exp"] = d.Experience,
                ["reward_money"] = d.Gold,
                ["reward_type_01"] = eREWARD_TYPE.ITEM,
                ["reward_codename_01"] = HealingPotion,
                ["reward_count_01"] = 2 + tier,
                ["reward_type_02"] = eREWARD_TYPE.ITEM,
                ["reward_codename_02"] = HeroCards.CardPack,
                ["reward_count_02"] = 1,
                ["map_reward_item_icon"] = ItemIconRows + tier,
                ["map_reward_card_icon"] = CardIconRows + tier,
                ["filename"] = RoostMap,
                ["raid_bg_sound"] = RoostMusic,
                ["clear_time"] = ClearSeconds,
                ["reward_card_gacha_codename"] = HeroCards.CardPack,
                ["sector_codename1"] = SectorId(tier, 0),
                ["sector_codename2"] = SectorId(tier, 1),
                ["sector_codename3"] = SectorId(tier, 2),
                ["player_codename_1_x"] = StartAcross[0],
                ["player_codename_2_x"] = StartAcross[1],
                ["player_codename_3_x"] = StartAcross[2],
                ["player_codename_1_z"] = StartAhead,
                ["player_codename_2_z"] = StartAhead,
                ["player_codename_3_z"] = StartAhead,
                ["player_rotation_1_y"] = FacingNorth,
                ["player_rotation_2_y"] = FacingNorth,
                ["player_rotation_3_y"] = FacingNorth,
            }
        );
        yield return RewardIcons(
            ItemIconRows + tier,
            [HealingPotion, HeroSupplies.GlimmerDust, HeroSupplies.IronScrap]
        );
        yield return RewardIcons(CardIconRows + tier, [HeroCards.CardPack]);
    }

    private static SourceRow RewardIcons(int id, int[] items) =>
        Row(
            ResourceType.MapRewardItemIconDataDB,
            new Dictionary<string, object> { ["id"] = id, ["reward_Item"] = items }
        );
}
