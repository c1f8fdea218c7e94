namespace Aldmere.LocalServer.Tests;

/// <summary>A test that reads the tables built from the checkout's content, and drops them afterwards.</summary>
public abstract class BuiltTablesTest : IDisposable
{
    protected BuiltTablesTest()
    {
        BuiltTables.In(Checkout.PathOf("artifacts/content")).LoadAll();
    }

    public virtual void Dispose()
    {
        foreach (var table in TableRegistry.All)
            table.ClearData();

        GC.SuppressFinalize(this);
    }
}
