namespace Aldmere.Tools.Tests.Bench;

/// <summary>A test that fights with built content: the checkout's built tables loaded and its assets mounted.</summary>
public abstract class BuiltAssetsTest : BuiltTablesTest
{
    protected BuiltAssetsTest() => Resources.MountFolder(CheckoutContent.Paths.Assets);
}
