namespace Aldmere.LocalServer.Tests;

/// <summary>A test that reads the tables built from the checkout's content, and drops them afterwards.</summary>
public abstract class BuiltTablesTest : IDisposable
{
    protected BuiltTablesTest()
    {
        LoadTables();
    }

    public virtual void Dispose()
    {
        DropTables();
        GC.SuppressFinalize(this);
    }

    protected static void LoadTables() => BuiltTables.In(Checkout.PathOf("artifacts/content")).LoadAll();

    protected static void DropTables()
    {
        foreach (var table in TableRegistry.All)
            table.ClearData();
    }
}
