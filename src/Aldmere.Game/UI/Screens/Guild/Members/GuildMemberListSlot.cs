/*
 * Set fills a row from one member and stores that member in NetInfo, which the click methods later
 * send out as UI messages. Awake builds the grade picker once. Each Set then selects the member's
 * grade in it, renames its entries to the guild's own names and opens or closes the sub-master
 * choice. Picker entries are found by the text of their enum value, so the key given in Awake, the
 * one selected in SetPosition and the one searched in EntryOf must stay the same.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// One member of the guild's list: class, level, name, friend code, when last seen, grade and donations, and for an
/// officer the grade picker.
/// </summary>
public sealed class GuildMemberListSlot : Behaviour
{
    private const int LevelText = 1232;
    private const int FirstDefaultPositionText = 100001316;

    /// <summary>
    /// The order matters: Awake adds each place in this array to FirstDefaultPositionText, so
    /// Master takes text 100001316 and Member, at place 4, takes 100001320.
    /// </summary>
    private static readonly GuildMemberPositionType[] Positions =
    [
        GuildMemberPositionType.Master,
        GuildMemberPositionType.SubMaster,
        GuildMemberPositionType.EliteMember,
        GuildMemberPositionType.HardMember,
        GuildMemberPositionType.Member,
    ];

    [Bind]
    public Picture classIcon = null!;

    [Bind]
    public Label level = null!;

    [Bind]
    public Label characterName = null!;

    [Bind]
    public Label hexCode = null!;

    [Bind]
    public Label lastLogin = null!;

    [Bind]
    public Sprite positionIcon = null!;

    [Bind]
    public Label LblMemberPosition = null!;

    [Bind]
    public Label totalDonation = null!;

    [Bind]
    public Label latestDonation = null!;

    [Bind]
    public Sprite latestDonationIcon = null!;

    [Bind]
    public GameObject MasterSection = null!;

    [Bind]
    public BoxBasedComboBoxLabel PositionPicker = null!;

    [Bind]
    public GameObject MememberSection = null!;

    /// <summary>
    /// Stays -1 until Set runs for the first time.
    /// </summary>
    public int Index { get; private set; } = -1;

    public CGuildHeroInfo? NetInfo { get; private set; }

    public bool IsEditMode { get; private set; }

    public bool IsWorldTreeLoveMode { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        PositionPicker.SetComboBoxList([
            .. Positions.Select(
                (position, at) =>
                    new BoxBasedComboBoxLabel.CopyLabelData($"{position}", (FirstDefaultPositionText + at).ToText())
            ),
        ]);
        // Inserted at the front, so it runs before the handlers already on the button. The message
        // it sends tells the page which member the picker belongs to, which must be known before a
        // grade is picked.
        PositionPicker
            .GetComponent<VButton>()
            ?.ClickHandlers.Insert(0, new EventDelegate(this, nameof(OnClickChangePosition)));
    }

    public void Set(CGuildHeroInfo? member, int index, bool editMode, bool isWorldtreeLoveMode)
    {
        // All four values are stored before anything is drawn: SetPosition reads IsEditMode, and a
        // null member must also replace the old NetInfo so that clicks on an emptied row send
        // nothing.
        NetInfo = member;
        Index = index;
        IsEditMode = editMode;
        IsWorldTreeLoveMode = isWorldtreeLoveMode;
        if (member is null)
        {
            Reset();
            return;
        }

        GuildStateManager.SetClass(classIcon, (eREQUIREMENT_CLASS)member.m_templateID);
        level.Text = string.Format(LevelText.ToText(eSTRING_TYPE.UI), member.m_level);
        characterName.Text = member.m_name;
        hexCode.Text = $"#{MathUtils.CidToHexCode((int)member.m_heroIndex)}";
        SetData(GuildMemberList.GetDiffData(member));
        SetPosition((GuildMemberPositionType)member.m_guildGrade, member);
        SetGold(member, isWorldtreeLoveMode);
        // Done on each fill, because the number of sub-masters may have changed since the row was
        // last used.
        LimitSubMasters();
    }

    public void Reset()
    {
        SetData("0");
        characterName.Text = "0";
        SetGold(null, false);
        // With a null member SetPosition shows the plain grade label, whatever the edit mode, and
        // uses the default grade name.
        SetPosition(GuildMemberPositionType.Member, null);
        GuildStateManager.SetClass(classIcon, eREQUIREMENT_CLASS.NONE);
    }

    public void SetData(string text) => GuildMemberList.ShowLastLogin(lastLogin, text);

    public void SetGold(CGuildHeroInfo? member, bool isWorldtreeLoveMode)
    {
        // Without a member both amounts are blanked and the icon stays as it is.
        if (member is null)
        {
            totalDonation.Text = "";
            latestDonation.Text = "";
            return;
        }

        if (isWorldtreeLoveMode)
        {
            // Love has no separate total here: both labels show the week's free and paid love
            // added up.
            var love = GameUtility.GetCommaThreeDigits(member.m_weekFreeLove + member.m_weekPayLove);
            totalDonation.Text = love;
            latestDonation.Text = love;
            latestDonationIcon.SpriteName = "icon_heart_001";
            return;
        }

        totalDonation.Text = GuildStateManager.DonationString(member, isTotal: true);
        latestDonation.Text = GuildStateManager.DonationString(member, isTotal: false);
        latestDonationIcon.SpriteName = "icon_mirel";
    }

    public void SetPosition(GuildMemberPositionType position, CGuildHeroInfo? member)
    {
        // Exactly one of the two sections is active: the picker for an editable row, the plain
        // label otherwise.
        var editable = IsEditMode && member is not null;
        MasterSection.SetActive(editable);
        MememberSection.SetActive(!editable);
        var guildName = member is null ? "" : GuildMemberList.GetPosName(member.m_guildGrade);
        // The guild's own name for the grade wins, and the default name fills in when there is
        // none. The picker and the plain label get the same text.
        var shown = string.IsNullOrEmpty(guildName) ? GuildStateManager.GetPositionName(position) : guildName;
        // A row filled again shows another grade, or another member: the choices that were open go, before the
        // list measures its rows and finds its place.
        PositionPicker.CloseDropListAtOnce();
        PositionPicker.IsAutoSetComponent = false;
        PositionPicker.SetSelect($"{position}", shown);
        LblMemberPosition.Text = shown;
        GuildStateManager.SetPositionImg(positionIcon, position);
        SetPositionName();
    }

    /// <summary>The picker's entries take the guild's own names of the grades.</summary>
    public void SetPositionName()
    {
        foreach (var position in Positions)
        {
            var name = GuildMemberList.GetPosName((int)position);
            // An entry whose grade has no guild name keeps the text it already has, which at first
            // is the default from Awake.
            if (!string.IsNullOrEmpty(name) && EntryOf(position) is { } entry)
                entry.Text = name;
        }
    }

    /// <summary>No further sub-master may be named while the guild has as many as it may.</summary>
    private void LimitSubMasters()
    {
        if (EntryOf(GuildMemberPositionType.SubMaster) is not { } entry)
            return;

        // Without a guild the list is empty and the count is 0.
        var members = GuildStateManager.Instance.InGuildInfo?.m_guildMembers ?? [];
        var subMasters = members.Count(member => member.m_guildGrade == (int)GuildMemberPositionType.SubMaster);
        // With a limit of 2, one sub-master leaves the entry open, while two close it, since 2 < 2
        // is false.
        var open = subMasters < BasisType.MaxSubMasterCount.GetInt();
        // Both states are written each time, so an entry greyed out earlier becomes usable again
        // once a place is free.
        entry.Color = open ? Color.White : GameUtility.GetColor(eUICOLOR.InactiveText);
        entry.GetComponent<VButton>()?.IsEnabled = open;
    }

    /// <summary>
    /// Gives null when no entry carries that name, and the callers then skip it.
    /// </summary>
    private Label? EntryOf(GuildMemberPositionType position) =>
        PositionPicker.ComponentList.Find(label => label.Name == $"{position}");

    public void OnClick() => OnClickInfo();

    public void OnClickInfo()
    {
        // A click on the player's own row, or on a row without a member, does nothing.
        if (NetInfo is { } member && !GameUnitManager.Instance.IsAvatar(member.m_heroIndex))
            UIStateManager.SendEventMessage("ClickMemberInfo", member);
    }

    public void OnClickBreak()
    {
        if (NetInfo is { } member)
            UIStateManager.SendEventMessage("ClickMemberBreak", member);
    }

    /// <summary>
    /// GuildJoinedState keeps this member as ReqMemberInfo, and the grade picked afterwards is
    /// applied to it.
    /// </summary>
    public void OnClickChangePosition()
    {
        if (NetInfo is { } member)
            UIStateManager.SendEventMessage("ClickChangeMemberPosition", member);
    }
}
