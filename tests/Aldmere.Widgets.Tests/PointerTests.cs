namespace Aldmere.Widgets.Tests;

public class PointerTests : WidgetScene
{
    private int clicks;

    [Fact]
    public void AButtonUnderAPopupsDimAnswersNeitherPointerNorKey()
    {
        Button button = AddButton(Root, () => clicks++);
        button.Key = KeyCode.Q;
        button.Target!.Depth = 500;
        Panel popup = AddPanel(Root, depth: 1);
        AddSprite(popup.GameObject, width: 2000, height: 2000).FitCollider = true;

        Click(button);
        Press(KeyCode.Q);
        Assert.Equal(0, clicks);

        popup.GameObject.SetActive(false);
        Click(button);
        Press(KeyCode.Q);
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// A card's OK that closes the card spends the second press of a double click on it: the press at the OK's place
    /// a moment later reaches nothing under the card. A press elsewhere in that moment acts, and so does one at the
    /// place once the moment has gone.
    /// </summary>
    [Fact]
    public void TheSecondPressOfADoubleClickOnAClosingOkIsTheOks()
    {
        int under = 0;
        int beside = 0;
        Button below = AddButton(Root, () => under++);
        AddButton(Root, () => beside++, x: 300);
        Panel card = AddPanel(Root, depth: 1);
        AddButton(
            card.GameObject,
            () =>
            {
                card.GameObject.SetActive(false);
                UICamera.SpendSecondPressOfClick();
            }
        );
        Vector2 ok = UICamera.ScreenPointOf(below.GameObject)!.Value;

        QuickClicks(ok, ok);
        Assert.Equal(0, under);
        EngineLoop.Run(UICamera.DoubleClickSeconds);
        QuickClicks(ok);
        Assert.Equal(1, under);

        card.GameObject.SetActive(true);
        QuickClicks(ok, At(300, 0));
        Assert.Equal(1, beside);
    }

    /// <summary>
    /// Only the next press after a closing OK is the OK's: of a double click made at once on the button that the card
    /// covered, the second press acts. A slow machine's long frames count short on the frames' time, and a press there
    /// read a long second after the click, frames later, is a press of its own.
    /// </summary>
    [Fact]
    public void OnlyTheNextPressWithinADoubleClickOnTheClockIsTheClosingOks()
    {
        int under = 0;
        Button below = AddButton(Root, () => under++);
        Panel card = AddPanel(Root, depth: 1);
        AddButton(
            card.GameObject,
            () =>
            {
                card.GameObject.SetActive(false);
                UICamera.SpendSecondPressOfClick();
            }
        );
        Vector2 ok = UICamera.ScreenPointOf(below.GameObject)!.Value;

        QuickClicks(ok, ok, ok);
        Assert.Equal(1, under);

        card.GameObject.SetActive(true);
        QuickClicks(ok);
        for (int frame = 0; frame < LongFrames; frame++)
            LongFrame();

        QuickClicks(ok);
        Assert.Equal(2, under);
    }

    /// <summary>
    /// A click opens a card and the back key closes it at once: the card's going spends no second press, so a click at
    /// the same place straight after, within a double click's time of the first, opens it again.
    /// </summary>
    [Fact]
    public void AKeyBetweenTwoClicksMakesTheSecondAClickOfItsOwn()
    {
        int opened = 0;
        Panel card = AddPanel(Root, depth: 1);
        card.GameObject.SetActive(false);
        Button opener = AddButton(
            Root,
            () =>
            {
                opened++;
                card.GameObject.SetActive(true);
            }
        );
        Vector2 place = UICamera.ScreenPointOf(opener.GameObject)!.Value;

        QuickClicks(place);
        UICamera.EndSpentSecondPress();
        card.GameObject.SetActive(false);
        UICamera.SpendPressesOnGone();
        EngineLoop.Step();
        QuickClicks(place);

        Assert.Equal(2, opened);
    }

    /// <summary>Long frames after a click that a press waits behind on a slow machine, more than a double click's.</summary>
    private const int LongFrames = 3;

    // A frame a long second on the clock that counts a tenth of one on the frames' time, as a starved machine's does.
    private static void LongFrame()
    {
        ((ManualClock)Time.Clock).Advance(1);
        EngineLoop.Step(0.1f);
    }

    /// <summary>Clicks at each point in turn, in the two frames that a click takes, as a quick hand does.</summary>
    private static void QuickClicks(params Vector2[] points)
    {
        foreach (Vector2 point in points)
        {
            InputFeed.Click(point);
            EngineLoop.Step();
            EngineLoop.Step();
        }
    }

    [Fact]
    public void AClickNeedsAnEnabledColliderAndAReleaseOverIt()
    {
        Button button = AddButton(Root, () => clicks++);
        Drag(At(0, 0), At(200, 0));
        button.IsEnabled = false;
        Click(button);
        Assert.Equal(0, clicks);

        button.IsEnabled = true;
        Drag(At(-30, 0), At(30, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void EveryComponentOfTheObjectHearsTheWholeGesture()
    {
        List<string> heard = [];
        Widget area = Add<Widget>(Root);
        area.FitCollider = true;
        PointerListener listener = PointerListener.Get(area.GameObject);
        listener.Hovered = (_, isOver) => heard.Add($"hover {isOver}");
        listener.Selected = (_, isSelected) => heard.Add($"select {isSelected}");
        listener.Pressed = (_, isPressed) => heard.Add($"press {isPressed}");
        EventDelegate.Add(area.GameObject.AddComponent<EventTrigger>().ClickHandlers, () => heard.Add("click"));

        Click(area);
        Click(At(300, 0));

        Assert.Equal(
            ["hover True", "select True", "press True", "press False", "click", "hover False", "select False"],
            heard
        );
    }

    [Fact]
    public void HitsFollowRotationClippingAndWindowSize()
    {
        Panel clip = AddPanel(Root, 1, new Vector2(200, 60));
        Button button = AddButton(clip.GameObject, () => { });
        button.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Screen.Resize(2560, 1440);
        EngineLoop.Step();

        GameObject? HitAt(float x, float y) => UICamera.Raycast(At(x, y) * 2).Target;
        Assert.Same(button.GameObject, HitAt(0, 28));
        Assert.Null(HitAt(30, 0));
        Assert.Null(HitAt(0, 40));

        // A root that moves takes its camera along, so the button stays where it was on screen.
        Root.Transform.Position = new Vector3(5, 1, 0);
        EngineLoop.Step();
        Assert.Same(button.GameObject, HitAt(0, 28));
    }

    /// <summary>A panel in which the pointer found no collider is looked through again as soon as its tree changes.</summary>
    [Theory]
    [InlineData("given a collider")]
    [InlineData("faded in")]
    [InlineData("switched on")]
    public void AColliderIsHitAsSoonAsItAppearsInAPanelThatHadNone(string change)
    {
        Panel panel = AddPanel(Root, 3);
        Widget group = Add<Widget>(panel.GameObject);
        Sprite face = AddSprite(group.GameObject);
        face.FitCollider = change != "given a collider";
        group.Alpha = change == "faded in" ? 0f : 1f;
        face.GameObject.SetActive(change != "switched on");
        EngineLoop.Step();
        Assert.Null(UICamera.Raycast(At(0, 0)).Target);

        switch (change)
        {
            case "given a collider":
                face.FitCollider = true;
                break;
            case "faded in":
                group.Alpha = 1f;
                break;
            case "switched on":
                face.GameObject.SetActive(true);
                break;
        }

        Assert.Same(face.GameObject, UICamera.Raycast(At(0, 0)).Target);
    }

    /// <summary>The colliders a panel's tree held are kept, so each change must show in the very next look.</summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("resized")]
    [InlineData("switched off")]
    [InlineData("faded out")]
    [InlineData("hidden")]
    public void AColliderThatWasHitIsMetAsItIsNow(string change)
    {
        Panel panel = AddPanel(Root, 3);
        Sprite face = AddSprite(panel.GameObject);
        face.FitCollider = true;
        EngineLoop.Step();
        Assert.Same(face.GameObject, UICamera.Raycast(At(0, 0)).Target);

        var (lost, found) = (At(0, 0), At(0, 0));
        switch (change)
        {
            case "moved":
                face.Transform.LocalPosition = new Vector3(200, 0, 0);
                found = At(200, 0);
                break;
            case "resized":
                face.Width = 300;
                (lost, found) = (At(120, 0), At(120, 0));
                break;
            case "switched off":
                face.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case "faded out":
                face.Alpha = 0f;
                break;
            case "hidden":
                face.GameObject.SetActive(false);
                break;
        }

        EngineLoop.Step();
        if (change is "moved" or "resized")
            Assert.Same(face.GameObject, UICamera.Raycast(found).Target);

        if (change != "resized")
            Assert.Null(UICamera.Raycast(lost).Target);
    }

    /// <summary>What the mouse points at is kept for the game, which asks for it in every frame.</summary>
    [Fact]
    public void ThePointedObjectFollowsTheMouseAPressAndWhatComesUnderTheResting()
    {
        const int IdleLookFrames = 6;
        Sprite face = AddSprite(Root);
        face.FitCollider = true;
        InputFeed.MoveMouse(At(0, 0));
        EngineLoop.Step();
        Assert.Same(face.GameObject, UICamera.PointedObject);

        // A press that leaves its object still points at what lies under the mouse, which the hover does not.
        InputFeed.Touch(Input.MouseFingerId, TouchPhase.Began, At(300, 0));
        InputFeed.MoveMouse(At(0, 0));
        EngineLoop.Step();
        EngineLoop.Step();
        Assert.Null(UICamera.HoveredObject);
        Assert.Same(face.GameObject, UICamera.PointedObject);
        InputFeed.Touch(Input.MouseFingerId, TouchPhase.Ended, At(0, 0));
        EngineLoop.Step();

        face.GameObject.SetActive(false);
        Assert.Null(UICamera.PointedObject);

        Sprite cover = AddSprite(Root);
        cover.FitCollider = true;
        for (int frame = 0; frame < IdleLookFrames && UICamera.PointedObject is null; frame++)
            EngineLoop.Step();

        Assert.Same(cover.GameObject, UICamera.PointedObject);
    }

    [Fact]
    public void AButtonComesBackToTheLookThatCodeGaveIt()
    {
        Button button = AddButton(Root, () => { });
        var face = (Sprite)button.Target!;
        button.DisabledSprite = "frame";
        (face.Color, face.SpriteName) = (Color.Red, "other");

        InputFeed.Touch(0, TouchPhase.Began, At(0, 0));
        EngineLoop.Step();
        Assert.Equal(Color.Red * button.PressedColor, face.Color);

        InputFeed.Touch(0, TouchPhase.Ended, At(300, 0));
        button.GetComponent<BoxCollider>()!.Enabled = false;
        EngineLoop.Run(0.5f);
        Assert.Equal("frame", face.SpriteName);

        button.IsEnabled = true;
        EngineLoop.Run(0.5f);
        Assert.Equal((Color.Red, "other"), (face.Color, face.SpriteName));
    }

    [Fact]
    public void OneToggleOfAGroupIsOn()
    {
        Toggle[] toggles =
        [
            .. Enumerable
                .Range(0, 2)
                .Select(i => AddButton(Root, () => { }, x: i * 200).GameObject.AddComponent<Toggle>()),
        ];
        Array.ForEach(toggles, toggle => toggle.Group = 1);
        toggles[0].Value = true;
        EngineLoop.Step();

        Click(toggles[1]);
        Click(toggles[1]);

        Assert.Equal([false, true], toggles.Select(toggle => toggle.Value));
    }

    [Fact]
    public void ASliderFollowsThePointerInSteps()
    {
        Sprite track = AddSprite(Root, width: 400);
        track.FitCollider = true;
        Slider slider = track.GameObject.AddComponent<Slider>();
        slider.NumberOfSteps = 5;
        slider.Thumb = WidgetTools.AddChild(track.GameObject).Transform;

        Drag(At(-190, 0), At(110, 80));

        Assert.Equal(0.75f, slider.Value);
        Assert.Equal(100, slider.Thumb.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void KeysHoldAFingerOnTheStickUnlessAFieldIsTypedIn()
    {
        Sprite pad = AddSprite(Root, -400, -200, 200, 200);
        pad.FitCollider = true;
        pad.GameObject.AddComponent<KeyStick>();
        InputFeed.Key(KeyCode.W, down: true);
        EngineLoop.Run(0.1f);

        Touch finger = Assert.Single(Input.Touches);
        Assert.True(Vector2.Distance(At(-400, -140), finger.Position) < 0.1f);

        Input.IsTyping = true;
        EngineLoop.Run(0.1f);
        Assert.Empty(Input.Touches);
    }

    [Fact]
    public void APopupListOpensTowardTheRoomAndClosesOnAChoiceOrAPressElsewhere()
    {
        PopupList list = AddButton(Root, () => { }, y: -300).GameObject.AddComponent<PopupList>();
        (list.Atlas, list.BackgroundSprite, list.HighlightSprite) = (Atlas, "frame", "plain");
        list.Items = ["Oldest", "Newest", "Rarest"];
        EventDelegate.Add(list.ChangeHandlers, () => clicks++);

        Click(list);
        Label entry = PopupList.DropDown!.GetComponentsInChildren<Label>()[1];
        Assert.True(entry.WorldCenter.Y > list.Transform.Position.Y);
        Click(entry);
        Assert.Equal(("Newest", 1, 1, false), (list.Value, list.SelectedIndex, clicks, PopupList.IsOpen));

        Click(list);
        Click(At(500, 300));
        Assert.Equal((1, false), (clicks, PopupList.IsOpen));
    }
}
