/*
 * Holds the widgets of the daily dungeon's entry screen as fields marked Bind, while the class's
 * methods decide what they show. Init sets what depends on the weekday, such as the picture and
 * the lock background, and InitLevelLeftTap sets what depends on the level. The single widgets are
 * nullable, so code that touches them has to allow for one that is not there.
 */
namespace Aldmere;

// The parts of a weekday's entry screen that its template binds.
public sealed partial class DailyDungeonPopup
{
    /// <summary>
    /// Loaded in Init from the weekday group's icon_name, so it follows the weekday and not the
    /// level tab.
    /// </summary>
    [Bind]
    public Picture? Tex_MainIllust;

    /// <summary>
    /// Init turns it on when the chosen weekday is not today's.
    /// </summary>
    [Bind]
    public GameObject? spr_LockBg;

    /// <summary>
    /// Easy has no open-condition label and no SchdService mark, unlike the other levels;
    /// OnClickEasy accordingly selects its level without the scheduled check.
    /// </summary>
    [Bind]
    public Label? Lb_Easy;

    [Bind]
    public GameObject? Spr_LevelEasySelect;

    [Bind]
    public GameObject? Spr_LevelEasyLock;

    [Bind]
    public GameObject? GoEasyNewIcon;

    [Bind]
    public Label? Lb_Normal;

    [Bind]
    public GameObject? Spr_LevelNormalSelect;

    [Bind]
    public GameObject? Spr_LevelNormalLock;

    [Bind]
    public Label? Lb_NormalOpenCondition;

    [Bind]
    public GameObject? GoNormalSchdService;

    [Bind]
    public GameObject? GoNormalNewIcon;

    [Bind]
    public Label? Lb_Hard;

    [Bind]
    public GameObject? Spr_LevelHardSelect;

    [Bind]
    public GameObject? Spr_LevelHardLock;

    [Bind]
    public Label? Lb_HardOpenCondition;

    [Bind]
    public GameObject? GoHardSchdService;

    [Bind]
    public GameObject? GoHardNewIcon;

    [Bind]
    public Label? Lb_Expert;

    [Bind]
    public GameObject? Spr_LevelExpertSelect;

    [Bind]
    public GameObject? Spr_LevelExpertLock;

    [Bind]
    public Label? Lb_ExpertOpenCondition;

    [Bind]
    public GameObject? GoExpertSchdService;

    [Bind]
    public GameObject? GoExpertNewIcon;

    /// <summary>
    /// OnClickNFT only raises an alert, so a click on this tab leaves the level shown as it is.
    /// </summary>
    [Bind]
    public Label? Lb_NFT;

    [Bind]
    public GameObject? Spr_LevelNFTSelect;

    [Bind]
    public GameObject? Spr_LevelNFTLock;

    [Bind]
    public Label? Lb_NFTOpenCondition;

    [Bind]
    public GameObject? GoNFTSchdService;

    [Bind]
    public GameObject? GoNFTNewIcon;

    [Bind]
    public Label? lbl_Daily;

    [Bind]
    public Label? lbl_level;

    [Bind]
    public Label? Lb_GoalDesc;

    [Bind]
    public Label? Lb_Title;

    [Bind]
    public Sprite? Spr_Element;

    [Bind]
    public Sprite? Spr_ElementEff;

    [Bind]
    public Label? Lb_RecommandElementAtk;

    [Bind]
    public Label? Lb_RecommandElementDef;

    [Bind]
    public Label? Lb_MyElementAtk;

    [Bind]
    public Label? Lb_MyElementDef;

    [Bind]
    public Label? Lb_RecommandAtk;

    [Bind]
    public Label? Lb_RecommandDef;

    [Bind]
    public Label? Lb_MyAtk;

    [Bind]
    public Label? Lb_MyDef;

    [Bind]
    public Grid? GridRewardSlot;

    /// <summary>
    /// Starts as an empty array, not null, so a loop over it before binding simply runs zero times.
    /// </summary>
    [Bind]
    public DailyDungeonClearRewardSlot[] RewardSlotArr = [];

    [Bind]
    public ScrollView? monsterScrollView;

    /// <summary>
    /// OnCreate hooks OnInitializeMonster to it, which fills each row from monsterIconIds.
    /// </summary>
    [Bind]
    public WrapList? monsterWrapContent;

    [Bind]
    public GameObject? go_Ticket;

    [Bind]
    public GameObject? GoFreeEnterBtn;

    [Bind]
    public Label? Lb_FreeEnterName;

    [Bind]
    public Label? Lb_FreeEnterCount;

    [Bind]
    public GameObject? GoEnterNewIcon;

    [Bind]
    public GameObject? GoEnterBtn;

    [Bind]
    public Sprite? Spr_EnterIcon;

    [Bind]
    public Label? lbl_EnterTicketCount;

    [Bind]
    public Label? lbl_EnterTicketTitle;

    [Bind]
    public Label? Lb_EnterName;

    [Bind]
    public Label? Lb_EnterCount;

    [Bind]
    public GameObject? EnterFreeBtnDim;

    [Bind]
    public GameObject? EnterBtnDim;

    /// <summary>The bar's skills, locked as the town's are.</summary>
    [Bind]
    public TownMainButton? btn_Skill;
}
