namespace Aldmere;

/// <summary>
/// A page or popup of the guild screen: it works in the one guild panel and chooses the header's buttons, the
/// officers' ones only for officers.
/// </summary>
public class GuildBaseState : UISubState_Base
{
    private const int TitleText = 100050021;

    public GuildMainWnd? MainWnd { get; private set; }

    public bool IsViewGuildInfo { get; set; } = true;

    public GuildInfoType RbtnsC { get; private set; }

    public GuildInfoType RbtnsL { get; private set; }

    public GuildInfoType RbtnsR { get; private set; }

    protected static GuildStateManager Guild => GuildStateManager.Instance;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        MainWnd = Guild.MainWnd;
    }

    /// <summary>Officers see all three sets; others the always-shown set without the officers' buttons.</summary>
    public void SetToggleRightBtn(GuildInfoType rbtnsC, GuildInfoType rbtnsL, GuildInfoType rbtnsR)
    {
        RbtnsC = rbtnsC;
        RbtnsL = rbtnsL;
        RbtnsR = rbtnsR;
        var shown = Guild.IsMaster || Guild.IsSubMaster ? rbtnsR | rbtnsL | rbtnsC : rbtnsR & ~rbtnsL;
        MainWnd?.InfoFrames.CommonInfo.SetToggle(shown, true);
    }

    public void SetTitle() => SetTitle(TitleText.ToText());

    /// <summary>Shows the guild panel for this page, with the guild's header and title once the town is up.</summary>
    protected void ShowPage()
    {
        MainWnd?.GameObject.SetActive(true);
        if (!TownMainManager.IsValid())
            return;

        SetGuildTopMenu();
        SetTitle();
    }

    protected void HidePage() => MainWnd?.GameObject.SetActive(false);

    protected static void SetGuildTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.GUILD);
    }
}
