/*
 * Builds a monster from XML in a temporary folder and inspects the glb it yields, then feeds
 * hand-made glb files to the figure check. Write joins the shared Bones and Body with the clips of
 * one test into a source file, and Build runs only the figure step over that folder. Read builds
 * first and accepts no problem before it loads the result. Check looks at the artifacts already on
 * disk, so it has to follow a build or WriteAsset. xUnit makes a new instance for each test, so no
 * test sees the files of another.
 */
namespace Aldmere.Tools.Tests;

public sealed class FigureBuildTests : IDisposable
{
    /// <summary>
    /// Only the right thigh is written here. Its mirror mark has to supply the left one, which the
    /// clips below turn by name.
    /// </summary>
    private const string Bones = """
        <Skeleton>
          <Bone name="Bip001">
            <Bone name="FX_Root" />
            <Bone name="FX_Head" at="0 0.7 0" />
            <Bone name="Bip001 Pelvis" at="0 0.4 0">
              <Bone name="Bip001 R Thigh" at="-0.1 0 0" mirror="true" />
            </Bone>
          </Bone>
        </Skeleton>
        """;

    private const string Body = """
        <Palette><Color name="fur" color="#ff0000" /></Palette>
        <Body>
          <Ball bone="Bip001 Pelvis" size="0.2" paint="fur" />
          <Cylinder bone="Bip001 R Thigh" at="0 -0.3 0" size="0.05 0.3 0.05" paint="fur" mirror="true" />
        </Body>
        """;

    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    [Fact]
    public void A_monster_is_skinned_to_mirrored_bones_and_its_mirrored_pose_turns_the_other_side()
    {
        // StepB is StepA with its sides swapped, so the left thigh gets the turn of -40 degrees
        // that the right one has in StepA.
        Write(
            """
            <Clips>
              <Pose name="StepA"><Turn bone="Bip001 R Thigh" by="-40 0 0" /><Turn bone="Bip001 L Thigh" by="0 10 0" /></Pose>
              <Pose name="StepB" mirror="StepA" />
              <Clip name="Run" loop="true"><Key t="0" pose="StepA" /><Key t="0.5" pose="StepB" /></Clip>
            </Clips>
            """
        );

        var model = Read("artifacts/content/assets/Monster/Beast.glb");

        var body = Assert.Single(model.Nodes, node => node.Mesh is not null);
        // Five bones are written and the mirrored thigh makes the sixth.
        Assert.Equal(6, body.Bones.Length);
        Assert.Contains(model.Nodes, node => node.Name == "Bip001 L Thigh" && node.Position.X < 0);
        var run = Assert.Single(model.Controller.Clips);
        Assert.True(run.IsLooping);
        var left = run.Tracks.Single(track => track.Node == "Bip001 L Thigh");
        var right = run.Tracks.Single(track => track.Node == "Bip001 R Thigh");
        // Mirroring a rotation from left to right keeps X and W and negates Y and Z. The left
        // thigh at 0.5, in StepB, must therefore equal the right one at 0, in StepA, once those
        // two signs are turned back.
        Assert.Equal(right.Sample(0), left.Sample(0.5f) with { Y = -left.Sample(0.5f).Y, Z = -left.Sample(0.5f).Z });
        // A quaternion holds the sine of half the angle, so a turn of -40 degrees about X gives
        // sin(-20°), about -0.342.
        Assert.Equal(MathF.Sin(float.DegreesToRadians(-20)), right.Sample(0).X, 4);
        Assert.Empty(Check());
    }

    /// <summary>
    /// The last key is at 0.5, so a hit at 0.6 comes too late, and a hit at 0 counts as outside
    /// too. The other rows loop a clip that has a hit and name a pose that is not declared.
    /// </summary>
    [Theory]
    [InlineData("""<Clip name="Attack01" hit="0.6"><Key t="0" pose="A" /><Key t="0.5" pose="A" /></Clip>""", "outside")]
    [InlineData("""<Clip name="Attack01" hit="0"><Key t="0" pose="A" /><Key t="0.5" pose="A" /></Clip>""", "outside")]
    [InlineData(
        """<Clip name="Attack01" hit="0.2" loop="true"><Key t="0" pose="A" /><Key t="0.5" pose="A" /></Clip>""",
        "loop"
    )]
    [InlineData("""<Clip name="Attack01"><Key t="0" pose="B" /></Clip>""", "'B'")]
    public void A_clip_that_could_not_play_as_the_game_expects_fails_the_build_at_its_line(string clip, string culprit)
    {
        var file = Write($"<Clips><Pose name=\"A\" />\n{clip}\n</Clips>");

        var problem = Assert.Single(Build().Problems.All);

        Assert.Equal(file, problem.File);
        Assert.True(problem.Line > 1);
        Assert.Contains(culprit, problem.Message);
    }

    [Fact]
    public void The_check_finds_a_hero_bone_named_as_a_part_a_loose_weapon_and_a_looping_attack()
    {
        var head = new NodeDraft("Bip001");
        head.Add("Head");
        var piece = new MeshDraft("Piece").Add(Shape.Ball(), Matrix4x4.Identity, Paint.Of("#ffffff"));
        var holder = new NodeDraft("Piece") { Mesh = piece, Bones = [head] };
        WriteAsset("Player/Hair/Odd_Hair_000.glb", GlbWriter.Write([head, holder], []));
        WriteAsset("Weapon/Stick_1_L.glb", GlbWriter.Write([new NodeDraft("Stick") { Mesh = piece }], []));
        var attack = new ClipDraft("Attack01", loops: true)
            .Turn("Bip001", 0, Quaternion.Identity)
            .Turn("Bip001", 1, Quaternion.Identity);
        // The model needs its Bip001 node, since the writer refuses a clip that moves a node the
        // model lacks.
        WriteAsset("Animator/Odd/Odd.glb", GlbWriter.Write([new NodeDraft("Bip001")], [attack]));

        var messages = Check().Select(problem => problem.Message).ToList();

        // One run must report all five faults. Looking for parts of messages leaves room for other
        // problems these bare files may cause.
        Assert.Contains(messages, message => message.Contains("'FX_Weapon_Right'"));
        Assert.Contains(messages, message => message.Contains("named 'Head'"));
        Assert.Contains(messages, message => message.Contains("Fx_Weapon_Card"));
        Assert.Contains(messages, message => message.Contains("no right-hand one"));
        Assert.Contains(messages, message => message.Contains("Attack01 must not loop"));
    }

    /// <summary>
    /// Returns the path of the file, which a test compares with the one a problem names. The folder
    /// and name lead to Monster/Beast.glb among the built assets.
    /// </summary>
    private string Write(string clips) =>
        root.Write(
            "content/figures/monsters/Beast.xml",
            $"<Monster name=\"Beast\">\n{Bones}\n{Body}\n{clips}\n</Monster>"
        );

    private void WriteAsset(string name, byte[] bytes)
    {
        var file = root[$"artifacts/content/assets/{name}"];
        // WriteAllBytes does not create folders, so the folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    private ContentBuild Build()
    {
        var build = new ContentBuild(new(root.Path), [new FigureStep()]);
        build.Run();
        return build;
    }

    private Model Read(string file)
    {
        Assert.Empty(Build().Problems.All);
        return GltfReader.Read(File.ReadAllBytes(root[file]), file);
    }

    private IReadOnlyCollection<ContentProblem> Check()
    {
        // The list is new for each call, so problems of an earlier build do not show up here.
        var problems = new ContentProblems();
        new FigureCheck().Run(new(root.Path), problems);
        return problems.All;
    }
}
