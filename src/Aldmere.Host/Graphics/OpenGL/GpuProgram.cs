using System.Runtime.InteropServices;

namespace Aldmere.Host;

/// <summary>What a program is built to do. Each flag is a macro in the shader sources.</summary>
[Flags]
internal enum Features
{
    None = 0,
    Skinned = 1 << 0,
    Textured = 1 << 1,
    Lit = 1 << 2,
    Rim = 1 << 3,
    Cutout = 1 << 4,
    Dissolve = 1 << 5,
    LinearFog = 1 << 6,
    ExponentialFog = 1 << 7,
    Additive = 1 << 8,

    /// <summary>One colour, whatever the vertices' own.</summary>
    Flat = 1 << 9,

    /// <summary>Swollen along the normals, to make an outline.</summary>
    Hull = 1 << 10,
    Phantom = 1 << 11,
    Clipped = 1 << 12,
    Masked = 1 << 13,
    Toned = 1 << 14,
    Sky = 1 << 15,

    /// <summary>The quad covers the viewport.</summary>
    Cover = 1 << 16,
    Blur = 1 << 17,

    /// <summary>Skinned, each vertex wholly following one bone.</summary>
    OneBone = 1 << 18,

    /// <summary>Lit by a picture of baked light instead of by the light that travels with the camera.</summary>
    Lightmapped = 1 << 19,
}

/// <summary>The values that the shader sources declare, there with a <c>u</c> in front.</summary>
internal enum Uniform
{
    ModelView,
    Projection,
    Color,
    Placement,
    Light,
    Rim,
    Cut,
    Hull,
    Fog,
    FogColor,
    ClipRect,
    ClipSharpness,
    MaskPlacement,
    Tone,
    Horizon,
    BlurStep,
    LightmapPlacement,
    MainTexture,
    MaskTexture,
    Lightmap,
}

/// <summary>
/// The shader sources compiled for one set of features, so that nothing pays for what it does not use.
/// </summary>
internal sealed unsafe class GpuProgram
{
    public const int BoneBlock = 0;
    public const int MaskUnit = 1;
    public const int LightmapUnit = 2;

    private const int LogSize = 4096;

    private readonly int id = Gl.CreateProgram();
    private readonly int[] locations;

    public GpuProgram(Features features)
    {
        var macros = Enum.GetValues<Features>()
            .Where(feature => features.HasFlag(feature))
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        var header = $"#version 330 core\n#define MAX_BONES {SkinnedMeshRenderer.MaxBones}\n{string.Concat(macros)}";
        Attach(Gl.VertexShader, header + Source("surface.vert"));
        Attach(Gl.FragmentShader, header + Source("surface.frag"));
        Gl.LinkProgram(id);
        Check(id, Gl.GetProgramiv, Gl.LinkStatus, Gl.GetProgramInfoLog);

        locations = Array.ConvertAll(Enum.GetNames<Uniform>(), name => Find(Gl.GetUniformLocation, "u" + name));
        if (features.HasFlag(Features.Skinned))
            Gl.UniformBlockBinding(id, Find(Gl.GetUniformBlockIndex, "Bones"), BoneBlock);

        Use();
        Gl.Uniform1i(locations[(int)Uniform.MaskTexture], MaskUnit);
        Gl.Uniform1i(locations[(int)Uniform.Lightmap], LightmapUnit);
    }

    /// <summary>The number of the last pass whose camera the program was told.</summary>
    public long Pass { get; set; }

    public void Use() => Gl.UseProgram(id);

    public void Set(Uniform uniform, Vector4 value)
    {
        if (locations[(int)uniform] >= 0)
            Gl.Uniform4f(locations[(int)uniform], value.X, value.Y, value.Z, value.W);
    }

    public void Set(Uniform uniform, Matrix4x4 value) => Gl.UniformMatrix4fv(locations[(int)uniform], 1, 0, &value);

    private static string Source(string name)
    {
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    private static void Check(
        int subject,
        delegate* unmanaged<int, int, int*, void> query,
        int status,
        delegate* unmanaged<int, int, int*, byte*, void> readLog
    )
    {
        int succeeded;
        query(subject, status, &succeeded);
        if (succeeded != 0)
            return;

        var log = stackalloc byte[LogSize];
        readLog(subject, LogSize, null, log);
        throw new ExternalException($"A shader was refused: {Gl.Read(log)}");
    }

    private void Attach(int stage, string source)
    {
        var shader = Gl.CreateShader(stage);
        fixed (byte* text = Gl.Text(source))
            Gl.ShaderSource(shader, 1, &text, null);

        Gl.CompileShader(shader);
        Check(shader, Gl.GetShaderiv, Gl.CompileStatus, Gl.GetShaderInfoLog);
        Gl.AttachShader(id, shader);
        Gl.DeleteShader(shader);
    }

    private int Find(delegate* unmanaged<int, byte*, int> find, string name)
    {
        fixed (byte* text = Gl.Text(name))
            return find(id, text);
    }
}
