/*
 * Checks the components that switch objects on and off, by waiting requests, enum tags, linked
 * components or symbols, and the one that moves an object through its cut-in cycle. Each test
 * builds only the objects it needs under the root, triggers the switch, and reads the active
 * flags, texts or positions back. The components set up through Attach wake fully configured, so
 * some results can be read at once and others need a few frames.
 */
namespace Aldmere.Tests;

public class SwitchTests : GameWidgetTest
{
    [Fact]
    public void TheWaitCaptionIsThatOfTheOldestRequest()
    {
        var block = Root.AddComponent<NetworkBlock>();
        var label = block.labelDesc = AddWidget<Label>(Root);
        string? After(bool isOn, string id)
        {
            block.SetDesc(isOn, id, id.ToUpperInvariant());
            return label.GameObject.ActiveSelf ? label.Text : null;
        }

        // The calls run from left to right. While a waits, b doesn't replace its caption; ending a
        // hides the label although b is still waiting; and when c arrives, the caption is B, as b
        // is the older of the two.
        Assert.Equal(("A", "A", null, "B"), (After(true, "a"), After(true, "b"), After(false, "a"), After(true, "c")));
    }

    [Fact]
    public void TaggedObjectsAreSwitchedByValueEvenWhileAsleep()
    {
        var tags = Array.ConvertAll(
            [0, 1, 77],
            number =>
            {
                var target = WidgetTools.AddChild(Root);
                // The object is switched off before its tag is added, so the tag has not woken
                // when it is looked up.
                target.SetActive(false);
                var tag = target.AddComponent<UISetActive>();
                (tag.SetEnumName, tag.SetEnumValue) = (typeof(ResolutionType).FullName!, number);
                return tag;
            }
        );

        // Only the tag with the value 77 is returned and switched off, while isOtherSet gives the
        // others the opposite state, on.
        Assert.Equal([tags[2]], UISetActive.SetActive(Root, (ResolutionType)77, false, isOtherSet: true)!);
        Assert.True(UISetActive.GetActive(Root, ResolutionType.W1280x720));
        // No tag belongs to this enum, so the result is null, yet isOtherSet still switches all
        // three off.
        Assert.Null(UISetActive.SetActive(Root, eSTRING_TABLE.QUEST_STRING, true, isOtherSet: true));
        Assert.DoesNotContain(tags, tag => tag.GetActive());
    }

    [Fact]
    public void LinkedObjectsFollowComponentsThatAToggleSwitches()
    {
        var watched = AddWidget<Widget>(Root);
        var follower = WidgetTools.AddChild(Root);
        var toggle = WidgetTools.AddChild<Toggle>(Root);
        Attach<UIToggledComponents>(toggle.GameObject, toggled => toggled.target = watched);
        Attach<SetActiveLinkedObject>(
            WidgetTools.AddChild(Root),
            link => (link.CheckAlways, link.LinkedScriptObjects[watched]) = (true, [follower])
        );
        Frames(2);
        // The toggle starts off and so disables the watched component; the follower goes off with
        // it.
        Assert.False(follower.ActiveSelf);

        toggle.Value = true;
        Frames(1);
        Assert.True(follower.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 40)]
    public void TheWayOutDependsOnWhetherTheObjectsAreCutIn(bool staysCutIn, float endX)
    {
        // Each smoother has its own distance, so the final X tells which one ran last: 30 for
        // Disappear, 40 for CutoutDisappear. The distances count from where the bubble started and
        // don't add up, and its Y of 5 is kept.
        UISmoother MoveTo(float x) =>
            Attach<UISmoother>(WidgetTools.AddChild(Root), smoother => smoother.MoveAmount.X = x);
        var cycle = Root.AddComponent<UICutInOutSmoother>();
        (cycle.Appear, cycle.Cutin, cycle.Disappear, cycle.CutoutDisappear) = (
            MoveTo(10),
            MoveTo(20),
            MoveTo(30),
            MoveTo(40)
        );
        var bubble = AddWidget<Widget>(Root, y: 5);
        bubble.GameObject.AddComponent<TweenPosition>().Method = TweenMethod.BounceIn;

        // All four calls are made before the first routine is started; each routine then gets 0.6
        // s, longer than a smoother's default 0.5 s.
        foreach (
            var step in new[]
            {
                cycle.OnStart(bubble.GameObject),
                cycle.OnCutin(),
                staysCutIn ? cycle.OnCutin() : cycle.OnCutout(),
                cycle.OnEnd(),
            }
        )
        {
            cycle.StartRoutine(step);
            EngineLoop.Run(0.6f);
        }

        Assert.Equal((new Vector3(endX, 5, 0), false), (bubble.Transform.LocalPosition, cycle.IsAppear));
        Assert.Equal(TweenMethod.BounceIn, bubble.GetComponent<TweenPosition>()!.Method);
    }

    [Theory]
    [InlineData(" LIVE ", null, true)]
    [InlineData("TEST", null, false)]
    [InlineData("UNKNOWN", null, true)]
    [InlineData("TEST", "TEST", true)]
    [InlineData(null, "LIVE", false)]
    public void SymbolsGateAnObject(string? wanted, string? unwanted, bool isShown)
    {
        // Both symbols are defined but only LIVE is applied. Spaces around a name are ignored, and
        // an undefined name doesn't hide the object. TEST alone hides it, but listing TEST as
        // unwanted too shows it again, since its absence is enough.
        var symbols = Add<SymbolDefinitions>();
        (symbols.m_symbolDefinitions, symbols.m_appliedSymbolDefinitions) = (["LIVE", "TEST"], ["LIVE"]);
        var gate = Attach<SetActiveWithSymbolDefinitions>(
            WidgetTools.AddChild(Root),
            gate =>
            {
                gate.m_activeSymbolDefinitions = wanted is null ? null : [wanted];
                gate.m_undefineSymbolDefinitions = unwanted is null ? null : [unwanted];
            }
        );

        Assert.Equal(isShown, gate.GameObject.ActiveSelf);
    }
}
