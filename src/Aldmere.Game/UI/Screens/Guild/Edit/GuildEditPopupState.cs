/*
 * Shows the guild's level and setting in a GuildEditWnd and sends the officer's changes to the
 * server. OnEnter fills the view from Guild.InGuildInfo, and server replies arriving through
 * OnEvent fill parts of it again. Edits live only in the view's fields until
 * SetModifyingGuildSetting gathers them into one CGuildSetting, which IsUnchanged compares with
 * the stored one. Both the save button and OnExit go through that pair, so the fields must be read
 * while popup is still set.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// The officers' popup of the guild: raising its level from the guild's gold, and its setting. Leaving with changes
/// asks whether to keep them.
/// </summary>
public sealed class GuildEditPopupState : GuildBaseState
{
    public const string Template = "/Town/Guild/SubPopup/EditPopup";
    private const int TooLittleGoldText = 140000084;
    private const int InvalidSettingText = 100001550;
    private const int KeepChangesText = 100001534;
    private const int KeepText = 100050291;
    private const int DropText = 100050292;

    public GuildEditWnd? popup { get; private set; }

    /// <summary>
    /// Rebuilt from the view on each save or exit, and null when there was no view to read; it is a
    /// snapshot, not a live copy of the fields.
    /// </summary>
    public CGuildSetting? modifyingGuildSetting { get; private set; }

    private CGuildInfo? Info => Guild.InGuildInfo;

    public override void OnEnter()
    {
        base.OnEnter();
        // A view that is already there is reused. If none can be created, the setters below find
        // popup null and do nothing.
        popup ??= CreateUI<GuildEditWnd>(Template, UIManager.Instance.PanelVell2);
        SetGuildName();
        SetGuildLevelDesc();
        SetNotice();
        SetPositionNames();
        SetAutoJoin();
        SetLimitJoin();
    }

    /// <summary>
    /// Changed settings are asked about first; whichever the answer, the popup then leaves as an unchanged one does,
    /// so that the screen below it comes back.
    /// </summary>
    public override void OnExit()
    {
        // The fields have to be gathered before FinishExit drops the view, or there would be
        // nothing to compare.
        SetModifyingGuildSetting();
        if (modifyingGuildSetting is null || IsUnchanged(modifyingGuildSetting))
        {
            FinishExit();
            return;
        }

        // The callback keeps this snapshot, so the answer saves what was asked about even if the
        // property is rebuilt meanwhile.
        var edited = modifyingGuildSetting;
        UIManager.Instance.AlertPopupState(
            KeepChangesText.ToText(),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () =>
            {
                // The request is sent, or the alert for an invalid setting raised, before the view
                // goes; the exit then follows without waiting for a reply.
                CloseEditSave(edited);
                FinishExit();
            },
            KeepText.ToText(),
            DropText.ToText(),
            CancelCallback: FinishExit
        );
    }

    /// <summary>
    /// Both answers and the unchanged case end here. With popup null, the Set methods that fill the
    /// view return early.
    /// </summary>
    private void FinishExit()
    {
        popup = null;
        base.OnExit();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClickLevelUp":
                SendLevelUp();
                break;
            case "ClickSave":
                SendChangeGuildSettings();
                break;
            case "RES_GuildSaveSetting":
                SetNotice();
                SetPositionNames();
                SetLimitJoin();
                break;
            case "RES_GuildLevelup":
                ResGuildLevelup();
                break;
        }
    }

    public void SetGuildName()
    {
        if (popup is not null && MainWnd is not null)
            popup.GuildName.Text = Info?.m_guildName ?? "";
    }

    public void SetGuildLevelDesc()
    {
        if (popup is null)
            return;

        // Without guild information the popup shows level 1 and, below, funds of 0.
        var level = Info?.m_guildLevel ?? 1;
        var levels = GuildLvDataManager.Instance;
        popup.Cur.Set(levels.Get(level));
        // The top level equals the number of rows: with 10 rows, level 9 shows a price and level
        // 10 as next, while level 10 falls through to the maximum display. A level without a row
        // falls through too.
        if (level < levels.GetDataCount() && levels.Get(level) is { } row)
        {
            SetEnableNeedGold(true);
            popup.LevelUpGold.Text = row.guild_lvup_need_gold.ToString("n0", CultureInfo.CurrentCulture);
            var funds = Info?.m_sumDonate ?? 0;
            // Red uses the same test by which SendLevelUp refuses: at a price of 500, funds of 499
            // are red and funds of 500 are white.
            popup.LevelUpGold.Color = GameUtility.GetColor(
                funds < row.guild_lvup_need_gold ? eUICOLOR.RED : eUICOLOR.WHITE
            );
            popup.Next.Set(levels.Get(level + 1));
            return;
        }

        SetEnableNeedGold(false);
        popup.LevelUpGold.Text = "-";
        popup.Next.SetMax();
    }

    public void SetEnableNeedGold(bool on) => popup?.LevelUpGoldToggle.SetSwitch(on);

    public void SetNotice()
    {
        if (popup is not null)
            popup.Noti.Value = Info?.m_guildSetting.m_guildNotice ?? "";
    }

    public void SetPositionNames()
    {
        if (popup is null || Info?.m_guildSetting is not { } setting)
            return;

        var names = ShownNames(setting);
        // Cleared and refilled in field order, so that OriginPosNames[i] belongs to
        // PositionNames[i]; SamePositionNameCheck restores names by that index.
        popup.OriginPosNames.Clear();
        var fields = popup.PositionNames;
        for (var i = 0; i < fields.Length; i++)
        {
            fields[i].Value = names[i] ?? "";
            // Read back from the field rather than from names, so the remembered name is the text
            // the field really holds.
            popup.OriginPosNames.Add(fields[i].Value);
        }
    }

    public void SetAutoJoin() => popup?.AutoJoin.SetSwitch(Info?.m_guildSetting.m_isAutoJoin ?? true);

    public void SetLimitJoin()
    {
        if (popup is null)
            return;

        // The label and the input start equal; the label is the one read when the setting is
        // gathered.
        var level = $"{Info?.m_guildSetting.m_enableJoinLevel ?? 0}";
        popup.LevelLimitLabel.Text = level;
        popup.input_levelLimit.Value = level;
    }

    /// <summary>The setting as the view holds it now; a join level that is no number is none.</summary>
    public void SetModifyingGuildSetting()
    {
        if (popup is null)
        {
            modifyingGuildSetting = null;
            return;
        }

        var names = popup.PositionNames.Select(field => field.Value).ToArray();
        // The join level comes from the label, which takes a typed number only once
        // OnSubmitJoinLevel has accepted it. "12" gives 12; empty text or a number too large for
        // an int gives 0.
        modifyingGuildSetting = new CGuildSetting(
            popup.Noti.Value,
            names[0],
            names[1],
            names[2],
            names[3],
            names[4],
            popup.AutoJoin.value,
            int.TryParse(popup.LevelLimitLabel.Text, out var level) ? level : 0
        );
    }

    public void SendChangeGuildSettings()
    {
        SetModifyingGuildSetting();
        // An unchanged setting sends nothing and raises no alert.
        if (modifyingGuildSetting is not { } edited || IsUnchanged(edited))
            return;

        if (GuildHelper.IsValidSetting(edited))
            NetworkManager.Instance.RequestGuildSaveSetting(edited).WrapNetworkErrors();
        else
            UIManager.Instance.AlertPopupState(InvalidSettingText.ToText());
    }

    public void SaveChanges() => SendChangeGuildSettings();

    public void SendLevelUp()
    {
        // A level without a row counts as costing 0, so the funds check lets it through and the
        // request is sent.
        var need = GuildLvDataManager.Instance.Get(Info?.m_guildLevel ?? 1)?.guild_lvup_need_gold ?? 0;
        if ((Info?.m_sumDonate ?? 0) < need)
        {
            UIManager.Instance.AlertPopupState(TooLittleGoldText.ToText(), isProtectClose: true);
            return;
        }

        NetworkManager.Instance.RequestGuildLevelUp().WrapNetworkErrors();
    }

    public void ResGuildLevelup()
    {
        // Redrawn first, so the popup below already shows the new level when the notice opens over
        // it.
        SetGuildLevelDesc();
        AddPopup(typeof(GuildLevelUpState));
    }

    /// <summary>
    /// The grade names as the fields show them: a grade that the guild has not named shows its usual name, so that a
    /// save always sends five names.
    /// </summary>
    public static string[] ShownNames(CGuildSetting setting)
    {
        string?[] names =
        [
            setting.m_gradeName_1,
            setting.m_gradeName_2,
            setting.m_gradeName_3,
            setting.m_gradeName_4,
            setting.m_gradeName_5,
        ];
        return
        [
            .. names.Select(
                (name, at) =>
                    string.IsNullOrEmpty(name)
                        ? GuildStateManager.GetPositionName((GuildMemberPositionType)(at + 1))
                        : name
            ),
        ];
    }

    /// <summary>Whether the edits are the guild's setting still, its unnamed grades taken as their usual names.</summary>
    private bool IsUnchanged(CGuildSetting edited)
    {
        // With no stored setting to compare against, the edits count as changed.
        if (Info?.m_guildSetting is not { } stored)
            return false;

        var names = ShownNames(stored);
        // The stored setting goes through the same filling as the fields, a null notice becoming
        // empty and unnamed grades their usual names. Compared raw, a guild with one unnamed grade
        // would seem edited as soon as the popup opened.
        var shown = new CGuildSetting(
            stored.m_guildNotice ?? "",
            names[0],
            names[1],
            names[2],
            names[3],
            names[4],
            stored.m_isAutoJoin,
            stored.m_enableJoinLevel
        );
        return edited.Equals(shown);
    }

    private static void CloseEditSave(CGuildSetting edited)
    {
        if (GuildHelper.IsValidSetting(edited))
            NetworkManager.Instance.RequestGuildSaveSetting(edited).WrapNetworkErrors();
        else
            UIManager.Instance.AlertPopupState(InvalidSettingText.ToText());
    }
}
