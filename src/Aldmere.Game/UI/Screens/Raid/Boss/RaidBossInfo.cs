using System.Globalization;

namespace Aldmere;

/// <summary>
/// A boss card of a list of bosses: its picture, name, what it asks and its element, dimmed while out of reach. The
/// daily dungeon's list shows a weekday on each card, its goal told only on today's.
/// </summary>
public sealed class RaidBossInfo : UIBase
{
    private const string DailyPicturePath = "DailyIllust/{0}.png";
    private const int KillCountCardText = 4040;
    private const int NamedMonsterCardText = 4041;
    private const int SurvivalCardText = 4042;
    private const int OtherDayCardText = 4043;
    private const int LevelRangeText = 70011;
    private const int OpenText = 70078;
    private const int ClosedText = 70079;

    /// <summary>The first cards' raids ship with the game, so their scenes need no download check.</summary>
    private const int CardsWithoutPatchCheck = 2;

    [Bind]
    public Picture? Tex_Boss;

    [Bind]
    public GameObject? go_Dim;

    [Bind]
    public Label? Lb_RaidName;

    [Bind]
    public Label? Lb_EnterCondition;

    [Bind]
    public Label? Lb_EnterConditionLvDesc;

    [Bind]
    public Label? Lb_EnterConditionEpDesc;

    [Bind]
    public Sprite? Spr_Element;

    [Bind]
    public Sprite? Spr_ElementEff;

    [Bind]
    public GameObject? GoNewIcon;

    /// <summary>The card's place in its list.</summary>
    public int Index { get; private set; }

    /// <summary>
    /// The raid form: the raid's picture, name and element, and whether the hero's level and cleared episodes let it
    /// in, on its normal difficulty.
    /// </summary>
    public void Init(CRaidGroupInfo? info, int index)
    {
        if (info is null)
            return;

        GameUtility.SetActive(GoNewIcon, false);
        Index = index;
        if (RaidGroupDataManager.Instance.Get((int)info.m_group_id) is not { } group)
            return;

        if (RaidDataManager.Instance.Get(group.raid_normal_data) is not { } raid)
            return;

        var level = VData.Instance.UserData.GetActor()?.level ?? 0;
        var isInRange = level >= raid.entrance_min_lv && level <= raid.entrance_max_lv;
        var isCleared = VData.Instance.EpisodeMng.IsClearEpisode(raid.condition_episode);
        if (Tex_Boss != null)
        {
            var texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Mob, raid.raid_tap_icon_name, SetBoss);
            if (texture != null)
                Tex_Boss.Texture = texture;
        }

        Lb_RaidName?.Text = group.raid_name.ToText(eSTRING_TYPE.NONE);
        Lb_EnterConditionLvDesc?.Text = string.Format(
            CultureInfo.InvariantCulture,
            LevelRangeText.ToText(eSTRING_TYPE.UI),
            raid.entrance_min_lv,
            raid.entrance_max_lv
        );
        Lb_EnterConditionEpDesc?.Text = RaidDataManager.OpenConditionEpisodeText(raid);
        var element = (eRECOMMEND_ELEMENT_ATTACK_TYPE)raid.raid_element;
        Spr_Element?.SpriteName = GetElementSpriteName(element);
        Spr_ElementEff?.SpriteName = GetElementIconEffName(element);
        var isOpen = isInRange && isCleared;
        Lb_EnterCondition?.Text = (isOpen ? OpenText : ClosedText).ToText(eSTRING_TYPE.UI);
        Lb_EnterConditionLvDesc?.Color = isOpen ? Color.White : GameUtility.GetColor(eUICOLOR.RED);
        Lb_EnterConditionEpDesc?.Color = GameUtility.GetColor(isOpen ? eUICOLOR.BLUE : eUICOLOR.RED);
        GameUtility.SetActive(go_Dim, !isOpen);
        GameUtility.SetActive(Spr_Element, isOpen);
    }

    /// <summary>The card's button: once the raid's scenes are there, the raid list hears which card was chosen.</summary>
    public void OnClickSelectRaid() => StartRoutine(SelectRaid());

    private IEnumerator SelectRaid()
    {
        var canPlay = false;
        var isFirstCard = Index < CardsWithoutPatchCheck;
        yield return ResManager.Instance.CheckPatch(
            eAssetBundleLoadSceneType.RAID,
            result => canPlay = result,
            isFirstCard
        );
        if (canPlay)
            UIStateManager.SendEventMessage("ClickSelectRaid", Index);
    }

    private void SetBoss(Texture2D? texture)
    {
        if (Tex_Boss != null && texture != null)
            Tex_Boss.Texture = texture;
    }

    /// <summary>The daily form: the weekday's picture and name, and on today's card the goal of its first level.</summary>
    public void DailyInit(DailyDungeonGroupData info, int index)
    {
        Index = index;
        var easy = DailyDungeonDataManager.Instance.Get(info.easy_data);
        UIUtility.LoadPicture(
            Tex_Boss,
            string.Format(CultureInfo.InvariantCulture, DailyPicturePath, info.map_info_icon_name)
        );
        Lb_RaidName?.Text = GameUtility.GetWeekName((DAILY)info.week_group);
        var isToday = VData.Instance.DailyDungeon.CDailyDungeon.m_Day == info.week_group;
        Lb_EnterConditionEpDesc?.Text = isToday ? getEpDesc(easy) : OtherDayCardText.ToText(eSTRING_TYPE.UI);
        Lb_EnterConditionEpDesc?.Color = GameUtility.GetColor(isToday ? eUICOLOR.BLUE : eUICOLOR.RED);
        GameUtility.SetActive(Spr_Element, isToday);
    }

    public void OnClickSelectDaily() => UIStateManager.SendEventMessage("ClickSelectDaily", Index);

    /// <summary>A daily level's goal in the card's short words; a level that asks for every monster says nothing.</summary>
    public static string getEpDesc(DailyDungeonData? data) =>
        (eCLEAR_TYPE)(data?.clear_type ?? 0) switch
        {
            eCLEAR_TYPE.CLEAR_MONSTER_KILL => NamedMonsterCardText.ToText(eSTRING_TYPE.UI),
            eCLEAR_TYPE.MONSTER_KILL_COUNT => KillCountCardText.ToText(eSTRING_TYPE.UI),
            eCLEAR_TYPE.SURVIVAL_CHARACTER => SurvivalCardText.ToText(eSTRING_TYPE.UI),
            _ => "",
        };

    /// <summary>The type icon of an element; none for no element.</summary>
    public static string GetElementSpriteName(eRECOMMEND_ELEMENT_ATTACK_TYPE element) =>
        element switch
        {
            eRECOMMEND_ELEMENT_ATTACK_TYPE.FIRE => "icon_type_fire_001",
            eRECOMMEND_ELEMENT_ATTACK_TYPE.WATER => "icon_type_water_001",
            eRECOMMEND_ELEMENT_ATTACK_TYPE.GROUND => "icon_type_ground_001",
            eRECOMMEND_ELEMENT_ATTACK_TYPE.WIND => "icon_type_wind_001",
            _ => "",
        };

    /// <summary>The glow under an element's icon; a single space for no element.</summary>
    public static string GetElementIconEffName(eRECOMMEND_ELEMENT_ATTACK_TYPE element) =>
        element switch
        {
            eRECOMMEND_ELEMENT_ATTACK_TYPE.FIRE => "light_008",
            eRECOMMEND_ELEMENT_ATTACK_TYPE.WATER => "light_010",
            eRECOMMEND_ELEMENT_ATTACK_TYPE.GROUND => "light_009",
            eRECOMMEND_ELEMENT_ATTACK_TYPE.WIND => "light_011",
            _ => " ",
        };
}
