namespace Aldmere.Tests.UI.Slots;

/// <summary>
/// The count of the largest stack that the game holds, as the bag and the mailbox show it: within its slot, shrunk to
/// fit, where it would run past the slot's edge over the slot beside it.
/// </summary>
public sealed class SlotCountFitTests : PlayerStateTest
{
    private const int UILayer = 15;

    /// <summary>A screen that holds each kind of slot, and the slot's count in it.</summary>
    private static readonly Dictionary<string, Func<GameObject, (Widget Slot, Label Count)>> CountsOf = new()
    {
        ["Dungeon/Windows/AutoPlayRewardInvenPopup"] = placed =>
            placed.GetComponentInChildren<ItemSlot>(includeInactive: true) is { } slot
                ? (slot.GetComponent<Widget>()!, slot.lbl_Count)
                : throw new InvalidOperationException("no item slot"),
        ["Town/Quest/QuestRow"] = placed =>
            placed.GetComponentInChildren<IconSlot>(includeInactive: true) is { } slot
                ? (slot.GetComponent<Widget>()!, slot.lbl_Count)
                : throw new InvalidOperationException("no icon slot"),
    };

    private readonly GameObject root;

    public SlotCountFitTests()
    {
        Resources.MountFolder(Path.Combine(Aldmere.BuiltContent.Folder, "assets"));
        ResManager.Instance.Init(false);
        root = UIRoot.Create(UILayer).GameObject;
    }

    public static TheoryData<string> Templates() => [.. CountsOf.Keys];

    [Theory]
    [MemberData(nameof(Templates))]
    public void TheLargestStacksCountStaysWithinItsSlot(string template)
    {
        var placed = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, template)!;
        placed.Transform.SetParent(root.Transform, keepWorldPose: false);
        var (slot, count) = CountsOf[template](placed);
        slot.GameObject.SetActive(true);
        count.GameObject.SetActive(true);
        count.Text = int.MaxValue.ToStringWithComma();
        Frames(1);

        var (slotLeft, slotRight) = Across(slot);
        var (countLeft, countRight) = Across(count);
        Assert.False(count.IsTruncated, $"{template} cut \"{count.Text}\"");
        Assert.True(count.PrintedSize.X <= count.Width, $"{template} printed its count past the label");
        Assert.InRange(countLeft, slotLeft, slotRight);
        Assert.InRange(countRight, slotLeft, slotRight);
    }

    /// <summary>Where a widget begins and ends along the screen.</summary>
    private static (float Left, float Right) Across(UIRect rect)
    {
        var corners = rect.WorldCorners;
        return (corners.Min(corner => corner.X), corners.Max(corner => corner.X));
    }
}
