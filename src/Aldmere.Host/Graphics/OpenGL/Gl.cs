/*
 * Binds OpenGL at run time: Load walks the function pointer fields by reflection and fills each
 * with the address of the native function named gl plus the field's name. The pointers are null
 * until then, so Load must run before anything else draws, as it does first in GraphicsDevice's
 * constructor. The helpers after it turn strings, single objects and on-off settings into what the
 * raw calls take.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Aldmere.Host;

/// <summary>The OpenGL 3.3 entry points that drawing uses. Each field is filled by its name.</summary>
internal static unsafe partial class Gl
{
    /// <summary>
    /// Fields are grouped by signature, with OpenGL's enums and object names passed as int. Load
    /// looks up names only, so a wrong parameter list is not noticed there and breaks the call
    /// itself.
    /// </summary>
    public static delegate* unmanaged<int, void> Enable,
        Disable,
        Clear,
        DepthFunc,
        CullFace,
        FrontFace,
        StencilMask,
        ActiveTexture,
        GenerateMipmap;
    public static delegate* unmanaged<int, void> UseProgram,
        CompileShader,
        LinkProgram,
        DeleteShader,
        BindVertexArray,
        EnableVertexAttribArray,
        DisableVertexAttribArray;
    public static delegate* unmanaged<int, int, void> BlendFunc,
        BindTexture,
        BindBuffer,
        BindFramebuffer,
        BindRenderbuffer,
        AttachShader,
        PixelStorei,
        Uniform1i;
    public static delegate* unmanaged<int, int, int, void> TexParameteri,
        StencilFunc,
        StencilOp,
        BindBufferBase,
        UniformBlockBinding;
    public static delegate* unmanaged<int, int, int, nint, nint, void> BindBufferRange;
    public static delegate* unmanaged<int, int*, void> GetIntegerv;
    public static delegate* unmanaged<int, int, int, int, void> Viewport,
        Scissor,
        FramebufferRenderbuffer;
    public static delegate* unmanaged<int, int, int, int, int, void> FramebufferTexture2D,
        RenderbufferStorageMultisample;
    public static delegate* unmanaged<int, int*, void> GenTextures,
        GenBuffers,
        GenVertexArrays,
        GenFramebuffers,
        GenRenderbuffers;
    public static delegate* unmanaged<int, int*, void> DeleteTextures,
        DeleteBuffers,
        DeleteVertexArrays,
        DeleteFramebuffers,
        DeleteRenderbuffers;
    public static delegate* unmanaged<int, int, int*, void> GetShaderiv,
        GetProgramiv;
    public static delegate* unmanaged<int, int, int*, byte*, void> GetShaderInfoLog,
        GetProgramInfoLog;
    /// <summary>
    /// Both give -1, read as an int, for a name that the linked program does not use; GpuProgram
    /// skips such a location when it sends a vector.
    /// </summary>
    public static delegate* unmanaged<int, byte*, int> GetUniformLocation,
        GetUniformBlockIndex;
    public static delegate* unmanaged<int, int, byte**, int*, void> ShaderSource;
    public static delegate* unmanaged<int, int> CreateShader;
    public static delegate* unmanaged<int> CreateProgram;
    public static delegate* unmanaged<void> Flush;
    public static delegate* unmanaged<int, byte*> GetString;
    public static delegate* unmanaged<byte, void> DepthMask;
    public static delegate* unmanaged<float, float, float, float, void> ClearColor;
    public static delegate* unmanaged<int, float, float, float, float, void> Uniform4f,
        VertexAttrib4f;
    /// <summary>
    /// The byte is the transpose flag. With 0, the matrix that .NET stores row by row is read
    /// column by column, so matrix times column vector in a shader equals row vector times matrix
    /// in .NET.
    /// </summary>
    public static delegate* unmanaged<int, int, byte, Matrix4x4*, void> UniformMatrix4fv;
    /// <summary>
    /// Null data reserves the size without filling it, and BufferSubData then writes the parts.
    /// </summary>
    public static delegate* unmanaged<int, nint, void*, int, void> BufferData;
    public static delegate* unmanaged<int, nint, nint, void*, void> BufferSubData;
    /// <summary>
    /// The last argument is a byte offset into the bound array buffer, not an address.
    /// </summary>
    public static delegate* unmanaged<int, int, int, byte, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<int, int, int, nint, void> DrawElements;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D,
        TexSubImage2D;
    public static delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels;
    public static delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer;

    /// <summary>Finds the entry points. A context must be current.</summary>
    public static void Load()
    {
        // macOS has no finder here, so each function must be an export of the framework itself.
        var (file, finderName) =
            OperatingSystem.IsWindows() ? ("opengl32.dll", "wglGetProcAddress")
            : OperatingSystem.IsMacOS() ? ("/System/Library/Frameworks/OpenGL.framework/OpenGL", null)
            : ("libGL.so.1", "glXGetProcAddressARB");
        var library = NativeLibrary.Load(file);
        var finder = (delegate* unmanaged<byte*, nint>)(
            finderName is null ? 0 : NativeLibrary.GetExport(library, finderName)
        );

        // Constants are literals and are passed over. Every other public static field is taken for
        // an entry point, so other state must not be public in this class.
        foreach (
            var field in typeof(Gl)
                .GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => !field.IsLiteral)
        )
        {
            // Exports are tried first because wglGetProcAddress gives null for the oldest
            // functions, which opengl32.dll exports; newer ones come only from the finder, which
            // on Windows needs the current context.
            if (!NativeLibrary.TryGetExport(library, "gl" + field.Name, out var address) && finder != null)
            {
                fixed (byte* name = Text("gl" + field.Name))
                    address = finder(name);
            }

            field.SetValue(null, address != 0 ? address : throw new DisplayException(DisplayException.NoOpenGl));
        }
    }

    /// <summary>A string as OpenGL takes it.</summary>
    public static byte[] Text(string text) => System.Text.Encoding.UTF8.GetBytes(text + '\0');

    /// <summary>
    /// Copies the text up to its closing zero. A null pointer gives null, which GraphicsDevice
    /// turns into an empty renderer name.
    /// </summary>
    public static string? Read(byte* text) => Marshal.PtrToStringUTF8((nint)text);

    /// <summary>Makes one object with a <c>Gen</c> function.</summary>
    public static int Make(delegate* unmanaged<int, int*, void> generate)
    {
        int id;
        generate(1, &id);
        return id;
    }

    /// <summary>Frees one object with a <c>Delete</c> function.</summary>
    public static void Free(delegate* unmanaged<int, int*, void> delete, int id) => delete(1, &id);

    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);
}
