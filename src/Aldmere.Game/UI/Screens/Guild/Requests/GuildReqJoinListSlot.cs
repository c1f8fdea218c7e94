/*
 * Fills one join-request row and counts its remaining time down while it is shown. Set stores the
 * request and starts a CoolTime from its remaining seconds, and Update then advances that timer
 * and rewrites the time text on each frame. The click handlers all go through Raise, which sends
 * the stored request along with the event.
 */
using AldNet;

namespace Aldmere;

/// <summary>One hero who asked to join: class, level, name, friend code and how long the request still stands.</summary>
public sealed class GuildReqJoinListSlot : Behaviour
{
    private const int LevelText = 1232;
    private const int TimeLeftText = 1247;

    [Bind]
    public Picture ClassImg = null!;

    [Bind]
    public Label lblLevel = null!;

    [Bind]
    public Label Nickname = null!;

    [Bind]
    public Label lbl_HexCode = null!;

    [Bind]
    public Label Data = null!;

    public int Index { get; private set; } = -1;

    public CGuildWaitingJoinHero? NetInfo { get; private set; }

    public CoolTime? RemainTimer { get; private set; }

    protected override void Update()
    {
        base.Update();
        // Without a request there is no timer, so the "-" that Reset wrote stays in place.
        if (RemainTimer is null)
            return;

        RemainTimer.TimeUpdate();
        SetDate();
    }

    public void Set(CGuildWaitingJoinHero? request, int index)
    {
        Index = index;
        NetInfo = request;
        // The old timer is dropped before the null check, so a reused row that gets no request
        // stops counting for the previous hero.
        RemainTimer = null;
        if (request is null)
        {
            Reset();
            return;
        }

        GuildStateManager.SetClass(ClassImg, (eREQUIREMENT_CLASS)request.m_templateID);
        lblLevel.Text = string.Format(LevelText.ToText(eSTRING_TYPE.UI), request.m_level);
        Nickname.Text = request.m_name;
        lbl_HexCode.Text = $"#{MathUtils.CidToHexCode((int)request.m_heroIndex)}";
        RemainTimer = new CoolTime((float)request.m_remainSec);
        SetDate();
    }

    public void Reset()
    {
        Nickname.Text = "0";
        GuildStateManager.SetClass(ClassImg, eREQUIREMENT_CLASS.NONE);
        Data.Text = "-";
    }

    public void SetDate()
    {
        if (RemainTimer is null)
        {
            Data.Text = "-";
            return;
        }

        var left = RemainTimer.GetTimeSpan();
        // Days, hours and minutes are the parts of one span, not totals: 93,780 seconds left reads
        // as 1, 2 and 3, and under a minute reads as 0, 0 and 0.
        Data.Text = string.Format(TimeLeftText.ToText(eSTRING_TYPE.UI), left.Days, left.Hours, left.Minutes);
    }

    public void OnClick() => OnClickInfo();

    public void OnClickInfo() => Raise("ClickReqMemberInfo");

    public void OnClickAccept() => Raise("ClickReqMemberAccept");

    public void OnClickDeny() => Raise("ClickReqMemberDeny");

    private void Raise(string name)
    {
        if (NetInfo is { } request)
            UIStateManager.SendEventMessage(name, request);
    }
}
