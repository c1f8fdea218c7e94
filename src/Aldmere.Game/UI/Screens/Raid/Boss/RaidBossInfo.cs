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
