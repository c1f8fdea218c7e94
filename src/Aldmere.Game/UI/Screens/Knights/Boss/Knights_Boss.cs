using System.Globalization;

namespace Aldmere;

/// <summary>
/// The knights screen's tab of the raid bosses: the ladder of bosses, the one in focus with its levels, reward rule,
/// preview film, raid skills and reward, the group's members and rune, today's knights points and entries, and the
/// button that enters the raid once the group, its share time, an entry and a weapon allow it.
/// </summary>
public sealed partial class Knights_Boss : Behaviour
{
    private const string PointsFormat = "{0,4}/{1,-4}";
    private const string EntriesFormat = "({0}/{1})";
    private const int BossInfoText = 161000090;
    private const int AllMembersText = 161000118;
    private const int BossLevelText = 500004;
    private const int NeedLevelText = 500005;
    private const int GroupLevelText = 500006;
    private const int RewardRuleText = 100101000;
    private const int NoGroupText = 161000123;
    private const int NoShareText = 151000240;
    private const int NoEntryText = 161000141;
    private const int NoWeaponText = 20004;
    private const int InfoHelpText = 161000093;
    private const int InfoHelpTitle = 161000092;
    private const int HelpOkText = 161000094;
    private const int SkillHelpText = 161000096;
    private const int SkillHelpTitle = 161000095;
    private const string SkillPicture = "Skillicon/{0}.png";

    /// <summary>How far left of the stage's middle the film rests, and how wide the margin is that it keeps.</summary>
    private const float FilmInset = 70f;

    /// <summary>How far in from the stage's edge the shade stops at most.</summary>
    private const float ShadeInset = 200f;

    /// <summary>How far past the film's edge the shade starts on a stage wider than the film.</summary>
    private const float ShadeGap = 10f;

    private static readonly eREQUIREMENT_CLASS[] Lines =
    [
        eREQUIREMENT_CLASS.SWORDMAN,
        eREQUIREMENT_CLASS.THIEF,
        eREQUIREMENT_CLASS.MAGICIAN,
        eREQUIREMENT_CLASS.MERCHANT,
    ];

    public KnightsData.Group? curKnightsData { get; private set; }

    /// <summary>Kept for the group's place in a list of several; the order holds one group.</summary>
    public int curKnightsIndex { get; private set; }

    public KnightsRaidInfoData? raidInfoData { get; private set; }

    public List<KnightsRaidInfoData> totalRaidInfo { get; private set; } = [];

    public bool cur_Kingdom { get; private set; }

    [Bind]
    public Label lbl_BossName = null!;

    [Bind]
    public Label lbl_BossInfo = null!;

    [Bind]
    public KnightsBuffSlot equipBuffSlot = null!;

    [Bind]
    public KnightsInvenSlot[] invenSlot = [];

    [Bind]
    public GameObject go_AllInvenSlot = null!;

    [Bind]
    public Label lbl_AllInvenSlotSwitch = null!;

    /// <summary>The all-members panel's pages; the order's one group fills none of them.</summary>
    public KnightsInvenSlot[] AllInvenSlot_1 = [];

    public KnightsInvenSlot[] AllInvenSlot_2 = [];

    public KnightsInvenSlot[] AllInvenSlot_3 = [];

    public KnightsInvenSlot[] AllInvenSlot_4 = [];

    [Bind]
    public GameObject? go_L_Arrow;

    [Bind]
    public GameObject? go_R_Arrow;

    [Bind]
    public IconSlot[] SkillSlots = [];

    [Bind]
    public VButton[] btn_SkillSlots = [];

    [Bind]
    public IconSlot rewardSlot = null!;

    [Bind]
    public GameObject go_AchivePointHelp = null!;

    [Bind]
    public ProgressBar pg_DailyAchivePoint = null!;

    [Bind]
    public Label lbl_DailyAchivePoint = null!;

    [Bind]
    public Label lbl_EnterCount = null!;

    [Bind]
    public VButton btn_enterRaid = null!;

    [Bind]
    public Sprite spr_panel = null!;

    [Bind]
    public Sprite t_blackPivot = null!;

    [Bind]
    public Picture texture_video = null!;

    [Bind]
    public KnightsRaidBossSlot selectedBossSlot = null!;

    [Bind]
    public GameObject go_dim_leftArrow = null!;

    [Bind]
    public GameObject go_dim_rightArrow = null!;

    [Bind]
    public GameObject? go_noti_leftArrow;

    [Bind]
    public GameObject? go_noti_rightArrow;

    [Bind]
    public Label lbl_masinLevel = null!;

    [Bind]
    public Label lbl_requirement = null!;

    [Bind]
    public Label lbl_knightsLevel = null!;

    [Bind]
    public Label lbl_howToGetReward = null!;

    [Bind]
    public ScrollView scrollView = null!;

    [Bind]
    public WrapList wrapContent = null!;

    /// <summary>A grid for the ladder; the wrap list lays the cells out instead.</summary>
    public Grid? grid_bossList;

    public Color color_validLevel = GameUtility.GetColor(eUICOLOR.WHITE);

    public Color color_unvalidLevel = GameUtility.GetColor(eUICOLOR.RED);

    private Routine? cor_playVideo;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (VideoManager.IsValid())
            VideoManager.Instance.StopVideo(eVideoPlayer.Masin, 0);
    }

    public void Init(KnightsData.Group curGroup)
    {
        var table = KnightsRaidInfoDataManager.Instance;
        raidInfoData = table.GetMasinData(curGroup.GroupLevel, updateLastSeen: true);
        totalRaidInfo = table.GetTotalData();
        curKnightsData = KnightsData.GetGroup;
        lbl_BossInfo.Text = BossInfoText.ToText();
        go_AllInvenSlot.SetActive(false);
        lbl_AllInvenSlotSwitch.Text = AllMembersText.ToText();
        SetInvenSlots();
        SetSkillSlots();
        SetKnightsPoint();
        SetEnterCount();
        SetCurrMasinRaidInfo();
        cur_Kingdom = curKnightsData.KingdomRequestState != KnightsData.Group.RequestState.Idle;
        var buff =
            curKnightsData.Rune != Rune.None ? KnightsBuffDataManager.Instance.Get(curKnightsData.BuffTableId) : null;
        var mode =
            cur_Kingdom ? KnightsBuffSlotMode.SLOT_KINGDOM
            : buff is not null ? KnightsBuffSlotMode.SLOT_EQUIP
            : KnightsBuffSlotMode.SLOT_NONE;
        equipBuffSlot.Init(buff, mode, false);
        if (cor_scrollList is not null)
            StopRoutine(cor_scrollList);

        // A rune set on the group's tab fills this tab behind it; the ladder is laid out when the tab opens.
        if (GameObject.ActiveInHierarchy)
            cor_scrollList = StartRoutine(Cor_InitBossList());
    }

    /// <summary>The group's members as they serve, or the empty look where a place is empty.</summary>
    public void SetInvenSlots()
    {
        var group = KnightsData.GetGroup;
        var members = group.GetMember();
        var myClass = VData.Instance.UserData.GetActor().Class;
        for (var place = 0; place < invenSlot.Length; place++)
        {
            var member = place < members.Length ? members[place] : null;
            if (group.IsOpen && member is not null)
                invenSlot[place].Init(member, bossInfo: true);
            else
            {
                var empty = new KnightsInvenData(
                    (ActorData?)null,
                    myClass.IsMyGroup(eREQUIREMENT_CLASS.NONE),
                    eKNIGHTS_INVEN_SLOT_MODE.NONE
                );
                invenSlot[place].Init(empty, bossInfo: false);
            }
        }
    }

    /// <summary>Each class line's raid skill at its activation; a line not switched on shows its first, dimmed.</summary>
    public void SetSkillSlots()
    {
        if (raidInfoData is null)
            return;

        for (var slot = 0; slot < SkillSlots.Length && slot < Lines.Length; slot++)
        {
            var line = Lines[slot];
            var activation = KnightsData.RaidSkillActivations.GetValueOrDefault(line);
            var first = raidInfoData.RaidActiveSkills.GetValueOrDefault(line);
            var id = activation < 1 ? first : first + activation - 1;
            if (KnightsRaidSkillDataManager.Instance.Get(id) is not { } skill)
                continue;

            SkillSlots[slot].SetIconSlot(skill);
            SkillSlots[slot].spr_Dim.GameObject.SetActive(activation < 1);
            if (slot < btn_SkillSlots.Length)
            {
                btn_SkillSlots[slot].ClickHandlers = [new EventDelegate(() => DescribeSkill(skill))];
            }
        }
    }

    /// <summary>The arrows need no checking: their dims follow the boss in focus.</summary>
    public void checkArrowBtn() { }

    /// <summary>The all-members panel has nothing more to show than the group's five places.</summary>
    public void SetKnightsAllInfo() { }

    public void OnClickNextInvenSlots() { }

    public void OnClickBackInvenSlots() { }

    public void SetKnightsPoint()
    {
        if (KnightsRankDataManager.Instance.Get(KnightsData.KnightsRank) is not { } rank)
        {
            pg_DailyAchivePoint.Value = 0;
            lbl_DailyAchivePoint.Text = "";
            return;
        }

        var earned = KnightsData.DailyAchievedKnightsPoint;
        var daily = rank.DailyPointsPerLevel;
        pg_DailyAchivePoint.Value = daily == 0 ? 0 : earned / (float)daily;
        lbl_DailyAchivePoint.Text = string.Format(PointsFormat, earned, daily);
    }

    public void SetEnterCount() =>
        lbl_EnterCount.Text = string.Format(
            EntriesFormat,
            KnightsData.RemainRaidEntrance,
            BasisType.DailyKnightsRaidEntrance.GetInt()
        );

    /// <summary>Puts another boss in focus; the same one changes nothing.</summary>
    public void UpdateRaidInfo(KnightsRaidInfoData? row)
    {
        if (row is null || row.ID == raidInfoData?.ID)
            return;

        raidInfoData = row;
        SetCurrMasinRaidInfo();
        SetSkillSlots();
        wrapContent.Refresh();
        UpdateAndScrollTarget(row.ID);
    }

    public Transform GetStartBtnTransform() => btn_enterRaid.Transform;

    /// <summary>The group, its share time, an entry of the day and a weapon; the server judges the boss's level.</summary>
    public void OnClickEnter()
    {
        var group = KnightsData.GetGroup;
        var refusal =
            group.GetMember().All(member => member is null) ? NoGroupText.ToText()
            : group.ShareRemainSec <= 0 ? NoShareText.ToText()
            : KnightsData.RemainRaidEntrance < 1 ? NoEntryText.ToText()
            : GameUnitManager.LiveAvatar is { } avatar && !avatar.IsEquip(eEQUIP_SLOT.WEAPON)
                ? NoWeaponText.ToText(eSTRING_TYPE.UI)
            : null;
        if (refusal is not null)
        {
            UIManager.Instance.AlertPopupState(refusal);
            return;
        }

        if (raidInfoData is not null)
            NetworkManager.Instance.RequestKnightsRaidEnter(raidInfoData.ID).WrapNetworkErrors();
    }

    public void OnClickArrowLeft() =>
        UpdateRaidInfo(KnightsRaidInfoDataManager.Instance.GetMasinDataPrev(raidInfoData, updateLastSeen: true));

    public void OnClickArrowRight() =>
        UpdateRaidInfo(KnightsRaidInfoDataManager.Instance.GetMasinDataNext(raidInfoData, updateLastSeen: true));

    public void OnClickRewardSlot() =>
        UIUtility.OpenAlertPopupItemDescription(
            eREWARD_TYPE.KNIGHTS_POINT,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            0
        );

    public void OnClickKnightsInfoHelp() => Help(InfoHelpText, InfoHelpTitle);

    public void OnClickKnightsSkillHelp() => Help(SkillHelpText, SkillHelpTitle);

    public void OnClickKnightsRaidRewardHelp() => UIStateManager.SendEventMessage("OpenKnightsRaidHelpPopup");

    public void OnClickKnightsAllInfo()
    {
        var shown = !go_AllInvenSlot.ActiveSelf;
        go_AllInvenSlot.SetActive(shown);
        lbl_AllInvenSlotSwitch.Text = (AllMembersText + (shown ? 1 : 0)).ToText();
    }

    public void OnClickAchivePointHelp() => go_AchivePointHelp.SetActive(true);

    public void OnClickCloseAchivePointHelp() => go_AchivePointHelp.SetActive(false);

    private void SetCurrMasinRaidInfo()
    {
        if (raidInfoData is not { } row)
            return;

        var groupLevel = KnightsData.GetGroup.GroupLevel;
        selectedBossSlot.InitOnSelected(row);
        lbl_BossName.Text = MobDataManager.Instance.Get(row.BossID)?.name_string.ToText(eSTRING_TYPE.UI) ?? "";
        lbl_masinLevel.Text = string.Format(BossLevelText.ToText(eSTRING_TYPE.UI), row.Level);
        lbl_requirement.Text = string.Format(NeedLevelText.ToText(eSTRING_TYPE.UI), row.NeedLevel);
        lbl_knightsLevel.Text = string.Format(GroupLevelText.ToText(eSTRING_TYPE.UI), groupLevel);
        lbl_knightsLevel.Color = groupLevel < row.NeedLevel ? color_unvalidLevel : color_validLevel;
        var score = row.RewardScore.ToString("N0", CultureInfo.CurrentCulture);
        lbl_howToGetReward.Text = string.Format(RewardRuleText.ToText(eSTRING_TYPE.UI), score);
        var table = KnightsRaidInfoDataManager.Instance;
        go_dim_leftArrow.SetActive(row.Level == table.MinMasinLevel);
        go_dim_rightArrow.SetActive(row.Level == table.MaxMasinLevel);
        go_noti_leftArrow?.SetActive(false);
        go_noti_rightArrow?.SetActive(false);
        rewardSlot.SetIconSlot(IconSlotInfo.GetKnightsCoinInfo(row.MintPieceCount, true));
        if (cor_playVideo is not null)
            StopRoutine(cor_playVideo);

        cor_playVideo = GameObject.ActiveInHierarchy ? StartRoutine(PlayBossVideo(row)) : null;
    }

    /// <summary>The boss's short film, played once on the boss's player when its clip has come.</summary>
    private IEnumerator PlayBossVideo(KnightsRaidInfoData row)
    {
        VideoClip? clip = null;
        var now = IconTextureManager.Instance.GetVideo(
            IconTexCategory.KnightsRaidBoss,
            row.VideoPath ?? "",
            loaded => clip = loaded
        );
        clip ??= now;
        while (clip is null)
            yield return null;

        var film = VideoManager.Instance.PlayVideoAndGetRT(
            eVideoPlayer.Masin,
            clip,
            playOnce: true,
            VideoAspectRatio.FitVertically,
            0
        );
        VideoInitAndFixPosition(film, clip);
    }

    /// <summary>
    /// Rests the film left of the stage's middle, where the boss's cell leaves it room, and lays the shade along its
    /// edge. A stage wider than the film and its margins keeps the film at the same rest, set once and not moved
    /// further on each new film, and draws the shade that much further out.
    /// </summary>
    public void VideoInitAndFixPosition(RenderTexture rt, VideoClip clip)
    {
        texture_video.Texture = rt;
        var halfPanel = spr_panel.Width / 2f;
        var halfFilm = clip.Width / 2f * (texture_video.Height / (float)Math.Max(1, rt.Height));
        var room = halfPanel - (halfFilm + FilmInset);
        var film = texture_video.Transform.LocalPosition;
        texture_video.Transform.LocalPosition = film with { X = -FilmInset };
        var shadeShift = room > 0 ? room + ShadeGap : 0f;
        var shadeX = MathF.Min(halfFilm - FilmInset, halfPanel - ShadeInset) - shadeShift;
        t_blackPivot.Transform.LocalPosition = new Vector3(shadeX, 0f, 0f);
    }

    private static void DescribeSkill(KnightsRaidSkillData skill)
    {
        var picture = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            string.Format(SkillPicture, skill.IconName)
        );
        UIStateManager.SendEventMessage(
            "OpenAlertPopupItemDescription",
            skill.NameID.ToText(),
            picture,
            skill.DescriptionID.ToText(),
            ""
        );
    }

    private static void Help(int text, int title) =>
        UIManager.Instance.AlertPopupState(
            text.ToText(),
            AlertPopupScript.BUTTONTYPE.OKORCLOSE,
            okBtnText: HelpOkText.ToText(),
            title: title.ToText(),
            isProtectClose: true
        );
}
