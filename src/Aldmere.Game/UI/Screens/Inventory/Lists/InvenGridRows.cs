namespace Aldmere;

/// <summary>How many rows a grid of the bag shows for its size.</summary>
public static class InvenGridRows
{
    /// <summary>One row past the size while the grid can still grow, and never fewer than its least rows.</summary>
    public static int Of(int capacity, int most, int perRow, int leastRows)
    {
        var slots = (capacity / perRow * perRow) + perRow;
        return slots < leastRows * perRow ? leastRows : Math.Min(slots, most) / perRow;
    }
}
