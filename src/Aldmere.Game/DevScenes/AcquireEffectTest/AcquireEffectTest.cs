namespace Aldmere;

/// <summary>
/// A stand-alone scene for the effect that shows a reward coming in: each release of Home shows the reward of the
/// type, table entry and count written on the scene over the town's screen; a type that the effect does not show
/// shows nothing. Nothing in the game opens it.
/// </summary>
public sealed class AcquireEffectTest : Behaviour
{
    private const string Title = "Test";

    public eREWARD_TYPE RewardType { get; set; }

    /// <summary>The item or card table entry of an item or a card pack.</summary>
    public int TableIndex { get; set; }

    public int RewardCount { get; set; }

    /// <summary>The text under the reward.</summary>
    public int RewardContentIndex { get; set; }

    protected override void Awake()
    {
        VData.Instance.Init();
        UIStateManager.Instance.SetNextState(typeof(AcquireEffectTest_TownUI_Running));
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Home))
            ShowReward();
    }

    private void ShowReward()
    {
        const CommonRewardPopupDescType Plain = CommonRewardPopupDescType.None;
        switch (RewardType)
        {
            case eREWARD_TYPE.GOLD
            or eREWARD_TYPE.RUBY
            or eREWARD_TYPE.ACTION_POINT
            or eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET
            or eREWARD_TYPE.DAILY_DUNGEON_TICKET
            or eREWARD_TYPE.WORLD_BOSS_TICKET:
                AcquireEffectUtil.ShowAcquireEffect(RewardType, RewardCount, Title, RewardContentIndex, Plain, null);
                break;
            case eREWARD_TYPE.ITEM or eREWARD_TYPE.CARD_GACHA:
                AcquireEffectUtil.ShowAcquireEffect(
                    RewardType,
                    TableIndex,
                    RewardCount,
                    Title,
                    RewardContentIndex,
                    Plain,
                    null
                );
                break;
        }
    }
}
