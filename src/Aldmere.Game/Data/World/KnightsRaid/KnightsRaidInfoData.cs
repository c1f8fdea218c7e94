namespace Aldmere;

/// <summary>One boss stage of the knights raid.</summary>
public sealed class KnightsRaidInfoData : TableRow
{
    [Column(0)]
    public int ID;

    [Column(1)]
    public string MapPrefabPath = "";

    [Column(2), RowRef(ResourceType.MobDataDB)]
    public int BossID;

    [Column(3)]
    public int NeedLevel;

    /// <summary>In seconds.</summary>
    [Column(4, Scale = 0.001f)]
    public float PlayTime;

    [Column(5)]
    public int RewardScore;

    [Column(6, Scale = 0.01f)]
    public Vector3 BossSpawnPosition;

    [Column(9, Scale = 0.01f)]
    public Vector3 BossSpawnEulerAngle;

    [Column(12, Count = 4), RowRef(ResourceType.MasinSpawnDataDB)]
    public int[] GroupSpawnInfoIDs = [];

    [Column(16, Count = 4, Name = "RaidActiveSkills_{0}"), RowRef(ResourceType.MasinSkillDataDB)]
    private int[] raidSkills = [];

    [Column(20), RowRef(ResourceType.SoundInfoDataDB)]
    public int BackgroundSoundID;

    [Column(21)]
    public int MintPieceCount;

    [Column(22)]
    public string VideoPath = "";

    private static readonly eREQUIREMENT_CLASS[] BaseClasses =
    [
        eREQUIREMENT_CLASS.SWORDMAN,
        eREQUIREMENT_CLASS.THIEF,
        eREQUIREMENT_CLASS.MAGICIAN,
        eREQUIREMENT_CLASS.MERCHANT,
    ];

    /// <summary>The first raid skill of each base class; its higher levels follow it in id order.</summary>
    public Dictionary<eREQUIREMENT_CLASS, int> RaidActiveSkills { get; private set; } = [];

    /// <summary>The stage's place by difficulty, from 1 for the easiest.</summary>
    public int Level { get; set; }

    public void SetLevel(int level) => Level = level;

    protected internal override void OnRead() => RaidActiveSkills = BaseClasses.Zip(raidSkills).ToDictionary();
}
