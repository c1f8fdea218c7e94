namespace Aldmere;

// The picture beside the figures: the still image that stands for skills that the hero cannot show moving.
public sealed partial class SkillPanelRightFrame
{
    [Bind]
    public GameObject? go_PassiveSkillPreviewImage;

    [Bind]
    public Picture? TexPreviewIcon;

    /// <summary>Shows the still picture of the chosen skill.</summary>
    public void ShowStillPreview()
    {
        GameUtility.SetActive(go_PassiveSkillPreviewImage, true);
        if (TexPreviewIcon == null)
            return;

        var icon = Row?.icon;
        TexPreviewIcon.TexturePath = string.IsNullOrEmpty(icon)
            ? ""
            : string.Format(GameUIManager.SkillIconFormat, icon);
    }
}
