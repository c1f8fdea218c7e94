using AldNet;
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>The common reward popup: a title, a line on where the rewards went, and the rewards as they appear.</summary>
public sealed class CommonRewardEffect : Behaviour
{
    private const int OpenSound = 126;
    private const float SoundVolume = 0.8f;
    private const float AutoCloseSeconds = 3f;
    private const int GuildDungeonTitleText = 8407;

    [Bind]
    public Label? LabelTitle;

    [Bind]
    public Label? LabelDesc;

    [Bind]
    public Grid? Grid;

    [Bind]
    public TweenAlpha? TweenAlpha;

    /// <summary>The slot template, kept hidden.</summary>
    [Bind]
    public CommonRewardEffectSlot RewardSlot = null!;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    public RewardFxBase? FxManager { get; private set; }

    public static string DescText(CommonRewardEffectData data) =>
        data.DescType switch
        {
            CommonRewardPopupDescType.Desc => data.DescStr ?? "",
            CommonRewardPopupDescType.RecvInven => 8794.ToText(eSTRING_TYPE.UI),
            CommonRewardPopupDescType.RecvMail => 8793.ToText(eSTRING_TYPE.UI),
            CommonRewardPopupDescType.RecvDirect => 8568.ToText(eSTRING_TYPE.UI),
            CommonRewardPopupDescType.RecvStreetStallCostume => 6023.ToText(eSTRING_TYPE.UI),
            CommonRewardPopupDescType.RecvCoinMail => 1402.ToText(eSTRING_TYPE.UI),
            _ => "",
        };

    public void OnEnter(CommonRewardEffectData data)
    {
        FxManager = data.CommonRewardType switch
        {
            CommonRewardEffectType.FirstChapterClear => GameObject.AddComponent<RewardFxBase_FirstChapterClear>(),
            CommonRewardEffectType.Default => GameObject.AddComponent<RewardFxBase_Scroll>(),
            _ => null,
        };
        FxManager?.Init(this, data);
        SetTitle(data.TitleStr ?? "");
        SetDesc(data);
        SoundManager.Instance.PlaySFX(OpenSound, SoundVolume);
        if (IsFightOnAutomaticBattle)
            StartRoutine(AutoClose());
    }

    /// <summary>
    /// A fight that plays itself closes its rewards by itself too. The town waits for a tap, whatever the last fight
    /// left the automatic battle at.
    /// </summary>
    private static bool IsFightOnAutomaticBattle =>
        DungeonAutoPlayManager.Instance.IsAutoPlay
        && !(GameStateManager.IsValid() && GameStateManager.Instance.IsCurrentState<TownState_Running>());

    /// <summary>
    /// A guild dungeon's chest: the rewards as ordinary ones, under a title that names the dungeon the hero last
    /// entered; the record's own title stands only when no such dungeon is known. It never closes by itself. What the
    /// chest paid is already in the record's list, so the chest's own reward is not shown again.
    /// </summary>
    public void OnEnter(CommonRewardEffectData data, GuildDungeonReward? rewardData)
    {
        _ = rewardData;
        FxManager = GameObject.AddComponent<RewardFxBase_Scroll>();
        FxManager.Init(this, data);
        var dungeon = GuildDungeonStateManager.IsValid()
            ? GuildDungeonStateManager.Instance.GetCurrentGuildDungeonData()
            : null;
        SetTitle(
            dungeon is { chapter_string: > 0 }
                ? string.Format(GuildDungeonTitleText.ToText(eSTRING_TYPE.UI), dungeon.chapter_string.ToText())
                : data.TitleStr ?? ""
        );
        SetDesc(data);
        SoundManager.Instance.PlaySFX(OpenSound, SoundVolume);
    }

    public void OnEnter(
        CommonRewardEffectType type,
        CRewardList rewards,
        CommonRewardPopupDescType descType,
        string title,
        string description,
        Action? closeAction
    ) =>
        OnEnter(
            new CommonRewardEffectData(
                title,
                description,
                closeAction is null ? null : closeAction.Invoke,
                rewards,
                type,
                descType
            )
        );

    /// <summary>Shows items that were granted as records: one item reward each.</summary>
    public void OnEnter(
        CommonRewardEffectType type,
        List<CItemInfo> items,
        CommonRewardPopupDescType descType,
        string title,
        string description,
        Action? closeAction
    )
    {
        var rewards = new CRewardList
        {
            m_lstReward =
            [
                .. items.Select(item => new CRewardData(eREWARD_TYPE.ITEM, item.m_templateID, item.m_count, false)),
            ],
        };
        OnEnter(type, rewards, descType, title, description, closeAction);
    }

    public void SetTitle(string title)
    {
        if (LabelTitle == null)
            return;

        LabelTitle.GameObject.SetActive(title.Length > 0);
        LabelTitle.Text = title;
    }

    public void SetDesc(CommonRewardEffectData data)
    {
        if (LabelDesc != null)
            LabelDesc.Text = DescText(data);
    }

    public void OnSkipClick() => FxManager?.OnSkipClick();

    /// <summary>Plays the presentation's opening again.</summary>
    public IEnumerator StartAnimation()
    {
        if (FxManager != null)
            yield return FxManager.StartRoutine(FxManager.StartAnimation());
    }

    // It comes by itself, as the result's Town is being pressed: a press made before it showed is for Town.
    protected override void Awake()
    {
        base.Awake();
        Panel.TakeOnlyPressesMadeOver(GameObject);
        if (ScrollView != null)
            GameUtility.SetLayer(ScrollView.GameObject, GameObject.Layer);
    }

    protected override void OnDestroy()
    {
        FxManager?.Clear();
        base.OnDestroy();
    }

    private static IEnumerator AutoClose()
    {
        yield return new WaitForSeconds(AutoCloseSeconds);
        UIStateManager.SendEventMessage("OnSkipClosePopup");
    }
}
