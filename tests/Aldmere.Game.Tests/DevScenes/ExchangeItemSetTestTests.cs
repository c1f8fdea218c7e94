/*
 * Presses the space key on the ExchangeItemSetTest harness and checks the lines it builds from a
 * template under its own transform. The constructor prepares a template with two items and wakes
 * the harness last; each test then sets ItemCount, runs a frame, presses the key and reads the
 * harness's children.
 */
namespace Aldmere.Tests;

public class ExchangeItemSetTestTests : SceneTest
{
    private readonly ExchangeBuyListItemLine template;
    private readonly ExchangeItemSetTest harness;

    public ExchangeItemSetTestTests()
    {
        template = Add<ExchangeBuyListItemLine>("Line");
        template.BuyListItems =
        [
            Add<ExchangeBuyListItem>("Left", template.Transform),
            Add<ExchangeBuyListItem>("Right", template.Transform),
        ];
        foreach (var item in template.BuyListItems)
            item.GameObject.SetActive(false);

        // As a stored scene does, the template is given before the harness wakes and takes its name.
        var holder = new GameObject("List");
        // AddComponent on an active object would wake the harness at once, with ItemLine still
        // unset.
        holder.SetActive(false);
        harness = holder.AddComponent<ExchangeItemSetTest>();
        harness.ItemLine = template;
        holder.SetActive(true);
    }

    /// <summary>
    /// Names sort as text: 21 items make 11 lines, Line0 to Line10, and Line10 comes before Line2.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { "Line0", "Line1", "Line2" }, 5)]
    [InlineData(21, new[] { "Line0", "Line1", "Line10", "Line2" }, 21)]
    public void ItemsComeTwoALineInLinesSortedByTheirNames(int count, string[] firstLines, int shown)
    {
        harness.ItemCount = count;
        Frames(1);

        InputFeed.PressKey(KeyCode.Space);
        Frames(3);

        var lines = harness.Transform.Children.Select(child => child.Name).ToArray();
        // Adding one before the integer division rounds an odd count up, so 5 items need 3 lines.
        Assert.Equal((count + 1) / 2, lines.Length);
        Assert.Equal(firstLines, lines.Take(firstLines.Length));
        Assert.Equal(shown, harness.GetComponentsInChildren<ExchangeBuyListItem>().Length);
    }

    [Fact]
    public void NoItemsHideTheTemplateAndLeaveTheListEmpty()
    {
        harness.ItemCount = 0;
        Frames(1);

        InputFeed.PressKey(KeyCode.Space);
        Frames(3);

        Assert.Equal(0, harness.Transform.ChildCount);
        Assert.False(template.GameObject.ActiveSelf);
    }
}
