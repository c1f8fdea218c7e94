/*
 * Plays a tutorial's drag hint as one timed routine: the two hand sprites swap, the second slides
 * left, and the contents' row springs along beneath it. HandDragEffect only starts the routine and
 * returns at once. The message at the routine's end tells the cutscene to go on, so stopping it
 * midway leaves that message unsent.
 */
namespace Aldmere;

// The hand that a tutorial shows dragging the map's contents along, to where its content lies.
public sealed partial class ChallengMapPopup
{
    private const float HandSeconds = 0.5f;
    private const float DragSeconds = 1.5f;
    private const float DragDistance = 200f;
    private const float AfterDragSeconds = 3f;
    private const float ScrollSpring = 2f;

    /// <summary>How far each tutorial scrolls the contents to bring its own into view.</summary>
    private static readonly Dictionary<eTUTORIAL_PROGRESS, float> TutorialScrolls = new()
    {
        [eTUTORIAL_PROGRESS.PVP] = -120,
        [eTUTORIAL_PROGRESS.CREFT_DUNGEON] = -120,
        [eTUTORIAL_PROGRESS.WORLDBOSS] = -480,
    };

    [Bind]
    public GameObject? TutorialTouchEffect;

    [Bind]
    public GameObject? spr_Hand_001;

    [Bind]
    public GameObject? spr_Hand_002;

    public void HandDragEffect(eTUTORIAL_PROGRESS tutorialID) => StartRoutine(ToturialHandEffect(tutorialID));

    private IEnumerator ToturialHandEffect(eTUTORIAL_PROGRESS tutorialID)
    {
        GameUtility.SetActive(TutorialTouchEffect, true);
        GameUtility.SetActive(spr_Hand_002, false);
        GameUtility.SetActive(spr_Hand_001, true);
        yield return new WaitForSeconds(HandSeconds);

        GameUtility.SetActive(spr_Hand_001, false);
        GameUtility.SetActive(spr_Hand_002, true);
        yield return new WaitForSeconds(HandSeconds);

        if (spr_Hand_002 != null)
        {
            var from = spr_Hand_002.Transform.LocalPosition;
            TweenPosition.Begin(spr_Hand_002, DragSeconds, from - new Vector3(DragDistance, 0, 0));
        }

        // World boss springs the row to x = -480, whatever its place now; a tutorial with no entry
        // still shows the hand but leaves the row alone.
        if (TutorialScrolls.TryGetValue(tutorialID, out var x))
            Spring.Begin(scrollView_ChallengMapButton.GameObject, new Vector3(x, 0, 0), ScrollSpring);

        // Outlasts the 1.5 s slide, so the hand rests another 1.5 s before it goes.
        yield return new WaitForSeconds(AfterDragSeconds);
        GameUtility.SetActive(spr_Hand_002, false);
        GameUtility.SetActive(TutorialTouchEffect, false);
        CutsceneManager.SendEventMessage("NextTutorialFocus");
    }
}
