/*
 * Runs the guild skills page by turning event messages into selection, raise requests and
 * refreshes. OnEnter finds the panel under MainWnd and fills it; afterwards OnEvent drives
 * everything. The selected index lives in SkillCenterFrame, where Select writes it and both Learn
 * and GuildSkillWnd.Init read it.
 */
namespace Aldmere;

/// <summary>
/// The guild's skills page: one row for each skill, the chosen one's level now and next with what it asks, and for
/// the master and sub-masters the button that raises it from the funds.
/// </summary>
public sealed class GuildSkillState : GuildBaseState
{
    public GuildSkillWnd? popup { get; private set; }

    public GuildSkillListItem? selectListItem { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = MainWnd?.InfoFrames.skillFrame.guildSkillPanel;
        popup?.Init();
        Init();
        SetGuildTopMenu();
    }

    public void Init()
    {
        if (MainWnd is null)
            return;

        MainWnd.Tabs.SetCurTab(GuildTabType.Skill);
        MainWnd.InfoFrames.SetType(GuildInfoFrameType.GuildSkill);
        MainWnd.ListFrames.ListFrame.SetType(GuildLeftListType.None);
    }

    public override void OnActive()
    {
        base.OnActive();
        ShowPage();
    }

    public override void OnInactive()
    {
        HidePage();
        base.OnInactive();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Messages handled by the shared guild page code stop here and never reach the switch
        // below.
        if (GuildPageEvents.Handle(this, msg))
            return;

        switch (msg.Msg)
        {
            case "OnClickSkillListButton" when msg.Param<GuildSkillListItem>(0) is { } item:
                Select(item);
                break;
            case "OnClickSkillLearnBtn":
                Learn();
                break;
            case "RES_GuildSkillLevelUp":
                OnRaised(msg.Param<GuildSkillData>(0));
                break;
            case "CloseGuildSkill":
                SelfRemove(false);
                break;
        }
    }

    private void Select(GuildSkillListItem item)
    {
        // Tapping the row already selected does nothing, which avoids redrawing its details.
        if (popup is null || item.ButtonIndex == popup.SkillCenterFrame.SelectButtonIndex)
            return;

        popup.SkillCenterFrame.SelectButtonIndex = item.ButtonIndex;
        selectListItem?.SetSelect(false);
        item.SetSelect(true);
        selectListItem = item;
        // A row without data still takes the highlight, but the details keep showing the previous
        // skill.
        if (item.SkillData is { } row)
            popup.SkillRightFrame.Init(row, popup, item.ButtonIndex);
    }

    /// <summary>Asks to raise the chosen skill; the server answers every member with its new level.</summary>
    private void Learn()
    {
        // A missing panel gives -1, which the range check below rejects.
        var index = popup?.SkillCenterFrame.SelectButtonIndex ?? -1;
        if (Guild.GuildSkillList is not { } skills || index < 0 || index >= skills.Count)
            return;

        NetworkManager.Instance.RequestGuildSkillLevelUp(skills[index].m_skillGroupID).WrapNetworkErrors();
    }

    private void OnRaised(GuildSkillData? row)
    {
        // The panel is refreshed on every answer, before the banner test, so levels and gold
        // update even when no banner is due.
        popup?.Init();
        if (!GuildStateManager.IsValid() || !Guild.isOpenSkillUpEff)
            return;

        if (row is not null)
            popup?.OpenEffect(row);

        // The flag is cleared even when no row came, so a later answer shows no banner unless the
        // flag is set again.
        Guild.isOpenSkillUpEff = false;
    }
}
