/*
 * Holds the widgets that the rest of the class fills: SetStageInfo writes the floor's reward, asks
 * and powers, and SetEnterBtn switches the entry controls.
 */
namespace Aldmere;

// The parts of the floors' screen that its template binds.
public sealed partial class ChallengeTowerStageListPopup
{
    [Bind]
    public Label? Lb_CurrentStage;

    [Bind]
    public IconSlot? rewardSlot;

    [Bind]
    public GameObject? rewardClear;

    [Bind]
    public Sprite? Spr_ElementIcon;

    [Bind]
    public Sprite? Spr_ElementEffIcon;

    [Bind]
    public Label? Lb_RecommenedElementAtk;

    [Bind]
    public Label? Lb_RecommenedElementDef;

    [Bind]
    public Label? Lb_MyElementAtk;

    [Bind]
    public Label? Lb_MyElementDef;

    [Bind]
    public Label? Lb_RecommenedAtk;

    [Bind]
    public Label? Lb_RecommenedDef;

    [Bind]
    public Label? Lb_MyAtk;

    [Bind]
    public Label? Lb_MyDef;

    /// <summary>
    /// Serves a free entry and a climb that goes on; lbl_Continue and go_FreeEnterLbls take turns
    /// on it.
    /// </summary>
    [Bind]
    public GameObject? GoFreeEnterBtn;

    [Bind]
    public GameObject? go_FreeEnterLbls;

    [Bind]
    public GameObject? lbl_Continue;

    [Bind]
    public Label? Lb_FreeEnterName;

    [Bind]
    public Label? Lb_FreeEnterCount;

    [Bind]
    public GameObject? GoEnterBtn;

    [Bind]
    public Label? Lb_EnterBtn;

    /// <summary>
    /// Paid entries left out of the allowance, while Lb_Count holds the price of one entry.
    /// </summary>
    [Bind]
    public Label? Lb_EnterCount;

    [Bind]
    public Sprite? spr_EnterIcon;

    [Bind]
    public GameObject? go_Count;

    [Bind]
    public Label? lbl_CountTitle;

    [Bind]
    public Label? Lb_Count;

    [Bind]
    public GameObject? Go_NewIcon;

    [Bind]
    public ChallengeTowerImageList? TowerImageListObj;

    /// <summary>
    /// PanelRegionRefresh changes only the height of its clip and keeps the width.
    /// </summary>
    [Bind]
    public Panel? towerListPanel;

    [Bind]
    public Widget? WidgetState;

    [Bind]
    public ScrollView? monsterScrollView;

    /// <summary>
    /// Its rows are filled by OnInitializeMonster, and its last index follows the floor's monster
    /// count.
    /// </summary>
    [Bind]
    public WrapList? monsterWrapContent;

    /// <summary>The bar's skills, locked as the town's are.</summary>
    [Bind]
    public TownMainButton? btn_Skill;
}
