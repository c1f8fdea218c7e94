namespace Aldmere;

/// <summary>
/// The knights panel's tab host: which of its six tabs shows, the question that guards unapplied changes of the
/// group, the share time beside the tabs and the tabs' "new" marks.
/// </summary>
public sealed partial class KnightsManager : Behaviour
{
    private const int EventTagDetail = 1;
    private const int LeaveQuestionText = 151000092;
    private const int LeaveApplyText = 151000093;
    private const int LeaveDiscardText = 151000094;
    private const int SecondsPerMinute = 60;
    private const int MinutesPerHour = 60;
    private const float RoutineStep = 1f;
    private const string NoShareTime = "00:00";
    private const int UnsetDetail = -1;
    private const int RequestsClosedText = 100008330;
    private const int RequestsLevelText = 161000016;
    private const int BossClosedText = 8330;
    private const string ActivationsKey = "1";
    private const int ClassDigits = 10000;
    private const int CountDigit = 10;
    private const string BossPicture = "BOSS/knights_woodunkeu";

    [Bind]
    public Knights_Info infoFrame = null!;

    [Bind]
    public Knights_Share shareFrame = null!;

    [Bind]
    public Knights_Buff buffFrame = null!;

    [Bind]
    public Knights_Search searchFrame = null!;

    [Bind]
    public Knights_Boss bossFrame = null!;

    [Bind]
    public Knights_Shop shopFrame = null!;

    [Bind]
    public UICommonTabNewWithMultiText infoTab = null!;

    [Bind]
    public UICommonTabNewWithMultiText shareTab = null!;

    [Bind]
    public UICommonTabNewWithMultiText buffTab = null!;

    [Bind]
    public UICommonTabNewWithMultiText searchTab = null!;

    [Bind]
    public UICommonTabNewWithMultiText bossTab = null!;

    [Bind]
    public UICommonTabNewWithMultiText shopTab = null!;

    [Bind]
    public GameObject? eventLabel;

    [Bind]
    public Picture? tex_BossImg;

    [Bind]
    public GameObject? go_InfoVideo;

    [Bind]
    public GameObject? goEffLine;

    [Bind]
    public GameObject goRemainTime = null!;

    [Bind]
    public Label lblShareTime = null!;

    public KnightsState TabMode { get; set; }

    /// <summary>The kingdom requests are closed on this server.</summary>
    public static bool isKingdomRequestLocked => BasisType.IsKingdomRequestLocked.GetInt(UnsetDetail) != 0;

    public Routine? cor_SetRedDot { get; private set; }

    public Knights_Info InfoFrame => infoFrame;

    /// <summary>The raid's stage whose skills the boss tab asks about.</summary>
    public KnightsRaidInfoData? krData { get; private set; }

    private IEnumerable<(KnightsState Tab, UICommonTabNewWithMultiText Button)> TabButtons =>
        [
            (KnightsState.INFO, infoTab),
            (KnightsState.SHARE, shareTab),
            (KnightsState.BUFF, buffTab),
            (KnightsState.SEARCH, searchTab),
            (KnightsState.BOSS, bossTab),
            (KnightsState.SHOP, shopTab),
        ];

    protected override void Awake()
    {
        base.Awake();
        eventLabel?.SetActive(BasisType.SetActiveEventTag.GetInt(EventTagDetail) != 0);
        krData = KnightsRaidInfoDataManager.Instance.LastSeenData;
    }

    private IEnumerable<(KnightsState Tab, GameObject View)> TabViews =>
        [
            (KnightsState.INFO, infoFrame.GameObject),
            (KnightsState.SHARE, shareFrame.GameObject),
            (KnightsState.BUFF, buffFrame.GameObject),
            (KnightsState.SEARCH, searchFrame.GameObject),
            (KnightsState.BOSS, bossFrame.GameObject),
            (KnightsState.SHOP, shopFrame.GameObject),
        ];

    public void Init(KnightsState tapMode)
    {
        TabMode = tapMode;
        foreach (var (tab, view) in TabViews)
            view.SetActive(tab == TabMode);

        foreach (var (tab, button) in TabButtons)
            button.SetEnable(tab == TabMode);

        goEffLine?.SetActive(TabMode != KnightsState.SHOP);
        goRemainTime.SetActive(TabMode is KnightsState.INFO or KnightsState.SEARCH);
        cor_SetRedDot ??= StartRoutine(UpdateRedDot());
        tex_BossImg?.GameObject.SetActive(TabMode is KnightsState.INFO or KnightsState.BOSS);
        go_InfoVideo?.SetActive(TabMode == KnightsState.BOSS);
        OpenTab();
        SetRedDot();
        TutorialManager.Instance.TryRunKnightsTutorial().Forget();
    }

    /// <summary>True: the group on screen is accepted. False: it holds changes that are neither applied nor dropped.</summary>
    public void RefreshInfoTabModifyDim(bool activeDim)
    {
        infoFrame.QuickSlotMode.SetEnable(activeDim);
        infoFrame.EnableAutoEquip(activeDim);
    }

    /// <summary>Asks whether to apply the changes before leaving; either answer goes on with what was asked.</summary>
    public void CheckModifyKnights(Action onCompleted) =>
        UIManager.Instance.AlertPopupState(
            LeaveQuestionText.ToText(),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            OkCallback: () => UIStateManager.SendEventMessage("ApplyEquipKnight", onCompleted),
            okBtnText: LeaveApplyText.ToText(),
            cancelBtnText: LeaveDiscardText.ToText(),
            CancelCallback: () => UIStateManager.SendEventMessage("CancelEquipKnightImmediately", onCompleted)
        );

    public void SetRedDot()
    {
        infoTab.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.KnightsTabInfo));
        shareTab.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.KnightsTabShare));
        searchTab.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.KnightsTabKingdom));
        bossTab.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.KnightsTabBoss));
    }

    /// <summary>(Re)starts the share-time clock beside the tabs.</summary>
    public void UpdateRemainTime()
    {
        StopRoutine(nameof(UpdateShareRemainTime));
        StartRoutine(nameof(UpdateShareRemainTime));
    }

    /// <summary>Choosing the group's tab never asks: it rebuilds from the saved group, dropping unapplied changes.</summary>
    public void OnClickInfoFrame()
    {
        infoFrame.InitSelectMode(true);
        Init(KnightsState.INFO);
        SetTopMenu();
    }

    public void OnClickShareFrame() => OpenOtherTab(OnClickShareFrame, KnightsState.SHARE);

    public void OnClickBuffFrame() => OpenOtherTab(OnClickBuffFrame, KnightsState.BUFF);

    public void OnClickSearchFrame()
    {
        if (isKingdomRequestLocked)
            Tell(RequestsClosedText.ToText());
        else if (KnightsData.IsUnderKingdomRequestLv)
            Tell(RequestsLevelText.ToText());
        else
            OpenOtherTab(OnClickSearchFrame, KnightsState.SEARCH);
    }

    public void OnClickBossFrame()
    {
        if (!infoFrame.QuickSlotMode.IsEnable)
            CheckModifyKnights(OnClickBossFrame);
        else if (IsKnightsBossLocked)
            Tell(BossClosedText.ToText(eSTRING_TYPE.UI));
        else
            RequestKnightsRaidInfo().WrapNetworkErrors();
    }

    public void OnClickShopFrame() => OpenOtherTab(OnClickShopFrame, KnightsState.SHOP);

    /// <summary>
    /// Asks for each class line's activation of the raid skills, then opens the boss tab: a line missing from the
    /// answer reads none.
    /// </summary>
    public async Task RequestKnightsRaidInfo()
    {
        var request = Protocol.NewInstance();
        request.PutInt("1", krData?.ID ?? 0);
        var reply = await Protocol.KNIGHTS_RAID_INFO.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        ApplyRaidSkillActivations(reply.received.GetIntArray(ActivationsKey));
        Init(KnightsState.BOSS);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.KNIGHTS_RAID);
    }

    /// <summary>Each value is a class times ten thousand and the count of its line's members, its last digit.</summary>
    public static void ApplyRaidSkillActivations(int[]? values)
    {
        var activations = KnightsData.RaidSkillActivations;
        foreach (var line in activations.Keys.ToList())
            activations[line] = 0;

        foreach (var value in values ?? [])
            activations[(eREQUIREMENT_CLASS)(value / ClassDigits)] = value % CountDigit;
    }

    /// <summary>What the open tab draws as it opens.</summary>
    private void OpenTab()
    {
        switch (TabMode)
        {
            case KnightsState.INFO:
                UIStateManager.SendEventMessage("RefreshCurInfoFrame");
                break;
            case KnightsState.SHARE:
                shareFrame.Init();
                break;
            case KnightsState.BUFF:
                buffFrame.Init(Rune.Fire);
                break;
            case KnightsState.SEARCH:
                searchFrame.Init();
                break;
            case KnightsState.BOSS:
                LoadBossPicture();
                bossFrame.Init(KnightsData.GetGroup);
                break;
            case KnightsState.SHOP:
                Aldmere.KnightsState.SortList();
                shopFrame.Init();
                break;
        }
    }

    private void LoadBossPicture()
    {
        if (tex_BossImg is null)
            return;

        tex_BossImg.Texture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Mob,
            BossPicture,
            texture =>
            {
                if (texture != null && tex_BossImg != null)
                    tex_BossImg.Texture = texture;
            }
        );
    }

    /// <summary>The share time counts down once a second; at its end a staffed group at home is dissolved.</summary>
    public IEnumerator UpdateShareRemainTime()
    {
        var group = KnightsData.GetGroup;
        var hasCharacter = group.GetMember().Any(member => member is not null);
        while (true)
        {
            var left = group.ShareRemainSec;
            if (left <= 0)
                break;

            lblShareTime.Text = ShareTimeText(left);
            if (!hasCharacter)
                yield break;

            yield return new WaitForSecondsRealtime(RoutineStep);
        }

        lblShareTime.Text = NoShareTime;
        if (hasCharacter && group.KingdomRequestState == KnightsData.Group.RequestState.Idle)
            UIStateManager.SendEventMessage("KnightsInfoListInitSelectMode", true);
    }

    /// <summary>
    /// Minutes and seconds, two digits each: 05:07. From an hour on the hours stand before them, 23:54:46, as a share
    /// time of a day would read 1440:00 in minutes.
    /// </summary>
    public static string ShareTimeText(float seconds)
    {
        var whole = (int)seconds;
        var minutes = whole / SecondsPerMinute;
        var rest = whole % SecondsPerMinute;
        if (minutes < MinutesPerHour)
            return $"{minutes:00}:{rest:00}";

        return $"{minutes / MinutesPerHour:00}:{minutes % MinutesPerHour:00}:{rest:00}";
    }

    private static void Tell(string text) => UIManager.Instance.AlertPopupState(text);

    private static void SetTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.KNIGHTS);
    }

    /// <summary>The search tab's "new" mark follows its rule once a second for as long as the panel lives.</summary>
    private IEnumerator UpdateRedDot()
    {
        while (true)
        {
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabKingdom, false);
            searchTab.SetEnableNew(RedDotManager.GetActiveRedDot(LocalRedDotType.KnightsTabKingdom));
            yield return new WaitForSecondsRealtime(RoutineStep);
        }
    }

    /// <summary>Leaving the group's tab with unapplied changes asks first, then comes back here.</summary>
    private void OpenOtherTab(Action again, KnightsState tab)
    {
        if (!infoFrame.QuickSlotMode.IsEnable)
        {
            CheckModifyKnights(again);
            return;
        }

        Init(tab);
        SetTopMenu();
    }
}
