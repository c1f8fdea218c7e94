namespace Aldmere;

// Where in its target the hand points: a place whose tap the target takes, from which the picture hides no words and
// as little as it can of the pictures shown beside them.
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
    /// How far, in the interface's units, the picture keeps from the words that it leaves clear, where it can: a finger
    /// that touches a figure's last sign reads as lying on it.
    /// </summary>
    private const float WordGap = 4f;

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
    /// which the picture stays on the screen, a tap on the end of its finger, in either frame, acts where the landing
    /// given says it does, and the picture covers none of the words and least of the pictures given, as a slot's
    /// potion or a card's art; true when it stays on the screen and covers no word. The hand points up at its target,
    /// its palm below the finger; where that cannot be, as over a button on the screen's bottom row, whose words the
    /// palm would cover or whose room below them runs off the screen, it points down from above. Without any such
    /// place, the point goes where the picture covers least of the words, away from the target's edges, and false is returned.
    /// </summary>
    public bool PointWithin(
        Box target,
        IReadOnlyList<Box> words,
        IReadOnlyList<Box>? pictures = null,
        Landing? landing = null,
        IReadOnlyList<Box>? beside = null
    )
    {
        if (Widget == null || SpriteHand == null || ScreenHalfSize() is not { } half || target.IsEmpty)
            return false;

        var kept = new Kept(words, pictures ?? [], landing ?? new Landing([], []), beside ?? []);
        var room = Box.Around(Vector2.Zero, (half - new Vector2(EdgeMargin)) * 2);
        TurnUpsideDown(false);
        var best = Aim(target, kept, room);
        if (!best.Hidden.IsClear || best.Hidden.Beside > 0)
        {
            TurnUpsideDown(true);
            var turned = Aim(target, kept, room);
            if (turned.Hidden.IsLess(best.Hidden))
                best = turned;
            else
                TurnUpsideDown(false);
        }

        Transform.LocalPosition = new Vector3(best.Point, Transform.LocalPosition.Z);
        PlaceFinger();
        return best.Hidden.IsClear;
    }

    /// <summary>
    /// Where a tap on the finger's end may land: on what waits for the tap, or clear of every lifted widget, on the
    /// cover, where the hand's finger takes it for its tip; not on another lifted widget, as the ground of a row of
    /// tabs, which would take the tap itself and do nothing.
    /// </summary>
    public readonly record struct Landing(IReadOnlyList<Box> Waiting, IReadOnlyList<Box> Lifted)
    {
        public bool Takes(Vector2 point) =>
            Waiting.Any(box => box.Contains(point)) || !Lifted.Any(box => box.Contains(point));

        /// <summary>
        /// Whether a tap at the tip itself reaches what waits for it, where something does: a tip on a lifted ring
        /// round a card, or on the cover beside it, points where a tap does nothing.
        /// </summary>
        public bool TakesTip(Vector2 tip) => Waiting.Count == 0 || Waiting.Any(box => box.Contains(tip));
    }

    /// <summary>
    /// What the picture must leave to be seen, the words first, then the pictures beside them, then the faces of the
    /// buttons around, as the one that the next step teaches; and where the end of its finger may land.
    /// </summary>
    private readonly record struct Kept(
        IReadOnlyList<Box> Words,
        IReadOnlyList<Box> Pictures,
        Landing Landing,
        IReadOnlyList<Box> Beside
    );

    /// <summary>
    /// How much a place leaves of the picture off the screen, misses and hides: what it leaves off the screen, first;
    /// then the points of the finger's end whose tap would do nothing; then what it hides of the words; then of the
    /// pictures. A place that leaves less off the screen is better, then one that misses less, then one that hides
    /// less of the words, whatever it hides of the pictures; then one that hides less of the buttons around; then one
    /// that comes less near the words.
    /// </summary>
    private readonly record struct Hiding(
        float OffScreen,
        int Misses,
        float Words,
        float Pictures,
        float Beside,
        float NearWords
    )
    {
        /// <summary>Whether the place leaves the whole picture on the screen and hides no word.</summary>
        public bool IsClear => OffScreen == 0 && Words == 0;

        public bool IsLess(Hiding other)
        {
            if (OffScreen != other.OffScreen)
                return OffScreen < other.OffScreen;

            if (Misses != other.Misses)
                return Misses < other.Misses;

            if (Words != other.Words)
                return Words < other.Words;

            if (Pictures != other.Pictures)
                return Pictures < other.Pictures;

            return Beside < other.Beside || (Beside == other.Beside && NearWords < other.NearWords);
        }
    }

    /// <summary>
    /// Where a player taps the end of the finger, as shares of the picture from its top-left corner, unmirrored:
    /// across the finger's rounded end, and its end as the pressing frame draws it, a little lower and to the right.
    /// </summary>
    private static readonly Vector2[] FingerEndShares =
    [
        new(18f / 64, 7f / 64),
        new(26f / 64, 7f / 64),
        new(23.6f / 64, 11.5f / 64),
        new(27.4f / 64, 11.5f / 64),
    ];

    /// <summary>The best place in the target for the picture as it turns now: near its edges, else in its middle.</summary>
    private (Vector2 Point, Hiding Hidden) Aim(Box target, Kept kept, Box room)
    {
        var parts = new Drawn(PictureBox(), CoveringParts(), FingerEnds());
        var inset = Vector2.Min(new Vector2(PointInset), target.Size / 4);
        var best = BestAim(target.Shrunk(inset), parts, kept, room);
        return !best.Hidden.IsClear ? BestAim(target.Shrunk(target.Size * MiddleInsetShare), parts, kept, room) : best;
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
    /// The place in the area that hides least of the words and leaves least of the picture off the room, then hides
    /// least of the pictures, nearest the area's middle among those that hide as little; an area too small to see
    /// counts as none.
    /// </summary>
    private static (Vector2 Point, Hiding Hidden) BestAim(Box area, Drawn picture, Kept kept, Box room)
    {
        var steps = new Vector2(Steps(area.Size.X), Steps(area.Size.Y));
        var best = (Point: area.Center, Hidden: Hidden(area.Center, picture, kept, room));
        var nearest = 0f;
        for (var across = 0; across <= steps.X; across++)
        {
            for (var up = 0; up <= steps.Y; up++)
            {
                var point = area.At(new Vector2(Share(across, steps.X), Share(up, steps.Y)));
                var hidden = Hidden(point, picture, kept, room);
                var distance = Vector2.DistanceSquared(point, area.Center);
                if (best.Hidden.IsLess(hidden) || (hidden == best.Hidden && distance >= nearest))
                    continue;

                best = (point, hidden);
                nearest = distance;
            }
        }

        return best;
    }

    private static int Steps(float length) => Math.Clamp((int)MathF.Ceiling(length / AimStep), 0, MostAimSteps);

    private static float Share(int step, float steps) => steps == 0 ? 0.5f : step / steps;

    /// <summary>The whole picture, its covering parts and the points of its finger's end, about the point.</summary>
    private readonly record struct Drawn(Box Whole, Box[] Covering, Vector2[] FingerEnds);

    /// <summary>
    /// How many taps on the finger's end miss, and how much the picture, its finger on the point, covers of the words
    /// and pictures and leaves of the room.
    /// </summary>
    private static Hiding Hidden(Vector2 point, Drawn picture, Kept kept, Box room)
    {
        var misses =
            picture.FingerEnds.Count(end => !kept.Landing.Takes(point + end)) + (kept.Landing.TakesTip(point) ? 0 : 1);
        var whole = picture.Whole.Moved(point);
        var offScreen = Area(whole) - Area(whole.Intersect(room));
        var words = 0f;
        var pictures = 0f;
        var beside = 0f;
        var near = 0f;
        foreach (var part in picture.Covering)
        {
            var drawn = part.Moved(point);
            foreach (var word in kept.Words)
            {
                words += Area(drawn.Intersect(word));
                near += Area(drawn.Intersect(word.Shrunk(new Vector2(-WordGap))));
            }

            foreach (var shown in kept.Pictures)
                pictures += Area(drawn.Intersect(shown));
            foreach (var around in kept.Beside)
                beside += Area(drawn.Intersect(around));
        }

        return new Hiding(Least(offScreen), misses, Least(words), Least(pictures), Least(beside), Least(near));
    }

    /// <summary>An area too small to see counts as none.</summary>
    private static float Least(float area) => area < NoArea ? 0 : area;

    private static float Area(Box box) => box.IsEmpty ? 0 : box.Size.X * box.Size.Y;

    /// <summary>The covering parts of the picture in the hand's frame, as it turns now, about the point at its origin.</summary>
    private Box[] CoveringParts()
    {
        var picture = PictureBox();
        var flip = SpriteHand!.Flip;
        return [.. CoveringShares.Select(share => PartOf(picture, share, flip))];
    }

    /// <summary>The points of the finger's end in the hand's frame, as the picture turns now, about the point.</summary>
    private Vector2[] FingerEnds()
    {
        var picture = PictureBox();
        var flip = SpriteHand!.Flip;
        return [.. FingerEndShares.Select(share => PartOf(picture, new Box(share, share), flip).Min)];
    }

    /// <summary>The picture's box in the hand's frame, as it now stands about the point at its origin.</summary>
    private Box PictureBox()
    {
        var box = Widget!.LocalBox;
        var scale = Widget.Transform.LocalScale;
        var at = Widget.Transform.LocalPosition;
        return new Box(
            new Vector2(box.Min.X * scale.X, box.Min.Y * scale.Y) + new Vector2(at.X, at.Y),
            new Vector2(box.Max.X * scale.X, box.Max.Y * scale.Y) + new Vector2(at.X, at.Y)
        );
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
