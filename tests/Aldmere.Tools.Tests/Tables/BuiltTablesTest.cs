namespace Aldmere.Tools.Tests;

/// <summary>A test that reads the tables built from a copy of the checkout's content, and drops them afterwards.</summary>
public abstract class BuiltTablesTest : IDisposable
{
    protected BuiltTablesTest()
    {
        CheckoutContent.Build();
        BuiltTables.In(CheckoutContent.Paths.Output).LoadAll();
    }

    public void Dispose()
    {
        foreach (var table in TableRegistry.All)
            table.ClearData();

        GC.SuppressFinalize(this);
    }
}
