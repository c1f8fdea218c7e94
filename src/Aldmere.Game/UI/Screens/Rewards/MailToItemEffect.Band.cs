namespace Aldmere;

// The band behind the effect is laid out for the largest form, a purchase with its buttons and three lines of text.
// Each form cuts it to what it shows, so that one reward's icon does not sit in a large empty window, and keeps the
// whole in the middle of the screen.
public sealed partial class MailToItemEffect
{
    private const float BandPaddingY = 20;

    // The space between the effect's lines, as its column lays them out.
    private const float LineGap = 12;

    // Where the notice was laid out, before a form raised it.
    private Vector3? noticePlace;

    /// <summary>The band under the effect's lines.</summary>
    [Bind]
    public Sprite? Band;

    private void FitBand()
    {
        if (Band == null || Band.Transform.Parent is not { } body)
            return;

        RaiseNotice(body);
        var shown = Box.Empty;
        foreach (var child in body.Children)
        {
            if (child != Band.Transform && child.GameObject.ActiveSelf)
                shown = shown.Union(ShownBox(body, child));
        }

        if (IsOneMoreBtn && GoShopBtns != null)
            shown = shown.Union(WidgetBounds.Measure(body, GoShopBtns.Transform, includeInactive: true));

        if (shown.IsEmpty)
            return;

        Band.Height = (int)MathF.Ceiling(shown.Size.Y + (2 * BandPaddingY));
        var place = Band.Transform.LocalPosition;
        Band.Transform.LocalPosition = place with { Y = shown.Center.Y };
        var bodyPlace = body.LocalPosition;
        body.LocalPosition = bodyPlace with { Y = bodyPlace.Y - shown.Center.Y + place.Y };
    }

    // A form that waits for a tap shows its notice just under the lines above it, and not under the room that the text
    // and the buttons have for the largest form.
    private void RaiseNotice(Transform body)
    {
        if (go_Notice == null || go_Notice.Transform.Parent != body)
            return;

        var notice = go_Notice.Transform;

        noticePlace ??= notice.LocalPosition;
        notice.LocalPosition = noticePlace.Value;
        if (IsOneMoreBtn || !go_Notice.ActiveSelf)
            return;

        var above = Box.Empty;
        foreach (var child in body.Children.TakeWhile(child => child != notice))
        {
            if (child != Band?.Transform && child.GameObject.ActiveSelf)
                above = above.Union(ShownBox(body, child));
        }

        var shown = WidgetBounds.Measure(body, notice, includeInactive: false);
        if (above.IsEmpty || shown.IsEmpty)
            return;

        var rise = above.Min.Y - LineGap - shown.Max.Y;
        notice.LocalPosition = noticePlace.Value with { Y = noticePlace.Value.Y + rise };
    }

    // A label counts with the lines that it prints, where it prints them, and not with the lines it has room for.
    private static Box ShownBox(Transform body, Transform child)
    {
        var box = WidgetBounds.Measure(body, child, includeInactive: false);
        if (child.GetComponent<Label>() is not { } label || box.IsEmpty)
            return box;

        if (string.IsNullOrEmpty(label.Text))
            return Box.Empty;

        var printed = MathF.Min(box.Size.Y, label.PrintedSize.Y);
        var bottom = box.Min.Y + ((box.Size.Y - printed) * RiseOfText(label));
        return new Box(box.Min.X, bottom, box.Max.X, bottom + printed);
    }

    // How far up its box a label's text stands, from 0 at the bottom to 1 at the top, as the label places it.
    private static float RiseOfText(Label label) =>
        label.VerticalAlignment == VerticalAlignment.Automatic
            ? label.PivotOffset.Y
            : (VerticalAlignment.Bottom - label.VerticalAlignment) / 2f;
}
