using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>What a hero's name must be: present, short enough, free of banned words and not yet taken.</summary>
public static class HeroNames
{
    private const int FallbackMaxLength = 12;

    /// <summary>The longest name, in text elements, from the constants, or a sound default without them.</summary>
    public static int MaxLength =>
        BasisType.CharacterNameMaxCharacters.HasInt()
            ? BasisType.CharacterNameMaxCharacters.GetInt()
            : FallbackMaxLength;

    /// <summary>Why the name cannot be given, or null when it can.</summary>
    public static ResultCode? Refusal(SqliteTransaction data, string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Trim() != name)
            return ResultCode.LESS_THAN_TITLE_MIN_LENGTH;

        if (new StringInfo(name).LengthInTextElements > MaxLength)
            return ResultCode.MORE_THAN_TITLE_MAX_LENGTH;

        if (NicknameFilterDataManager.Instance.OccursIn(name))
            return ResultCode.NICK_FILTER;

        return Heroes.IsNameTaken(data, name) ? ResultCode.ALREADY_EXISTS : null;
    }
}
