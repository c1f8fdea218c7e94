using System.Globalization;

namespace Aldmere;

/// <summary>
/// The skill panel as a popup of the screen that opens it: its buttons' events, the replies of raising and
/// resetting a skill, and what a granted change does to the hero.
/// </summary>
public sealed class SkillPanelState : HeldViewState
{
    public const string Template = "Town/Skill/SkillPanel";
    private const int TitleText = 50017;
    private const int ResetDoneText = 98128;
    private const int ResetPointsText = 98129;
    private const int ResetTitleText = 98127;

    public SkillPanelManager? PanelMng { get; private set; }

    public string TitleStr { get; private set; } = "";

    /// <summary>The centre frame's list buttons, which the journeys read.</summary>
    public IReadOnlyList<SkillPanelListButton> ListButtons => PanelMng?.FrameCenter?.SkillListButtons ?? [];

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
            PanelMng = CreateUI<SkillPanelManager>(Template, UIManager.Instance.PanelVell1);

        PanelMng?.Init(SkillPanelTab.All, true, false, false);
        TitleStr = TitleText.ToText(eSTRING_TYPE.UI);
        SetTitle(TitleStr);
    }

    public override void OnExit()
    {
        base.OnExit();
        PanelMng = null;
    }

    public override void OnActive()
    {
        base.OnActive();
        PanelMng?.FrameRight?.SetPrice();
        if (PanelMng?.FrameCenter is { } center)
            center.Init(PanelMng, center.SelectedSkillType, true, false);

        if (!string.IsNullOrEmpty(TitleStr))
            SetTitle(TitleStr);
    }

    /// <summary>
    /// While the "Skill raised!" banner shows, the panel stays for the back key: the press that would close it cuts the
    /// banner short, as a tap on it does, and goes no further. One press closes one thing. A close that the game itself
    /// asks for, as a tutorial's end closing the screen on top, takes the panel with its banner.
    /// </summary>
    public override bool IsPossibleClose() => !IsBannerHoldingBackKey && base.IsPossibleClose();

    public override void OnBlockClosePopup()
    {
        base.OnBlockClosePopup();
        if (IsBannerHoldingBackKey)
            PanelMng?.EffectPopup?.OnClick();
    }

    private bool IsBannerShown => PanelMng?.EffectPopup is { GameObject.ActiveSelf: true };

    private bool IsBannerHoldingBackKey => UIStateManager.Instance.IsAnsweringBackKey && IsBannerShown;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        var manager = PanelMng;
        switch (msg.Msg)
        {
            case "OnClickSkillLearnBtn":
                manager?.FrameRight?.OnClickLearnSkill();
                break;
            case "OnClickSkillResetBtn":
                manager?.FrameRight?.OnClickResetSkill();
                break;
            case "OnClickSkillTabPassive":
                manager?.Init(SkillPanelTab.Passive, false, false, false);
                break;
            case "OnClickSkillTabActive":
                manager?.Init(SkillPanelTab.Active, false, false, false);
                break;
            case "OnClickSkillCategoryButton":
                ChooseCategory(manager, msg.Param<int>(0));
                break;
            case "OnClickSkillListButton":
                manager?.FrameCenter?.OnClickSkillListButton(msg.Param<int>(0));
                break;
            case "OnClickOverdriveGuide":
                AddPopup(typeof(OverdriveGuidePopupState));
                break;
            case "OpenSkillSuddenPacakgePopup":
                AddPopup(typeof(SuddenPackageSellingPopupState), msg.Param<object>(0));
                break;
            case "OpenAlertPopupItemDescription":
                AddPopup(
                    typeof(AlertPopupItemDescriptionState),
                    msg.Param<object>(0),
                    msg.Param<object>(1),
                    msg.Param<object>(2),
                    msg.Param<object>(3)
                );
                break;
            case "RES_SkillLevelUp":
                OnCallbackRES_SkillLevelUp(msg.Param<CSkillChange>(0));
                break;
            case "RES_SkillReset":
                OnCallbackRES_SkillReset(msg.Param<CSkillChange>(0));
                break;
        }
    }

    public void OnCallbackRES_SkillLevelUp(CSkillChange? change)
    {
        if (change is null)
            return;

        SetSkillChangeInfo(change);
        PanelMng?.Init(PanelMng.CurrentTab, true, true, true);
        if (change.m_afterskillinfo is { } after)
            PanelMng?.OpenEffect(after);
    }

    /// <summary>
    /// The reply comes before its update is applied, so the points held now are those from before the reset, and
    /// the popup shows what the reset gave back.
    /// </summary>
    public void OnCallbackRES_SkillReset(CSkillChange? change)
    {
        if (change is null)
            return;

        var before = VData.Instance.UserData.SkillPoint;
        SetSkillChangeInfo(change);
        PanelMng?.Init(PanelMng.CurrentTab, true, true, true);
        UIManager.Instance.AlertPopupStateWithPoint(
            ResetDoneText.ToText(eSTRING_TYPE.UI),
            ResetPointsText.ToText(eSTRING_TYPE.UI),
            PointPopupParam.ePointType.SkillPoint,
            change.m_skillpoint - before,
            title: ResetTitleText.ToText(eSTRING_TYPE.UI)
        );
    }

    /// <summary>Puts the changed skill into the hero's slots and gives the hero its new level to fight with.</summary>
    public void SetSkillChangeInfo(CSkillChange data)
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        var hero = VData.Instance.UserData.GetActor();
        var before = data.m_prevskillinfo;
        var after = data.m_afterskillinfo;
        if (before is null || after is null)
            return;

        foreach (var (type, places) in hero.SkillDict)
        {
            for (var index = 0; index < places.Length; index++)
            {
                if (places[index]?.m_skillGroupID != before.m_skillGroupID)
                    continue;

                places[index] = new CHeroSkillInfo(after);
                if (IsWornWeaponSet(hero, type) && DataManagerHelper.GetSkillData(after) is { } row)
                {
                    hero.SkillMng?.ChangeSkillPack(row);
                    break;
                }
            }
        }

        if (GameUnitManager.Instance.Avatar is { } avatar)
            avatar.PcStatus.SetPassive();
    }

    private static bool IsWornWeaponSet(ActorData hero, UserSkillType type)
    {
        var weaponKind = type switch
        {
            UserSkillType.ActiveA => BasisType.AWeaponType,
            UserSkillType.ActiveB => BasisType.BWeaponType,
            _ => null,
        };
        return weaponKind is not null && (int)hero.GetWeaponType() == weaponKind.GetInt((int)hero.Class);
    }

    private static void ChooseCategory(SkillPanelManager? manager, int category)
    {
        if (manager is null || manager.TabSelectDict.GetValueOrDefault(manager.CurrentTab) == category)
            return;

        manager.Init(category, false, false);
    }
}
