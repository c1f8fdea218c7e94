namespace Aldmere;

/// <summary>One level of a skill that a class brings to the knights raid.</summary>
public sealed class KnightsRaidSkillData : TableRow
{
    [Column(0)]
    public int ID;

    [Column(1)]
    public KnightsRaidGroupType GroupType;

    [Column(2)]
    public KnightsRaidSkillType SkillType;

    [Column(3), TextRef]
    public int NameID;

    [Column(4), TextRef]
    public int DescriptionID;

    [Column(5), AssetRef(TableAssets.SkillIcon)]
    public string IconName = "";

    [Column(6)]
    public int Value;

    [Column(7, Name = "Duration")]
    private int duration;

    [Column(8, Name = "CoolTime")]
    private int coolTime;

    public long Duration => duration;

    public long CoolTime => coolTime;
}

/// <summary>Holds the rows of <see cref="KnightsRaidSkillData"/> by id.</summary>
public sealed class KnightsRaidSkillDataManager()
    : DataTable<KnightsRaidSkillDataManager, KnightsRaidSkillData>(ResourceType.MasinSkillDataDB, row => row.ID);
