/*
 * Builds a GLB file in memory, so that model tests need no binary asset. Write lays out two
 * joints, hips and arm, hangs five balls on them through AddBall, binds the skin and adds two
 * clips. Tests work out where the hand must be from Shoulder and ArmLength, so the geometry, the
 * joints and the clips have to keep agreeing with those two values.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Aldmere.Engine.Tests;

/// <summary>
/// Writes a small skinned figure as a modelling program would: right-handed and facing +z. Its clip "Wave" lifts
/// the red hand from hanging down to straight up in one second, by way of the figure's right side.
/// </summary>
internal static class TestFigure
{
    public const float ArmLength = 0.5f;

    /// <summary>
    /// Each ball has 9 * 13 = 117 vertices and 8 * 12 * 6 = 576 indices.
    /// </summary>
    private const int Rings = 8;
    private const int Spokes = 12;

    /// <summary>In the engine's space.</summary>
    public static Vector3 Shoulder => new(0.36f, 0.8f, 0);

    public static byte[] Write()
    {
        var root = ModelRoot.CreateModel();
        var scene = root.UseScene(0);
        var hips = scene.CreateNode("Hips");
        var arm = hips.CreateNode("Arm");
        // The file's x axis runs opposite to the engine's, so the shoulder at 0.36 there is
        // written at -0.36.
        var shoulder = Shoulder with { X = -Shoulder.X };
        arm.LocalMatrix = Matrix4x4.CreateTranslation(shoulder);

        var mesh = root.CreateMesh("Figure");
        // The number after the colour is the joint that carries the ball, counted in the order
        // given to BindJoints: 0 for the hips, 1 for the arm.
        AddBall(mesh, "#3a62c4", 0, new(0, 0.5f, 0), new(0.3f, 0.5f, 0.25f));
        AddBall(mesh, "#ffd9b8", 0, new(0, 1.25f, 0), new(0.38f));
        AddBall(mesh, "#c8702c", 0, new(0, 1.38f, -0.07f), new(0.42f, 0.35f, 0.42f));
        AddBall(mesh, "#dfe6f5", 1, shoulder - Vector3.UnitY * ArmLength / 3, new(0.09f, 0.26f, 0.09f));
        AddBall(mesh, "#ff0000", 1, shoulder - Vector3.UnitY * ArmLength, new(0.13f));

        var body = scene.CreateNode("Body");
        body.Mesh = mesh;
        var skin = root.CreateSkin();
        // Binding takes the joints' present placement as the rest pose, so the arm must already
        // stand at the shoulder.
        skin.BindJoints(hips, arm);
        body.Skin = skin;

        // The first and last keys are equal, so the clip can repeat without a jump.
        root.CreateAnimation("Idle")
            .CreateScaleChannel(
                hips,
                new Dictionary<float, Vector3>
                {
                    [0] = Vector3.One,
                    [1] = new(1, 1.03f, 1),
                    [2] = Vector3.One,
                }
            );
        // Between 0 and a half turn both ways round are equally short. The key at 0.25, an eighth
        // of a turn, settles the direction, and since angle is proportional to time the speed
        // stays even: 0.5 s gives a quarter turn.
        var turns = new[] { 0, 0.25f, 1 }.ToDictionary(
            time => time,
            time => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -time * MathF.PI)
        );
        root.CreateAnimation("Wave").CreateRotationChannel(arm, turns);
        return [.. root.WriteGLB()];
    }

    private static void AddBall(SharpGLTF.Schema2.Mesh mesh, string color, byte bone, Vector3 center, Vector3 radii)
    {
        var root = mesh.LogicalParent;
        // Unit directions run from the top pole down to the bottom one. The last spoke repeats the
        // first, so the triangles close the ball without wrapping their indices.
        Vector3[] directions =
        [
            .. from ring in Enumerable.Range(0, Rings + 1)
            from spoke in Enumerable.Range(0, Spokes + 1)
            let down = MathF.SinCos(MathF.PI * ring / Rings)
            let round = MathF.SinCos(MathF.Tau * spoke / Spokes)
            select new Vector3(down.Sin * round.Sin, down.Cos, down.Sin * round.Cos),
        ];
        // Each cell is two triangles, counter-clockwise seen from outside as glTF expects. The
        // first cell gives 0, 13, 1 and 1, 13, 14, as a ring is 13 vertices long.
        int[] indices =
        [
            .. from ring in Enumerable.Range(0, Rings)
            from spoke in Enumerable.Range(0, Spokes)
            from step in new[] { 0, Spokes + 1, 1, 1, Spokes + 1, Spokes + 2 }
            select ring * (Spokes + 1) + spoke + step,
        ];

        var primitive = mesh.CreatePrimitive();
        AddStream("POSITION", direction => center + direction * radii, AttributeFormat.Float3);
        // Dividing by the radii, not multiplying, keeps normals at right angles to the surface of
        // a stretched ball.
        AddStream("NORMAL", direction => (direction / radii).Normalized, AttributeFormat.Float3);
        // The four bytes of the int are read as four joint indices; on a little-endian machine the
        // bone comes first and the rest are zero.
        AddStream("JOINTS_0", _ => (int)bone, new(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE));
        AddStream("WEIGHTS_0", _ => Vector4.UnitX, AttributeFormat.Float4);
        primitive.IndexAccessor = root.CreateAccessor();
        primitive.IndexAccessor.SetIndexData(
            ViewOf(indices, BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            indices.Length,
            IndexEncodingType.UNSIGNED_INT
        );
        primitive.Material = root.CreateMaterial(color);
        primitive.Material.InitializePBRMetallicRoughness();
        var channel = primitive.Material.FindChannel("BaseColor")!.Value;
        channel.Color = GltfSpace.ToLight(Color.Parse(color));

        void AddStream<T>(string name, Converter<Vector3, T> valueAt, AttributeFormat format)
            where T : struct
        {
            var accessor = root.CreateAccessor();
            accessor.SetVertexData(
                ViewOf(Array.ConvertAll(directions, valueAt), BufferMode.ARRAY_BUFFER),
                0,
                directions.Length,
                format
            );
            primitive.SetVertexAccessor(name, accessor);
        }

        // The values are copied as raw bytes without padding, so T must match the layout of the
        // format declared for the accessor.
        BufferView ViewOf<T>(T[] values, BufferMode mode)
            where T : struct => root.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);
    }
}
