/*
 * Lays out a tower's floors and describes the one selected. Init stores the tower first, then asks
 * for the bottom picture, whose callback shows the popup and creates the floors.
 * ChallengeTowerStageSelectState drives the rest: it calls SetStageInfo when the shown floor
 * changes and SetEnterBtn when the screen becomes active. SetStageInfo also refills
 * monsterIconIds, which the wrapping list reads back through OnInitializeMonster. Presses on the
 * entry button only send an event, and the state decides what they lead to.
 */
namespace Aldmere;

/// <summary>
/// A tower's floors beside the floor shown: its reward, what it asks against the hero's own powers, its monsters,
/// and the entry controls, which say what the next entry costs.
/// </summary>
public sealed partial class ChallengeTowerStageListPopup : UIBase
{
    private const int FloorText = 11056;
    private const int FreeEntryText = 8791;
    private const int PaidEntryText = 8792;
    private const int RubiesText = 20002;

    /// <summary>The mailbox's sorting already holds the text that the tower's ticket was first given.</summary>
    private const int TicketText = 30000291;
    private const string CountFormat = "({0}/{1})";
    private const string RubyIcon = "icon_ruby";
    private const string TicketIcon = "icon_challenge_ticket";
    /// <summary>
    /// Height over width of a 16:9 screen, 720 / 1280; despite the name it acts as the lower bound
    /// of the ratio in ClipHeightFor.
    /// </summary>
    private const float WidestAspect = 0.5625f;
    private const float DesignWidth = 1280;
    private const float DesignHeight = 720;

    public TowerOfChallengeData? table_TOWER_OF_CHALLENGE { get; private set; }

    public TowerOfChallengeStageData? tableStageInfo { get; private set; }

    /// <summary>
    /// The shown floor's positive icon ids, in the table's order. A position here is the realIndex
    /// that the wrapping list passes to OnInitializeMonster.
    /// </summary>
    public List<int> monsterIconIds { get; } = [];

    private static ChallengeTowerData Tower => VData.Instance.ChallengeTower;

    public void Init(TowerOfChallengeData tableInfo)
    {
        // Must come before InitImage, because OnBottomPicture reads it and creates no floors while
        // it is null.
        table_TOWER_OF_CHALLENGE = tableInfo;
        if (monsterWrapContent != null)
            monsterWrapContent.MinIndex = 0;

        if (TowerImageListObj is { } floors)
        {
            // False hides the whole popup until OnBottomPicture switches it back on, so the screen
            // is not seen without its floors.
            var isShown = floors.InitImage(OnBottomPicture);
            if (!isShown)
                GameUtility.SetActive(GameObject, false);
        }

        SetEnterBtn();
        PanelRegionRefresh();
        btn_Skill.OrNull()?.SetBtnDimAndEventTag();
    }

    // The floors are laid once the bottom floor's picture is there.
    private void OnBottomPicture()
    {
        GameUtility.SetActive(GameObject, true);
        // Ids of 0 or less in stage_list are not floors and are left out: 11, 12, 0, 0 counts as
        // two.
        if (table_TOWER_OF_CHALLENGE is { } tower)
            TowerImageListObj?.CreateImage(tower, tower.stage_list.Count(id => id > 0));
    }

    /// <summary>Shows what the next entry costs: nothing while a climb goes on, else a free entry, a ticket or rubies.</summary>
    public void SetEnterBtn()
    {
        // A next floor above 1 is taken as a climb under way. The free button then serves as the
        // continue button, and the price labels can keep their old text because their groups are
        // hidden.
        if (Tower.StageNo2Climb > 1)
        {
            GameUtility.SetActive(GoFreeEnterBtn, true);
            GameUtility.SetActive(lbl_Continue, true);
            GameUtility.SetActive(GoEnterBtn, false);
            GameUtility.SetActive(go_Count, false);
            GameUtility.SetActive(go_FreeEnterLbls, false);
            return;
        }

        // Undoes the two switches of the climbing branch, since this method runs again on the same
        // widgets whenever the state becomes active.
        GameUtility.SetActive(lbl_Continue, false);
        GameUtility.SetActive(go_FreeEnterLbls, true);
        // Free entries of the user's own and those from period buffs are added together; one from
        // either source is enough to show the free button.
        var free = Tower.nRemainFreeEntrances + PeriodBuffManager.Instance.GetChallengeTowerFreeCount();
        var isFree = free >= 1;
        GameUtility.SetActive(GoFreeEnterBtn, isFree);
        GameUtility.SetActive(Go_NewIcon, isFree);
        GameUtility.SetActive(GoEnterBtn, !isFree);
        GameUtility.SetActive(go_Count, !isFree);
        if (isFree)
        {
            Lb_Count?.Text = "";
            Lb_FreeEnterName?.Text = FreeEntryText.ToText(eSTRING_TYPE.UI);
            Lb_FreeEnterCount?.Text = string.Format(CountFormat, free, BasisType.TowerOfChallengeFree.GetInt());
            return;
        }

        GameUtility.SetActive(spr_EnterIcon, true);
        // A ticket goes before rubies. EntryOf in ChallengeTowerStageSelectState keeps the same
        // order, and the two must agree, or the button would show one price and the question ask
        // for another.
        var hasTicket = Tower.owningPaidTicketCount >= 1;
        spr_EnterIcon?.SpriteName = hasTicket ? TicketIcon : RubyIcon;
        lbl_CountTitle?.Text = (hasTicket ? TicketText : RubiesText).ToText(eSTRING_TYPE.UI);
        Lb_Count?.Text = hasTicket ? "1" : $"{table_TOWER_OF_CHALLENGE?.cash_cost ?? 0}";
        Lb_EnterBtn?.Text = PaidEntryText.ToText(eSTRING_TYPE.UI);
        // A negative remainder is shown as 0.
        Lb_EnterCount?.Text = string.Format(
            CountFormat,
            Math.Max(Tower.RemainPaidCount, 0),
            BasisType.TowerOfChallengePaid.GetInt()
        );
    }

    /// <summary>Shows a floor: its reward, cleared or not, what it asks against the hero, and its monsters.</summary>
    public void SetStageInfo(int stageNum, bool isClear)
    {
        // Set before the check below, so the reward press follows the requested floor even when
        // there is no hero to compare with. Without a floor or a live hero, the labels stay as
        // they were.
        tableStageInfo = table_TOWER_OF_CHALLENGE is { } tower ? TowerFloors.Floor(tower, stageNum) : null;
        if (tableStageInfo is not { } floor || GameUnitManager.LiveAvatar is not { } hero)
            return;

        rewardSlot?.SetIconSlot(floor.Reward);
        GameUtility.SetActive(rewardClear, isClear);
        Lb_CurrentStage?.Text = $"{FloorText.ToText(eSTRING_TYPE.UI)} {floor.stage_number}";
        var asks = AsksOf(floor);
        Lb_RecommenedAtk?.Text = $"{asks.Atk}";
        Lb_RecommenedDef?.Text = $"{asks.Def}";
        Lb_RecommenedElementAtk?.Text = $"{asks.ElemAtk}";
        Lb_RecommenedElementDef?.Text = $"{asks.ElemReg}";
        var element = (eELEMENT)floor.stage_recommend_elemental_type;
        Spr_ElementIcon?.SpriteName = GameUtility.ElementIconNames.GetValueOrDefault(element, "");
        Spr_ElementEffIcon?.SpriteName = GetElementIconEffName(element);
        var stats = CalculationHelper.StatsOf(hero);
        Judge(Lb_MyElementAtk, StageRecommendStatFrame.GetElementAtk(stats, asks.ElemAtkType), asks.ElemAtk);
        var ownResistance = StageRecommendStatFrame.GetElementDef(stats, asks.ElemRegType);
        // Judge is not used for resistance because the number is written only when the floor asks
        // for a type, while the colour is set either way.
        if (asks.ElemRegType != eRECOMMEND_ELEMENT_DEFENCE_TYPE.NONE)
            Lb_MyElementDef?.Text = $"{(int)ownResistance}";

        Lb_MyElementDef?.Color = ColourOf(ownResistance, asks.ElemReg);
        Judge(Lb_MyAtk, CalculationHelper.final_atkPower(stats), asks.Atk);
        Judge(Lb_MyDef, CalculationHelper.final_defPower(stats, 0), asks.Def);
        RefreshAppearingMonsters(floor.mob_icon, false);
    }

    /// <summary>The glow under a floor's element.</summary>
    public static string GetElementIconEffName(eELEMENT ele) =>
        ele switch
        {
            eELEMENT.FIRE => "light_008",
            eELEMENT.WATER => "light_010",
            eELEMENT.GROUND => "light_009",
            eELEMENT.WIND => "light_011",
            _ => " ",
        };

    /// <summary>The floor list's clip grows with a taller screen, and the bottom floor with it.</summary>
    public void PanelRegionRefresh()
    {
        // Height comes from the screen's shape, not its pixels: 1280 by 720 and 1920 by 1080 both
        // give 720, while 1024 by 768 gives 0.75 * 1280 = 960.
        var height = ClipHeightFor(Screen.Width, Screen.Height);
        if (towerListPanel is { } panel)
            panel.ClipSize = new Vector2(panel.ClipSize.X, height);

        // Half of the extra height goes to the bottom floor: a clip of 960 passes 120, and one of
        // 720 passes 0.
        TowerImageListObj?.SetBottomTextureSize((int)((height - DesignHeight) * 0.5f));
    }

    /// <summary>The clip's height: a 16:9 screen or a wider one keeps the design's, a taller one gets more.</summary>
    public static float ClipHeightFor(float width, float height) =>
        Math.Max(height / Math.Max(width, 1), WidestAspect) * DesignWidth;

    /// <summary>
    /// The floor's monsters in the list that scrolls; a monster the table lacks leaves its slot empty. A boss stage
    /// lists its boss last, as every floor does, so it changes nothing here.
    /// </summary>
    public void RefreshAppearingMonsters(int iconsId, bool isBossStage)
    {
        if (monsterScrollView == null || monsterWrapContent == null)
            return;

        // Cleared before the lookup, so an icon row that is missing leaves an empty list and not
        // the previous floor's monsters.
        monsterIconIds.Clear();
        if (MapMobIconDataManager.Instance.Get(iconsId) is { } icons)
            monsterIconIds.AddRange(icons.mob_Icon.Where(id => id > 0));

        // The last index is inclusive: five monsters give 4, and none gives -1. Bounds and handler
        // are set before the reset, so that rows filled by it use the new list.
        monsterWrapContent.MaxIndex = monsterIconIds.Count - 1;
        monsterWrapContent.OnInitializeItem = OnInitializeMonster;
        WidgetUtility.ResetWrapContent(monsterScrollView, monsterWrapContent);
        WidgetUtility.SetEnableScrollView(monsterScrollView, monsterWrapContent, monsterIconIds.Count);
    }

    public void OnClickEnterStage() => UIStateManager.SendEventMessage("ClickEnterStage");

    public void OnClickIconSlot()
    {
        if (tableStageInfo?.Reward is not { } reward)
            return;

        UIUtility.OpenAlertPopupItemDescription(
            (eREWARD_TYPE)reward.rewardType,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            reward.rewardValue,
            false
        );
    }

    public void OnClickBtnInven() => UIStateManager.SendEventMessage("OpenInventory");

    public void OnClickBtnSkill() => UIStateManager.SendEventMessage("OpenSkillPanel");

    public void OnClickBtnShop() => ShopStateManager.Instance.OpenShopTopTab();

    /// <summary>
    /// A realIndex outside the list becomes id 0. The row is set active or inactive on each call,
    /// because a wrapping list reuses its rows and one hidden for a missing monster may later hold
    /// a known one.
    /// </summary>
    private void OnInitializeMonster(GameObject row, int wrapIndex, int realIndex)
    {
        var id = realIndex >= 0 && realIndex < monsterIconIds.Count ? monsterIconIds[realIndex] : 0;
        var slot = row.GetComponent<ChapterMonsterSlot>();
        var isShown = MobDataManager.Instance.TryGetValue(id, out var mob) && slot is not null;
        row.SetActive(isShown);
        if (isShown)
            slot!.Init(mob);
    }

    /// <summary>
    /// The floor's single elemental type serves as the attack ask here and as the element icon in
    /// SetStageInfo; resistance has a type of its own.
    /// </summary>
    private static StageRecommendStatFrame.RecommendStatData AsksOf(TowerOfChallengeStageData floor) =>
        new(
            floor.stage_recommend_attack,
            floor.stage_recommend_defence,
            floor.stage_recommend_elemental_attack,
            floor.stage_recommend_elemental_defence,
            (eRECOMMEND_ELEMENT_ATTACK_TYPE)floor.stage_recommend_elemental_type,
            (eRECOMMEND_ELEMENT_DEFENCE_TYPE)floor.stage_recommend_defence_elemental_type
        );

    /// <summary>
    /// The number is cut to a whole one for both text and colour, so they agree: 99.9 against 100
    /// reads 99 in red, and exactly 100 is green.
    /// </summary>
    private static void Judge(Label? label, float mine, int recommended)
    {
        label?.Text = $"{(int)mine}";
        label?.Color = ColourOf(mine, recommended);
    }

    private static Color ColourOf(float mine, int recommended) =>
        GameUtility.GetColor((int)mine < recommended ? eUICOLOR.RED : eUICOLOR.GREEN);
}
