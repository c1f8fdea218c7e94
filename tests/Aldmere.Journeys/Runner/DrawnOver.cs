using Aldmere.Host;

namespace Aldmere.Journeys;

/// <summary>
/// What some widgets add to a part of the picture: two pictures are taken on two still frames, one with the widgets
/// shown and one with them see-through, and the pixels of the part that differ between them are what the widgets
/// draw there. The widgets stay where they are and in play, so that nothing else moves for their sake, and the game's
/// clock stands still meanwhile, so that nothing moves of itself.
/// </summary>
internal static class DrawnOver
{
    /// <summary>How far two pictures of one pixel may differ, in the sum of its channels, and count the same.</summary>
    private const int Tolerance = 6;

    /// <summary>The pixels of each box that the widgets under the objects change.</summary>
    public static int[] PixelsIn(
        Journey journey,
        IReadOnlyList<GameObject> objects,
        IReadOnlyList<(float Left, float Right, float Bottom, float Top)> boxes
    )
    {
        var widgets = objects.Distinct().SelectMany(part => part.GetComponentsInChildren<Widget>()).ToList();
        var alphas = widgets.Select(widget => widget.Alpha).ToList();
        void Show(bool isShown)
        {
            for (var index = 0; index < widgets.Count; index++)
                widgets[index].Alpha = isShown ? alphas[index] : 0;
        }

        return PixelsIn(journey, Show, boxes);
    }

    /// <summary>
    /// The pixels of each box that what an action shows changes: it hides it with false and shows it again with true.
    /// </summary>
    public static int[] PixelsIn(
        Journey journey,
        Action<bool> show,
        IReadOnlyList<(float Left, float Right, float Bottom, float Top)> boxes
    )
    {
        var (with, without) = Pictures(journey, show);
        return [.. boxes.Select(box => Changed(with, without, box))];
    }

    /// <summary>
    /// How much what an action shows brightens each pixel of a box that it changes, in the sum of its channels, the
    /// brightest first.
    /// </summary>
    public static List<int> BrighteningIn(
        Journey journey,
        Action<bool> show,
        (float Left, float Right, float Bottom, float Top) box
    )
    {
        var (with, without) = Pictures(journey, show);
        var brightening = new List<int>();
        ForEachPixel(
            with,
            box,
            (x, y) =>
            {
                if (Distance(with[x, y], without[x, y]) > Tolerance)
                    brightening.Add(Sum(with[x, y]) - Sum(without[x, y]));
            }
        );
        brightening.Sort((one, other) => other.CompareTo(one));
        return brightening;
    }

    /// <summary>Two pictures on still frames: with what an action shows, and without it.</summary>
    private static (Screenshot With, Screenshot Without) Pictures(Journey journey, Action<bool> show)
    {
        var window = journey.PictureWindow("a look at what some widgets draw over the screen");
        var pace = Time.TimeScale;
        Time.TimeScale = 0;
        try
        {
            journey.Step();
            var with = window.Capture();
            show(false);
            journey.Step();
            var without = window.Capture();
            show(true);
            return (with, without);
        }
        finally
        {
            journey.Step();
            Time.TimeScale = pace;
        }
    }

    /// <summary>Where a label's words lie on the screen, in pixels: the room its text takes, not its whole box.</summary>
    public static (float Left, float Right, float Bottom, float Top) WordsOf(Label label)
    {
        var box = label.LocalBox;
        var size = Vector2.Min(label.PrintedSize, box.Size);
        var middle = label.Alignment switch
        {
            TextAlignment.Left => box.Min.X + (size.X / 2),
            TextAlignment.Right => box.Max.X - (size.X / 2),
            _ => box.Center.X,
        };
        var camera = UICamera.FindCameraFor(label.GameObject) ?? Camera.Main!;
        var corners = new[] { new Vector2(-1, -1), new Vector2(-1, 1), new Vector2(1, -1), new Vector2(1, 1) }
            .Select(corner => new Vector2(middle, box.Center.Y) + (corner * size / 2))
            .Select(corner => camera.WorldToScreenPoint(label.Transform.TransformPoint(new Vector3(corner, 0))))
            .ToList();
        return (corners.Min(c => c.X), corners.Max(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.Y));
    }

    public static string Text((float Left, float Right, float Bottom, float Top) box) =>
        $"{box.Left:0}..{box.Right:0}, {box.Bottom:0}..{box.Top:0}";

    private static int Changed(
        Screenshot with,
        Screenshot without,
        (float Left, float Right, float Bottom, float Top) box
    )
    {
        var changed = 0;
        ForEachPixel(
            with,
            box,
            (x, y) =>
            {
                if (Distance(with[x, y], without[x, y]) > Tolerance)
                    changed++;
            }
        );
        return changed;
    }

    private static void ForEachPixel(
        Screenshot picture,
        (float Left, float Right, float Bottom, float Top) box,
        Action<int, int> visit
    )
    {
        for (var y = Math.Max((int)box.Bottom, 0); y < Math.Min((int)MathF.Ceiling(box.Top), picture.Height); y++)
        {
            for (var x = Math.Max((int)box.Left, 0); x < Math.Min((int)MathF.Ceiling(box.Right), picture.Width); x++)
                visit(x, y);
        }
    }

    private static int Sum(Color32 pixel) => pixel.R + pixel.G + pixel.B;

    private static int Distance(Color32 one, Color32 other) =>
        Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) + Math.Abs(one.B - other.B);
}
