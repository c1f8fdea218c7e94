/*
 * Runs the sleep screen: Init sets the auto-play option and starts the pointer's routine, Update
 * writes the clock, and the drag calls measure a swipe. The drag calls belong in the order start,
 * moves, end; they share startPos and endPos among themselves and pointPos with the routine. A
 * swipe hides the pointer and shows the ring, which also holds the routine's ticking. Once the
 * swipe is longer than targetPos, the option is cleared and the closing message sent.
 */
namespace Aldmere;

/// <summary>
/// The sleep screen: the clock, a line on how auto play goes, and a ring that fills as a finger swipes across it;
/// a swipe long enough wakes the game.
/// </summary>
public sealed class SleepModePopupDrag : Behaviour, IDragHandler
{
    private const int SleepingText = 4;
    private const float PointerStepSeconds = 1f;
    private const float PointerStepDegrees = 10f;
    private const float FullTurn = 360f;
    /// <summary>
    /// Compared with a squared length, so it stands for a length of 0.00001; a startPos shorter
    /// than that counts as not set yet.
    /// </summary>
    private const float NoSwipe = 1e-10f;

    [Bind]
    public Label? lbl_Time;

    /// <summary>Brightens while the finger swipes.</summary>
    [Bind]
    public Sprite? spr_light;

    /// <summary>Ticks round while nobody swipes.</summary>
    [Bind]
    public Widget? tex_Point;

    /// <summary>Fills while the finger swipes.</summary>
    [Bind]
    public ImageWidget? tex_Round;

    [Bind]
    public GameObject? go_SubTitle_Blue;

    [Bind]
    public GameObject? go_SubTitle_Red;

    [Bind]
    public Label? lbl_blueLbl;

    [Bind]
    public Label? lbl_RedLbl;

    public float f_lightMinAlpha = 0;
    public float f_lightMaxAlpha = 0.7f;

    /// <summary>The swipe's length that wakes the game.</summary>
    public float targetPos = 200;

    public Vector2 startPos;
    public Vector2 endPos;
    public Vector3 pointPos;

    public Routine? co_roundeff { get; private set; }

    public void Init()
    {
        DungeonAutoPlayManager.Instance.SetOption(true);
        // Without this a second Init would leave two routines turning the one pointer.
        StopRoutine(co_roundeff);
        co_roundeff = StartRoutine(TurnPointer());
        SetSubTitle(true, SleepingText.ToText(eSTRING_TYPE.UI));
    }

    public void SetSubTitle(bool isBlue, string text)
    {
        GameUtility.SetActive(go_SubTitle_Blue, isBlue);
        GameUtility.SetActive(go_SubTitle_Red, !isBlue);
        SetText(lbl_blueLbl, isBlue ? text : "");
        SetText(lbl_RedLbl, isBlue ? "" : text);
    }

    public void OnClickCloseSleepPopup()
    {
        DungeonAutoPlayManager.Instance.SetOption(false);
        GameStateManager.SendEventMessage("CloseSleepModePopup");
    }

    public void OnDragStart()
    {
        startPos = endPos = Vector2.Zero;
        SetLight(f_lightMinAlpha);
        // The routine adds its steps to pointPos, so both it and the transform go to zero for the
        // pointer to start afresh after the swipe.
        pointPos = Vector3.Zero;
        if (tex_Point != null)
            tex_Point.Transform.LocalEulerAngles = Vector3.Zero;

        GameUtility.SetActive(tex_Point, false);
        GameUtility.SetActive(tex_Round, true);
    }

    /// <summary>The first movement only sets where the swipe is measured from.</summary>
    public void OnDrag(Vector2 delta)
    {
        // A zero startPos marks that no movement has been taken yet; a first event with no
        // movement leaves the mark, and the next one sets the start.
        if (startPos.LengthSquared() < NoSwipe)
        {
            startPos = endPos = delta;
            SetLight(f_lightMinAlpha);
            SetRound(0);
            return;
        }

        endPos += delta;
        // This is the straight line from start to end, so swiping back empties the ring again.
        // With the default fields, a distance of 100 gives an alpha of 0.35 and half a ring;
        // exactly 200 fills the ring, and only more than 200 wakes the game.
        var distance = Vector2.Distance(startPos, endPos);
        SetLight(Math.Clamp(distance * f_lightMaxAlpha / targetPos, f_lightMinAlpha, f_lightMaxAlpha));
        SetRound(Math.Clamp(distance / targetPos, 0, 1));
        if (distance > targetPos)
            OnClickCloseSleepPopup();
    }

    public void OnDragEnd()
    {
        startPos = endPos = Vector2.Zero;
        SetLight(f_lightMinAlpha);
        GameUtility.SetActive(tex_Point, true);
        GameUtility.SetActive(tex_Round, false);
    }

    protected override void Update()
    {
        if (lbl_Time != null)
            lbl_Time.Text = $"{LocalTime.Now:HH}:{LocalTime.Now:mm}";
    }

    protected override void OnApplicationQuit()
    {
        DungeonAutoPlayManager.Instance.SetOption(false);
        OnClickCloseSleepPopup();
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }

    private void SetLight(float alpha)
    {
        if (spr_light != null)
            spr_light.Alpha = alpha;
    }

    private void SetRound(float share)
    {
        if (tex_Round != null)
            tex_Round.FillAmount = share;
    }

    // The pointer ticks a tenth of a turn each second, and wraps after a full turn.
    private IEnumerator TurnPointer()
    {
        if (tex_Point != null)
            pointPos = tex_Point.Transform.LocalEulerAngles;

        while (true)
        {
            yield return new WaitForSeconds(PointerStepSeconds);
            if (tex_Point == null || !tex_Point.GameObject.ActiveSelf)
                continue;

            // From 0, steps of 10 degrees reach -360 after 36 ticks. That angle looks the same as
            // 0, so resetting and then stepping to -10 shows no jump.
            if (pointPos.Z <= -FullTurn)
                pointPos.Z = 0;

            pointPos.Z -= PointerStepDegrees;
            tex_Point.Transform.LocalEulerAngles = pointPos;
        }
    }
}
