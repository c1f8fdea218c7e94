/*
 * Draws one row of the friends screen and passes its clicks on as UI messages. FriendManager calls
 * Init with an entry and the open tab, and both are kept because the click handlers depend on
 * them. FriendTabLook gives the tab's buttons as ButtonActiveFlag bits, which Show tests one by
 * one. Raise sends the stored entry along with the message, and OnClickDelete picks its message by
 * tab.
 */
using AldNet;

namespace Aldmere;

/// <summary>One hero of a friends tab: its portrait, guild, name, level, friend code, last visit and its buttons.</summary>
public sealed class FriendItem : Behaviour
{
    private const int OnlineText = 100012063;
    private const int SeenText = 100012064;
    private const int AgoText = 100012068;
    private const int InformationText = 100012013;
    private const int KnightsMemberText = 151000406;
    private const int DeleteQuestionText = 100012081;
    private const int NoGuildText = 100008356;
    private const string NoGuildMark = "#";
    private const TimeFlag SinceUnits = TimeFlag.Day | TimeFlag.Hour | TimeFlag.Minute | TimeFlag.JustMinute;

    /// <summary>
    /// Each button has a bit of its own, so a tab's set is made with |: Delete and Gift together
    /// are 1 + 16 = 17. All is -1, which has every bit set and so passes any test in Show.
    /// </summary>
    [Flags]
    public enum ButtonActiveFlag
    {
        None = 0,
        Delete = 1,
        Information = 2,
        Whisper = 4,
        Search = 8,
        Gift = 16,
        Channel = 32,
        Accept = 64,
        Request = 128,
        BlockClear = 256,
        Cancel = 512,
        Decline = 1024,
        All = -1,
    }

    [Bind]
    public Picture TexturePortrait = null!;

    [Bind]
    public Label LabelGuild = null!;

    [Bind]
    public Label LabelName = null!;

    [Bind]
    public Label LabelLv = null!;

    [Bind]
    public Label LabelCharacterCode = null!;

    [Bind]
    public Label LabelLastConnect = null!;

    [Bind]
    public VButton ButtonDelete = null!;

    [Bind]
    public VButton ButtonDecline = null!;

    [Bind]
    public VButton ButtonCancel = null!;

    [Bind]
    public VButton ButtonInfomation = null!;

    [Bind]
    public VButton ButtonWhisper = null!;

    [Bind]
    public VButton ButtonGift = null!;

    [Bind]
    public VButton ButtonChannel = null!;

    [Bind]
    public VButton ButtonAccept = null!;

    [Bind]
    public VButton ButtonRequest = null!;

    [Bind]
    public VButton ButtonBlockClear = null!;

    [Bind]
    public GameObject GoDimGiftBtn = null!;

    [NotCloned]
    public CFriendInfo? FriendInfo { get; private set; }

    [NotCloned]
    public FriendType FriendType { get; private set; }

    /// <summary>
    /// May run many times on the same row, as the list fills it for another hero or tab; that is
    /// why buttons are switched off here as well as on.
    /// </summary>
    public void Init(CFriendInfo info, FriendType tab)
    {
        FriendInfo = info;
        FriendType = tab;
        var portrait = BasisType.ClassPortraitTextureName.GetString((int)info.FriendClass);
        TexturePortrait.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, portrait, SetPortrait);
        LabelGuild.Text = GuildLine(info.FriendGuildName);
        LabelLv.Text = $"Lv.{info.FriendLevel}";
        // The code is made from the low 32 bits of the Cid. The unchecked cast drops the upper
        // bits instead of throwing, so 4294967301 becomes 5.
        LabelCharacterCode.Text = "#" + MathUtils.CidToHexCode(unchecked((int)info.Cid));
        LabelName.Text = info.FriendName + " ";
        LabelLastConnect.Text = tab == FriendType.Block ? "" : LastVisit(info);
        var buttons = FriendTabLook.Of[tab].Buttons;
        Show(ButtonDelete, buttons, ButtonActiveFlag.Delete);
        Show(ButtonDecline, buttons, ButtonActiveFlag.Decline);
        Show(ButtonCancel, buttons, ButtonActiveFlag.Cancel);
        Show(ButtonInfomation, buttons, ButtonActiveFlag.Information);
        Show(ButtonWhisper, buttons, ButtonActiveFlag.Whisper);
        Show(ButtonGift, buttons, ButtonActiveFlag.Gift);
        Show(ButtonAccept, buttons, ButtonActiveFlag.Accept);
        Show(ButtonRequest, buttons, ButtonActiveFlag.Request);
        Show(ButtonBlockClear, buttons, ButtonActiveFlag.BlockClear);
        // The gift cover stays for a day after a gift: sent at 10:00, it is lifted just after
        // 10:00 the next day. DateTime comparison ignores the kind, so GiftSendDate has to be in
        // UTC.
        GoDimGiftBtn.SetActive(tab == FriendType.Friend && ServerTime.UtcNow <= info.GiftSendDate.AddDays(1));
    }

    /// <summary>"Online", or how long ago the hero left, counted on from when the list came.</summary>
    public static string LastVisit(CFriendInfo info)
    {
        if (info.isFriendLogin)
            return OnlineText.ToText();

        // Adds the time passed locally to the server's figure: CheckSec 120, received at 50
        // seconds and drawn at 80, gives 150. The sum is a double, so it cannot overflow as an int
        // would.
        var elapsed = info.CheckSec + (double)(Time.RealtimeSinceStartup - info.RecvTime);
        // Outside this range the cast to int below would give no usable number, so the text stays
        // empty.
        if (elapsed is < 0 or > int.MaxValue)
            return "";

        return $"{SeenText.ToText()}{UIUtility.GetTimeName((int)elapsed, SinceUnits)}{AgoText.ToText()}";
    }

    /// <summary>The hero's guild, or "No guild" where the server sends the mark of none.</summary>
    public static string GuildLine(string guildName) =>
        guildName is NoGuildMark or "" ? NoGuildText.ToText() : guildName;

    public void OnClickInformation() => Raise("ReqFriendInformation");

    public void OnClickWhisper() => Raise("ReqFriendWhisper");

    public void OnClickGift() => Raise("ReqFriendGift");

    public void OnClickChannel() => Raise("ReqFriendChannel");

    public void OnClickAccept() => Raise("ReqFriendAccept");

    public void OnClickRequest() => Raise("ReqFriendRequest");

    public void OnClickBlockClear() => Raise("ReqFriendBlockClear");

    /// <summary>Removing depends on the tab: a friend after a question, a request at once.</summary>
    public void OnClickDelete()
    {
        if (FriendInfo is not { } info)
            return;

        switch (FriendType)
        {
            // The guarded case has to stand before the plain Friend case, which would otherwise
            // take all friends. A member of the knights group gets a notice and no delete message
            // is sent.
            case FriendType.Friend when KnightsData.GetGroup.HasMember(unchecked((int)info.Cid)):
                UIManager.Instance.AlertPopupState(KnightsMemberText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
                break;
            case FriendType.Friend:
                UIManager.Instance.AlertPopupState(
                    string.Format(DeleteQuestionText.ToText(), info.FriendName),
                    AlertPopupScript.BUTTONTYPE.YESORNO,
                    () => Raise("ReqFriendDelete")
                );
                break;
            // Accept lists requests received, so the button rejects one; Request lists those sent,
            // so it takes one back. Tabs without a case here send nothing.
            case FriendType.Accept:
                Raise("ReqFriendReject");
                break;
            case FriendType.Request:
                Raise("ReqFriendRequestRelease");
                break;
        }
    }

    /// <summary>
    /// A row that Init has not filled yet has no entry and sends nothing.
    /// </summary>
    private void Raise(string name)
    {
        if (FriendInfo is { } info)
            UIStateManager.SendEventMessage(name, info);
    }

    /// <summary>
    /// A button shows when its bit is in the tab's set: with 17, Gift (16) gives 16 and shows,
    /// while Information (2) gives 0 and is hidden.
    /// </summary>
    private static void Show(VButton button, ButtonActiveFlag shown, ButtonActiveFlag flag) =>
        button.GameObject.SetActive((shown & flag) != 0);

    /// <summary>
    /// Handed to GetTexture as its callback, and does nothing when there is no picture to fill.
    /// </summary>
    private void SetPortrait(Texture2D texture)
    {
        if (TexturePortrait != null)
            TexturePortrait.Texture = texture;
    }
}
