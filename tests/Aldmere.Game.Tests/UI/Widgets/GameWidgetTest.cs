/*
 * Gives each widget test a fresh interface root and the helpers to fill it and to touch it.
 * Widgets go under Root, input is aimed at a widget's place on screen, and the helpers advance the
 * engine themselves so that the input takes effect. On disposal, a test fails if any exception was
 * recorded while it ran, even if its own assertions passed.
 */
namespace Aldmere.Tests;

/// <summary>Base of the tests of the game's own widgets: an empty interface and a pointer.</summary>
public abstract class GameWidgetTest : SceneTest
{
    protected GameWidgetTest() => Root = UIRoot.Create(15).GameObject;

    protected GameObject Root { get; }

    public override void Dispose()
    {
        // The list is copied before the base class tears the scene down and asserted only
        // afterward, so a failure here can't skip the teardown.
        var exceptions = Faults.All.Where(fault => fault.Kind == FaultKind.Exception).ToList();
        base.Dispose();
        Assert.Empty(exceptions);
    }

    protected static T AddWidget<T>(GameObject parent, int width = 100, int height = 40, float x = 0, float y = 0)
        where T : Widget
    {
        var widget = WidgetTools.AddWidget<T>(parent);
        widget.SetDimensions(width, height);
        widget.Transform.LocalPosition = new Vector3(x, y, 0);
        return widget;
    }

    /// <summary>Adds a component that wakes only after it has been set up, as one from a template does.</summary>
    protected static T Attach<T>(GameObject target, Action<T> setUp)
        where T : Component
    {
        // On an active object AddComponent would wake the component at once, before setUp has run.
        // The target is left active, whatever it was before.
        target.SetActive(false);
        var component = target.AddComponent<T>();
        setUp(component);
        target.SetActive(true);
        return component;
    }

    protected static VButton AddButton(Widget face, Action<VButton>? setUp = null)
    {
        face.FitCollider = true;
        return Attach<VButton>(
            face.GameObject,
            button =>
            {
                // The sound index is cleared before setUp, so a test that wants a sound can still
                // set one.
                button.btnSoundIdx = 0;
                setUp?.Invoke(button);
            }
        );
    }

    protected static void Touch(Component target, TouchPhase phase)
    {
        // The target must have a point on screen, or Value throws. One frame is run per phase, so
        // a caller has to send Ended itself.
        InputFeed.Touch(0, phase, UICamera.ScreenPointOf(target.GameObject)!.Value);
        EngineLoop.Step();
    }

    protected static void Click(Component target)
    {
        InputFeed.Click(UICamera.ScreenPointOf(target.GameObject)!.Value);
        EngineLoop.Run(0.5f);
    }

    protected T AddView<T>(float width, float height)
        where T : ScrollView
    {
        var panel = WidgetTools.AddChild<Panel>(Root);
        (panel.Depth, panel.Clipping, panel.ClipSize) = (1, PanelClipping.Soft, new Vector2(width, height));
        return panel.GameObject.AddComponent<T>();
    }
}
