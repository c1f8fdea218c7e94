/*
 * Shows a localized help picture for the chosen tab of the guild dungeon guide. Awake sets the two
 * tab captions, Open starts on the Info tab, and SetGuideImage switches tabs, with TabType
 * remembering the current one so that choosing it again loads nothing. Pictures reach TexGuide
 * through OnPicture.
 */
namespace Aldmere;

/// <summary>The lobby's help: how the guild dungeon goes, and its rules, a picture each.</summary>
public sealed class GuildDungeonGuidePopup : Behaviour
{
    public enum GuildDungeonGuideTab
    {
        None = 0,
        Info = 1,
        Rule = 2,
    }

    private const string InfoPicture = "Popup/help_GDguild_1_";
    private const string RulePicture = "Popup/help_GDguild_2_";
    private const int InfoCaption = 7716;
    private const int RuleCaption = 7718;

    [Bind]
    public UICommonTabNewWithMultiText? TabInfo;

    [Bind]
    public UICommonTabNewWithMultiText? TabRule;

    [Bind]
    public Picture? TexGuide;

    public GuildDungeonGuideTab TabType { get; private set; } = GuildDungeonGuideTab.None;

    protected override void Awake()
    {
        base.Awake();
        TabInfo?.SetString(InfoCaption);
        TabRule?.SetString(RuleCaption);
    }

    /// <summary>The help opens on how the dungeon goes.</summary>
    public void Open()
    {
        // Without this reset, reopening while TabType is still Info would make SetGuideImage
        // return early and load nothing.
        TabType = GuildDungeonGuideTab.None;
        SetGuideImage(GuildDungeonGuideTab.Info);
    }

    public void SetGuideImage(GuildDungeonGuideTab tab)
    {
        if (TexGuide == null || tab == TabType)
            return;

        TabType = tab;
        TabInfo?.SetEnable(tab == GuildDungeonGuideTab.Info);
        TabRule?.SetEnable(tab == GuildDungeonGuideTab.Rule);
        var path = tab switch
        {
            GuildDungeonGuideTab.Info => InfoPicture + LanguageUtility.GetLocalizedCodename() + ".png",
            GuildDungeonGuideTab.Rule => RulePicture + LanguageUtility.GetLocalizedCodename() + ".png",
            _ => "",
        };
        // The picture may come back at once or later through the callback, so both ways lead to
        // OnPicture, which ignores null and leaves the old picture up.
        var picture = ResManager.Load<Texture2D>("Image", path, loadCallBack: OnPicture);
        OnPicture(picture);
    }

    private void OnPicture(Texture2D? picture)
    {
        if (picture is not null && this != null && TexGuide != null)
            TexGuide.Texture = picture;
    }
}
