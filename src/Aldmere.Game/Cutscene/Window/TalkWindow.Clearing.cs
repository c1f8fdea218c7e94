namespace Aldmere;

// Where the words box and the portraits stand for a line that names a part of the screen under the window.
public partial class TalkWindow
{
    /// <summary>The template's places of the words box and of the two portraits, taken before any of them moved.</summary>
    private (Anchored Words, Anchored Left, Anchored Right, Vector3 LeftPlate, Vector3 RightPlate)? home;

    /// <summary>An anchored part's side of the screen and its offset from it.</summary>
    private readonly record struct Anchored(Anchor? Anchor, Pivot Side, Vector2 Offset);

    /// <summary>What the line on show names, asked again each frame while it shows; null for a line that names nothing.</summary>
    private Func<IReadOnlyList<Transform>>? namedByLine;

    /// <summary>Where the parts that the line names stood when the talk last took its places clear of them.</summary>
    private List<Box> clearOf = [];

    /// <summary>
    /// Stands the words box and the portraits clear of what the line names, as a screen's part that it teaches: the
    /// box goes from the screen's bottom to its top, and a portrait to the other side while no talker stands there,
    /// where that leaves the part uncovered. Where that leaves no place clear, the one talker of a line stands smaller
    /// beside a narrowed words box, in its band; with nothing named, or no such place, each stands where the template
    /// sets it. A screen that opens with the line lays its parts out in the frames after: the parts are measured again each
    /// frame while the line shows, and the talk takes its places anew once they stand elsewhere.
    /// </summary>
    public void StandClearOf(Func<IReadOnlyList<Transform>> named, (bool Left, bool Right)? speaking = null)
    {
        speakers = speaking;
        namedByLine = named;
        clearOf = Measured(named());
        TakePlacesClearOf(clearOf);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (namedByLine is null)
            return;

        var parts = Measured(namedByLine());
        if (parts.SequenceEqual(clearOf))
            return;

        clearOf = parts;
        TakePlacesClearOf(parts);
    }

    private List<Box> Measured(IReadOnlyList<Transform> named) =>
        [
            .. named
                .Where(part => part != null && part.GameObject.ActiveInHierarchy)
                .Select(part => WidgetBounds.Measure(Transform, part, includeInactive: false))
                .Where(box => !box.IsEmpty),
        ];

    private void TakePlacesClearOf(List<Box> parts)
    {
        if (TextBox == null || LeftChar == null || RightChar == null)
            return;

        var places = home ??= (
            AnchoredOf(TextBox.Transform),
            AnchoredOf(LeftChar.Transform),
            AnchoredOf(RightChar.Transform),
            TextBox.Plate(left: true).OrNull()?.Transform.LocalPosition ?? Vector3.Zero,
            TextBox.Plate(left: false).OrNull()?.Transform.LocalPosition ?? Vector3.Zero
        );
        GoHome(places);
        if (parts.Count == 0)
            return;

        if (TakesPlacesAround(places, parts, smallWhereNoPlace: false, out var isAtTheTop))
            return;

        if (StandsBesideClearOf(places, parts, isAtTheTop))
            return;

        TakesPlacesAround(places, parts, smallWhereNoPlace: true, out _);
    }

    /// <summary>
    /// The words box at the screen's other edge where only there it leaves the parts clear, and each talker beside
    /// them; true where the box and both talkers then leave them all clear. Where told, a talker with no place clear
    /// of them stands smaller in her corner.
    /// </summary>
    private bool TakesPlacesAround(
        (Anchored Words, Anchored Left, Anchored Right, Vector3 LeftPlate, Vector3 RightPlate) places,
        List<Box> parts,
        bool smallWhereNoPlace,
        out bool isAtTheTop
    )
    {
        GoHome(places);
        var (leftPlace, rightPlace) = (places.Left, places.Right);
        isAtTheTop = Covers(BoxOf(TextBox!.Transform), parts) && !Covers(Upended(BoxOf(TextBox.Transform)), parts);
        if (isAtTheTop)
        {
            StandAtTheTop(places);
            leftPlace = UnderTheWords(LeftChar!, places.Left, left: true);
            rightPlace = UnderTheWords(RightChar!, places.Right, left: false);
        }

        var isLeftClear = StandAside(
            LeftChar!,
            RightChar!,
            leftPlace,
            places.LeftPlate,
            true,
            parts,
            smallWhereNoPlace
        );
        var isRightClear = StandAside(
            RightChar!,
            LeftChar!,
            rightPlace,
            places.RightPlate,
            false,
            parts,
            smallWhereNoPlace
        );
        return isLeftClear && isRightClear && !Covers(BoxOf(TextBox.Transform), parts);
    }

    /// <summary>
    /// Stands a portrait under the words box gone to the top, her frame's top edge at the middle of her plate: at her
    /// home place the box and the plate, drawn in front of her, would hide her head once the box shows, and she would
    /// seem to drop as it came. She is placed so before she comes in, and stands there whole from her first frame.
    /// </summary>
    private Anchored UnderTheWords(TalkImage portrait, Anchored home, bool left)
    {
        if (home.Anchor == null || TextBox?.Plate(left).OrNull() is not { } plate)
            return home;

        var fromTop = home with { Side = MirroredUp(home.Side), Offset = home.Offset with { Y = 0 } };
        Move(fromTop);
        var drop = BoxOf(plate.Transform).Center.Y - BoxOf(portrait.Transform).Max.Y;
        var place = fromTop with { Offset = fromTop.Offset with { Y = drop } };
        Move(place);
        return place;
    }

    /// <summary>
    /// A talker over the part named, her portrait or her name plate, goes to the other side when no talker stands there
    /// and it is clear, else slides along the words box's edge to the nearest place between the parts where she and
    /// her plate stand clear of them; true where she then stands clear. Where told, and no such place is, her portrait
    /// stands at a smaller size in its bottom corner, on its own side or else on the free other side, where that leaves
    /// them clear; her plate stays under it. Where no place leaves them all clear, as a list full of cards beside the
    /// frames of the worn ones, the smaller portrait stands where it leaves the part named first clear: the one that
    /// the line's page puts before the others.
    /// </summary>
    private bool StandAside(
        TalkImage portrait,
        TalkImage other,
        Anchored place,
        Vector3 plate,
        bool left,
        List<Box> parts,
        bool smallWhereNoPlace
    )
    {
        var box = BoxOf(portrait.Transform);
        var plateBox = TextBox?.Plate(left).OrNull() is { } shown ? BoxOf(shown.Transform) : (Box?)null;
        if (!Covers([box, plateBox], parts))
            return true;

        var crosses = !other.IsAppear;
        if (crosses && !Covers([Mirrored(box), Mirrored(plateBox)], parts))
        {
            Cross(place, plate, left);
            return true;
        }

        if (SlidesClearOf(parts, portrait, other, left, box, plateBox))
            return true;

        if (!smallWhereNoPlace)
            return false;

        if (StandsSmallClearOf(parts, portrait, place, plate, left, crosses, box, plateBox))
            return true;

        StandsSmallClearOf(parts.GetRange(0, 1), portrait, place, plate, left, crosses, box, plateBox);
        return false;
    }

    /// <summary>
    /// Stands a portrait at the smaller size in its bottom corner, on its own side or else on the free other side,
    /// where that leaves the parts clear; false, the portrait left where it stands, where neither does.
    /// </summary>
    private bool StandsSmallClearOf(
        List<Box> parts,
        TalkImage portrait,
        Anchored place,
        Vector3 plate,
        bool left,
        bool crosses,
        Box box,
        Box? plateBox
    )
    {
        var small = Shrunk(box, left);
        if (!Covers([small, Beside(plateBox, box, small)], parts))
        {
            Shrink(portrait, box, small, left);
            return true;
        }

        var smallAcross = Mirrored(small);
        var plateAcross = Mirrored(plateBox);
        if (!crosses || Covers([smallAcross, Beside(plateAcross, Mirrored(box), smallAcross)], parts))
            return false;

        Cross(place, plate, left);
        Shrink(portrait, Mirrored(box), smallAcross, left);
        return true;
    }

    /// <summary>Whether any of a talker's boxes, her portrait's and her plate's where she has one, covers a part.</summary>
    private static bool Covers(Box?[] talker, List<Box> parts) => talker.OfType<Box>().Any(box => Covers(box, parts));

    private static Box? Mirrored(Box? box) => box is { } shown ? Mirrored(shown) : null;

    /// <summary>A plate's box once it moved under the middle of its portrait drawn smaller.</summary>
    private static Box? Beside(Box? plate, Box full, Box small)
    {
        if (plate is not { } shown)
            return null;

        var shift = new Vector2(small.Center.X - full.Center.X, 0);
        return new(shown.Min + shift, shown.Max + shift);
    }

    private void Cross(Anchored place, Vector3 plate, bool left)
    {
        Move(place with { Side = MirroredAcross(place.Side), Offset = place.Offset with { X = -place.Offset.X } });
        // The plate crosses with its talker and keeps its height: under a words box that went to the top, it stays
        // under it.
        if (TextBox?.Plate(left).OrNull() is { } shown)
            shown.Transform.LocalPosition = shown.Transform.LocalPosition with { X = -plate.X };
    }

    /// <summary>How much of its size a portrait keeps where no side leaves the parts named clear.</summary>
    private const float SmallPortrait = 0.5f;

    /// <summary>How far a smaller portrait stands above the full one's bottom, in its heights, so that its face is clear of the plate.</summary>
    private const float SmallPortraitRaise = 0.3f;

    /// <summary>The box of a portrait at the smaller size, on the outer edge of the full one, raised above its plate.</summary>
    private static Box Shrunk(Box box, bool left)
    {
        var size = (box.Max - box.Min) * SmallPortrait;
        var outer = left ? box.Min.X : box.Max.X;
        var min = new Vector2(left ? outer : outer - size.X, box.Min.Y + (size.Y * SmallPortraitRaise));
        return new(min, min + size);
    }

    /// <summary>Draws the portrait at the smaller size where its box is to stand, the plate moved under its middle.</summary>
    private void Shrink(TalkImage portrait, Box full, Box small, bool left)
    {
        portrait.Transform.LocalScale = new Vector3(SmallPortrait, SmallPortrait, 1);
        var drawn = BoxOf(portrait.Transform);
        var shift = small.Min - drawn.Min;
        if (portrait.GetComponent<Anchor>() is { } anchor)
        {
            anchor.PixelOffset += shift;
            anchor.Apply();
        }

        var middle = small.Center.X - full.Center.X;
        if (TextBox?.Plate(left).OrNull() is { } shown)
            shown.Transform.LocalPosition = shown.Transform.LocalPosition with
            {
                X = shown.Transform.LocalPosition.X + middle,
            };
    }

    private void StandAtTheTop((Anchored Words, Anchored, Anchored, Vector3 LeftPlate, Vector3 RightPlate) places)
    {
        var words = places.Words;
        Move(words with { Side = MirroredUp(words.Side), Offset = words.Offset with { Y = -words.Offset.Y } });
        foreach (var (left, plate) in new[] { (true, places.LeftPlate), (false, places.RightPlate) })
        {
            if (TextBox?.Plate(left).OrNull() is { } shown)
                shown.Transform.LocalPosition = plate with { Y = -plate.Y };
        }
    }

    private void GoHome((Anchored Words, Anchored Left, Anchored Right, Vector3 LeftPlate, Vector3 RightPlate) places)
    {
        Widen();
        Move(places.Words);
        Move(places.Left);
        Move(places.Right);
        LeftChar?.Transform.LocalScale = Vector3.One;
        RightChar?.Transform.LocalScale = Vector3.One;
        TextBox?.Plate(left: true).OrNull()?.Transform.LocalPosition = places.LeftPlate;
        TextBox?.Plate(left: false).OrNull()?.Transform.LocalPosition = places.RightPlate;
    }

    private static void Move(Anchored place)
    {
        if (place.Anchor == null)
            return;

        place.Anchor.Side = place.Side;
        place.Anchor.PixelOffset = place.Offset;
        place.Anchor.Apply();
    }

    private static Anchored AnchoredOf(Transform part) =>
        part.GetComponent<Anchor>() is { } anchor
            ? new Anchored(anchor, anchor.Side, anchor.PixelOffset)
            : new Anchored(null, Pivot.Center, Vector2.Zero);

    private Box BoxOf(Transform part) => WidgetBounds.RectangleOf(part, Transform);

    private static bool Covers(Box box, List<Box> parts) => parts.Any(part => part.Overlaps(box));

    /// <summary>The box on the other side of the screen's middle, left for right; the window's origin is the middle.</summary>
    private static Box Mirrored(Box box) => new(box.Min with { X = -box.Max.X }, box.Max with { X = -box.Min.X });

    /// <summary>The box on the other side of the screen's middle, top for bottom.</summary>
    private static Box Upended(Box box) => new(box.Min with { Y = -box.Max.Y }, box.Max with { Y = -box.Min.Y });

    private static Pivot MirroredAcross(Pivot side) => (Pivot)((int)side / 3 * 3 + (2 - ((int)side % 3)));

    private static Pivot MirroredUp(Pivot side) => (Pivot)((2 - ((int)side / 3)) * 3 + ((int)side % 3));
}
