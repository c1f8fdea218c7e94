namespace Aldmere;

/// <summary>
/// Stands tags that would lie over one another on screen one above another, as those of heroes who arrive on one spot:
/// the tag lowest on screen stays where it is, and each tag higher up rises until it is clear of those placed before.
/// </summary>
public static class TagStacking
{
    /// <summary>
    /// The room left between a tag and the one it stands on, in pixels: what a walking figure moves in a frame, so that a
    /// tag measured before its figure's step in that frame still stands clear of the other.
    /// </summary>
    public const float Gap = 3;

    /// <summary>A tag on screen: the middle of its width, its foot and its size, in pixels with y upward.</summary>
    public readonly record struct Face(float Middle, float Foot, float Width, float Height);

    /// <summary>
    /// Fills each face's lift, in pixels. Faces with one foot keep their order, the first staying lowest. The order
    /// span is room for the work, as long as the faces.
    /// </summary>
    public static void Lift(ReadOnlySpan<Face> faces, Span<float> lifts, Span<int> order)
    {
        SortByFoot(faces, order);
        for (var placed = 0; placed < faces.Length; placed++)
        {
            var index = order[placed];
            lifts[index] = ClearLift(faces, lifts, order[..placed], faces[index]);
        }
    }

    // Each rise to the top of a face in the way can meet another face, so the placed ones are gone through again
    // until none is in the way; the lift only grows, so this ends within one pass a face.
    private static float ClearLift(ReadOnlySpan<Face> faces, Span<float> lifts, ReadOnlySpan<int> placed, Face face)
    {
        var lift = 0f;
        for (var pass = 0; pass <= placed.Length; pass++)
        {
            var isClear = true;
            foreach (var other in placed)
            {
                var otherFoot = faces[other].Foot + lifts[other];
                if (!Overlap(face, face.Foot + lift, faces[other], otherFoot))
                    continue;

                lift = otherFoot + faces[other].Height + Gap - face.Foot;
                isClear = false;
            }

            if (isClear)
                break;
        }

        return lift;
    }

    private static bool Overlap(Face face, float foot, Face other, float otherFoot) =>
        MathF.Abs(face.Middle - other.Middle) < ((face.Width + other.Width) / 2) + Gap
        && foot < otherFoot + other.Height + Gap
        && otherFoot < foot + face.Height + Gap;

    // A few dozen tags at most, so a stable insertion sort that needs no room of its own does.
    private static void SortByFoot(ReadOnlySpan<Face> faces, Span<int> order)
    {
        for (var index = 0; index < faces.Length; index++)
        {
            var place = index;
            while (place > 0 && faces[order[place - 1]].Foot > faces[index].Foot)
            {
                order[place] = order[place - 1];
                place--;
            }

            order[place] = index;
        }
    }
}
