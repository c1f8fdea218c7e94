namespace Aldmere.Journeys;

/// <summary>
/// The game's built tables in this process, for the attacks and benches that read a hero's skills or a shop's goods
/// as the server does; loaded once, on first need.
/// </summary>
internal static class ContentTables
{
    public static void Ensure()
    {
        if (SkillActiveDataManager.Instance.EntireItems.Count == 0)
            BuiltTables.In(BuiltContent.Folder).LoadAll();
    }
}
