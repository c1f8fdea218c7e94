using System.Runtime.InteropServices;
using Raylib_cs;

namespace Aldmere.Host;

/// <summary>Reaches the window library inside Raylib, for two things that Raylib does not offer itself.</summary>
internal static unsafe class Glfw
{
    private const int Visible = 0x20004;
    private const int MajorVersion = 0x22002;
    private const int MinorVersion = 0x22003;
    private const int ForwardCompatible = 0x22006;
    private const int Profile = 0x22008;
    private const int CoreProfile = 0x32001;

    private static readonly nint Library = NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null);

    /// <summary>Some builds of Raylib keep the library to themselves.</summary>
    public static bool IsReachable { get; } = NativeLibrary.TryGetExport(Library, "glfwInit", out _);

    /// <summary>Tries a hidden window first, because Raylib crashes when it fails to open one.</summary>
    public static void EnsureWindowCanOpen()
    {
        if (!IsReachable)
            return;

        if (((delegate* unmanaged<int>)Find("glfwInit"))() == 0)
            throw new DisplayException(DisplayException.NoDisplay);

        var hint = (delegate* unmanaged<int, int, void>)Find("glfwWindowHint");
        hint(Visible, 0);
        hint(MajorVersion, 3);
        hint(MinorVersion, 3);
        hint(ForwardCompatible, 1);
        hint(Profile, CoreProfile);

        byte noTitle = 0;
        var window = ((delegate* unmanaged<int, int, byte*, nint, nint, nint>)Find("glfwCreateWindow"))(
            1,
            1,
            &noTitle,
            0,
            0
        );
        ((delegate* unmanaged<void>)Find("glfwTerminate"))();
        if (window == 0)
            throw new DisplayException(DisplayException.NoOpenGl);
    }

    /// <summary>Has every press and release reported as (window, button, action, modifiers).</summary>
    public static void WatchMouseButtons(delegate* unmanaged<nint, int, int, int, void> watcher)
    {
        var window = ((delegate* unmanaged<nint>)Find("glfwGetCurrentContext"))();
        ((delegate* unmanaged<nint, void*, nint>)Find("glfwSetMouseButtonCallback"))(window, watcher);
    }

    private static nint Find(string name) => NativeLibrary.GetExport(Library, name);
}
