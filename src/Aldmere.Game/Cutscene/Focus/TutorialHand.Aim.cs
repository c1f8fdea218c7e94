namespace Aldmere;

// Where in its target the hand points: a place whose tap the target takes, from which the picture hides no words.
public partial class TutorialHand
{
    /// <summary>How far, in the interface's units, a point that hides nothing keeps inside its target's edges at most.</summary>
    private const float PointInset = 4f;

    /// <summary>How far apart, in the interface's units, the places tried across a target stand at least.</summary>
    private const float AimStep = 4f;

    /// <summary>The most places tried along one side of a target.</summary>
    private const int MostAimSteps = 40;

    /// <summary>An area, in square units, too small to count as hiding a word or leaving the screen.</summary>
    private const float NoArea = 1f;

    /// <summary>
    /// The parts of the picture that the hand covers, as shares of the picture from its top-left corner, unmirrored:
    /// the pointing finger, and the palm with the other fingers below it. The corners beside them are clear.
    /// </summary>
    private static readonly Box[] CoveringShares =
    [
        new(new Vector2(0.26f, 0.02f), new Vector2(0.43f, 0.33f)),
        new(new Vector2(0.05f, 0.33f), new Vector2(0.82f, 0.96f)),
    ];

    /// <summary>
    /// Moves the hand's point, in its parent's frame, to the place inside the target nearest the target's middle from
    /// which the picture covers none of the words and stays on the screen; true when there is such a place. The hand
    /// points up at its target, its palm below the finger; where that cannot be, as over a button on the screen's
    /// bottom row, whose words the palm would cover or whose room below them runs off the screen, it points down from
    /// above. Without any such place, the point goes where the picture covers least, away from the target's edges,
    /// and false is returned.
    /// </summary>
    public bool PointWithin(Box target, IReadOnlyList<Box> words)
    {
        if (Widget == null || SpriteHand == null || ScreenHalfSize() is not { } half || target.IsEmpty)
            return false;

        var room = Box.Around(Vector2.Zero, (half - new Vector2(EdgeMargin)) * 2);
        TurnUpsideDown(false);
        var best = Aim(target, words, room);
        if (best.Hidden > 0)
        {
            TurnUpsideDown(true);
            var turned = Aim(target, words, room);
            if (turned.Hidden < best.Hidden)
                best = turned;
            else
                TurnUpsideDown(false);
        }

        Transform.LocalPosition = new Vector3(best.Point, Transform.LocalPosition.Z);
        PlaceFinger();
        return best.Hidden == 0;
    }

    /// <summary>The best place in the target for the picture as it turns now: near its edges, else in its middle.</summary>
    private (Vector2 Point, float Hidden) Aim(Box target, IReadOnlyList<Box> words, Box room)
    {
        var parts = CoveringParts();
        var inset = Vector2.Min(new Vector2(PointInset), target.Size / 4);
        var best = BestAim(target.Shrunk(inset), parts, words, room);
        return best.Hidden > 0 ? BestAim(target.Shrunk(target.Size * MiddleInsetShare), parts, words, room) : best;
    }

    /// <summary>The picture pointing down, its palm above the finger, or up as the template draws it; the tip on the point.</summary>
    private void TurnUpsideDown(bool isDown)
    {
        SpriteHand!.Flip = isDown ? SpriteHand.Flip | SpriteFlip.Vertical : SpriteHand.Flip & ~SpriteFlip.Vertical;
        PutFingertipOnPoint();
    }

    /// <summary>
    /// The share of a target's size, at each side, that a point that must hide something keeps from the edge: such a
    /// point stays in the target's middle, where a tap surely takes.
    /// </summary>
    private const float MiddleInsetShare = 0.15f;

    /// <summary>
    /// The place in the area that hides least of the words and leaves least of the picture off the room, nearest the
    /// area's middle among those that hide as little; an area too small to see counts as none.
    /// </summary>
    public static (Vector2 Point, float Hidden) BestAim(
        Box area,
        IReadOnlyList<Box> picture,
        IReadOnlyList<Box> words,
        Box room
    )
    {
        var steps = new Vector2(Steps(area.Size.X), Steps(area.Size.Y));
        var best = (Point: area.Center, Hidden: Hidden(area.Center, picture, words, room));
        var nearest = 0f;
        for (var across = 0; across <= steps.X; across++)
        {
            for (var up = 0; up <= steps.Y; up++)
            {
                var point = area.At(new Vector2(Share(across, steps.X), Share(up, steps.Y)));
                var hidden = Hidden(point, picture, words, room);
                var distance = Vector2.DistanceSquared(point, area.Center);
                if (hidden > best.Hidden || (hidden == best.Hidden && distance >= nearest))
                    continue;

                best = (point, hidden);
                nearest = distance;
            }
        }

        return best;
    }

    private static int Steps(float length) => Math.Clamp((int)MathF.Ceiling(length / AimStep), 0, MostAimSteps);

    private static float Share(int step, float steps) => steps == 0 ? 0.5f : step / steps;

    /// <summary>How much the picture, its finger on the point, covers of the words and leaves of the room.</summary>
    private static float Hidden(Vector2 point, IReadOnlyList<Box> picture, IReadOnlyList<Box> words, Box room)
    {
        var hidden = 0f;
        foreach (var part in picture)
        {
            var drawn = part.Moved(point);
            hidden += Area(drawn) - Area(drawn.Intersect(room));
            foreach (var word in words)
                hidden += Area(drawn.Intersect(word));
        }

        return hidden < NoArea ? 0 : hidden;
    }

    private static float Area(Box box) => box.IsEmpty ? 0 : box.Size.X * box.Size.Y;

    /// <summary>The covering parts of the picture in the hand's frame, as it turns now, about the point at its origin.</summary>
    private Box[] CoveringParts()
    {
        var box = Widget!.LocalBox;
        var scale = Widget.Transform.LocalScale;
        var at = Widget.Transform.LocalPosition;
        var picture = new Box(
            new Vector2(box.Min.X * scale.X, box.Min.Y * scale.Y) + new Vector2(at.X, at.Y),
            new Vector2(box.Max.X * scale.X, box.Max.Y * scale.Y) + new Vector2(at.X, at.Y)
        );
        var flip = SpriteHand!.Flip;
        return [.. CoveringShares.Select(share => PartOf(picture, share, flip))];
    }

    /// <summary>A part given by its shares from the top-left corner, in a picture drawn mirrored, upside down or not.</summary>
    private static Box PartOf(Box picture, Box share, SpriteFlip flip)
    {
        var isMirrored = flip.HasFlag(SpriteFlip.Horizontal);
        var isUpsideDown = flip.HasFlag(SpriteFlip.Vertical);
        var left = isMirrored ? 1 - share.Max.X : share.Min.X;
        var right = isMirrored ? 1 - share.Min.X : share.Max.X;
        var bottom = isUpsideDown ? share.Min.Y : 1 - share.Max.Y;
        var top = isUpsideDown ? share.Max.Y : 1 - share.Min.Y;
        return picture.Part(new Box(new Vector2(left, bottom), new Vector2(right, top)));
    }
}
