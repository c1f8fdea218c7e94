/*
 * Builds the shop panel from its template, turns the pass shortcut on and compares the rectangles
 * of its name and its lock, both measured relative to the shortcut.
 */
namespace Aldmere.Tests;

/// <summary>The shop's way to the pass, as its template lays it out while the pass is shut.</summary>
public sealed class ShopPassShortcutTests : BuiltContent
{
    private const string Template = "Town/Shop/ShopPanel";
    private const string LockName = "CoverIcon";

    public ShopPassShortcutTests() => AddUIRoot();

    [Fact]
    public void TheLockOfAShutPassLeavesItsNameReadable()
    {
        var shortcut = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .Transform.FindDescendant("PassShortcut")!;
        shortcut.GameObject.SetActive(true);
        Frames(2);

        var name = shortcut.FindDescendant("Pass")!.GetComponentInChildren<Label>(includeInactive: true)!;
        var written = WidgetBounds.RectangleOf(name.Transform, shortcut);
        var padlock = WidgetBounds.RectangleOf(shortcut.FindDescendant(LockName)!, shortcut);

        // A name without width could hardly meet the lock, so this check keeps the next one from
        // passing on an empty or squeezed label.
        Assert.True(name.PrintedSize.X > 0 && written.Size.X >= name.PrintedSize.X, $"the name has no room: {written}");
        Assert.False(padlock.Overlaps(written), $"The lock {padlock} covers \"{name.Text}\" {written}.");
    }
}
