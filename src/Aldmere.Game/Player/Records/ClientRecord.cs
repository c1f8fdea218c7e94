namespace AldNet;

/// <summary>The client's copy of something that the server reported. A new record is in its reset state.</summary>
public abstract class ClientRecord
{
    /// <summary>Puts every field back to the value it has in a new record, except those marked as kept.</summary>
    public virtual void clear() => RecordFields.Reset(this);
}

/// <summary>Marks a field that <see cref="ClientRecord.clear"/> leaves alone.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptAttribute : Attribute;
