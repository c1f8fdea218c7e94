/*
 * Holds a settable exit callback, null until set; plain assignment replaces earlier handlers,
 * while += adds to them.
 */
namespace Aldmere;

public partial class CutscenePlayer
{
    public Action<eClickType>? onExit { get; set; }
}
