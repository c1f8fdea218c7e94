using System.Runtime.InteropServices;
using System.Text;

namespace Aldmere.Engine;

/// <summary>What the program may know of the machine that it runs on.</summary>
public static class Device
{
    private const string IdFileName = "device-id";

    /// <summary>A random id for this profile. It has a file of its own, so resetting the settings keeps it.</summary>
    public static string UniqueIdentifier
    {
        get
        {
            var file = Path.Combine(Application.PersistentDataPath, IdFileName);
            if (!File.Exists(file) || !Guid.TryParse(File.ReadAllText(file), out var id))
            {
                id = Guid.NewGuid();
                AtomicFile.Write(file, Encoding.ASCII.GetBytes(id.ToString("N")));
            }

            return id.ToString("N");
        }
    }

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;
}
