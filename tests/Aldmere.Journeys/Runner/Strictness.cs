namespace Aldmere.Journeys;

/// <summary>
/// Collects every fault of a run. Any that the journey did not declare fails it, and so does a declared one that
/// never came.
/// </summary>
internal sealed class Strictness : IDisposable
{
    private readonly List<Fault> faults = [];
    private readonly List<string> expected = [];

    public Strictness()
    {
        Faults.Clear();
        Faults.Reported += Note;
    }

    /// <summary>Declares a fault that must come; it matches a fault whose name holds this text.</summary>
    public void Expect(string part) => expected.Add(part);

    /// <summary>The first fault that the journey did not declare, as soon as it comes.</summary>
    public Fault? FirstUnexpected()
    {
        lock (faults)
            return faults.Find(fault => !expected.Exists(part => fault.Name.Contains(part, StringComparison.Ordinal)));
    }

    /// <summary>The failures of the run: unexpected faults, and expected ones that did not come.</summary>
    public List<string> Problems()
    {
        List<Fault> seen;
        lock (faults)
            seen = [.. faults];

        var unexpected = seen.Where(fault =>
                !expected.Exists(part => fault.Name.Contains(part, StringComparison.Ordinal))
            )
            .Select(fault => $"unexpected {fault.Kind}: {fault.Name}");
        var missing = expected
            .Where(part => !seen.Exists(fault => fault.Name.Contains(part, StringComparison.Ordinal)))
            .Select(part => $"expected a fault about \"{part}\", which never came");
        return [.. unexpected.Distinct(), .. missing];
    }

    public void Dispose() => Faults.Reported -= Note;

    private void Note(Fault fault)
    {
        lock (faults)
            faults.Add(fault);
    }
}
