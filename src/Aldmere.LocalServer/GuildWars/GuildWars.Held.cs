namespace Aldmere.LocalServer;

// The war's own work on its clocks: each change of its state, and each battlefield's decision, with the residents who
// go on to the next battlefield and the settling that the last decision brings. Work that meets the database held by
// another program says so in one line and waits, and whatever else of the same war falls due meanwhile waits behind
// it, unsaid; once the file is free the war's work is done in the order it fell due, each piece once. Each piece reads
// the war as it then stands, so a settling that waited behind the change that settled the war moves nothing again.
public sealed partial class GuildWars
{
    /// <summary>Each war's work that waits for the file, the earliest first.</summary>
    private readonly Dictionary<long, List<Action>> waiting = [];

    /// <summary>The wars whose work runs this moment: what that work brings about runs within it, and waits with it.</summary>
    private readonly HashSet<long> working = [];

    /// <summary>Does the war's work now, or, should the file be held, once it is free and the war's earlier work is done.</summary>
    /// <param name="what">What the work writes, as the log's line begins: "The change of state of guild war 4".</param>
    private void OnWarClock(long warId, string what, Action work)
    {
        if (waiting.TryGetValue(warId, out var line))
        {
            line.Add(work);
            return;
        }

        if (!working.Add(warId))
        {
            // The war's work that runs now answers for a held file: it waits whole, and this with it.
            work();
            return;
        }

        try
        {
            work();
        }
        catch (Exception error) when (Database.IsHeld(error))
        {
            waiting[warId] = [work];
            setup.HeldWrites.Wait(what, error, () => DoWaiting(warId));
        }
        finally
        {
            working.Remove(warId);
        }
    }

    /// <summary>
    /// The war's waiting work in its order, each piece forgotten once it is done; should the file be taken again, the
    /// rest waits on.
    /// </summary>
    private void DoWaiting(long warId)
    {
        var line = waiting[warId];
        working.Add(warId);
        try
        {
            while (line.Count > 0)
            {
                DoOne(warId, line[0]);
                line.RemoveAt(0);
            }

            waiting.Remove(warId);
        }
        finally
        {
            working.Remove(warId);
        }
    }

    /// <summary>One piece of the war's waiting work: a fault of its own is logged, and the war's later work goes on.</summary>
    private void DoOne(long warId, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (!Database.IsHeld(error))
        {
            setup.Log.Write($"Work of guild war {warId} that waited for the database failed: {error}");
        }
    }
}
