/*
 * Builds small XML templates through TemplateSet and checks either the objects that come out or
 * the problem that is reported. The behaviours declared first are the components that the
 * templates name as elements, with fields chosen to cover many kinds of value and binding. The
 * tests share a set holding a theme, a part with slots and a template that closes a circle; their
 * own text goes in as "Main". Build fails on any problem, so tests that expect a mistake call
 * TryBuild and read Problems.
 */
namespace Aldmere.Engine.Tests;

public class Gadget : Behaviour
{
    /// <summary>
    /// Declared nullable, so it may stay unbound: templates with a plain Gadget build here without
    /// a problem.
    /// </summary>
    [Bind]
    public GameObject? Lid;

    public int Count;
    public string Caption = "";
    public Color Tint;
    public TouchPhase Phase;
    public Vector3[] Points = [];
    public Rect Area;
    public AnimationCurve? Curve;
    public Transform? Other;
    public Action? OnUse;

    public int Uses { get; private set; }

    /// <summary>
    /// Private, and reached only by its name in an onUse attribute, which becomes a delegate on the
    /// component.
    /// </summary>
    private void Use() => Uses++;
}

/// <summary>
/// Adds nothing of its own; it lets a script attribute swap the class of a Gadget that a part
/// declares.
/// </summary>
public sealed class FancyGadget : Gadget;

/// <summary>
/// Shares the member name Caption with Gadget, so that an object carrying both makes the attribute
/// 'caption' ambiguous.
/// </summary>
public sealed class Placard : Behaviour
{
    public string Caption = "";
}

public sealed class Rack : Behaviour
{
    /// <summary>
    /// Not nullable, so a Rack without it is reported as not bound, and a second binding as bound
    /// twice.
    /// </summary>
    [Bind]
    public Gadget Main = null!;

    [Bind]
    public GameObject? Lid;

    /// <summary>
    /// Starts with five empty places to show that binding replaces the array: two bound pegs leave
    /// a length of two.
    /// </summary>
    [Bind]
    public Transform[]? Pegs = new Transform[5];

    [Bind]
    public List<Shelf>? Shelves;

    public Gadget? Unmarked;

    public sealed class Shelf
    {
        /// <summary>
        /// Required within its record: binding only Shelves.Item creates Shelves[0] and then
        /// reports its missing Board.
        /// </summary>
        [Bind]
        public GameObject Board = null!;

        [Bind]
        public Gadget? Item;
    }
}

public sealed class TemplateTests
{
    private readonly TemplateSet set = new()
    {
        ["UI/Theme"] = """<Theme><Values red="#ff0000" /><Style name="loud" count="9" caption="loud" /></Theme>""",
        ["UI/Parts/Box"] = """
            <Template count="1" caption="">
              <Gadget count="{count}" caption="{caption}" other="@Top">
                <Node name="Top" bind="?Lid" />
                <Slot />
                <Node if="{slot.foot}" name="Foot"><Slot name="foot" /></Node>
              </Gadget>
            </Template>
            """,
        ["UI/Loop"] = "<Node>\n<Include src='Main' />\n</Node>",
    };

    /// <summary>
    /// xUnit makes a new instance for every test case, so the engine is reset and the set is
    /// rebuilt before each one.
    /// </summary>
    public TemplateTests() => EngineLoop.Reset();

    [Fact]
    public void AttributesSetMembersOfEveryKind_AndClonesKeepToThemselves()
    {
        var template = set.Build(
            """
            <Gadget style="loud" count="2+3*(5-1)" tint="$red 0.5" phase="moved" points="1 2 3; 4" area="0 1 2 3"
                    curve="0 0; 2 1" other="@Arm" onUse="Use" layer="9" pos="1 2" area.width="7">
              <Node name="Arm" active="false" rot="0 90 0" />
              <With.MeshRenderer mesh="Quad"><material shader="Toon/Basic" _Color="#00ff00" /></With.MeshRenderer>
            </Gadget>
            """
        );
        // The checks run on a clone, so that references and delegates still pointing into the
        // template would show.
        var gadget = EngineObject.Instantiate(template).GetComponent<Gadget>()!;
        gadget.OnUse!();

        // The count is 2+3*(5-1) = 14: the element's own attribute wins over the 9 from the style,
        // while the caption comes from the style.
        Assert.Equal((14, "loud", new Color(1, 0, 0, 0.5f)), (gadget.Count, gadget.Caption, gadget.Tint));
        // The area is given as 0 1 2 3, then area.width replaces the 2 with 7.
        Assert.Equal((TouchPhase.Moved, new Rect(0, 1, 7, 3)), (gadget.Phase, gadget.Area));
        Assert.Equal([new(1, 2, 3), new(4)], gadget.Points);
        // The curve runs from 0 at time 0 to 1 at time 2, so halfway it gives 0.5.
        Assert.Equal(0.5f, gadget.Curve!.Evaluate(1));
        Assert.Equal(new Vector3(1, 2, 0), gadget.Transform.Position);
        Assert.Same(gadget.Transform.GetChild(0), gadget.Other);
        // Only the Gadget names layer 9, so finding it on Arm shows that a layer passes down to
        // children.
        Assert.Equal((false, 9), (gadget.Other!.GameObject.ActiveSelf, gadget.Other.GameObject.Layer));
        // The delegate was called on the clone, and the template's count stays at 0, so the
        // clone's OnUse is bound to its own Use.
        Assert.Equal((1, 0), (gadget.Uses, template.GetComponent<Gadget>()!.Uses));
        Assert.Equal(Color.Green, gadget.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }

    [Fact]
    public void BindingsFillArraysAndRecordsInDocumentOrder()
    {
        // Main is a Gadget but is bound on a plain Node, so the component is taken from the child
        // Inner. Board A opens the first shelf, and B, finding that Board filled, opens the
        // second, where C becomes the Item. The last Node goes back to shelf 0 by its index, and
        // ":D" picks the Gadget of that name over the unnamed one before it, which gives AD and
        // BC.
        var rack = set.Build(
                """
                <Rack>
                  <Node bind="Main"><Gadget name="Inner" /></Node>
                  <Node repeat="2" name="Peg{n}" bind="Pegs" />
                  <Node name="A" bind="Shelves.Board" />
                  <Node name="B" bind="Shelves.Board"><Gadget name="C" bind="Shelves.Item" /></Node>
                  <Node bind="Shelves[0].Item:D"><Gadget /><Gadget name="D" /></Node>
                </Rack>
                """
            )
            .GetComponent<Rack>()!;

        Assert.Equal("Inner", rack.Main.Name);
        Assert.Equal(["Peg1", "Peg2"], rack.Pegs!.Select(peg => peg.Name));
        Assert.Equal(["AD", "BC"], rack.Shelves!.Select(shelf => shelf.Board.Name + shelf.Item!.Name));
    }

    [Fact]
    public void APartAndItsUserKeepTheirOwnNames()
    {
        // Both the part and its user have a Top. The part's own becomes the Gadget's Lid and the
        // target of Edit, while the one in the slot becomes the Rack's Lid. The caption holds
        // braces to show that an argument is passed on as plain text.
        var root = set.Build(
            """
            <Rack>
              <Parts.Box bind="Main" count="3" caption="a=b|{0}">
                <Node name="Top" bind="Lid" />
                <Node slot="foot" name="Toe" />
                <Edit target="Top" tag="Edited" />
              </Parts.Box>
              <Parts.Box if="false" />
              <Parts.Box script="FancyGadget" />
            </Rack>
            """
        );
        var rack = root.GetComponent<Rack>()!;
        var box = rack.Main;
        var swapped = root.Transform.Find("Box")!;

        Assert.Equal((3, "a=b|{0}"), (box.Count, box.Caption));
        // The part's own Top comes first, then the user's Top in the unnamed slot, then Foot,
        // which exists because the foot slot is filled.
        Assert.Equal(["Top", "Top", "Foot"], box.Transform.Children.Select(child => child.Name));
        Assert.Equal(("Edited", "Edited"), (box.Lid!.Tag, box.Other!.Tag));
        Assert.Same(box.Transform.GetChild(1).GameObject, rack.Lid);
        Assert.NotNull(box.Transform.Find("Foot/Toe"));
        // This box fills no slot, so Foot is left out and only the part's own Top remains.
        Assert.Equal(1, swapped.ChildCount);
        Assert.IsType<FancyGadget>(Assert.Single(swapped.GetComponents<Gadget>()));
    }

    [Theory]
    [InlineData("<Gadgit />", "unknown element or component 'Gadgit'; did you mean 'Gadget'?")]
    [InlineData("<Parts.Crate />", "unknown element or template 'Parts/Crate'")]
    [InlineData("<Gadget cuont='1' />", "unknown Gadget member 'cuont'")]
    [InlineData("<Gadget onUse='Abuse' />", "unknown method 'Abuse'")]
    [InlineData("<Gadget style='quiet' />", "unknown style 'quiet'")]
    [InlineData("<Gadget tint='$pink' />", "unknown theme value 'pink'")]
    [InlineData("<Gadget tint='red' />", "'red' is not a colour")]
    [InlineData("<Gadget caption='#ui:404' />", "unknown text '#ui:404'")]
    [InlineData("<Gadget other='@Nobody' />", "unknown object 'Nobody'")]
    [InlineData("<Gadget lid='UI/Nothing' />", "'UI/Nothing'")]
    [InlineData("<Gadget caption='{who}' />", "unknown parameter 'who'")]
    [InlineData("<Parts.Box count='many' />", "'many' is not a number")]
    [InlineData("<Parts.Box><Node slot='head' /></Parts.Box>", "unknown slot 'head'")]
    [InlineData("<Parts.Box><Edit target='Side' /></Parts.Box>", "unknown target 'Side'")]
    [InlineData("<Rack />", "Rack.Main is not bound")]
    [InlineData("<Rack><Gadget bind='Main Shelves.Item' /></Rack>", "Rack.Shelves[0].Board is not bound")]
    [InlineData("<Rack><Gadget bind='Main' repeat='2' /></Rack>", "Rack.Main is bound twice")]
    [InlineData("<Rack><Gadget bind='Main Unmarked' /></Rack>", "Rack.Unmarked is not marked [Bind]")]
    [InlineData("<Node bind='Main' />", "unknown [Bind] field 'Main'")]
    [InlineData("<Gadget script='Placard' caption='Open' />", "'caption' could be Gadget.Caption or Placard.Caption")]
    [InlineData("<Include src='Main' />", "'Main' includes itself")]
    [InlineData("<Node>words</Node>", "stray text 'words'")]
    [InlineData("<Node name='open />", "")]
    public void AMistakeIsReportedOnceWithItsFileAndLine(string element, string message)
    {
        // The element under test begins on the third line of the text, which is the line the
        // report must give.
        set.TryBuild($"<Node>\n<Node />\n{element}</Node>");

        var problem = Assert.Single(set.Problems);
        Assert.Equal(new SourcePlace("Main", 3), problem.Place);
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void ACircleOfIncludesIsReportedWhereItCloses()
    {
        // Main includes UI/Loop, whose second line includes Main again, so the problem belongs to
        // Loop and not to the text built here.
        set.TryBuild("<Include src='Loop' />");

        Assert.Equal("UI/Loop(2): 'Main' includes itself", Assert.Single(set.Problems).ToString());
    }

    [Fact]
    public void AScenesChildrenBecomeItsTopObjects_EachTimeItLoads()
    {
        using var folder = new TempFolder();
        folder.Write("Scenes/Hall.prefab", "<Scene><Gadget name='A' other='@B' lid='Lid' /><Node name='B' /></Scene>");
        folder.Write("Lid.prefab", "<Node />");
        Resources.MountFolder(folder.Path);
        for (var round = 0; round < 2; round++)
        {
            Scenes.Load("Hall");
            EngineLoop.Step();

            // Exact equality in the second round also shows that the first round's objects are
            // gone.
            Assert.Equal(["A", "B"], Scenes.AllRoots().Select(root => root.Name));
            var gadget = GameObject.Find("A")!.GetComponent<Gadget>()!;
            Assert.Same(GameObject.Find("B"), gadget.Other!.GameObject);
            Assert.True(gadget.Lid!.IsTemplate);
        }
    }
}
