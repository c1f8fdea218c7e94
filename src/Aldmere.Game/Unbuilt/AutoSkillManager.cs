/*
 * Sends the settings reset to Unbuilt.Reached and holds no settings itself.
 */
namespace Aldmere;

public static partial class AutoSkillManager
{
    public static void ResetAutoSkillSettings() => Unbuilt.Reached();
}
