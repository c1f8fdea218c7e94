/*
 * Fills and plays the banner for one raised skill, then puts it away for the next. SetSkillSlot
 * writes the texts and icon, sends the popup lock, activates the object and starts the fade;
 * PostEndAnimation undoes the lock, reports the end to the tutorial and hides the object.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The banner that a raised skill shows over the panel: its icon, name and new level, faded in and out.</summary>
public sealed class SkillPanelEffect : CommonEffectBase<SkillPanelEffect>
{
    private const int TitleText = 98137;
    private const int LevelText = 1232;
    private const int SkillUpSound = 145;
    private const float SoundVolume = 0.8f;

    [Bind]
    public Picture? TexSkillIcon;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? lbl_Lv;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public TweenAlpha? ta;

    public void Init(CHeroSkillInfo skillInfo) => SetSkillSlot(skillInfo);

    public void SetSkillSlot(CHeroSkillInfo skillInfo)
    {
        // Leaves before the lock is sent, so a skill without a data row shows nothing and has
        // nothing to release.
        if (DataManagerHelper.GetSkillData(skillInfo) is not { } row)
            return;

        LblTitle?.Text = TitleText.ToText(eSTRING_TYPE.UI);
        lbl_Lv?.Text = string.Format(
            CultureInfo.InvariantCulture,
            LevelText.ToText(eSTRING_TYPE.UI),
            skillInfo.m_skillLevel
        );
        LblDesc?.Text = row.name_string.ToText(eSTRING_TYPE.SKILL);
        TexSkillIcon?.TexturePath = string.IsNullOrEmpty(row.icon)
            ? ""
            : string.Format(GameUIManager.SkillIconFormat, row.icon);

        // Paired with the false in PostEndAnimation; a new way out of the banner has to send that
        // too, or the setting stays on.
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        GameObject.SetActive(true);
        GameUtility.SetLayer(GameObject, UIManager.Instance.PanelVell2.GameObject.Layer);
        SoundManager.Instance.PlaySFX(SkillUpSound, SoundVolume);
        StartAnimation(ta, isFadeOut: true);
    }

    /// <summary>A tap cuts the banner short.</summary>
    public void OnClick() => QucikFadeOut(ta);

    public override void PostEndAnimation()
    {
        base.PostEndAnimation();
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        CutsceneManager.SendEventMessage("TutorialSkillUpgradeEnd");
        GameObject.SetActive(false);
        // The object is hidden rather than destroyed, so its time is set back for the next
        // showing.
        TimeFromBegin = 0f;
    }
}
