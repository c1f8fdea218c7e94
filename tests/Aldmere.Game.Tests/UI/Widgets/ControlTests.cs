/*
 * Drives buttons, text input, drop-downs and tabs through simulated touches, keys and clicks, and
 * checks what they report back. Most tests let a callback change the shared counter, then compare
 * it with the widget's visible state after the engine has run. Widgets that need their references
 * on waking are set up through Attach, and the two larger ones have builders at the end of the
 * class. The return delegate is the exception: it is tested directly, without any input.
 */
namespace Aldmere.Tests;

public class ControlTests : GameWidgetTest
{
    private int fired;

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AButtonFiresOnceOnItsClickOrOnItsPress(bool onTouchDown, int firedByPress)
    {
        var button = AddButton(AddWidget<Sprite>(Root), button => button.isTouchDownEvt = onTouchDown);
        // The second callback must replace the first; were both kept, the count would end at 101
        // instead of 1.
        button.SetCallback(() => fired += 100);
        button.SetCallback(() => fired++);

        Touch(button, TouchPhase.Began);
        EngineLoop.Run(0.3f);
        // By now the button has shrunk to 0.95 under the finger. A button that fires on touch down
        // has already counted its 1, and the release below must not add another.
        Assert.Equal((firedByPress, 0.95f), (fired, button.Transform.LocalScale.X));

        Touch(button, TouchPhase.Ended);
        EngineLoop.Run(0.3f);
        Assert.Equal((1, 1f), (fired, button.Transform.LocalScale.X));
    }

    /// <summary>The attack button fires as its key goes down and, held, again each frame, until the key is let go.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 10)]
    public void AHeldKeyFiresOnceOrEveryFrameUntilItIsLetGo(bool repeats, int firedWhileHeld)
    {
        const int HeldFrames = 10;
        var button = AddButton(
            AddWidget<Sprite>(Root),
            button => (button.isTouchDownEvt, button.isRepeatWhileHeld, button.Key) = (true, repeats, KeyCode.Space)
        );
        button.SetCallback(() => fired++);
        // One frame passes with the key up, so that the button sees the key go down after its own
        // first frame.
        EngineLoop.Step();

        InputFeed.Key(KeyCode.Space, down: true);
        for (var frame = 0; frame < HeldFrames; frame++)
            EngineLoop.Step();

        Assert.Equal(firedWhileHeld, fired);
        InputFeed.Key(KeyCode.Space, down: false);
        // Half a second with the key up would expose a button that goes on firing.
        EngineLoop.Run(0.5f);
        Assert.Equal(firedWhileHeld, fired);
    }

    /// <summary>
    /// A key that went down before its button came is taken as held by a button that fires while held, from the
    /// button's first frame; any other button waits for the key to go down again.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void AKeyDownBeforeItsButtonCameHoldsOnlyAButtonThatFiresWhileHeld(bool repeats, int firedWhileHeld)
    {
        const int HeldFrames = 10;
        InputFeed.Key(KeyCode.Space, down: true);
        // This frame uses up the moment of the key going down before the button exists, so the
        // button can only find the key already held.
        EngineLoop.Step();

        var button = AddButton(
            AddWidget<Sprite>(Root),
            button => (button.isTouchDownEvt, button.isRepeatWhileHeld, button.Key) = (true, repeats, KeyCode.Space)
        );
        button.SetCallback(() => fired++);
        for (var frame = 0; frame < HeldFrames; frame++)
            EngineLoop.Step();

        Assert.Equal(firedWhileHeld, fired);
    }

    [Fact]
    public void AHeldButtonRepeatsAfterItsDelayUntilItIsLetGo()
    {
        var button = AddButton(AddWidget<Sprite>(Root));
        EventDelegate.Add(button.GameObject.AddComponent<UIPressingButton>().onPressing, () => fired++);

        Touch(button, TouchPhase.Began);
        // No call may come within the first 0.38 s or so; two come by the time the finger lifts
        // about 0.1 s later, and the last second shows that none follow.
        EngineLoop.Run(0.38f);
        Assert.Equal(0, fired);

        EngineLoop.Run(0.1f);
        Touch(button, TouchPhase.Ended);
        EngineLoop.Run(1);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void ACountIsRegroupedAsItIsTypedAndShowsItsUnitAfterward()
    {
        var label = AddWidget<Label>(Root, width: 200);
        label.FitCollider = true;
        // The limit of 4 counts digits and not the grouping comma. Of "12x345" the x is rejected
        // as no integer and the 5 as one too many, which leaves 1234, shown as "1,234".
        var input = label.GameObject.AddComponent<VInput>();
        (input.Validation, input.CharacterLimit) = (InputValidation.Integer, 4);
        input.changePostfix = () => input.postfixText = " gold";
        // The count is attached while its object is inactive, so that the input and the callback
        // are in place when it wakes.
        var count = Attach<UIInputCount>(
            label.GameObject,
            count => (count.Input, count.ChangeCallback) = (input, value => fired = value)
        );

        Click(input);
        InputFeed.Type("12x345");
        EngineLoop.Step();
        Assert.Equal((1234, 1234, "1,234"), (fired, count.Count, label.Text));

        // The unit is added only once the input loses its selection, so it never mixes with what
        // is being typed.
        input.IsSelected = false;
        Assert.Equal("1,234 gold", label.Text);
    }

    [Fact]
    public void AComboBoxChoosesByClickAndClosesOnAPressElsewhereOrWhenHidden()
    {
        var box = BuildComboBox();
        // Five entries are made first and then only two are needed: all five components are kept
        // for reuse, the grid lists just two, and the background shrinks to 2 * 40 = 80.
        box.SetComboBoxList([.. "abcde".Select(name => new BoxBasedComboBoxLabel.CopyLabelData($"{name}", "Unused"))]);
        box.SetComboBoxList([new("old", "Oldest"), new("new", "Newest")]);
        Assert.Equal(
            (5, 2, 80),
            (box.ComponentList.Count, box.GridItem!.GetChildList().Count, box.SpriteDropBG!.Height)
        );

        Click(box.DesplayComponent!);
        Click(box.ComponentList[1]);
        Assert.Equal(("new", "Newest", false), (box.SelectName, box.DesplayComponent!.Text, box.DropList!.ActiveSelf));

        Click(box.DesplayComponent);
        // A press near the corner of the screen, away from the box, has to close the list.
        // SetSelect then changes the shown text by name without opening it again.
        InputFeed.Click(Vector2.One);
        EngineLoop.Run(0.5f);
        box.SetSelect("old");
        Assert.Equal(("Oldest", false), (box.DesplayComponent.Text, box.DropList.ActiveSelf));

        Click(box.DesplayComponent);
        // Hiding the box while its list is open must also close the list. Otherwise the next click
        // would close it instead of opening it, and the first entry could not be reached.
        box.GameObject.SetActive(false);
        box.GameObject.SetActive(true);
        Click(box.DesplayComponent);
        Assert.True(UICamera.IsReachable(box.ComponentList[0].GameObject));
    }

    [Fact]
    public void AScrollingDropDownRecyclesItsEntriesAndOpensOnTheChosenOne()
    {
        var list = BuildDropDown();
        list.Items = [.. Enumerable.Range(0, 100).Select(index => $"Entry {index}")];
        list.Select(10);

        Click(list);
        var area = PopupList.DropDown!.GetComponentInChildren<ScrollView>()!;
        var rows = area.GetComponentInChildren<WrapList>()!.Transform;
        // The view is 200 high and shows five rows of 40, so seven rows serve all hundred entries.
        Assert.Equal(7, rows.ChildCount);
        // The list opens with the chosen entry as the lowest visible row: entry 10 ends at 11 * 40
        // = 440, less the view's 200 gives an offset of 240, out of a scroll range of 4000 - 200.
        Assert.Equal(240f / ((100 * 40) - 200), area.DragAmount.Y, 0.001f);

        // Rows are named by the index of the entry they currently show, so "9" finds Entry 9
        // whichever object carries it.
        Click(rows.Find("9")!);
        Assert.Equal(("Entry 9", 9, false), (list.Value, list.SelectedIndex, PopupList.IsOpen));
    }

    [Fact]
    public void ARowOfTabsHidesItsSurplusAndSharesRedDotsByType()
    {
        var view = AddView<ScrollView>(500, 40);
        view.Movement = ScrollMovement.Horizontal;
        var row = WidgetTools.AddChild<WrapList>(view.GameObject);
        // Five tabs are built for three entries, so the last two have to be hidden.
        for (var made = 0; made < 5; made++)
        {
            var tab = WidgetTools.AddChild<UICommonTabNewWithMultiText>(row.GameObject);
            tab.InactiveObject = AddButton(AddWidget<Sprite>(tab.GameObject)).GameObject;
            tab.GoNewIcon = [WidgetTools.AddChild(tab.GameObject)];
        }

        var control = view.GameObject.AddComponent<TabButtonsControl>();
        control.Init(
            Enumerable
                .Range(0, 3)
                .ToDictionary(index => index, index => new TabInfo(index, "Tab", () => fired = index, index % 2))
        );
        // The red dot type is index % 2, so tabs 0 and 2 share type 0 and lose their dots
        // together. Tab 1 is of type 1, which the dictionary doesn't mention, and keeps its dot.
        control.RefreshRedDots(new Dictionary<int, bool> { [0] = false });
        Click(control.Tabs[2].OffButton!);

        Assert.Equal([true, true, true, false, false], control.Tabs.Select(tab => tab.GameObject.ActiveSelf));
        Assert.Equal([false, true, false], control.Tabs[..3].Select(tab => tab.GoNewIcon![0].ActiveSelf));
        Assert.Equal((2, false), (fired, view.ShouldMove));
    }

    [Fact]
    public void AReturnDelegateIsListedOnceAndYieldsItsResult()
    {
        var smoother = Root.AddComponent<UISmoother>();
        List<EventDelegate> list = [];
        var entry = ReturnEventDelegate<float>.Add(list, smoother.GetTotalTime)!;
        // The same method given by target and name must count as equal to the one given as a
        // delegate, so nothing is added and the first entry stays. Its result, 0.5, is the total
        // time of a smoother with its default settings.
        ReturnEventDelegate<float>.Add(list, new ReturnEventDelegate<float>(smoother, nameof(UISmoother.GetTotalTime)));

        Assert.Same(entry, Assert.Single(list));
        Assert.Equal((false, 0.5f), (entry.IsRaw, (float)entry.Execute()!));
        Assert.True(ReturnEventDelegate<float>.Remove(list, smoother.GetTotalTime));
    }

    /// <summary>
    /// Attach delays waking until the parts are linked. The label that serves as the template for
    /// entries is switched off, so that only its copies appear in the list.
    /// </summary>
    private BoxBasedComboBoxLabel BuildComboBox() =>
        Attach<BoxBasedComboBoxLabel>(
            WidgetTools.AddChild(Root),
            box =>
            {
                box.DesplayComponent = AddWidget<Label>(box.GameObject);
                AddButton(box.DesplayComponent).SetCallback(box.OnClickDropList);
                box.DropList = AddWidget<Widget>(box.GameObject, y: -50).GameObject;
                box.SpriteDropBG = AddWidget<Sprite>(box.DropList);
                box.GridItem = WidgetTools.AddChild<Grid>(box.DropList);
                (box.GridItem.Arrangement, box.GridItem.CellHeight) = (GridArrangement.Vertical, 40);
                box.TempCopyComponent = AddWidget<Label>(box.GameObject);
                AddButton(box.TempCopyComponent).SetCallback(box.OnClickDropBox);
                box.TempCopyComponent.GameObject.SetActive(false);
            }
        );

    /// <summary>
    /// One 1x1 sprite is enough for both background and highlight, since only layout and selection
    /// are tested. The scroll view's height of 200 and the item size of 40 set the row numbers that
    /// the test expects.
    /// </summary>
    private UICustomPopupList BuildDropDown()
    {
        var list = AddButton(AddWidget<Sprite>(Root, y: 200)).GameObject.AddComponent<UICustomPopupList>();
        list.Atlas = Root.AddComponent<Atlas>();
        (list.Atlas.Texture, list.Atlas.Sprites) = (
            Texture2D.White,
            [
                new()
                {
                    Name = "plain",
                    Width = 1,
                    Height = 1,
                },
            ]
        );
        (list.BackgroundSprite, list.HighlightSprite) = ("plain", "plain");
        list.itemObj = AddWidget<Label>(Root).GameObject;
        list.scrollView = AddView<ScrollView>(100, 200);
        WidgetTools.AddChild<WrapList>(list.scrollView.GameObject).ItemSize = 40;
        return list;
    }
}
