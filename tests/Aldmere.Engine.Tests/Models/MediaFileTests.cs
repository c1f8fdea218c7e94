/*
 * Checks how media files become assets, and what happens when their bytes are damaged. Mount
 * writes a file into a temporary folder and mounts that folder, after which the tests ask Assets
 * for it by name; the test of changed bytes hands them straight to GltfReader instead. Failures
 * must surface as a fault or an InvalidDataException that names the file. The engine is reset
 * before each test and the folder disposed after it.
 */
using SkiaSharp;

namespace Aldmere.Engine.Tests;

public sealed class MediaFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public MediaFileTests() => EngineLoop.Reset();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AModelKeepsItsSidesAndItsClonesMoveTheirOwnBones()
    {
        Mount("Hero.glb", TestFigure.Write());
        // The one mounted file answers to several asset names: the template here, whatever the
        // case of its letters, and the controller further down.
        var template = Assets.Load<GameObject>("hero.prefab")!;
        var (waving, still) = (EngineObject.Instantiate(template), EngineObject.Instantiate(template));

        waving.GetComponent<Animator>()!.Play("Wave");
        // Wave turns the arm half a circle in one second, so after 0.5 s it is level and the hand
        // lies one arm length to the side of the shoulder.
        EngineLoop.Step(0.5f);

        Assert.Equal(
            0,
            Vector3.Distance(TestFigure.Shoulder + Vector3.UnitX * TestFigure.ArmLength, HandOf(waving)),
            0.01
        );
        // The unmoved hand hangs at height 0.3. Idle stretches the figure by at most 3%, which
        // shifts the hand by 0.009 and stays within the tolerance.
        Assert.Equal(
            0,
            Vector3.Distance(TestFigure.Shoulder - Vector3.UnitY * TestFigure.ArmLength, HandOf(still)),
            0.02
        );
        Assert.Equal(
            [("Idle", true, 2f), ("Wave", false, 1f)],
            Assets
                .Load<AnimatorController>("Hero.controller")!
                .Clips.Select(clip => (clip.Name, clip.IsLooping, clip.Length))
        );

        // Bone 1 is the arm, whose origin is the shoulder, so the hand is one arm length down in
        // that bone's own space.
        static Vector3 HandOf(GameObject figure) =>
            figure.GetComponentInChildren<SkinnedMeshRenderer>()!.Bones[1]!.TransformPoint(
                -Vector3.UnitY * TestFigure.ArmLength
            );
    }

    [Theory]
    [InlineData("Hero.glb", typeof(Model))]
    [InlineData("Icon.png", typeof(Texture2D))]
    [InlineData("Chime.wav", typeof(AudioClip))]
    public void AFileThatIsCutShortOrEmptyIsReportedByName(string name, Type type)
    {
        var whole = Sample(type);
        Mount(name, whole);
        // The whole file must load first; otherwise a sample that was bad from the start would
        // pass every case below.
        Assert.NotNull(Assets.Find(name, type));

        foreach (var length in new[] { 0, 10, 40, whole.Length / 2, whole.Length - 40 })
        {
            // Clearing here ties the fault found below to this length and not to an earlier one.
            Faults.Clear();
            Mount(name, whole[..length]);

            Assert.Null(Assets.Find(name, type));
            Assert.Contains(Faults.All, fault => fault.Kind == FaultKind.DamagedFile && fault.Name.Contains(name));
        }
    }

    [Fact]
    public void AModelWithChangedBytesIsRefusedOrCanBePlayed()
    {
        var whole = TestFigure.Write();
        // A GLB file has a 12-byte header, then the length of its JSON chunk, then the chunk type,
        // so the JSON itself starts at byte 20.
        var description = BitConverter.ToInt32(whole, 12);
        // A fixed seed makes each run change the same bytes, so a failure can be repeated.
        var random = new Random(1);
        var refused = 0;
        for (var attempt = 0; attempt < 200; attempt++)
        {
            // Half of the attempts change digits of the description, which leaves it readable and makes it wrong.
            var file = whole.ToArray();
            var digits = Enumerable.Range(20, description).Where(place => char.IsDigit((char)file[place])).ToArray();
            // Even attempts hit a digit in the JSON, odd ones a byte anywhere in the file. The new
            // byte is a digit in both cases and may equal the old one.
            file[attempt % 2 == 0 ? digits[random.Next(digits.Length)] : random.Next(file.Length)] = (byte)(
                '0' + random.Next(10)
            );
            try
            {
                EngineObject.Destroy(EngineObject.Instantiate(GltfReader.Read(file, "Hero").CreateTemplate()));
                EngineLoop.Step();
            }
            catch (InvalidDataException error) when (error.Message.Contains("Hero"))
            {
                // Only an InvalidDataException that names the model counts as a refusal; another
                // exception escapes and fails the test.
                refused++;
            }
        }

        // Both outcomes have to occur, or the changes would have exercised only one of the two
        // paths.
        Assert.InRange(refused, 1, 199);
        Assert.Empty(Faults.All);
    }

    private static byte[] Sample(Type type)
    {
        if (type != typeof(Texture2D))
            return type == typeof(Model) ? TestFigure.Write() : WaveFile.Write(new short[500], 1, 22050);

        // Noise hardly compresses, so the PNG stays long enough for the cuts to land inside its
        // picture data.
        using var noise = new SKBitmap(32, 32);
        new Random(1).NextBytes(noise.GetPixelSpan());
        return noise.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    private void Mount(string name, byte[] content)
    {
        // Writing replaces an earlier file of the same name, so one test can mount a series of
        // damaged versions.
        File.WriteAllBytes(Path.Combine(folder.Path, name), content);
        Resources.MountFolder(folder.Path);
    }
}
