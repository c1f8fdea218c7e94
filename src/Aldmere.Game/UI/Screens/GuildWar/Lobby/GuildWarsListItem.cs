using AldNet.GuildWar;

namespace Aldmere;

/// <summary>One guild that may be attacked, with its request panel: the war's date, its price and the stones at stake.</summary>
public sealed class GuildWarsListItem : Behaviour
{
    [Bind]
    public GuildWarsReqPopup GuildWarsReqWnd = null!;

    public Target? GuildInfo { get; private set; }

    public void OnEnter(Target target)
    {
        GuildInfo = target;
        SetGuildTargetInfo();
    }

    public void SetGuildTargetInfo()
    {
        if (GuildInfo is { } target)
            GuildWarsReqWnd.Init(target);
    }

    /// <summary>Opens the application popup for this guild.</summary>
    public void OnClickInfoBtn()
    {
        if (GuildInfo is { } target)
            UIStateManager.SendEventMessage("OpenGuildWarsApplyinfo", target);
    }
}
