/*
 * Fills one entry from a hero's record and unit: Init stores both and draws the class picture and
 * health, later calls of Refresh keep the bar current, and OnClick hands the entry itself to the
 * panel's manager.
 */
namespace Aldmere;

/// <summary>One hero in the guild war's panel: the hero's class and a bar of its health; a tap chooses it to watch.</summary>
public sealed class GuildWarsPlayerInfo : Behaviour
{
    [Bind]
    public Picture? TexJobIcon;

    [Bind]
    public ProgressBar? ProgressHP;

    public CBattleHeroInfo? HeroInfo { get; private set; }

    public PlayerUnit? Unit { get; private set; }

    public long HeroIndex => HeroInfo?.m_index ?? 0;

    public void Init(CBattleHeroInfo heroInfo, PlayerUnit? unit)
    {
        HeroInfo = heroInfo;
        Unit = unit;
        SetInfo();
        Refresh();
    }

    public void SetInfo()
    {
        // Without a unit the picture is left alone, although its name comes from the hero's
        // record.
        if (TexJobIcon == null || Unit == null || HeroInfo is null)
            return;

        var profile = IconTextureManager.GetProfileTextureName(HeroInfo.m_templateID);
        // The texture can come as the return value or through SetIcon, so both assign it when it
        // isn't null.
        var texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetIcon);
        if (texture != null)
            TexJobIcon.Texture = texture;
    }

    public void Refresh()
    {
        // With no unit to read, the bar keeps its last value.
        if (ProgressHP != null && Unit.OrNull()?.Status is { } status)
            ProgressHP.Value = status.GetHpRatio();
    }

    public void OnClick()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance.GuildWarPlayerInfoMng?.OnClickGuildWarPlayer(this);
    }

    private void SetIcon(Texture? texture)
    {
        if (texture != null && TexJobIcon != null)
            TexJobIcon.Texture = texture;
    }
}
