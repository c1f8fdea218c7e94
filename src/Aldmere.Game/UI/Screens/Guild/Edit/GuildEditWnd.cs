/*
 * Holds the fields of the guild popup and the input rules that need no server. Its handlers switch
 * tabs, refuse duplicate grade names and clamp the join level, writing the results back into the
 * fields. GuildEditPopupState fills those fields and OriginPosNames, and later reads the fields to
 * build the setting it saves.
 */
namespace Aldmere;

/// <summary>
/// The officers' popup: the level tab with the price of the next level, and the setting tab with the notice, the five
/// grade names, admitting at once and the lowest level that may join.
/// </summary>
public sealed class GuildEditWnd : UIBase
{
    [Bind]
    public VToggledObjects guildLevelUpTab = null!;

    [Bind]
    public VToggledObjects guildSettingTab = null!;

    [Bind]
    public GameObject guildLevelUpFrame = null!;

    [Bind]
    public GameObject guildSettingFrame = null!;

    [Bind]
    public GuildLevelDesc Cur = null!;

    [Bind]
    public GuildLevelDesc Next = null!;

    [Bind]
    public VToggledObjects LevelUpGoldToggle = null!;

    [Bind]
    public Label LevelUpGold = null!;

    [Bind]
    public InputField Noti = null!;

    [Bind]
    public Label lbl_NotiTitle = null!;

    [Bind]
    public VToggledObjects AutoJoin = null!;

    [Bind]
    public InputField PositionName1 = null!;

    [Bind]
    public InputField PositionName2 = null!;

    [Bind]
    public InputField PositionName3 = null!;

    [Bind]
    public InputField PositionName4 = null!;

    [Bind]
    public InputField PositionName5 = null!;

    /// <summary>
    /// The accepted join level, which a save reads; input_levelLimit holds only what is being
    /// typed.
    /// </summary>
    [Bind]
    public Label LevelLimitLabel = null!;

    [Bind]
    public InputField input_levelLimit = null!;

    [Bind]
    public Label GuildName = null!;

    /// <summary>
    /// The names last loaded from the guild's setting, in the order of PositionNames; empty until
    /// the state fills it.
    /// </summary>
    public List<string> OriginPosNames { get; } = [];

    /// <summary>
    /// Builds a new array on each read, but of the same fields in grade order, so an index found in
    /// one copy holds for another and for OriginPosNames.
    /// </summary>
    public InputField[] PositionNames => [PositionName1, PositionName2, PositionName3, PositionName4, PositionName5];

    protected override void Awake()
    {
        base.Awake();
        // Sets both tabs and both frames at once, so that exactly one of each starts active.
        OnClickGuildLevelUpTab();
        foreach (var field in PositionNames)
            field.CharacterLimit = BasisType.GuildPositionNameMaxCharacters.GetInt();
    }

    public void OnClickGuildLevelUpTab() => ShowTab(levelUp: true);

    public void OnClickGuildSettingTab() => ShowTab(levelUp: false);

    private void ShowTab(bool levelUp)
    {
        guildSettingTab.SetSwitch(!levelUp);
        guildSettingFrame.SetActive(!levelUp);
        guildLevelUpTab.SetSwitch(levelUp);
        guildLevelUpFrame.SetActive(levelUp);
    }

    public void ClickAutoJoin()
    {
        // Toggled before the message goes out, so the message carries the new value.
        AutoJoin.Toggle();
        UIStateManager.SendEventMessage("ChangeAutoJoin", AutoJoin.value);
    }

    /// <summary>A grade name that another field has already takes back the name it had.</summary>
    public void SamePositionNameCheck(InputField field)
    {
        var fields = PositionNames;
        var at = Array.IndexOf(fields, field);
        // The field itself is left out, or it would always match its own text. The comparison is
        // ordinal, so "Elite" and "elite" count as different names.
        var taken = fields
            .Where((other, i) => i != at)
            .Any(other => string.Equals(other.Value, field.Value, StringComparison.Ordinal));
        if (!taken)
            return;

        // A field that is not among the five is treated as the first. If no names have been loaded
        // yet, the field is emptied.
        var index = at < 0 ? 0 : at;
        field.Value = index < OriginPosNames.Count ? OriginPosNames[index] : "";
        UIStateManager.SendEventMessage("IsSameGuildPosName");
    }

    public void OnPositionName1() => SamePositionNameCheck(PositionName1);

    public void OnPositionName2() => SamePositionNameCheck(PositionName2);

    public void OnPositionName3() => SamePositionNameCheck(PositionName3);

    public void OnPositionName4() => SamePositionNameCheck(PositionName4);

    public void OnPositionName5() => SamePositionNameCheck(PositionName5);

    /// <summary>The lowest level that may join, held within the levels that may join a guild at all.</summary>
    public void OnSubmitJoinLevel()
    {
        // Text that is no number leaves the label, and so the level to be saved, as it was.
        if (!int.TryParse(input_levelLimit.Value, out var level))
            return;

        // With limits of 10 and 60, for example, 5 becomes 10 and 99 becomes 60. Math.Clamp throws
        // if the lower limit exceeds the upper.
        level = Math.Clamp(level, BasisType.JoinGuildLv.GetInt(), BasisType.MaxLevel.GetInt());
        LevelLimitLabel.Text = $"{level}";
        input_levelLimit.Value = $"{level}";
    }

    public void OnChangeNoti() => lbl_NotiTitle.GameObject.SetActive(false);

    public void OnSubmitNoti()
    {
        // The title stands in for an empty notice: OnChangeNoti hides it at a change, and it
        // returns only if the submitted text is empty.
        if (Noti.Value.Length != 0)
            return;

        Noti.Value = "";
        lbl_NotiTitle.GameObject.SetActive(true);
    }
}
