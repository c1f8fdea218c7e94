using System.Runtime.InteropServices;
using System.Text;

namespace Aldmere.Engine;

/// <summary>What the program may know of the machine that it runs on.</summary>
public static class Device
{
    private const string IdFileName = "device-id";
    private const string IdFormat = "N";

    private static string? lostIdFile;
    private static string? unreadableIdFile;

    /// <summary>
    /// A random id for this profile, of 122 random bits, which signs its guest in. It has a file of its own, kept
    /// with a copy and readable by its owner only, so resetting the settings keeps it. When the file and its copy
    /// are both damaged, <see cref="IsIdentityLost"/> tells it and the new id is made only by
    /// <see cref="StartNewIdentity"/>, once the player has been told.
    /// </summary>
    public static string UniqueIdentifier
    {
        get
        {
            var (bytes, outcome) = KeptFile.Read(IdFile, bytes => Parse(bytes) is not null);
            unreadableIdFile = outcome == KeptFile.Outcome.Unreadable ? IdFile : null;
            if (bytes is not null)
                return Parse(bytes)!;

            // A file that another program holds is kept, and no new id is made in its place: a later read finds it.
            if (IsIdentityUnreadable)
                return "";

            // The damaged files are set aside by the read that finds them, so later reads find none: the loss is
            // remembered until the player agrees to a new id.
            if (outcome == KeptFile.Outcome.Damaged)
                lostIdFile = IdFile;

            return IsIdentityLost ? "" : StartNewIdentity();
        }
    }

    /// <summary>Whether this profile's id and its copy were found damaged, so that its guest cannot sign in as before.</summary>
    public static bool IsIdentityLost => lostIdFile == IdFile;

    /// <summary>
    /// Whether the last read could read neither this profile's id nor its copy, as while another program holds them:
    /// its guest cannot sign in until they can be read, and nothing is made in their place.
    /// </summary>
    public static bool IsIdentityUnreadable => unreadableIdFile == IdFile;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    private static string IdFile => Path.Combine(Application.PersistentDataPath, IdFileName);

    /// <summary>Gives the profile a new id, which makes a new guest; the damaged files stay set aside.</summary>
    public static string StartNewIdentity()
    {
        var id = Guid.NewGuid().ToString(IdFormat);
        KeptFile.Write(IdFile, Encoding.ASCII.GetBytes(id));
        lostIdFile = null;
        return id;
    }

    private static string? Parse(byte[] bytes) =>
        Guid.TryParse(Encoding.ASCII.GetString(bytes).Trim(), out var id) ? id.ToString(IdFormat) : null;
}
