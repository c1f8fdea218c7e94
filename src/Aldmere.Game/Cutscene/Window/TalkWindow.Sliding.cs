namespace Aldmere;

// A talker who would lie over what her line names on either side slides along the words box's edge, her portrait and
// her plate together, to a place between the parts named.
public partial class TalkWindow
{
    /// <summary>Room, in the interface's units, that a talker slid aside keeps from a part named.</summary>
    private const float SlideMargin = 6f;

    /// <summary>
    /// Slides a talker, portrait and plate together, along the words box's edge to the nearest place inside the window
    /// where neither lies over a part named nor over the other talker shown, as over the hero's figure between the two
    /// columns of his worn gear, clear of them and of the bag's list beside; false, the talker left where she stands,
    /// where no such place is.
    /// </summary>
    private bool SlidesClearOf(List<Box> parts, TalkImage portrait, TalkImage other, bool left, Box box, Box? plateBox)
    {
        if (GetComponentInParent<UIRoot>() is not { } root)
            return false;

        var half = root.ActiveSize.X / 2f;
        List<Box> kept = other.IsAppear ? [.. parts, BoxOf(other.Transform)] : parts;
        var talker = plateBox is { } plate ? box.Union(plate) : box;
        float? nearest = null;
        foreach (var part in kept)
        {
            foreach (
                var shift in new[] { part.Max.X + SlideMargin - talker.Min.X, part.Min.X - SlideMargin - talker.Max.X }
            )
            {
                var isInside = talker.Min.X + shift >= -half && talker.Max.X + shift <= half;
                if (!isInside || Covers([Slid(box, shift), Slid(plateBox, shift)], kept))
                    continue;

                if (nearest is not { } found || MathF.Abs(shift) < MathF.Abs(found))
                    nearest = shift;
            }
        }

        if (nearest is not { } chosen)
            return false;

        Slide(portrait, chosen, left);
        return true;
    }

    private static Box? Slid(Box? box, float shift) => box?.Moved(new Vector2(shift, 0));

    private void Slide(TalkImage portrait, float shift, bool left)
    {
        if (portrait.GetComponent<Anchor>() is { } anchor)
        {
            anchor.PixelOffset += new Vector2(shift, 0);
            anchor.Apply();
        }

        if (TextBox?.Plate(left).OrNull() is { } shown)
            shown.Transform.LocalPosition = shown.Transform.LocalPosition with
            {
                X = shown.Transform.LocalPosition.X + shift,
            };
    }
}
