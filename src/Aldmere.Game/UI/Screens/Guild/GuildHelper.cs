namespace Aldmere;

/// <summary>The rules that a guild's setting must meet before it is saved, on the client and on the server alike.</summary>
public static class GuildHelper
{
    /// <summary>
    /// Whether the setting may be saved: a joining level within the game's levels for joining, and five position names
    /// that differ from each other, each made of letters and digits only, short enough and no banned word.
    /// </summary>
    public static bool IsValidSetting(CGuildSetting? settings)
    {
        if (settings is null)
            return false;

        var level = settings.m_enableJoinLevel;
        if (level < BasisType.JoinGuildLv.GetInt() || level > BasisType.MaxLevel.GetInt())
            return false;

        string?[] names =
        [
            settings.m_gradeName_1,
            settings.m_gradeName_2,
            settings.m_gradeName_3,
            settings.m_gradeName_4,
            settings.m_gradeName_5,
        ];
        for (var i = 0; i < names.Length; i++)
        {
            if (!IsValidPositionName(names[i]) || names[..i].Contains(names[i], StringComparer.Ordinal))
                return false;
        }

        return true;
    }

    private static bool IsValidPositionName(string? name) =>
        !string.IsNullOrEmpty(name)
        && name.All(char.IsLetterOrDigit)
        && !TextBanDataManager.Instance.Contains(name)
        && name.Length <= BasisType.GuildPositionNameMaxCharacters.GetInt();
}
