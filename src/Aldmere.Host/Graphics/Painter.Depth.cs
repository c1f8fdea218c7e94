using DepthTest = Aldmere.Engine.DepthTest;
using Rectangle = System.Drawing.Rectangle;

namespace Aldmere.Host;

/// <summary>
/// Wiping the depth and stencil costs a write of every pixel of the area, and a pass of widgets neither writes nor
/// truly tests them: each of its fragments lies in front of a wiped depth. So a pass's wipe waits until one of its
/// draws needs it, or a later pass needs what it leaves; until then, draws that would only test against it are drawn
/// without the test, which lets every fragment through as the wiped depth would.
/// </summary>
internal sealed partial class Painter
{
    /// <summary>The area whose depth and stencil a pass asked to wipe, while nothing has needed them since.</summary>
    private (Surface Surface, Rectangle Area)? owedWipe;

    /// <summary>
    /// Forgets what the last frame still owed the window, since every frame wipes its depth before using it, and
    /// leaves depth writing on, as other code drawing in the same context expects.
    /// </summary>
    public unsafe void EndFrame(Surface screen)
    {
        if (owedWipe?.Surface == screen)
            owedWipe = null;

        if (owedWipe != null)
            PayWipe();

        Gl.DepthMask(1);
        state = null;
    }

    /// <summary>Starts a pass's depth: a wipe becomes owed, and one owed elsewhere is paid unless this covers it.</summary>
    private void BeginDepth(Surface surface, Rectangle area, bool wipes)
    {
        if (owedWipe is { } owed && !(wipes && owed.Surface == surface && owed.Area == area))
            PayWipe();

        if (wipes)
            owedWipe = (surface, area);
    }

    /// <summary>The state in which to draw: the one wanted, after paying the wipe if the draw needs it.</summary>
    private DrawState Settle(DrawState wanted)
    {
        if (owedWipe == null || wanted is { Depth: DepthTest.Always, Stencil: Stencil.Ignore })
            return wanted;

        if (wanted is { WritesDepth: false, Depth: DepthTest.LessOrEqual, Stencil: Stencil.Ignore })
            return wanted with { Depth = DepthTest.Always };

        PayWipe();
        return wanted;
    }

    private void PayWipe()
    {
        var (surface, area) = owedWipe!.Value;
        owedWipe = null;
        surface.Clear(area, null, true);

        // Wiping turns depth writing on behind the state's back.
        state = null;
    }
}
