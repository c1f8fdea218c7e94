namespace Aldmere;

// Where no side clears what the box keeps clear of, as the parts of the screen that its words name: a side moved the
// short way past them.
public partial class TutorialFocusTextBox
{
    /// <summary>
    /// The side moved the shortest way, across or along, that clears the area and every part kept clear of on the
    /// screen; null with nothing kept clear of, or no such place.
    /// </summary>
    /// <param name="sides">Each side's place, clamped to the screen, in the hand's order.</param>
    private Vector3? MovedClear(Vector3[] sides, Bounds area, float screenHalfWidth, float screenHalfHeight)
    {
        if (keptClear.Count == 0)
            return null;

        List<Box> obstacles =
        [
            new Box(area.Min.AsVector2(), area.Max.AsVector2()),
            .. keptClear.Select(kept => new Box(kept.Min.AsVector2(), kept.Max.AsVector2())),
        ];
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
