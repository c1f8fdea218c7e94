/*
 * Lifts widgets out of their screens onto the tutorial's focus panel and checks that they look
 * right there and go back as they were. CreateFocus has the TutorialManager make a focus and
 * returns its panel; SetFocusObject moves the targets under PanelItems, and SetFocusTouch lays the
 * hand and ring around targets. Destroying the focus gives the widgets back, but only at the end
 * of the frame, so a frame is run before their parent, layer or place is read. Other tests cover
 * sizes, moving menus and popups, and a loading screen above the focus.
 */
namespace Aldmere.Tests;

public class FocusPanelTests : TalkFixture
{
    /// <summary>
    /// Has to differ from the focus layer, or the checks that a widget went back to its layer would
    /// pass without any move.
    /// </summary>
    private const int ScreenLayer = 15;

    [Fact]
    public void ALiftedButtonGoesBackWithItsPlaceLayerHandlersAndEvent()
    {
        var screen = new GameObject("Screen");
        screen.Layer = ScreenLayer;
        var button = Add<VButton>("Board", screen.Transform);
        button.GameObject.Layer = ScreenLayer;
        button.Transform.LocalPosition = new Vector3(120, -40, 0);
        button.msg = "OpenBoard";
        var clicks = 0;
        button.SetCallback(() => clicks++);
        var focus = CreateFocus();
        Transform[] targets = [button.Transform];

        // The lift comes first, then the button is silenced: neither its click handlers nor its
        // message may act while the tutorial holds it.
        focus.SetFocusObject(targets).RemoveButtonFunction(targets);
        Assert.Equal(TutorialFocusPanel.FocusLayer, button.GameObject.Layer);
        Assert.Empty(button.ClickHandlers);
        Assert.Equal("", button.msg);

        // Destruction waits for the frame's end, so the button is still lifted until the frame
        // below has run.
        EngineObject.Destroy(focus.GameObject);
        Frames(1);

        Assert.Equal(screen.Transform, button.Transform.Parent);
        Assert.Equal(ScreenLayer, button.GameObject.Layer);
        Assert.Equal(new Vector3(120, -40, 0), button.Transform.LocalPosition);
        Assert.Equal("OpenBoard", button.msg);
        // One click must count once: 0 would mean the handler was lost, 2 that it was put back
        // twice.
        button.OnClick();
        Assert.Equal(1, clicks);
    }

    // A focus shown again in the frame that the one before it goes, as a hint asked for twice at once, keeps the
    // widget lifted: the going panel, which gives its widgets back only at the frame's end, no longer takes it back.
    [Fact]
    public void AWidgetLiftedAgainInTheFrameThatItsFirstFocusGoesStaysLifted()
    {
        var screen = new GameObject("Screen");
        var slot = Add<VButton>("Slot", screen.Transform);
        var first = CreateFocus();
        first.SetFocusObject([slot.Transform]);

        // The first panel is doomed but still holds the slot, so the second one lifts it from
        // there and not from its screen.
        EngineObject.Destroy(first.GameObject);
        var second = CreateFocus();
        second.SetFocusObject([slot.Transform]);
        Frames(1);

        // By now the first panel has given its widgets back, and it must have passed over the slot
        // that the second one holds.
        Assert.Same(second.PanelItems!.Transform, slot.Transform.Parent);
        Assert.Equal(TutorialFocusPanel.FocusLayer, slot.GameObject.Layer);
        EngineObject.Destroy(second.GameObject);
        Frames(1);
        // The second panel must have learned the slot's real home, since the parent it took it
        // from no longer exists.
        Assert.Equal(screen.Transform, slot.Transform.Parent);
    }

    [Fact]
    public void AWidgetWhoseScreenClosedWhileItWasLiftedGoesWithItsScreen()
    {
        var popup = new GameObject("Popup");
        var close = Add<VButton>("Close", popup.Transform);
        var focus = CreateFocus();
        focus.SetFocusObject([close.Transform]);

        // The button hangs under the focus panel at this moment, so the popup's end does not take
        // it along; it is due to go when the focus finds no home for it.
        EngineObject.Destroy(popup);
        Frames(1);
        EngineObject.Destroy(focus.GameObject);
        Frames(1);

        // The local still holds a reference, so this relies on the engine's own comparison, in
        // which a destroyed object equals null.
        Assert.True(close == null, "the lifted close button outlived the popup that it closed");
    }

    [Fact]
    public void AHighlightAndTheOpeningAreSizedToTheWidgetByTheirShape()
    {
        var widget = Add<Widget>("Target");
        widget.SetDimensions(100, 40);
        var protector = Add<TutorialFocusProtector>("Protector");
        // The protector is built without a template, so its panel has to be set before OnEnter
        // sizes the clip.
        protector.Panel = protector.GameObject.AddComponent<Panel>();

        protector.OnEnter(eTutorialFocusFigureType.Rectangle, [widget.Transform]);

        // The opening is a tenth larger than the widget: 100 x 1.1 = 110 and 40 x 1.1 = 44.
        Assert.Equal(new Vector2(110, 44), protector.Panel.ClipSize);
        var size = protector.MaxLocalPosition - protector.MinLocalPosition;
        // Span times ratio gives the drawn effect: 2.8 times the widget's width and 2.5 times its
        // height for a rectangle, against 2.5 both ways for the circle below.
        Assert.Equal(
            new Vector2(280, 100),
            new Vector2(size.X, size.Y) * TutorialFocusEffect.GetEffectRatio(eTutorialFocusFigureType.Rectangle)
        );
        Assert.Equal(
            new Vector2(250, 100),
            new Vector2(size.X, size.Y) * TutorialFocusEffect.GetEffectRatio(eTutorialFocusFigureType.Circle)
        );
    }

    [Fact]
    public void AWidgetRingedWhereItStandsIsRingedAtItsPlaceOnTheScreen()
    {
        var question = new GameObject("Question");
        // The parent stands away from the origin, so the widget's local (60, 10) is really (260,
        // -80) on the screen and the two cannot be confused.
        question.Transform.LocalPosition = new Vector3(200, -90, 0);
        var yes = Add<Widget>("Yes", question.Transform);
        yes.SetDimensions(100, 40);
        yes.Transform.LocalPosition = new Vector3(60, 10, 0);
        var focus = CreateFocus();

        focus.SetFocusTouch([yes.Transform]);

        var touch = focus.TutorialFocusTouch!;
        // The centre is kept in the touch's own space, so the widget's world position is converted
        // before they are compared.
        Assert.Equal(touch.Transform.InverseTransformPoint(yes.Transform.Position), touch.CenterLocalPosition);
        Assert.NotEqual(yes.Transform.LocalPosition, touch.CenterLocalPosition);
    }

    /// <summary>
    /// The hand and the ring stand on what is drawn: a holder of widgets with none of its own, as a copied tab, is
    /// surrounded where its widgets stand, not at the middle of the screen, and a shrunk widget at its shrunk size.
    /// </summary>
    [Fact]
    public void TheHandAndTheRingSurroundAHolderAndAShrunkWidgetAsTheyAreDrawn()
    {
        // A bare object without a widget: its size and place can come only from the caption below
        // it.
        var tab = new GameObject("CopyCardTab");
        tab.Transform.LocalPosition = new Vector3(-500, 30, 0);
        var caption = Add<Widget>("Off", tab.Transform);
        caption.SetDimensions(200, 60);
        var slot = Add<Widget>("CSlot");
        slot.SetDimensions(80, 80);
        slot.Transform.LocalPosition = new Vector3(300, -100, 0);
        slot.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var focus = CreateFocus();

        focus.SetFocusTouch([tab.Transform]);
        var touch = focus.TutorialFocusTouch!;
        AssertNear(touch.Transform.InverseTransformPoint(caption.Transform.Position), touch.CenterLocalPosition);
        // The span is the caption's 200 by 60, as the holder has no size to give.
        AssertNear(new Vector3(200, 60, 0), touch.MaxLocalPosition - touch.MinLocalPosition);

        // The same touch is moved to the new target, so the reference taken above stays good.
        focus.ResetFocusTouch([slot.Transform]);
        AssertNear(touch.Transform.InverseTransformPoint(slot.Transform.Position), touch.CenterLocalPosition);
        // Scale counts in the size: 80 x 0.6 = 48 each way.
        AssertNear(new Vector3(48, 48, 0), touch.MaxLocalPosition - touch.MinLocalPosition);
    }

    /// <summary>
    /// Converting between spaces and scaling by 0.6 leave rounding errors, so a hundredth of a unit
    /// is let pass.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, found {actual}");

    [Fact]
    public void APanelInsideALiftedWidgetIsDrawnAboveTheFocusLayerUntilItGoesBack()
    {
        const int ScreenDepth = 3;
        var entry = Add<Widget>("Entry");
        // A nested panel has a depth of its own, so moving its parent alone would leave it at 3,
        // whatever depth the focus uses.
        var line = Add<Panel>("Line", entry.Transform);
        line.Depth = ScreenDepth;
        var focus = CreateFocus();

        focus.SetFocusObject([entry.Transform]);
        Assert.True(line.Depth > focus.PanelItems!.Depth);

        EngineObject.Destroy(focus.GameObject);
        Frames(1);
        // The exact old depth must return, or the screen's panels would change their order after a
        // tutorial.
        Assert.Equal(ScreenDepth, line.Depth);
    }

    [Fact]
    public void AButtonOfAMenuShownThisFrameIsLiftedFromTheCornerThatTheMenuFollows()
    {
        var screen = Add<Widget>("Screen");
        screen.SetDimensions(1000, 800);
        var menu = new GameObject("Menu", screen.Transform);
        // Kept inactive while the anchor is set up, so the menu has not yet gone to its corner
        // when the button is lifted.
        menu.SetActive(false);
        var corner = menu.AddComponent<Anchor>();
        corner.Container = screen.GameObject;
        corner.Side = Pivot.BottomRight;
        var craft = Add<Widget>("Craft", menu.Transform);
        craft.Transform.LocalPosition = new Vector3(-60, 40, 0);
        var focus = CreateFocus();

        // The menu unfolds and its button is lifted in one frame, before the menu has followed its corner.
        menu.SetActive(true);
        focus.SetFocusObject([craft.Transform]);
        Frames(1);

        // The bottom right corner of a centred 1000 by 800 screen is half of each away: (500,
        // -400).
        Assert.Equal(new Vector3(500, -400, 0), menu.Transform.LocalPosition);
        // That puts the button at (440, -360); measured before the menu moved, it would have
        // stayed at (-60, 40).
        Assert.Equal(menu.Transform.TransformPoint(new Vector3(-60, 40, 0)), craft.Transform.Position);
    }

    [Fact]
    public void AButtonOfAPopupThatStillGrowsIsLiftedFromWhereThePopupEndsUp()
    {
        var popup = new GameObject("CardPopup");
        // Inactive until it is complete, so that the entrance begins with the activation below.
        popup.SetActive(false);
        var body = Add<TweenScale>("Body", popup.Transform);
        // The body grows from 0.9 to full size over one second, and at 0.9 the button would stand
        // at (135, -207).
        body.From = Vector3.One * 0.9f;
        body.Duration = 1;
        popup.AddComponent<PopupFrame>().Entrance = [body];
        var equip = Add<Widget>("Equip", body.Transform);
        equip.Transform.LocalPosition = new Vector3(150, -230, 0);
        var focus = CreateFocus();

        popup.SetActive(true);
        // Five frames in, the popup is still growing, so the button's place at the lift is not its
        // final one.
        Frames(5);
        focus.SetFocusObject([equip.Transform]);
        // At 60 frames a second this is 1.5 seconds, enough for the one-second entrance to finish.
        Frames(90);

        Assert.Equal(Vector3.One, body.Transform.LocalScale);
        // The lifted button stands where the full-sized popup would have it, not where it was
        // caught midway.
        Assert.Equal(new Vector3(150, -230, 0), equip.Transform.Position);
    }

    // A focus made before the loading comes up, or while it stands, shows nothing over it, its lifted widget and
    // its highlight's renderer included, on frames of a 60th of a second or of a quarter; once the loading has gone
    // the focus stands as it did, and one given up under the loading gives its widget back whole.
    [Theory]
    [InlineData("before the loading", 1 / 60f)]
    [InlineData("before the loading", 0.25f)]
    [InlineData("under the loading", 1 / 60f)]
    [InlineData("under the loading", 0.25f)]
    public void AFocusIsHeldOutOfSightWhileALoadingCoversTheScreen(string made, float frame)
    {
        // The loading's template must be written and its folder mounted before the loading is
        // created from it.
        Profile.Write("assets/LocalResource/Prefabs/UI/Loading/LoadingUIModule.prefab", BareLoading);
        Resources.MountFolder(Profile["assets"]);
        var screen = new GameObject("Screen");
        var town = Add<Sprite>("Town", screen.Transform);
        town.SetDimensions(160, 60);
        var isFirst = made == "before the loading";
        var focus = isFirst ? PointAt(town) : null;
        Assert.NotNull(UIManager.Instance.CreateLoadingUIModule(ContentType.Town));
        // Makes the focus only in the "under the loading" cases; otherwise the one from before is
        // kept.
        focus ??= PointAt(town);
        // Added after the focus was set up, so hiding it depends on looking for renderers when the
        // frame runs.
        var ring = Add<ParticleSystem>("Ring", focus.Transform);

        EngineLoop.Step(frame);
        Assert.True(focus.IsHeld);
        Assert.False(town.IsVisible, "the lifted widget shows over the loading");
        Assert.False(ring.Enabled, "the highlight plays over the loading");

        UIManager.Instance.RemoveLoadingUIModule();
        EngineLoop.Step(frame);
        Assert.False(focus.IsHeld);
        Assert.True(town.IsVisible);
        Assert.True(ring.Enabled);

        // Covers the focus a second time and gives it up while held, so the widget has to get back
        // its visibility as well as its parent.
        UIManager.Instance.CreateLoadingUIModule(ContentType.Town);
        EngineLoop.Step(frame);
        EngineObject.Destroy(focus.GameObject);
        EngineLoop.Step(frame);
        Assert.Equal(screen.Transform, town.Transform.Parent);
        Assert.True(town.IsVisible);
    }

    /// <summary>
    /// Only the parts that the module binds by name, enough for it to be created without any
    /// pictures.
    /// </summary>
    private const string BareLoading = """
        <Panel script="LoadingUIModule">
          <Sprite bind="Spr_LoadingBg" /><Sprite bind="Spr_LoadingBar" />
          <Label bind="Lb_Loading" /><Label bind="Lb_Loading2" /><Label bind="loadingLabel" /><Label bind="dots" />
        </Panel>
        """;

    /// <summary>
    /// Lifts and rings the same widget, so a loading has both a moved widget and a highlight to
    /// hide.
    /// </summary>
    private static TutorialFocusPanel PointAt(Widget target) =>
        CreateFocus().SetFocusObject([target.Transform]).SetFocusTouch([target.Transform]);

    /// <summary>
    /// The manager hands out the focus made last, so a test with two must keep the first panel
    /// itself.
    /// </summary>
    private static TutorialFocusPanel CreateFocus()
    {
        TutorialManager.Instance.CreateTutorialFocus();
        return TutorialManager.Instance.TutorialFocus!.FocusPanel!;
    }
}
