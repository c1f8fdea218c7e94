using System.Collections;

namespace Aldmere;

/// <summary>
/// The skill panel: the list of the hero's or the knights' skills in the centre, the chosen one on the right, and the
/// effect that a raised skill shows. It keeps the tab and the category chosen on each tab.
/// </summary>
public sealed class SkillPanelManager : Behaviour
{
    private const int FirstCategory = 0;
    private const int SecondWeaponCategory = 1;

    [Bind]
    public SkillPanelCenterFrame? FrameCenter;

    [Bind]
    public SkillPanelRightFrame? FrameRight;

    [Bind]
    public SkillPanelEffect? EffectPopup;

    public float defaultFov = 65f;
    public float targetFov = 50f;
    public float zoomInTime = 0.2f;
    public float zoomOutTime = 0.4f;

    private Routine? coTweenFov;
    private Camera? skillCam;

    public Dictionary<SkillPanelTab, int> TabSelectDict { get; } = [];

    public SkillPanelTab CurrentTab { get; private set; } = SkillPanelTab.None;

    protected override void Awake()
    {
        base.Awake();
        TabSelectDict[SkillPanelTab.Passive] = FirstCategory;
        TabSelectDict[SkillPanelTab.Active] = IsHoldingSecondWeapon() ? SecondWeaponCategory : FirstCategory;
        TabSelectDict[SkillPanelTab.All] = FirstCategory;
    }

    /// <summary>Shows a tab, which starts with the category of the whole panel.</summary>
    public void Init(SkillPanelTab tab, bool isForceInit, bool keepSelectSkill, bool refreshGoods)
    {
        if (!isForceInit && tab == CurrentTab)
            return;

        CurrentTab = tab;
        Init(TabSelectDict.GetValueOrDefault(SkillPanelTab.All), keepSelectSkill, refreshGoods);
    }

    public void Init(int categoryIdx, bool keepSelectSkill, bool refreshGoods)
    {
        if (!TabSelectDict.ContainsKey(CurrentTab))
            return;

        TabSelectDict[CurrentTab] = categoryIdx;
        FrameCenter?.Init(this, FrameCenter.SelectedSkillType, keepSelectSkill, refreshGoods);
    }

    /// <summary>The slot kind that the tab and its category stand for.</summary>
    public SkillStateMode GetSkillDictKey()
    {
        var category = TabSelectDict.GetValueOrDefault(CurrentTab);
        return CurrentTab switch
        {
            SkillPanelTab.Active => category == FirstCategory ? SkillStateMode.ActiveA : SkillStateMode.ActiveB,
            SkillPanelTab.Passive => category switch
            {
                0 => SkillStateMode.PlayerClass,
                1 or 2 => SkillStateMode.Job1,
                3 or 4 => SkillStateMode.Job2,
                _ => SkillStateMode.None,
            },
            _ => SkillStateMode.None,
        };
    }

    public void OpenEffect(CHeroSkillInfo skillInfo) => EffectPopup?.Init(skillInfo);

    /// <summary>Clears what the preview's last skill left in the pools.</summary>
    public void StopAndDestroyEffect() => CharacterPreviewManager.StopAndDestroyEffect();

    /// <summary>A short zoom of the preview camera as a skill is chosen.</summary>
    public void TweenFov()
    {
        StopRoutine(coTweenFov);
        coTweenFov = StartRoutine(CoTweenFov());
    }

    private IEnumerator CoTweenFov()
    {
        skillCam ??= GetComponentInChildren<Camera>(true);
        if (skillCam == null)
            yield break;

        skillCam.FieldOfView = defaultFov;
        var start = Time.Unscaled;
        while (true)
        {
            var elapsed = Time.Unscaled - start;
            var span = defaultFov - targetFov;
            if (elapsed < zoomInTime)
                skillCam.FieldOfView = defaultFov - (elapsed / zoomInTime * span);
            else if (elapsed < zoomInTime + zoomOutTime)
                skillCam.FieldOfView = targetFov + ((elapsed - zoomInTime) / zoomOutTime * span);
            else
                break;

            yield return null;
        }

        skillCam.FieldOfView = defaultFov;
        coTweenFov = null;
    }

    /// <summary>Whether the hero fights with the class's second weapon kind.</summary>
    private static bool IsHoldingSecondWeapon()
    {
        var hero = VData.Instance.UserData.GetActor();
        var worn = hero.GetWeaponType();
        return worn != eWEAPON_TYPE.NONE && worn != hero.weapon_Type1 && worn == hero.weapon_Type2;
    }
}
