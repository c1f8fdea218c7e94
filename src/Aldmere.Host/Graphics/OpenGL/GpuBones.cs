namespace Aldmere.Host;

/// <summary>
/// A draw list's bones on the device, sent once for each view that draws skinned meshes, each already followed by the
/// step into that view: each skinned draw is then shown its own range of them, so that a draw may come after others
/// and still find its bones. Where the device cannot start a range at a draw's first bone, that draw's bones are sent
/// by themselves instead.
/// </summary>
internal sealed unsafe class GpuBones
{
    private const int MatrixSize = 64;
    private const int RangeSize = SkinnedMeshRenderer.MaxBones * MatrixSize;

    /// <summary>What <see cref="bound"/> holds when the shaders' range is unknown.</summary>
    private const int None = -1;

    private readonly int whole = Gl.Make(Gl.GenBuffers);
    private readonly int single = Gl.Make(Gl.GenBuffers);
    private readonly int alignment;
    private Matrix4x4[] seen = [];

    /// <summary>The first bone of the range that the shaders see.</summary>
    private int bound = None;

    public GpuBones()
    {
        int wanted;
        Gl.GetIntegerv(Gl.UniformBufferOffsetAlignment, &wanted);
        alignment = Math.Max(wanted, 1);
        Gl.BindBuffer(Gl.UniformBuffer, single);
        Gl.BufferData(Gl.UniformBuffer, RangeSize, null, Gl.DynamicDraw);
    }

    /// <summary>
    /// Sends all of a list's bones, each followed by the step from the world into a view, with room after the last
    /// for a whole range.
    /// </summary>
    public void Send(ReadOnlySpan<Matrix4x4> bones, in Matrix4x4 view)
    {
        if (seen.Length < bones.Length)
            seen = new Matrix4x4[Math.Max(bones.Length, seen.Length * 2)];

        for (var i = 0; i < bones.Length; i++)
            seen[i] = bones[i] * view;

        var size = bones.Length * MatrixSize;
        Gl.BindBuffer(Gl.UniformBuffer, whole);
        Gl.BufferData(Gl.UniformBuffer, size + RangeSize, null, Gl.DynamicDraw);
        fixed (Matrix4x4* values = seen)
            Gl.BufferSubData(Gl.UniformBuffer, 0, size, values);

        bound = None;
    }

    /// <summary>Shows the shaders the bones of a draw: a range of those last sent.</summary>
    public void Show(IndexRange range)
    {
        if (range.Count == 0 || range.Start == bound)
            return;

        var offset = range.Start * MatrixSize;
        if (offset % alignment == 0)
        {
            Gl.BindBufferRange(Gl.UniformBuffer, GpuProgram.BoneBlock, whole, offset, RangeSize);
            bound = range.Start;
            return;
        }

        Gl.BindBuffer(Gl.UniformBuffer, single);
        fixed (Matrix4x4* values = &seen[range.Start])
            Gl.BufferSubData(Gl.UniformBuffer, 0, range.Count * MatrixSize, values);

        Gl.BindBufferBase(Gl.UniformBuffer, GpuProgram.BoneBlock, single);
        bound = None;
    }

    /// <summary>Forgets what the shaders see, for after other code has drawn in the same context.</summary>
    public void Forget() => bound = None;
}
