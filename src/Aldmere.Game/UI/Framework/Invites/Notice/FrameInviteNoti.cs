using System.Globalization;

namespace Aldmere;

/// <summary>The notice of one invitation: who sent it, into what, and a bar of the seconds it waits.</summary>
public sealed class FrameInviteNoti : UIBase
{
    public const float DURATION_WAIT_INVITE = 20;
    private const int InvitesYouText = 100010257;
    private const int RaidWord = 100070036;
    private const int PvPWord = 100070037;
    private const int RaidFallbackText = 50027;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblContents;

    [Bind]
    public ProgressBar? progressBar;

    public InviteInfo? Info { get; private set; }

    public void Init(InviteInfo info)
    {
        Info = info;
        if (info is InviteRaidInfo raid)
            InitRaidNoti(raid);
        else if (info is InvitePvPInfo pvp)
            InitPvPNoti(pvp);
    }

    public void InitRaidNoti(InviteRaidInfo info) => Show(info, RaidWord);

    public void InitPvPNoti(InvitePvPInfo info) => Show(info, PvPWord);

    /// <summary>Whether the invitation still waits for an answer.</summary>
    public bool IsCooltime() => Info is { } info && Time.RealtimeSinceStartup - info.ReceiveTime < DURATION_WAIT_INVITE;

    /// <summary>The name of the raid group that holds a raid, at any difficulty.</summary>
    public static string GetRaidName(int raidID)
    {
        var group = RaidGroupDataManager.Instance.EntireItems.FirstOrDefault(row =>
            row.raid_name >= 1
            && new[] { row.raid_normal_data, row.raid_hard_data, row.raid_expert_data }.Any(id =>
                id > 0 && id == raidID
            )
        );
        return group is null ? RaidFallbackText.ToText(eSTRING_TYPE.UI) : group.raid_name.ToText(eSTRING_TYPE.NONE);
    }

    protected override void Update()
    {
        base.Update();
        if (progressBar == null || Info is not { } info)
            return;

        var waited = Time.RealtimeSinceStartup - info.ReceiveTime;
        progressBar.Value = waited < DURATION_WAIT_INVITE ? Math.Clamp(waited / DURATION_WAIT_INVITE, 0, 1) : 0;
    }

    private void Show(InviteInfo info, int kindWord)
    {
        LblTitle?.Text = info.SendHeroName;
        // The invitations' list shares this text, which names the sender before the kind of invitation.
        LblContents?.Text = string.Format(
            CultureInfo.InvariantCulture,
            InvitesYouText.ToText(),
            info.SendHeroName,
            kindWord.ToText()
        );
    }
}
