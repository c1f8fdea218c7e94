/*
 * Scrolls an overlong label leftwards inside its panel by moving its local position in LateUpdate.
 * Enabling places the text at its start; from there each frame either runs down a pause or moves
 * the label by Speed, until EndOf says that the end is reached. After the end pause the label
 * jumps back to the start. Positions depend on the alignment, because the label's origin lies at a
 * different point of the text for each.
 */
namespace Aldmere;

/// <summary>Runs a label that is too long for its scroll view through it, with a pause at each end.</summary>
public class FlowText : Behaviour
{
    /// <summary>In interface units per second.</summary>
    public float Speed = 10;

    public float Delay = 1;
    private bool isWaitingAtStart = true;
    private bool isWaitingAtEnd;
    private float startWaitingTime;
    private float endWaitingTime;

    public Label? Label => field = field.OrNull() ?? GetComponentInChildren<Label>();

    public bool needFlow => GetComponent<ScrollView>() != null && Label?.PrintedSize.X > PanelWidth;

    private float PanelWidth => GetComponent<ScrollView>()?.Panel.Width ?? 0;

    /// <summary>Puts the start of the text at the panel's left edge.</summary>
    public void InitializePosition(TextAlignment alignment, float scale)
    {
        if (Label is not { } label)
            return;

        var length = label.PrintedSize.X * scale;
        float? x = alignment switch
        {
            TextAlignment.Left => -PanelWidth / 2,
            TextAlignment.Center => (length - PanelWidth) / 2,
            TextAlignment.Right => length - (PanelWidth / 2),
            _ => null,
        };

        if (x is { } start)
            label.Transform.LocalPosition = new Vector3(start, 0, 0);
    }

    protected override void OnEnable() => ReturnToStart();

    protected override void LateUpdate()
    {
        // The order matters: needFlow is tested before Waits, so the starting pause does not run
        // down while the text still fits.
        if (Label is not { } label || !needFlow || Waits(ref isWaitingAtStart, ref startWaitingTime))
            return;

        if (isWaitingAtEnd)
        {
            if (!Waits(ref isWaitingAtEnd, ref endWaitingTime))
                ReturnToStart();

            return;
        }

        label.Transform.LocalPosition -= new Vector3(Time.DeltaTime * Speed, 0, 0);
        isWaitingAtEnd = label.Transform.LocalPosition.X <= EndOf(label);
    }

    private static TextAlignment AlignmentOf(Label label) =>
        label.Alignment == TextAlignment.Automatic ? label.Pivot.ToAlignment() : label.Alignment;

    /// <summary>Runs a pause on by a frame, and says whether it still lasts.</summary>
    private bool Waits(ref bool isWaiting, ref float waited)
    {
        waited += Time.DeltaTime;
        // A flag that is already false stays false here, so a finished pause lets every later
        // frame through until a caller sets the flag again. A Delay of 0 gives no pause.
        isWaiting &= waited < Delay;
        if (!isWaiting)
            waited = 0;

        return isWaiting;
    }

    private void ReturnToStart()
    {
        // Automatic alignment is resolved from the pivot first, since InitializePosition leaves
        // the label where it is for alignments it does not list.
        if (Label is { } label)
            InitializePosition(AlignmentOf(label), label.Transform.LocalScale.X);
    }

    private float EndOf(Label label)
    {
        var length = label.PrintedSize.X * label.Transform.LocalScale.X;
        // For a panel 200 wide and a text 300 long, left alignment runs from -100 to -200 and
        // centre from 50 to -50: 100 units either way, or 10 seconds at a Speed of 10.
        return AlignmentOf(label) switch
        {
            TextAlignment.Left => (PanelWidth / 2) - length,
            TextAlignment.Center => (PanelWidth - length) / 2,
            TextAlignment.Right => (length / 2) - PanelWidth,
            _ => float.PositiveInfinity,
        };
    }
}
