namespace Aldmere;

/// <summary>
/// The reward of a completed kingdom request: the knights points gained and each own hero's experience, which the
/// popup then adds to those heroes, once for the reward whatever becomes of the popup. The server keeps the same
/// experience and leaves it out of its update block, so it is counted once.
/// </summary>
public sealed class KingdomRequestRewardPopupState : UISubState_Base
{
    public const string Template = "/Town/Knights/KingdomRequestRewardPopup";

    private static readonly ServerRedDotType[] LevelMarks =
    [
        ServerRedDotType.TOTAL_LV_10_HERO_S1_REWARD,
        ServerRedDotType.TOTAL_LV_10_HERO_S2_REWARD,
        ServerRedDotType.TOTAL_LV_10_HERO_S3_REWARD,
        ServerRedDotType.TOTAL_LV_EVENT,
    ];

    private KingdomRequestRewardPopup? view;

    public int groupIndex { get; private set; } = -1;

    public Dictionary<eREQUIREMENT_CLASS, int> expRewards { get; private set; } = [];

    public int knightsPointReward { get; private set; }

    /// <summary>Whether this reward's experience has been added; a new reward clears it.</summary>
    public bool isApplied { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        groupIndex = TryGetParam(0, out int index) ? index : -1;
        expRewards = GetParam<Dictionary<eREQUIREMENT_CLASS, int>>(1) ?? [];
        knightsPointReward = GetParam<int>(2);
        isApplied = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        view = CreateUI<KingdomRequestRewardPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        if (view is null)
            return;

        view.Init(groupIndex, expRewards, knightsPointReward);
        if (!isApplied)
            ApplyExperience();
    }

    public override void OnExit()
    {
        base.OnExit();
        view = null;
        UIStateManager.SendEventMessage("OnCloseKingdomRequestPopup", groupIndex);
    }

    /// <summary>Adds the experience to each own hero of the group and marks the reward applied.</summary>
    private void ApplyExperience()
    {
        isApplied = true;
        var user = VData.Instance.UserData;
        var group = KnightsData.GetGroup;
        var members = group.GetMember();
        var leveledUp = false;
        for (var place = 0; place < members.Length; place++)
        {
            if (members[place] is not { } member || member.uid != user.AccountIndex)
                continue;

            if (user.GetMyHeroActorOrNull(member.rClass) is not { } hero)
                continue;

            if (!expRewards.TryGetValue(hero.Class, out var gained))
                continue;

            var exp = (int)hero.exp + gained;
            var newLevel = GameUtility.Exp2Level(exp);
            if (hero.index != user.HeroIndex && newLevel > hero.level)
            {
                AdjustManager.TrackEventLevelUp(hero.level, newLevel);
                leveledUp = true;
            }

            hero.level = newLevel;
            hero.exp = exp;
            members[place] = new KnightsInvenData(hero, member.isMyGroup, member.mode);
        }

        if (!leveledUp)
            return;

        UIStateManager.SendEventMessage("InitMyCharacterList");
        group.GroupLevel = members.Sum(member => member?.level ?? 0);
        foreach (var mark in LevelMarks)
            RedDotManager.UpdateRedDotByServerRedDotType(mark, false);
    }
}
