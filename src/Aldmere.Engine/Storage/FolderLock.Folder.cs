using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Aldmere.Engine;

// Windows refuses to delete a file that a program holds open, so there the lock file alone keeps the folder. Elsewhere
// a file can be deleted while it is held, and a new one made and taken beside the first holder; the folder itself
// cannot be deleted while it holds anything, so the holder takes the system's lock on it too.
public sealed partial class FolderLock
{
    private const int ReadOnly = 0;
    private const int CloseOnStartLinux = 0x80000;
    private const int CloseOnStartMac = 0x1000000;
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;
    private const int WouldWaitLinux = 11;
    private const int WouldWaitMac = 35;

    /// <summary>
    /// Takes the system's lock on the folder: false when another holder has it. A system or a file system that cannot
    /// lock a folder leaves it to the lock file, with no hold.
    /// </summary>
    private static bool TryHoldFolder(string folder, out SafeFileHandle? hold)
    {
        hold = null;
        if (OperatingSystem.IsWindows())
            return true;

        // Not inherited by a program that the holder starts, such as the game's server, which would keep the folder
        // after the holder ends.
        var handle = open(folder, ReadOnly | (OperatingSystem.IsMacOS() ? CloseOnStartMac : CloseOnStartLinux));
        if (handle < 0)
            return true;

        var taken = new SafeFileHandle(handle, ownsHandle: true);
        if (flock(handle, Exclusive | WithoutWaiting) == 0)
        {
            hold = taken;
            return true;
        }

        var error = Marshal.GetLastPInvokeError();
        taken.Dispose();
        return error != (OperatingSystem.IsMacOS() ? WouldWaitMac : WouldWaitLinux);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int flock(int handle, int operation);
}
