/*
 * Makes the environment preload callable without an instance, and sends it to Unbuilt.Reached.
 */
namespace Aldmere;

public partial class CreatePlayerManager
{
    public static void PreloadEnv() => Unbuilt.Reached();
}
