namespace Aldmere.Engine;

public sealed partial class Transform
{
    /// <summary>Grows each time some count of changes is read, so that the next change is counted again.</summary>
    private static long readings;

    private int changeCount;
    private long countedSinceReading = -1;

    /// <summary>
    /// A number that grows whenever this object or one below it changes: a local pose, a child that comes, goes or
    /// moves among its siblings, an object switched on or off, a component added, taken away or switched, a layer, or
    /// whatever a component reports through <see cref="MarkChanged"/>. Whoever keeps something made from the tree can
    /// keep it while this number stays as it was. Changes below an object that <see cref="HoldsChanges"/> do not count
    /// above it.
    /// </summary>
    public int ChangeCount
    {
        get
        {
            readings++;
            return changeCount;
        }
    }

    /// <summary>
    /// Whether the changes on and below this object count for it but not for those above it, since whoever watches
    /// this object keeps its own account of them.
    /// </summary>
    public bool HoldsChanges
    {
        get;
        set
        {
            if (field == value)
                return;

            // What was held here since the last reading has not counted above, so it counts now.
            field =
                value;
            countedSinceReading = -1;
            MarkChanged();
        }
    }

    /// <summary>Counts a change of this object for it and for every object above it, up to one that holds changes.</summary>
    public void MarkChanged()
    {
        // A change since the last reading has counted here and above already, so it need not climb again until then.
        for (var node = this; node is not null && node.countedSinceReading != readings; node = node.parent)
        {
            node.countedSinceReading = readings;
            node.changeCount++;
            if (node.HoldsChanges)
                break;
        }
    }
}
