/*
 * Finds the cheapest route between two squares of a WalkGrid, or a route to the reachable square
 * nearest the goal. Run lets Explore settle squares in order of cost so far plus Estimate, then
 * follows CameFrom back from the end and reverses the list. One instance serves many searches, one
 * at a time, since they share the visits and the frontier; the grid is read afresh in each.
 */
namespace Aldmere.Engine;

/// <summary>A* over a grid's open squares, in eight directions and never across a blocked corner.</summary>
internal sealed class GridSearch(WalkGrid grid)
{
    private const float Diagonal = 1.4142135f;

    private static readonly (int X, int Z)[] Steps =
    [
        (1, 0),
        (-1, 0),
        (0, 1),
        (0, -1),
        (1, 1),
        (1, -1),
        (-1, 1),
        (-1, -1),
    ];

    /// <summary>
    /// Indexed by cell like grid.Open. A visit counts only if its Search equals searchCount, which
    /// spares clearing the array; the count is raised before the first search, so untouched entries
    /// are out of date.
    /// </summary>
    private readonly Visit[] visits = new Visit[grid.Open.Length];
    private readonly PriorityQueue<int, float> frontier = new();
    private int searchCount;

    /// <summary>Lists the centres of the squares that lead to the goal, or as near to it as can be reached.</summary>
    /// <returns>Whether the goal itself was reached.</returns>
    public bool Run(int start, int goal, List<Vector3> route)
    {
        // The route must come in empty, as Reverse turns the whole list round.
        int end = Explore(start, goal);
        for (int cell = end; cell != start; cell = visits[cell].CameFrom)
            route.Add(grid.CenterOf(cell));

        route.Add(grid.CenterOf(start));
        route.Reverse();
        return end == goal;
    }

    private int Explore(int start, int goal)
    {
        searchCount++;
        frontier.Clear();
        Reach(start, start, 0, goal);
        int nearest = start;
        while (nearest != goal && frontier.TryDequeue(out int cell, out _))
        {
            // A square reached again more cheaply is queued twice; the cheaper entry comes out
            // first and the later one is skipped here.
            if (visits[cell].IsSettled)
                continue;

            visits[cell].IsSettled = true;
            if (Estimate(cell, goal) < Estimate(nearest, goal))
                nearest = cell;

            ReachNeighbours(cell, goal);
        }

        return nearest;
    }

    private void ReachNeighbours(int cell, int goal)
    {
        var (row, column) = Math.DivRem(cell, grid.Columns);
        foreach (var (x, z) in Steps)
        {
            // A diagonal step needs both squares beside it open. For a straight step one of these
            // tests falls on the square being left, so the start must be open itself.
            if (grid.IsOpen(column + x, row + z) && grid.IsOpen(column + x, row) && grid.IsOpen(column, row + z))
                Reach(grid.CellAt(column + x, row + z), cell, visits[cell].Cost + (x * z == 0 ? 1 : Diagonal), goal);
        }
    }

    private void Reach(int cell, int from, float cost, int goal)
    {
        ref var visit = ref visits[cell];
        if (visit.Search == searchCount && (visit.IsSettled || visit.Cost <= cost))
            return;

        visit = new Visit(searchCount, from, cost, IsSettled: false);
        frontier.Enqueue(cell, cost + Estimate(cell, goal));
    }

    private float Estimate(int from, int to)
    {
        int across = Math.Abs((from % grid.Columns) - (to % grid.Columns));
        int along = Math.Abs((from / grid.Columns) - (to / grid.Columns));
        // Five across and two along cost two diagonals and three straight steps, about 5.83.
        // Obstacles can only add to that, so a goal is settled at its lowest cost.
        return Math.Max(across, along) + ((Diagonal - 1) * Math.Min(across, along));
    }

    private record struct Visit(int Search, int CameFrom, float Cost, bool IsSettled);
}
