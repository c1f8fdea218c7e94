namespace Aldmere;

// The sides the box may take, and the tests that choose among them.
public partial class TutorialFocusTextBox
{
    /// <summary>The focused widgets and the hand together: what the box must not cover.</summary>
    public Bounds GetRestrictedArea()
    {
        var min = focusMinLocal;
        var max = focusMaxLocal;
        if (TutorialHand != null && TutorialHand.SpriteHand != null)
        {
            var hand = GetHandBounds();
            min = Vector3.Min(min, hand.Min);
            max = Vector3.Max(max, hand.Max);
        }

        return new Bounds((min + max) / 2, max - min);
    }

    public Bounds GetHandBounds()
    {
        if (TutorialHand?.SpriteHand is not { } sprite)
            return default;

        var hand = TutorialHand.Transform;
        var widgetPlace = TutorialHand.Widget?.Transform.LocalPosition ?? Vector3.Zero;
        var center = hand.LocalPosition + hand.LocalScale * widgetPlace;
        var extents = new Vector3(hand.LocalScale.X * sprite.Width / 2f, hand.LocalScale.Y * sprite.Height / 2f, 0);
        return new Bounds(center, extents * 2);
    }

    public Vector3 GetTopPosition(Bounds area) =>
        new(area.Center.X, area.Center.Y + area.Extents.Y + MarginFromHand + H / 2, 0);

    public Vector3 GetBottomPosition(Bounds area) =>
        new(area.Center.X, area.Center.Y - area.Extents.Y - MarginFromHand - H / 2, 0);

    public Vector3 GetLeftPosition(Bounds area) =>
        new(area.Center.X - area.Extents.X - MarginFromHand - W / 2, area.Center.Y, 0);

    public Vector3 GetRightPosition(Bounds area) =>
        new(area.Center.X + area.Extents.X + MarginFromHand + W / 2, area.Center.Y, 0);

    /// <summary>Keeps the box a margin inside each edge; a box wider than the screen keeps to the left.</summary>
    public Vector3 ClampToScreen(Vector3 pos, float screenHalfWidth, float screenHalfHeight) =>
        new(
            Clamp(pos.X, W / 2 + ScreenEdgeMargin - screenHalfWidth, screenHalfWidth - ScreenEdgeMargin - W / 2),
            Clamp(pos.Y, H / 2 + ScreenEdgeMargin - screenHalfHeight, screenHalfHeight - ScreenEdgeMargin - H / 2),
            pos.Z
        );

    /// <summary>Whether a box at the place meets the area; touching edges count.</summary>
    public static bool IsOverlapping(Vector3 pos, float halfW, float halfH, Vector3 areaMin, Vector3 areaMax) =>
        !(
            pos.X + halfW < areaMin.X
            || areaMax.X < pos.X - halfW
            || pos.Y + halfH < areaMin.Y
            || areaMax.Y < pos.Y - halfH
        );

    /// <summary>Whether the box fits the screen at the place and lies wholly to one side of the area.</summary>
    public bool TryPosition(Vector3 pos, float screenHalfWidth, float screenHalfHeight, Bounds area, out Vector3 result)
    {
        result = pos;
        var (halfW, halfH) = (W / 2, H / 2);
        var isOnScreen =
            pos.X - halfW >= ScreenEdgeMargin - screenHalfWidth
            && pos.X + halfW <= screenHalfWidth - ScreenEdgeMargin
            && pos.Y - halfH >= ScreenEdgeMargin - screenHalfHeight
            && pos.Y + halfH <= screenHalfHeight - ScreenEdgeMargin;
        var isBeside =
            pos.Y - halfH > area.Max.Y
            || pos.Y + halfH < area.Min.Y
            || pos.X + halfW < area.Min.X
            || pos.X - halfW > area.Max.X;
        return isOnScreen && isBeside;
    }

    private static float Clamp(float value, float low, float high)
    {
        if (value < low)
            return low;

        return value > high ? high : value;
    }

    /// <summary>
    /// The first side in the hand's order that covers nothing, neither the area nor what the box keeps clear of where
    /// it can; else a side moved the shortest way past what it would cover, clear of both; else the first that covers
    /// nothing of the area; the first side when all do.
    /// </summary>
    private Vector3 PlaceAuto(Bounds area, float screenHalfWidth, float screenHalfHeight)
    {
        var top = GetTopPosition(area);
        var bottom = GetBottomPosition(area);
        var left = GetLeftPosition(area);
        var right = GetRightPosition(area);
        Vector3[] order = (TutorialHand?.Widget?.Pivot) switch
        {
            Pivot.TopRight => [right, top, bottom, left],
            Pivot.TopLeft => [left, top, bottom, right],
            _ => [bottom, right, top, left],
        };
        var clamped = order.Select(pos => ClampToScreen(pos, screenHalfWidth, screenHalfHeight)).ToArray();
        var clear = clamped.Where(candidate => !IsOverlapping(candidate, W / 2, H / 2, area.Min, area.Max)).ToList();
        foreach (var candidate in clear)
        {
            if (!keptClear.Any(kept => IsOverlapping(candidate, W / 2, H / 2, kept.Min, kept.Max)))
                return candidate;
        }

        if (MovedClear(clamped, area, screenHalfWidth, screenHalfHeight) is { } moved)
            return moved;

        return clear.Count > 0 ? clear[0] : clamped[0];
    }
}
