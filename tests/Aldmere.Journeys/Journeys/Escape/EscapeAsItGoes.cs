using AldNet;

namespace Aldmere.Journeys;

/// <summary>How a slow window hands over one press of Escape made on a panel just before it went by itself.</summary>
internal enum LatePress
{
    /// <summary>Down and up read together, after the long frame in which the panel went.</summary>
    InOneLongFrame,

    /// <summary>Down read in the frame after the panel went, up in the one after that.</summary>
    AcrossTwoFrames,

    /// <summary>Down and up while a request is out; the panel goes before its reply comes.</summary>
    WithAReplyInFlight,
}

/// <summary>
/// One press of Escape made on a reward's panel that goes by itself, read late: the press is spent on the panel, and
/// nothing that came after it hears the press.
/// </summary>
internal static class EscapeAsItGoes
{
    public static readonly LatePress[] Feeds = Enum.GetValues<LatePress>();

    /// <summary>How long before the panel's hold ends the press goes down, when it waits for a reply.</summary>
    private const float PressLeadSeconds = 0.3f;

    /// <summary>The reply's delay: past the panel's going, within the time a press waits for a reply.</summary>
    private static readonly TimeSpan SlowReply = TimeSpan.FromSeconds(0.8);

    private const float SettleSeconds = 1;

    /// <summary>Presses Escape on the panel shown, as the feed hands it over, and plays on while the press is read.</summary>
    public static void Press(Journey journey, LatePress feed, Func<MailToItemEffect?> panel)
    {
        if (feed == LatePress.WithAReplyInFlight)
            PressWhileAReplyIsOut(journey, panel);
        else
            PressReadLate(journey, feed, panel);

        journey.Wait(SettleSeconds);
    }

    /// <summary>The press was spent on the panel, and what stands under it stands still.</summary>
    public static void AssertSpent(LatePress feed, bool isStanding, string whatStands)
    {
        Assert.True(isStanding, $"a press made on the panel's last picture, read {feed}, closed {whatStands} too");
        Assert.Equal(BackKeyTaker.Gone, UIStateManager.Instance.LastBackKeyTaker);
    }

    /// <summary>The press was made on the panel's last picture; the window reads it once the panel has gone.</summary>
    private static void PressReadLate(Journey journey, LatePress feed, Func<MailToItemEffect?> panel)
    {
        var lastSeen = Time.FrameCount;
        journey.Until(
            "the panel to go by itself",
            () =>
            {
                if (panel() is null)
                    return true;

                lastSeen = Time.FrameCount;
                return false;
            },
            5
        );
        InputFeed.Key(KeyCode.Escape, down: true, lastSeen);
        if (feed == LatePress.AcrossTwoFrames)
            journey.Step();

        InputFeed.Key(KeyCode.Escape, down: false);
    }

    /// <summary>
    /// A request goes out just before the panel ends its hold, and the press made then waits for the reply, which comes
    /// after the panel has gone.
    /// </summary>
    private static void PressWhileAReplyIsOut(Journey journey, Func<MailToItemEffect?> panel)
    {
        journey.Until(
            "the panel's hold nearly over",
            () => panel() is { } shown && shown.TimeFromBegin >= shown.GetFadeDurationTime() - PressLeadSeconds,
            5
        );
        WireClient.AddedLatency = SlowReply;
        NetworkManager.Instance.RequestMailList(0, MailTabType.User).WrapNetworkErrors();
        InputFeed.Key(KeyCode.Escape, down: true, Time.FrameCount);
        InputFeed.Key(KeyCode.Escape, down: false);
        journey.Until("the panel to go by itself", () => panel() is null, 2);
        Assert.True(UIManager.Instance.IsActiveNetworkBlock, "the reply came before the panel went");
        journey.Until("the reply", () => !UIManager.Instance.IsActiveNetworkBlock, 2);
        WireClient.AddedLatency = TimeSpan.Zero;
    }
}
