namespace Aldmere;

// The parts of the screen that the box's words name: the box stands clear of them where a side, or a side moved the
// short way past them, leaves them uncovered.
public partial class TutorialFocusTextBox
{
    /// <summary>Where the parts that the words name stand, in the box's frame, measured as the box takes its place.</summary>
    private Func<IReadOnlyList<Box>>? namedParts;

    /// <summary>
    /// The first side, in the hand's order, that covers neither the area nor a part named; else the side moved the
    /// shortest way, across or along, that clears them all on the screen; null when nothing is named, or no place is
    /// clear.
    /// </summary>
    /// <param name="sides">Each side's place, clamped to the screen, in the hand's order.</param>
    private Vector3? ClearOfNamed(Vector3[] sides, Bounds area, float screenHalfWidth, float screenHalfHeight)
    {
        var parts = namedParts?.Invoke() ?? [];
        if (parts.Count == 0)
            return null;

        List<Box> obstacles = [new Box(area.Min.AsVector2(), area.Max.AsVector2()), .. parts];
        foreach (var side in sides)
        {
            if (IsClear(side, obstacles))
                return side;
        }

        Vector3? nearest = null;
        var shortest = float.MaxValue;
        foreach (var side in sides)
        {
            foreach (var moved in MovedPast(side, obstacles))
            {
                var place = ClampToScreen(moved, screenHalfWidth, screenHalfHeight);
                var way = Vector3.Distance(place, side);
                if (way < shortest && IsClear(place, obstacles))
                    (nearest, shortest) = (place, way);
            }
        }

        return nearest;
    }

    /// <summary>
    /// The places, along one axis, where the box at the side just clears one of the obstacles in its way: to its left
    /// or right for one in its row, above or below it for one in its column.
    /// </summary>
    private IEnumerable<Vector3> MovedPast(Vector3 side, List<Box> obstacles)
    {
        var box = Around(side);
        foreach (var obstacle in obstacles)
        {
            if (box.Min.Y < obstacle.Max.Y && obstacle.Min.Y < box.Max.Y)
            {
                yield return side with
                {
                    X = obstacle.Min.X - MarginFromHand - (W / 2),
                };
                yield return side with
                {
                    X = obstacle.Max.X + MarginFromHand + (W / 2),
                };
            }

            if (box.Min.X < obstacle.Max.X && obstacle.Min.X < box.Max.X)
            {
                yield return side with
                {
                    Y = obstacle.Min.Y - MarginFromHand - (H / 2),
                };
                yield return side with
                {
                    Y = obstacle.Max.Y + MarginFromHand + (H / 2),
                };
            }
        }
    }

    private bool IsClear(Vector3 place, List<Box> obstacles)
    {
        var box = Around(place);
        return !obstacles.Any(obstacle => obstacle.Overlaps(box));
    }

    private Box Around(Vector3 place) => Box.Around(place.AsVector2(), new Vector2(W, H));
}
