namespace Aldmere;

// Fitting the panel to the window's height: the head and foot move apart, and the list takes the room.
public sealed partial class ChatPanel
{
    private const float DesignWidth = 1280;
    private const float WidestShape = 0.5625f;

    private (Vector3 Head, Vector3 Foot, int Well, float Clip)? designed;

    /// <summary>The background spans the screen's height in design units, whatever the window's shape.</summary>
#pragma warning disable SA1300, IDE1006 // the name under which the chat screen's views know this step
    public void setBgHeight()
    {
        if (spr_Bg is not null)
        {
            var shape = Math.Max(Screen.Height / (float)Screen.Width, WidestShape);
            spr_Bg.Height = (int)(DesignWidth * shape);
            FitToBackground(spr_Bg.Height - (int)(DesignWidth * WidestShape));
        }

        ScrollView?.ResetPosition();
    }
#pragma warning restore SA1300, IDE1006

    /// <summary>Sets the scroll view's clip to its own centre and width, with the given centre and height.</summary>
    public void SetScrollVirtical(float centerY, float height)
    {
        if (ScrollView is null)
            return;

        var panel = ScrollView.Panel;
        panel.SetRect(panel.ClipCenter.X, centerY, panel.ClipSize.X, height);
    }

    /// <summary>Moves the head up and the foot down by half the added height each, and lets the list take it all.</summary>
    private void FitToBackground(int added)
    {
        if (head is null || foot is null || well is null || ScrollView is null)
            return;

        var panel = ScrollView.Panel;
        designed ??= (head.LocalPosition, foot.LocalPosition, well.Height, panel.ClipSize.Y);
        var (headHome, footHome, wellHome, clipHome) = designed.Value;
        var half = new Vector3(0, added / 2f, 0);
        head.LocalPosition = headHome + half;
        foot.LocalPosition = footHome - half;
        well.Height = wellHome + added;
        SetScrollVirtical(panel.ClipCenter.Y, clipHome + added);
    }
}
