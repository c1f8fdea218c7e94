namespace Aldmere.Tools.Tests.Bench;

/// <summary>A test on a <see cref="MonsterFloor"/>: the checkout's built tables loaded and its assets mounted.</summary>
public abstract class MonsterFloorTest : BuiltTablesTest
{
    protected MonsterFloorTest() => Resources.MountFolder(CheckoutContent.Paths.Assets);
}
