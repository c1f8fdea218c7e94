/*
 * Checks that a push topic change reports its end to the current screen whether or not it could
 * subscribe. The constructor makes TownScreen the UI state, and the test then runs the change to
 * its end with a faked permission. TownScreen notes the event in the shared list heard, which the
 * test compares with what it expects.
 */
using System.Collections;

namespace Aldmere.Tests;

public class PushTopicTests : SceneTest
{
    /// <summary>
    /// Static because the UI manager is given only the type of TownScreen, so the test holds no
    /// instance to ask. The constructor empties it, or one case would see the events of the case
    /// before.
    /// </summary>
    private static readonly List<string> heard = [];
    private readonly IPermissions previousPermissions = Platform.Permissions;

    public PushTopicTests()
    {
        heard.Clear();
        Add<ResManager>();
        UIStateManager.Instance.SetNextState(typeof(TownScreen));
        Frames(1);
    }

    public override void Dispose()
    {
        Platform.Permissions = previousPermissions;
        base.Dispose();
    }

    /// <summary>
    /// The event is expected in all three cases, but the topic's bit only where messaging is
    /// initialised and notifications are permitted.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, (int)ePUSH_TOPIC.notice)]
    public void The_town_queue_hears_the_end_of_a_topic_change_however_it_ended(
        bool isInit,
        bool isPermitted,
        int subscribed
    )
    {
        var push = PushMessagingManager.Instance;
        Platform.Permissions = new NotificationPermission(isPermitted);
        // Not awaited here: whatever is left of it must finish during the frames that RunToEnd
        // steps.
        if (isInit)
            push.InitAsync().Forget();

        RunToEnd(push.ChangeTopicsRoutine([ePUSH_TOPIC.notice], isSubscribe: true, 1, OpenReserveState: true));

        Assert.Equal(["OpenReserveState"], heard);
        Assert.Equal(subscribed, push.GetTopicVal());
    }

    /// <summary>
    /// Wraps the routine in another that sets isOver once the inner one has finished, and steps the
    /// engine until then. After 600 frames the assertion fails, so a routine that hangs can't hang
    /// the test run.
    /// </summary>
    private static void RunToEnd(IEnumerator routine)
    {
        var isOver = false;
        PushMessagingManager.Instance.StartRoutine(Run());
        for (var frame = 0; !isOver; frame++)
        {
            Assert.True(frame < 600, "The topic change never ended.");
            EngineLoop.Step();
        }

        IEnumerator Run()
        {
            yield return routine;
            isOver = true;
        }
    }

    /// <summary>A phone's answer to the notification permission, which a desktop never asks for.</summary>
    private sealed class NotificationPermission(bool isGranted) : IPermissions
    {
        private const int FirstLevelThatAsks = 33;

        public int ApiLevel => FirstLevelThatAsks;

        public bool IsGranted(string permission) => isGranted;

        public bool ShouldExplain(string permission) => false;

        public Task<PermissionAnswer> RequestAsync(IReadOnlyList<string> permissions) =>
            Task.FromResult(isGranted ? PermissionAnswer.Allowed : PermissionAnswer.DeniedForGood);

        public void OpenAppSettings() { }
    }

    private sealed class TownScreen : UIState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            // Other messages are passed over, so the exact comparison in the test also proves that
            // this one came just once.
            if (msg.Msg == "OpenReserveState")
                heard.Add(msg.Msg);
        }
    }
}
