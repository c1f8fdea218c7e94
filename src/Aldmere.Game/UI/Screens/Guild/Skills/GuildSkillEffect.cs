/*
 * Plays the banner for a raised guild skill, holding a lock on popup closing while it runs. Init
 * fills the labels and icon, sends the lock message, shows the object and starts the fade.
 * PostEndAnimation is the other half: it releases the lock, tells the tutorial and hides the
 * object, so the two must stay paired.
 */
namespace Aldmere;

/// <summary>The banner of a guild skill just raised: its icon, name and new level, faded in and out.</summary>
public sealed class GuildSkillEffect : CommonEffectBase<GuildSkillEffect>
{
    private const int TitleText = 100098137;
    private const int LevelText = 100001232;
    private const int SkillUpSound = 145;
    private const float SoundVolume = 0.8f;

    [Bind]
    public Picture? TexSkillIcon;

    [Bind]
    public Label? LblSkillLevel;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public TweenAlpha? ta;

    public void Init(GuildSkillData? row)
    {
        // Leaving before the lock message matters: with no animation started, nothing here would
        // release it.
        if (row is null)
            return;

        LblTitle?.Text = TitleText.ToText();
        LblDesc?.Text = row.guild_skill_name > 0 ? row.guild_skill_name.ToText() : "";
        SetSkillSlot(row);
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        GameObject.SetActive(true);
        SoundManager.Instance.PlaySFX(SkillUpSound, SoundVolume);
        StartAnimation(ta, isFadeOut: true);
    }

    public void SetSkillSlot(GuildSkillData row)
    {
        LblSkillLevel?.Text = string.Format(LevelText.ToText(), row.guild_skill_level);
        TexSkillIcon?.TexturePath = GuildSkillRightFrame.IconPath(row);
    }

    /// <summary>A tap cuts the banner short.</summary>
    public void OnClick() => QucikFadeOut(ta);

    public override void PostEndAnimation()
    {
        base.PostEndAnimation();
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        CutsceneManager.SendEventMessage("TutorialSkillUpgradeEnd");
        GameObject.SetActive(false);
        // The object is hidden rather than destroyed, so the inherited time is reset for the next
        // Init.
        TimeFromBegin = 0f;
    }
}
