/*
 * Gives the lines of the settings tab their captions and the names of their choices in Awake. The
 * marks are set apart from this, through the setters of GameOptionPopup. GameOptionLine looks up
 * every id passed here as an eSTRING_TYPE.UI text, the push captions included.
 */
namespace Aldmere;

/// <summary>The game settings tab: one line per setting, captioned when it is made.</summary>
public sealed class GameOptionFrame : Behaviour
{
    private const int OnText = 10145;
    private const int OffText = 10146;

    [Bind]
    public GameOptionLine? AutoLock;

    [Bind]
    public GameOptionLine? PushNotice;

    [Bind]
    public GameOptionLine? PushEvent;

    [Bind]
    public GameOptionLine? PushMiddleLand;

    [Bind]
    public GameOptionLine? BGM;

    [Bind]
    public GameOptionLine? FxSound;

    [Bind]
    public GameOptionLine? Effects;

    [Bind]
    public GameOptionLine? RaidInvite;

    [Bind]
    public GameOptionLine? PvPInvite;

    [Bind]
    public GameOptionLine? FrameDegree;

    [Bind]
    public GameOptionLine? TownCameraFov;

    [Bind]
    public GameResolutionListFrame? Resolution;

    protected override void Awake()
    {
        base.Awake();
        // The push captions are full text ids; the others are interface texts.
        PushNotice?.SetString(8033, OnText, OffText);
        PushEvent?.SetString(8047, OnText, OffText);
        PushMiddleLand?.SetString(34001, OnText, OffText);
        AutoLock?.SetString(10115, OnText, OffText);
        BGM?.SetString(10118, OnText, OffText);
        FxSound?.SetString(10119, OnText, OffText);
        Effects?.SetString(10120, OnText, OffText);
        RaidInvite?.SetString(70036, OnText, OffText);
        PvPInvite?.SetString(70037, OnText, OffText);
        // The four-id overload names three choices after the caption: 10133 is choice 0, 10134
        // choice 1 and 10135 choice 2. Their order must match the numbers given to
        // GameOptionPopup.SetFrameDegree; the camera line below works alike.
        FrameDegree?.SetString(10132, 10133, 10134, 10135);
        TownCameraFov?.SetString(10136, 10137, 10138, 10139);
    }
}
