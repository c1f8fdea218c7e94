namespace Aldmere;

public partial class GuildStateManager
{
    public static void UpdateIsGuildWarQualifiedWorldTree(int newGrade, int newLevel) => Unbuilt.Reached();
}
