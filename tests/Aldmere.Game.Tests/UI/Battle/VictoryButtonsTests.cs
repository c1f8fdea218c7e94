/*
 * Builds the victory panel from its template and checks, in world coordinates, that each lock icon
 * on a button's disabled cover starts to the right of the button's text.
 */
namespace Aldmere.Tests;

/// <summary>The buttons under a result, as their template lays them out.</summary>
public sealed class VictoryButtonsTests : BuiltContent
{
    private const string Template = "Common/VictoryPopup/VictoryPanel";
    private const string LockName = "CoverIcon";

    public VictoryButtonsTests() => AddUIRoot();

    [Fact]
    public void TheLockOfAButtonThatCannotBeUsedStandsClearOfItsText()
    {
        var frame = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponentInChildren<VictoryBasicButtonFrame>(includeInactive: true)!;
        // Index keeps each cover's place, which finds its button below; empty places and covers
        // without a lock drop out.
        var locked = frame.ButtonOffs.Index().Where(cover => cover.Item?.Transform.Find(LockName) is not null).ToList();

        // Without this, a template with no lock found would pass on an empty loop.
        Assert.NotEmpty(locked);
        foreach (var (place, cover) in locked)
        {
            var text = frame.Buttons[place]!.GetComponentInChildren<Label>(includeInactive: true)!;
            var textRight = text.Transform.Position.X + text.PrintedSize.X / 2 * text.Transform.LossyScale.X;
            var lockLeft = cover!.Transform.Find(LockName)!.GetComponent<Widget>()!.WorldCorners.Min(c => c.X);
            Assert.True(textRight < lockLeft, $"The lock covers \"{text.Text}\" by {textRight - lockLeft:0}.");
        }
    }
}
