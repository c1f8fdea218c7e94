namespace Aldmere;

/// <summary>
/// A guild just founded: its banner, its name and a word to its new master, faded in over the founding popup. It
/// holds its time and stays whole, then makes way for the guild's own page; a tap fades it out at once and makes way
/// as well. Popups stay open while it plays.
/// </summary>
public sealed class GuildCreateEffectWnd : CommonEffectBase<GuildCreateEffectWnd>
{
    [Bind]
    public Picture? TexEmblem;

    [Bind]
    public Label? LblGuildName;

    [Bind]
    public TweenAlpha? ta;

    /// <summary>Whether it has made way for the guild's page, which it does once.</summary>
    [NotCloned]
    public bool IsDone { get; private set; }

    /// <param name="emblem">The banner that the founding popup showed, or none.</param>
    public void Run(string guildName, Texture? emblem)
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        LblGuildName?.Text = guildName;
        if (TexEmblem != null && emblem != null)
            TexEmblem.Texture = emblem;

        StartAnimation(ta, isFadeOut: false);
    }

    /// <summary>A tap fades it out at once; once it stands whole and has made way, a tap does nothing.</summary>
    public void OnClick() => QucikFadeOut(ta);

    /// <summary>It has held its time and stands whole: the guild's page comes.</summary>
    public override void PostStartAnimationComplete()
    {
        base.PostStartAnimationComplete();
        MakeWay();
    }

    /// <summary>
    /// A tap has faded it out. Left as it was, the window would stay unseen over the screen and catch every press,
    /// so it makes way here as well.
    /// </summary>
    public override void PostEndAnimation()
    {
        base.PostEndAnimation();
        MakeWay();
    }

    private void MakeWay()
    {
        if (IsDone)
            return;

        IsDone = true;
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        UIStateManager.SendEventMessage("FirstGuildOpen");
    }
}
