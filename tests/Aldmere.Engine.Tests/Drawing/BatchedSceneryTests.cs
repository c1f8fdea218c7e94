/*
 * Checks that scenery joined by static batching draws in one go, yet still follows each later
 * change to a single piece. The tests place three quads at z 5, 6 and 7 under the root, combine
 * them, alter the middle or first one, and read the collected draw commands. Collecting is itself
 * part of what is tested, because a piece leaves or rejoins its batch as frames go by; the number
 * of draws between two changes therefore matters.
 */
namespace Aldmere.Engine.Tests;

/// <summary>Joined scenery: one draw for its pieces, and each piece still hidden, moved or changed on its own.</summary>
public sealed class BatchedSceneryTests : DrawingTest
{
    [Fact]
    public void BatchedSceneryIsOneDrawYetEachPieceCanHideOrMove()
    {
        var material = new Material(Shader.Toon);
        var pieces = Enumerable.Range(0, 3).Select(i => Add("tree", Shader.Toon, 2000, z: 5 + i)).ToList();
        // The pieces share one material so that a single draw can hold them.
        pieces.ForEach(piece => piece.SharedMaterial = material);

        StaticBatching.Combine(root);
        // Three quads of two triangles each make 3 * 6 = 18 indices.
        Assert.Equal(18, Assert.Single(Drawn()).Indices.Count);

        // The piece that moved is drawn where it went, joined again with the rest since all are small.
        pieces[0].GameObject.SetActive(false);
        pieces[1].Transform.Position += Vector3.UnitY;
        var drawn = Assert.Single(Drawn());
        Assert.Equal(12, drawn.Indices.Count);
        // The quad reaches 0.5 above its middle, and the moved piece stands 1 higher. The
        // placement is applied because vertices may be stored relative to it.
        Assert.Equal(1.5f, drawn.Mesh.Vertices.ToArray().Max(vertex => Vector3.Transform(vertex, drawn.Placement).Y));
    }

    // Each piece is a quad standing at its z; what is drawn is listed as material and z, in the order drawn where the
    // sorting order sets it, and else by z.
    [Theory]
    [InlineData("moves", "stone 5, stone 7, stone 16")]
    [InlineData("hides", "stone 5, stone 7")]
    [InlineData("hides and comes back", "stone 5, stone 6, stone 7")]
    [InlineData("moves to a layer the camera does not see", "stone 5, stone 7")]
    [InlineData("moves there and back", "stone 5, stone 6, stone 7")]
    [InlineData("is moved and put back", "stone 5, stone 6, stone 7")]
    [InlineData("is given another parent where it stands", "stone 5, stone 6, stone 7")]
    [InlineData("is given another parent that stands elsewhere", "stone 5, stone 7, stone 9")]
    [InlineData("takes another material", "stone 5, moss 6, stone 7")]
    [InlineData("has its own material changed", "stone 5, red 6, stone 7")]
    [InlineData("is drawn earlier", "stone 6, stone 5, stone 7")]
    [InlineData("has its mesh changed", "stone 5, stone 7, stone 16")]
    [InlineData("takes another mesh", "stone 5, stone 7, stone 16")]
    public void AChangeToAPieceOfBatchedSceneryShowsInTheNextFramesDraw(string change, string drawn)
    {
        var stone = new Material(Shader.Toon) { Name = "stone" };
        var pieces = Enumerable.Range(0, 3).Select(i => Add("piece", Shader.Toon, 2000, z: 5 + i)).ToList();
        // A mesh for each piece lets the cases below edit one without reshaping the others.
        foreach (var each in pieces)
            (each.SharedMesh, each.SharedMaterial) = (QuadMesh(), stone);

        // Mask 1 takes in layer 0 only, so a piece put on layer 5 goes out of view.
        camera.CullingMask = 1;
        StaticBatching.Combine(root);
        // Draws once before the change, so that the change meets a batch already in use.
        Assert.Equal("stone 5, stone 6, stone 7", Drawn());

        var piece = pieces[1];
        switch (change)
        {
            case "moves":
                // From z 6 to 16.
                piece.Transform.Position += 10 * Vector3.UnitZ;
                break;
            case "hides":
                piece.GameObject.SetActive(false);
                break;
            case "hides and comes back":
                piece.Enabled = false;
                // Without a draw here the piece would be back before a frame had seen it hidden.
                Assert.Equal("stone 5, stone 7", Drawn());
                piece.Enabled = true;
                break;
            case "moves to a layer the camera does not see":
                piece.GameObject.Layer = 5;
                break;
            case "moves there and back":
                piece.GameObject.Layer = 5;
                Assert.Equal("stone 5, stone 7", Drawn());
                piece.GameObject.Layer = 0;
                break;
            case "is moved and put back":
                piece.Transform.Position += 10 * Vector3.UnitZ;
                // No frame is drawn between the two moves, so the piece was touched but stands
                // exactly where it was joined.
                piece.Transform.Position -= 10 * Vector3.UnitZ;
                break;
            case "is given another parent where it stands":
                // The local pose is kept and the new parent stands at the origin, so the piece
                // stays at z 6.
                piece.Transform.SetParent(new GameObject("Keeper").Transform, keepWorldPose: false);
                break;
            case "is given another parent that stands elsewhere":
                var keeper = new GameObject("Keeper");
                keeper.Transform.Position = 3 * Vector3.UnitZ;
                // The kept local z of 6 is added to the parent's 3, which gives 9.
                piece.Transform.SetParent(keeper.Transform, keepWorldPose: false);
                break;
            case "takes another material":
                piece.SharedMaterial = new(Shader.Toon) { Name = "moss", Color = Color.Green };
                break;
            // Reading the renderer's own material gives it a copy, so the new name and colour show
            // on this piece while the others remain stone.
            case "has its own material changed":
                (piece.Material.Name, piece.Material.Color) = ("red", Color.Red);
                break;
            case "is drawn earlier":
                // Drawn ahead of the others despite its z, which is why this case alone is listed
                // in draw order.
                piece.SortingOrder = -1;
                break;
            case "has its mesh changed":
                // The transform stays put and the vertices themselves move by 10, so a check of
                // the pose alone would miss this. The mesh object also stays the same, unlike in
                // the next case.
                piece.SharedMesh!.SetVertices([.. Mesh.Quad.Vertices.ToArray().Select(v => v + 10 * Vector3.UnitZ)]);
                break;
            case "takes another mesh":
                piece.SharedMesh = QuadMesh();
                piece.SharedMesh.SetVertices([.. Mesh.Quad.Vertices.ToArray().Select(v => v + 10 * Vector3.UnitZ)]);
                break;
        }

        // Drawn twice because the first frame after a change and the next may take different
        // paths, such as alone and then by the batch, and must show the same picture.
        Assert.Equal(drawn, Drawn());
        Assert.Equal(drawn, Drawn());

        // A piece that stands as it was joined, on whichever layer and in whichever order, is its batch's again.
        var standsAsJoined =
            drawn.Contains("stone 6", StringComparison.Ordinal) || change == "moves to a layer the camera does not see";
        // A hidden piece counts as out of its batch, while one on an unseen layer stays in; as
        // that one is missing from the listing, it has to be named separately.
        Assert.Equal(standsAsJoined, piece.IsInBatch);

        // The z of each triangle's middle, rounded, with the name of its material, once for each piece.
        string Drawn()
        {
            List<string> seen = [];
            foreach (var command in Drawing.Collect().Commands)
            {
                var vertices = command.Mesh.Vertices;
                var triangles = command.Mesh.Triangles;
                // Walks only the command's own range of indices, three to a triangle, since a
                // command may draw just part of its mesh.
                for (var i = command.Indices.Start; i < command.Indices.End; i += 3)
                {
                    var middle = (vertices[triangles[i]] + vertices[triangles[i + 1]] + vertices[triangles[i + 2]]) / 3;
                    var z = MathF.Round(Vector3.Transform(middle, command.Placement).Z);
                    var name = $"{command.Material.Name} {z}";
                    // Both triangles of a quad round to the same z and give one entry. Only the
                    // last entry is compared, so a piece drawn again after another one is listed
                    // twice and fails the test.
                    if (seen.Count == 0 || seen[^1] != name)
                        seen.Add(name);
                }
            }

            // Sorted by z as a number, since as text 16 would come before 5. The z is the second
            // word, so material names here must not contain a space.
            IEnumerable<string> inOrder =
                change == "is drawn earlier" ? seen : seen.OrderBy(name => int.Parse(name.Split(' ')[1]));
            return string.Join(", ", inOrder);
        }
    }

    [Fact]
    public void APieceOfBatchedSceneryMovedAwayAndBackIsDrawnWhereItStandsInEachFrameAndThenByItsBatchAgain()
    {
        var stone = new Material(Shader.Toon) { Name = "stone" };
        var pieces = Enumerable.Range(0, 3).Select(i => Add("piece", Shader.Toon, 2000, z: 5 + i)).ToList();
        pieces.ForEach(piece => piece.SharedMaterial = stone);
        StaticBatching.Combine(root);
        var moved = pieces[1];

        moved.Transform.Position += 4 * Vector3.UnitZ;
        // The middle piece went from 6 to 10, so it now comes last.
        Assert.Equal([5, 7, 10], Depths(Drawn()));
        Assert.False(moved.IsInBatch);

        // Back where it was joined, it is drawn there at once, and by its batch from the next frame on.
        moved.Transform.Position -= 4 * Vector3.UnitZ;
        Assert.Equal([5, 6, 7], Depths(Drawn()));
        var joinedAgain = Drawn();
        Assert.Equal([5, 6, 7], Depths(joinedAgain));
        Assert.True(moved.IsInBatch);
        // All 18 indices in a single draw show that the batch is whole again, not merely that the
        // depths are right.
        Assert.Equal(18, Assert.Single(joinedAgain).Indices.Count);

        // Now at 7, level with its neighbour, so that depth is expected twice.
        moved.Transform.Position += Vector3.UnitZ;
        Assert.Equal([5, 7, 7], Depths(Drawn()));

        // A frame that is not drawn takes a piece that moved out of its batch too.
        moved.Transform.Position -= Vector3.UnitZ;
        Drawn();
        // The piece needs this second draw to be back in its batch, as above, before the next move
        // can show it leaving.
        Drawn();
        Assert.True(moved.IsInBatch);
        moved.Transform.Position += Vector3.UnitZ;
        // Steps the loop without collecting any draws, so leaving the batch cannot depend on a
        // draw being asked for.
        EngineLoop.Step();
        Assert.False(moved.IsInBatch);

        // The middle of each quad that the frame draws, from near to far.
        static int[] Depths(DrawCommand[] commands) =>
            [
                .. commands
                    .SelectMany(command =>
                        command
                            .Mesh.Triangles.Slice(command.Indices.Start, command.Indices.Count)
                            .ToArray()
                            .Chunk(6)
                            .Select(quad =>
                                quad.Average(index =>
                                    Vector3.Transform(command.Mesh.Vertices[index], command.Placement).Z
                                )
                            )
                    )
                    .Select(depth => (int)MathF.Round(depth))
                    .Order(),
            ];
    }
}
