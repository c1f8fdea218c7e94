/*
 * Checks what Instantiate copies, shares, remaps or leaves out. Holder has one member for each way
 * of holding a reference, and Placed and Probe log the order in which a clone is built and woken.
 * The first two tests compare a clone with its original; the last one reads Probe.Log, which
 * EngineTest clears before each test.
 */
using System.Text;

namespace Aldmere.Engine.Tests;

public class CloningTests : EngineTest
{
    [Fact]
    public void ReferencesIntoTheTreeAreRemappedAndOthersShared()
    {
        var outside = Make<Blank>("outside");
        var original = Make<Holder>("holder");
        var inside = Make<Holder>("inside", original);
        inside.GameObject.SetActive(false);
        original.Direct = inside;
        original.Array = [inside.Transform, outside];
        original.Nested["key"] = [(inside.GameObject, 7)];
        // A delegate made from a method carries its target, here the child, so the clone's
        // delegate must call the child's twin.
        original.Bound = inside.Count;
        // The lambda reaches the child through a captured variable, and that too has to be
        // remapped in the clone.
        original.Closure = () => inside.Counted += 10;
        original.Link = new Link { Target = inside };
        original.Row = new Plain();
        original.Owned.Value = inside;

        var clone = EngineObject.Instantiate(original);
        // The twin is the clone's own copy of "inside", and every remapped reference is compared
        // with it.
        var twin = clone.Transform.GetChild(0).GetComponent<Holder>()!;
        clone.Bound!();
        clone.Closure!();

        Assert.Equal(("holder(Clone)", "inside", false), (clone.Name, twin.Name, twin.GameObject.ActiveSelf));
        Assert.All([clone.Direct, clone.Link!.Target, clone.Owned.Value], held => Assert.Same(twin, held));
        Assert.Equal<Component>([twin.Transform, outside], clone.Array);
        Assert.Equal([(twin.GameObject, 7)], clone.Nested["key"]);
        // Bound adds 1 and Closure adds 10, both to the twin. Anything left pointing at the
        // original child would show up in the first number.
        Assert.Equal((0, 11), (inside.Counted, twin.Counted));
        // Row and Owned have the same type, but Row is shared between the two holders, while the
        // readonly Owned is a separate object in the clone. The next line shows that remapping the
        // clone's Owned left the original's alone.
        Assert.Same(original.Row, clone.Row);
        Assert.Same(inside, original.Owned.Value);
    }

    [Fact]
    public void RunTimeStateStartsAfresh()
    {
        var original = Make<Holder>();
        original.Scratch = 5;

        var clone = EngineObject.Instantiate(original);
        clone.Raise();

        // Scratch is back at its initial 1 and not the original's 5. Counted is 1 because only the
        // subscription from the clone's own Awake is there; a copied event would have counted
        // twice.
        Assert.Equal((1, 1), (clone.Scratch, clone.Counted));
        Assert.NotSame(original.Text, clone.Text);
        Assert.Same(original.Common, clone.Common);
    }

    [Fact]
    public void ATemplateSleepsAndItsCloneWakesInPlace()
    {
        var template = GameObject.CreateTemplate("a");
        template.AddComponent<Placed>();
        Make<Probe>("b", template.Transform);
        // A whole frame passes and the template neither wakes nor can be found by name.
        EngineLoop.Step();
        Assert.Null(GameObject.Find("a"));

        // The parent stands at (1, 1, 1), yet the clone wakes at X = 3 and not 4: the position is
        // in world space and is set before Awake runs.
        EngineObject.Instantiate(
            template,
            new Vector3(3, 0, 0),
            Quaternion.Identity,
            Make<Blank>(at: Vector3.One).Transform
        );
        AssertLog("built woke-at-3 b.Awake b.Enable");
    }

    private sealed class Placed : Behaviour
    {
        protected override void OnBuilt() => Probe.Log.Add("built");

        protected override void Awake() => Probe.Log.Add($"woke-at-{Transform.Position.X}");
    }

    private sealed class Plain
    {
        public static readonly Plain Default = new();

        public Holder? Value;
    }

    private sealed class Link
    {
        [Bind]
        public Holder? Target;
    }

    private sealed class Holder : Behaviour
    {
        public readonly Plain Owned = new();
        public readonly StringBuilder Text = new();
        public Plain Common = Plain.Default;
        public Plain? Row;
        public Holder? Direct;
        public Link? Link;
        public Component[] Array = [];
        public Action? Bound;
        public Action? Closure;
        public int Counted;

        private event Action? Raised;

        public Dictionary<string, List<(GameObject, int)>> Nested { get; } = [];

        [NotCloned]
        public int Scratch { get; set; } = 1;

        public void Count() => Counted++;

        public void Raise() => Raised?.Invoke();

        /// <summary>
        /// Each holder subscribes itself on waking, which is how the test can tell a fresh event
        /// from a copied one.
        /// </summary>
        protected override void Awake() => Raised += Count;
    }
}
