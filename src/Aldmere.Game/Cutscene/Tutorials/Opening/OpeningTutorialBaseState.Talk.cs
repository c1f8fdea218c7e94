namespace Aldmere;

// What the talking pages share: the hero's place on the road and the lines of the opening's one talk.
public partial class OpeningTutorialBaseState
{
    /// <summary>Where the hero stands when it arrives on the pass.</summary>
    protected static readonly Vector3 ArrivalPoint = new(0, 0, 33.4f);

    protected static void PlaceAvatar(Vector3 localPosition)
    {
        if (GameUnitManager.LiveAvatar is { } avatar)
            avatar.Transform.LocalPosition = localPosition;
    }

    /// <summary>The talk's next line, spoken by the hero under its class and name.</summary>
    protected static void PlayHeroLine() => TutorialManager.Instance.TutorialTalk?.PlayNow(GetAvatarTalkerName(), "");

    /// <summary>The talk's next line under the row's own names, with no talker shown.</summary>
    protected static void PlayNarration()
    {
        var talk = TutorialManager.Instance.TutorialTalk;
        talk?.PlayNow();
        talk?.HideTalker();
    }

    /// <summary>A talking page moves on once its line has been read, the talk hidden.</summary>
    protected void OnLineRead(EventMessage msg, Type next)
    {
        OnOpeningEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialManager.Instance.TutorialTalk?.Hide();
        OwnerTutorialPlayer?.SetNextTutorialState(next);
    }
}
