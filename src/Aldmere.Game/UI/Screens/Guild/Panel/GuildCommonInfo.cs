/*
 * Fills the guild header through small setters that the pages and the guild manager can call in
 * any combination. An empty level or member count also hides the label's parent object. SetType
 * chooses between the leave and disband buttons and drops a running countdown, which Update
 * otherwise moves on each frame.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The guild's header: emblem, level, name, master, members, gold, camp and notice, and the leave and disband buttons
/// that a page asks for.
/// </summary>
public sealed class GuildCommonInfo : Behaviour
{
    private const int LevelText = 1232;

    [Bind]
    public Sprite guildEmblem = null!;

    [Bind]
    public Label GuildLevel = null!;

    [Bind]
    public Label GuildName = null!;

    [Bind]
    public Label GuildMasterName = null!;

    [Bind]
    public Label GuildTotal = null!;

    [Bind]
    public Label GuildGold = null!;

    [Bind]
    public GameObject go_Edit = null!;

    [Bind]
    public GameObject goValhallaCosmos = null!;

    [Bind]
    public GameObject goValhallaChaos = null!;

    [Bind]
    public GameObject goHelheimCosmos = null!;

    [Bind]
    public GameObject goHelheimChaos = null!;

    [Bind]
    public Label GuildNoti = null!;

    /// <summary>What the guild calls each of its positions.</summary>
    [Bind]
    public GuildPositionLabels? PositionLabels;

    [Bind]
    public VToggledObjects BreakBtn = null!;

    [Bind]
    public VToggledObjects DisbandBtn = null!;

    /// <summary>
    /// Null means that no countdown is running, and Update then has nothing to advance.
    /// </summary>
    public CoolTime? WaitRemainTimer { get; private set; }

    /// <summary>The guild that the header shows now; none for the own guild.</summary>
    public CGuildInfo? GuildInfo { get; set; }

    protected override void Update()
    {
        base.Update();
        WaitRemainTimer?.TimeUpdate();
    }

    /// <summary>
    /// Acts on the BreakBtn and DisbandBtn bits alone; a mask without either hides both, and other
    /// bits have no effect here.
    /// </summary>
    public void SetType(GuildInfoType type)
    {
        BreakBtn.GameObject.SetActive(type.HasFlag(GuildInfoType.BreakBtn));
        DisbandBtn.GameObject.SetActive(type.HasFlag(GuildInfoType.DisbandBtn));
        // Clears the countdown, so a caller that wants one has to call SetWaitJoinTIme after
        // SetType.
        SetWaitJoinTIme(0);
    }

    /// <summary>
    /// A button missing from the mask is switched off even when state is true, and a false state
    /// switches both off.
    /// </summary>
    public void SetToggle(GuildInfoType type, bool state)
    {
        BreakBtn.SetSwitch(state && type.HasFlag(GuildInfoType.BreakBtn));
        DisbandBtn.SetSwitch(state && type.HasFlag(GuildInfoType.DisbandBtn));
    }

    /// <summary>
    /// Zero or a negative time removes the timer instead of making one that has already run out.
    /// </summary>
    public void SetWaitJoinTIme(float time) => WaitRemainTimer = time > 0 ? new CoolTime(time) : null;

    /// <summary>
    /// At most one of the four objects is active. If the player's camp is HELHEIM and the guild's
    /// is VALHALLA, same is false and goValhallaChaos shows; a camp that is neither hides all four.
    /// </summary>
    public void SetCamp(eCAMP camp)
    {
        var same = camp == VData.Instance.UserData.OwnerMidlandCamp;
        goValhallaCosmos.SetActive(same && camp == eCAMP.VALHALLA);
        goValhallaChaos.SetActive(!same && camp == eCAMP.VALHALLA);
        goHelheimCosmos.SetActive(same && camp == eCAMP.HELHEIM);
        goHelheimChaos.SetActive(!same && camp == eCAMP.HELHEIM);
    }

    public void SetLevel(int level)
    {
        GuildLevel.Text = level < 1 ? "" : string.Format(LevelText.ToText(eSTRING_TYPE.UI), level);
        // Level 0 hides the parent along with the text, so no empty frame is left; level 1 is the
        // first one shown.
        GuildLevel.Transform.Parent?.GameObject.SetActive(level >= 1);
    }

    public void SetName(string name) => GuildName.Text = name;

    public void SetGuildMasterName(string name) => GuildMasterName.Text = name;

    public void SetMasterName(string name) => SetGuildMasterName(name);

    public void SetNoti(string text) => GuildNoti.Text = text;

    public void SetNotice(string text) => SetNoti(text);

    public void SetPositionNames(CGuildSetting? setting) => PositionLabels?.Init(setting);

    public void SetTotal(string text)
    {
        GuildTotal.Text = text;
        GuildTotal.Transform.Parent?.GameObject.SetActive(!string.IsNullOrEmpty(text));
    }

    public void SetMemberCount(string count) => SetTotal(count);

    public void SetGold(string text) => GuildGold.Text = text;

    public void SetEmblem(long emblemID)
    {
        GuildStateManager.SetEmblemImg(guildEmblem, (int)emblemID);
        // The edit mark depends on the player being master of their own guild, not on the emblem
        // passed in.
        go_Edit.SetActive(GuildStateManager.Instance.IsMaster);
    }

    public void SetGuildInfo(CGuildInfo? guildInfo) => GuildInfo = guildInfo;

    public CGuildInfo? GetGuildInfo() => GuildInfo;

    /// <summary>
    /// Leaves the master's name, the camp, GuildInfo and the countdown untouched, so a caller that
    /// reuses the header for another guild sets those itself.
    /// </summary>
    public void Reset()
    {
        SetLevel(0);
        SetName("");
        SetTotal("");
        SetGold("");
        SetNoti("");
        PositionLabels?.Init();
        SetEmblem(-1);
    }

    /// <summary>The header's close button.</summary>
    public void ClosePopup()
    {
        Reset();
        UIStateManager.SendEventMessage("ClosePopup");
    }
}
