namespace Aldmere;

/// <summary>A scripted tutorial: what starts it, what it says and what it gives.</summary>
public sealed class TutorialData : TableRow
{
    /// <summary>From 1 to 64: progress is kept as one bit per tutorial.</summary>
    [Column(0)]
    public int id;

    [Column(1, Enum = typeof(eTUTORIAL_TYPE))]
    public int tutorial_type;

    [Column(2, Enum = typeof(eTUTORIAL_CONDITON_TYPE))]
    public int tutorial_conditon_type;

    /// <summary>The chapter or tutorial that must be cleared.</summary>
    [Column(3)]
    public int tutorial_conditon_codename;

    /// <summary>The level that the hero must have.</summary>
    [Column(4)]
    public int tutorial_conditon_count;

    [Column(5, Enum = typeof(eREWARD_TYPE))]
    public int inven_reward_type;

    [Column(6), RewardRef]
    public int inven_reward_codename;

    [Column(7)]
    public int inven_reward_count;

    [Column(8)]
    public int tutorial_dialog;

    [Column(9, Enum = typeof(eREWARD_TYPE))]
    public int reward_type;

    [Column(10), RewardRef]
    public int reward_codename;

    [Column(11)]
    public int reward_count;

    [Column(12, Enum = typeof(eREWARD_TYPE))]
    public int swordman_reward_type;

    [Column(13), RewardRef]
    public int swordman_reward_codename;

    [Column(14)]
    public int swordman_reward_count;

    [Column(15, Enum = typeof(eREWARD_TYPE))]
    public int thief_reward_type;

    [Column(16), RewardRef]
    public int thief_reward_codename;

    [Column(17)]
    public int thief_reward_count;

    [Column(18, Enum = typeof(eREWARD_TYPE))]
    public int magician_reward_type;

    [Column(19), RewardRef]
    public int magician_reward_codename;

    [Column(20)]
    public int magician_reward_count;
}

/// <summary>The tutorials by id.</summary>
public sealed class TutorialDataManager()
    : DataTable<TutorialDataManager, TutorialData>(ResourceType.TutorialDataDB, row => row.id);
