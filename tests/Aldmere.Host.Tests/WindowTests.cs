using Aldmere.Engine.Tests;

namespace Aldmere.Host.Tests;

/// <summary>
/// Draws in a real window, and looks at the pixels. These need a display; <c>./test</c> provides one.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    private const int InsetLayer = 5;
    private const int PlainLayer = 6;
    private const int FramesTheDeviceForgetsAnUnusedPicture = 20;

    private readonly GameWindow window;
    private readonly Camera camera;
    private Screenshot picture = null!;

    public WindowTests(OneWindow shared)
    {
        EngineLoop.Reset();
        window = shared.Window;
        camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new(0, 1, 4), Quaternion.Euler(0, 180, 0));
        camera.BackgroundColor = Color.Blue;
        camera.CullingMask = ~(1 << InsetLayer | 1 << PlainLayer);
    }

    [Fact]
    public void ASceneShowsItsFigureInMidClipItsParticlesItsFogAndBothCameras()
    {
        (RenderSettings.Fog, RenderSettings.FogColor, RenderSettings.FogStart, RenderSettings.FogEnd) = (
            true,
            Color.White,
            10,
            30
        );
        AddFigure().GetComponent<Animator>()!.Play("Wave");
        var wall = AddQuad(new(Shader.Unlit) { Color = Color.Black }, new(10, 5, -16), 4);
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        (sparks.Transform.Position, sparks.Bursts, sparks.StartColor, sparks.Additive) = (
            new(-2, 1, 0),
            [new(0, 1)],
            Color.Green,
            true
        );
        var inset = AddFlatCamera();
        (inset.Viewport, inset.Depth, inset.BackgroundColor) = (new(0, 0, 0.2f, 0.2f), 1, Color.Magenta);

        EngineLoop.Run(0.5f);
        picture = window.Capture();

        var raisedHand = TestFigure.Shoulder + Vector3.UnitX * TestFigure.ArmLength;
        AssertColor(Color.Red, At(raisedHand + Vector3.UnitY * 0.04f));
        AssertColor(Color.Blue, At(TestFigure.Shoulder + new Vector3(0.05f, -TestFigure.ArmLength, 0)));
        Assert.Contains(
            Enumerable.Range(0, 30),
            step => At(raisedHand + Vector3.UnitX * step / 100) is { R: < 40, G: < 40, B: < 60 }
        );
        AssertColor(Color.Cyan, At(sparks.Transform.Position));
        AssertColor(Color.Gray, At(wall.Transform.Position));
        AssertColor(Color.Magenta, picture[60, 30]);
        AssertColor(Color.Blue, picture[140, 30]);
    }

    [Fact]
    public void AGlowShinesThroughTheFogThatHidesOtherLight()
    {
        (RenderSettings.Fog, RenderSettings.FogColor, RenderSettings.FogStart, RenderSettings.FogEnd) = (
            true,
            Color.Gray,
            10,
            30
        );
        AddQuad(new(Shader.Unlit) { Color = Color.Black }, new(0, 1, -40), 40);
        var light = AddQuad(new(Shader.ParticlesAdditive) { Color = Color.Green }, new(-3, 1, -36), 4);
        var glow = AddQuad(new(Shader.Glow) { Color = Color.Green }, new(3, 1, -36), 4);

        EngineLoop.Run(0.1f);
        picture = window.Capture();

        AssertColor(Color.Gray, At(light.Transform.Position));
        AssertColor(new(0.5f, 1, 0.5f), At(glow.Transform.Position));
    }

    [Fact]
    public void WhatNoCameraCoversStartsEachFrameBlack()
    {
        EngineLoop.Run(0.1f);
        picture = window.Capture();
        AssertColor(Color.Blue, picture[60, 30]);

        camera.Viewport = new(0.5f, 0, 0.5f, 1);
        EngineLoop.Run(0.1f);
        picture = window.Capture();
        AssertColor(Color.Black, picture[60, 30]);
        AssertColor(Color.Blue, picture[picture.Width - 60, 30]);
    }

    [Fact]
    public void ADrawnFrameGoesUpOnceWhenTheNextOneDrawsOrBeforeAPicture()
    {
        var shown = 0;
        void Count() => shown++;
        window.Presented += Count;
        try
        {
            window.Present();
            Assert.Equal(0, shown);
            camera.BackgroundColor = Color.Green;
            window.Present();
            Assert.Equal(1, shown);
            window.Capture();
            Assert.Equal(2, shown);
            window.Capture();
            window.ShowDrawnFrame();
            Assert.Equal(2, shown);
        }
        finally
        {
            window.Presented -= Count;
        }
    }

    [Fact]
    public void AFrameThatShowsWhatTheScreenShowsIsNotDrawnAgain_AnyChangeIsDrawn()
    {
        var picture = new Texture2D(2, 2);
        var material = new Material(Shader.Unlit) { MainTexture = picture };
        var quad = AddQuad(material, new(0, 1, 0), 1);
        Action[] changes =
        [
            () => quad.Transform.Position += Vector3.UnitX * 0.1f,
            () => material.Color = Color.Red,
            () => picture.Write(0, 0, 1, 1, [new(0, 255, 0, 255)]),
            () => camera.BackgroundColor = Color.Black,
        ];
        var shown = 0;
        void Count() => shown++;
        window.Presented += Count;
        try
        {
            window.Present();
            window.Present();
            window.Present();
            Assert.Equal(1, shown);
            foreach (var change in changes)
            {
                change();
                window.Present();
                window.Present();
                window.Present();
            }

            Assert.Equal(1 + changes.Length, shown);
        }
        finally
        {
            window.Presented -= Count;
        }
    }

    [Fact]
    public void APictureReadFromAFileLetsGoOfItsPixelsOnceDrawnAndLooksTheSameWhenSentAgain()
    {
        var green = Texture2D.Decode(GreenPng(), "green");
        var material = new Material(Shader.Unlit) { MainTexture = green };
        AddQuad(material, new(0, 1, 0), 1);

        var first = Redraw(new(0, 1, 0));
        var isHeldOnceDrawn = green.HoldsPixels;
        material.MainTexture = new Texture2D(1, 1);
        for (var frame = 0; frame < FramesTheDeviceForgetsAnUnusedPicture; frame++)
            window.Capture();

        material.MainTexture = green;
        var again = Redraw(new(0, 1, 0));

        Assert.False(isHeldOnceDrawn);
        AssertColor(Color.Green, first);
        AssertColor(Color.Green, again);
    }

    [Fact]
    public void AFigureLooksTheSameWhetherEachVertexFollowsOneBoneOrSharesItOut()
    {
        var skin = AddFigure().GetComponentInChildren<SkinnedMeshRenderer>()!;
        skin.GetComponentInParent<Animator>()!.Play("Wave");
        EngineLoop.Run(0.5f);
        var followingOne = window.Capture();

        var mesh = skin.SharedMesh!;
        mesh.SetBoneWeights([.. mesh.BoneWeights.ToArray().Select(Shared)]);
        var sharing = window.Capture();

        Assert.Equal(0, PixelsDiffering(followingOne, sharing));

        static BoneWeight Shared(BoneWeight weight) =>
            new(new(weight.Bones.X, weight.Bones.X, 0, 0), new(0.5f, 0.5f, 0, 0));
    }

    [Fact]
    public void AFrameSentOnInPiecesLooksAsItDoesSentWhole()
    {
        AddFigure().GetComponent<Animator>()!.Play("Wave");
        var sheet = new GameObject("Sheet").AddComponent<MeshRenderer>();
        (sheet.SharedMesh, sheet.SharedMaterial, sheet.Transform.Position) = (
            Folded(Painter.TrianglesAPiece * 3),
            new(Shader.Toon) { Color = Color.Green },
            new(0, 1, -0.5f)
        );
        EngineLoop.Run(0.5f);
        var wasInPieces = window.SendsInPieces;
        try
        {
            window.SendsInPieces = true;
            var inPieces = window.Capture();
            // The sheet and its outline are each more than a piece.
            Assert.InRange(window.Tally.PiecesSentEarly, 2, int.MaxValue);

            window.SendsInPieces = false;
            var whole = window.Capture();
            Assert.Equal(0, window.Tally.PiecesSentEarly);
            Assert.Equal(0, PixelsDiffering(inPieces, whole));
        }
        finally
        {
            window.SendsInPieces = wasInPieces;
        }
    }

    [Fact]
    public void ARecordedFrameKeepsTheBonesThatPlacedEachSkinnedDrawWhereItStood()
    {
        var figure = AddFigure();
        figure.Transform.Position = new(1.5f, 0, 0);
        EngineLoop.Run(0.1f);
        window.Tally.RecordNextFrame();
        window.Capture();

        var skinned = window.Tally.Recorded.Where(call => call.Bones.Count > 0).ToList();
        Assert.Equal(2, skinned.Count);
        Assert.True(skinned[1].IsOutline);
        Assert.All(
            skinned,
            call => Assert.True(Vector3.Distance(figure.Transform.Position, call.Bones[0].Translation) < 0.01f)
        );
        Assert.DoesNotContain(window.Tally.Recorded, call => call.Bones.Count == 0 && call.Mesh == skinned[0].Mesh);
    }

    [Fact]
    public void ACameraDrawsIntoATextureThatAnotherCameraShows()
    {
        var picturer = AddFlatCamera();
        (picturer.TargetTexture, picturer.BackgroundColor) = (new(32, 32), Color.Red);
        AddQuad(new(Shader.Unlit) { Color = Color.Green }, Vector3.UnitZ, 1).GameObject.Layer = InsetLayer;
        var screen = AddQuad(new(Shader.Unlit) { MainTexture = picturer.TargetTexture }, new(0, 1, 0), 1);
        var center = screen.Transform.Position;

        AssertColor(Color.Green, Redraw(center));
        AssertColor(Color.Red, At(center + new Vector3(0.45f, 0.45f, 0)));
        AssertColor(Color.Blue, At(center + new Vector3(0.6f, 0, 0)));

        picturer.BackgroundColor = Color.Yellow;
        AssertColor(Color.Yellow, Redraw(center + new Vector3(0.45f, 0.45f, 0)));
    }

    [Fact]
    public void AFigureFlashesFadesDissolvesAndShowsThroughScenery()
    {
        var skin = AddFigure().GetComponentInChildren<SkinnedMeshRenderer>()!;
        var hand = TestFigure.Shoulder + new Vector3(0.06f, 0.04f - TestFigure.ArmLength, 0);
        var material = skin.Materials[^1];

        material.SetColor("_RimColor", Color.Green);
        material.SetFloat("_RimPower", 1);
        Assert.InRange(Redraw(hand).G, 70, 255);

        material.SetFloat("_RimPower", 0);
        material.SetFloat("_Alpha", 0.5f);
        AssertColor(new(0.5f, 0, 0.5f), Redraw(hand));

        material.Shader = Shader.Find("Toon/Dissolve")!;
        material.SetFloat("_Alpha", 1);
        material.SetFloat("_SliceAmount", 1);
        AssertColor(Color.Blue, Redraw(hand));

        AddQuad(new(Shader.Unlit) { Color = Color.Black }, new(0, 1, 2), 3);
        material.Shader = Shader.Find("Toon/Basic Phantom")!;
        material.SetColor("_PhantomColor", Color.Green);
        AssertColor(new(0, 0.45f, 0), Redraw(hand));
    }

    [Fact]
    public void WidgetsAreDrawnUprightClippedMaskedAndGreyedFromATextureThatChanges()
    {
        var flat = AddFlatCamera();
        var texture = new Texture2D(8, 8);
        var material = new Material(Shader.UI) { MainTexture = texture };
        AddQuad(material, Vector3.UnitZ, 2).GameObject.Layer = InsetLayer;
        Vector3 topLeft = new(-0.5f, 0.5f, 1),
            topRight = new(0.5f, 0.5f, 1),
            bottomLeft = new(-0.5f, -0.5f, 1);
        AssertColor(Color.Black, Redraw(topLeft, flat));

        texture.Write(0, 0, 8, 4, [.. Enumerable.Repeat<Color32>(Color.Green, 32)]);
        AssertColor(Color.Green, Redraw(topLeft, flat));
        AssertColor(Color.Black, At(bottomLeft, flat));

        material.SetFloat("_Grey", 1);
        material.SetVector("_ClipRect", new(-0.5f, -0.5f, 0, 0.5f));
        AssertColor(new(0.587f, 0.587f, 0.587f), Redraw(topLeft, flat));
        AssertColor(Color.Black, At(topRight, flat));

        material.SetTexture("_MaskTex", Texture2D.Painted(8, (_, y) => y > 0 ? 0.5f : 1));
        material.SetVector("_MaskRect", new(-0.5f, -0.5f, 0.5f, 0.5f));
        AssertColor(new(0.29f, 0.29f, 0.29f), Redraw(topLeft, flat));
    }

    [Fact]
    public void ASignOverTheWorldShowsWholeInFrontOfAFigureNearerTheCamera()
    {
        var sign = new Vector3(0, 1, -2);
        AddQuad(new(Shader.UI) { Color = Color.Green }, sign, 1);
        AddQuad(new(Shader.Unlit) { Color = Color.Red }, new(0, 1, 1), 0.5f);

        AssertColor(Color.Green, Redraw(sign));
    }

    [Fact]
    public void AVideoReachesTheScreenThroughItsTextureAndTheCamerasFilters()
    {
        var still = new Texture2D(8, 8);
        still.WriteCoverage(0, 0, 8, 4, [.. Enumerable.Repeat(byte.MaxValue, 32)]);
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        (player.Clip, player.TargetTexture) = (new() { Stills = [still] }, new(64, 64));
        player.Play();
        AddQuad(new(Shader.UI) { MainTexture = player.TargetTexture }, new(0, 1, 0), 2);
        Vector3 above = new(0, 1.5f, 0),
            justOutside = new(0, 2.03f, 0);

        AssertColor(Color.White, Redraw(above));
        AssertColor(Color.Blue, At(new(0, 0.5f, 0)));

        camera.GameObject.AddComponent<GreyFilter>();
        AssertColor(new(0.114f, 0.114f, 0.114f), Redraw(justOutside));

        camera.GameObject.AddComponent<BlurFilter>();
        Assert.InRange(Redraw(justOutside).R, 60, 200);
        AssertColor(Color.White, At(above));
    }

    [Fact]
    public void ACameraThatWipesOnlyTheDepthDrawsOverTheCamerasBeforeIt()
    {
        var centre = new Vector3(0, 1, -2);
        AddQuad(new(Shader.Unlit) { Color = Color.Black }, new(0, 1, 2), 2);
        var over = AddCameraLikeTheMain(InsetLayer, 1, ClearMode.Depth);
        var behindTheWall = AddQuad(new(Shader.Unlit) { Color = Color.Red }, centre, 1);
        behindTheWall.GameObject.Layer = InsetLayer;
        AssertColor(Color.Red, Redraw(centre));

        behindTheWall.SharedMaterial = new(Shader.UI) { Color = Color.Green };
        AssertColor(Color.Green, Redraw(centre));

        // A camera that draws nothing still wipes the depth for the one after it.
        AddCameraLikeTheMain(PlainLayer, 2, ClearMode.Nothing);
        (behindTheWall.GameObject.Layer, behindTheWall.SharedMaterial) = (
            PlainLayer,
            new(Shader.Unlit) { Color = Color.Red }
        );
        AssertColor(Color.Red, Redraw(centre));
        over.ClearMode = ClearMode.Nothing;
        AssertColor(Color.Black, Redraw(centre));
    }

    [Fact]
    public void SceneryWithBakedLightIsLitByItsLightmapWhereItsCoordinatesFallAndTheRestByTheCamerasLight()
    {
        var lightmap = new Texture2D(2, 1);
        lightmap.Write(0, 0, 2, 1, [new(32, 32, 32, 255), new(128, 128, 128, 255)]);
        LightmapSettings.Lightmaps = [new() { LightmapColor = lightmap }];
        var mesh = EngineObject.Instantiate(Mesh.Quad);
        mesh.SetLightmapUvs(mesh.Uvs);
        var material = new Material(Shader.Toon) { Color = Color.White };
        material.SetFloat(ShaderProperty.Outline, 0);
        var lit = AddQuad(material, new(-1.1f, 1, 0), 2);
        var plain = AddQuad(material, new(1.1f, 1, 0), 2);
        foreach (var quad in new[] { lit, plain })
            (quad.SharedMesh, quad.Transform.Rotation) = (mesh, Quaternion.Euler(0, 180, 0));

        lit.LightmapIndex = 0;
        picture = window.Capture();

        // A texel at half holds the light of open ground; the camera's light leaves a face turned to it as it is.
        var (dark, bright) = (
            At(lit.Transform.TransformPoint(new(-0.3f, 0, 0))),
            At(lit.Transform.TransformPoint(new(0.3f, 0, 0)))
        );
        AssertColor(Color.White, bright);
        AssertColor(Color.White, At(plain.Transform.Position));
        Assert.InRange(dark.G, 40, 80);
    }

    private Camera AddCameraLikeTheMain(int layer, float depth, ClearMode clearing)
    {
        var added = new GameObject("Camera like the main").AddComponent<Camera>();
        added.Transform.SetPositionAndRotation(camera.Transform.Position, camera.Transform.Rotation);
        (added.CullingMask, added.Depth, added.ClearMode) = (1 << layer, depth, clearing);
        return added;
    }

    private static byte[] GreenPng()
    {
        using var bitmap = new SkiaSharp.SKBitmap(4, 4);
        bitmap.Erase(SkiaSharp.SKColors.Lime);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(
            (expected - actual).ToVector4().AsVector3().Length() < 0.04f,
            $"Expected {expected.ToHex()}, saw {actual.ToHex()}."
        );

    private static int PixelsDiffering(Screenshot one, Screenshot other) =>
        Enumerable
            .Range(0, one.Width * one.Height)
            .Count(at => one[at % one.Width, at / one.Width] != other[at % other.Width, at / other.Width]);

    /// <summary>
    /// A sheet of at least that many triangles, two metres wide, folded back and forth in depth so that its strips
    /// hide one another.
    /// </summary>
    private static Mesh Folded(int triangles)
    {
        var across = (int)MathF.Ceiling(MathF.Sqrt(triangles / 2f));
        List<Vector3> corners = [];
        for (var row = 0; row <= across; row++)
        {
            for (var column = 0; column <= across; column++)
            {
                var (x, y) = ((float)column / across * 2 - 1, (float)row / across * 2 - 1);
                corners.Add(new(x, y, column % 2 == 0 ? 0 : 0.6f));
            }
        }

        List<int> indices = [];
        for (var row = 0; row < across; row++)
        {
            for (var column = 0; column < across; column++)
            {
                var first = row * (across + 1) + column;
                var above = first + across + 1;
                indices.AddRange([first, above + 1, above, first, first + 1, above + 1]);
            }
        }

        var mesh = new Mesh { Name = "Folded sheet" };
        mesh.SetVertices([.. corners]);
        mesh.SetTriangles([.. indices]);
        mesh.RecalculateNormals();
        return mesh;
    }

    private static GameObject AddFigure() =>
        EngineObject.Instantiate(GltfReader.Read(TestFigure.Write(), "Hero").CreateTemplate());

    private static MeshRenderer AddQuad(Material material, Vector3 place, float size)
    {
        var quad = new GameObject("Quad").AddComponent<MeshRenderer>();
        (quad.SharedMesh, quad.SharedMaterial, quad.Transform.Position, quad.Transform.LocalScale) = (
            Mesh.Quad,
            material,
            place,
            new(size)
        );
        return quad;
    }

    private static Camera AddFlatCamera()
    {
        var flat = new GameObject("Flat camera").AddComponent<Camera>();
        (flat.Orthographic, flat.OrthographicSize, flat.CullingMask) = (true, 1, 1 << InsetLayer);
        return flat;
    }

    private Color32 Redraw(Vector3 world, Camera? seenBy = null)
    {
        picture = window.Capture();
        return At(world, seenBy);
    }

    private Color32 At(Vector3 world, Camera? seenBy = null)
    {
        var point = (seenBy ?? camera).WorldToScreenPoint(world);
        return picture[(int)point.X, (int)point.Y];
    }
}
