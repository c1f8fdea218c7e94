/*
 * Holds the player's guild record, null until assigned; the World Tree members only call
 * Unbuilt.Reached.
 */
namespace Aldmere;

public partial class GuildStateManager : MonoSingletonWithCreate<GuildStateManager>
{
    public CGuildInfo? InGuildInfo { get; set; }

    public static void UpdateIsGuildWarQualifiedWorldTree(int newGrade, int newLevel) => Unbuilt.Reached();

    public bool hasWorldTree => Unbuilt.Reached(false);
}
