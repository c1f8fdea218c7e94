using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What a hero's name must be: present, of letters and digits, short enough, free of banned words and not yet taken.
/// </summary>
public static class HeroNames
{
    private const int FallbackMaxLength = 12;

    /// <summary>The longest name, in code points, from the constants, or a sound default without them.</summary>
    public static int MaxLength =>
        BasisType.CharacterNameMaxCharacters.HasInt()
            ? BasisType.CharacterNameMaxCharacters.GetInt()
            : FallbackMaxLength;

    /// <summary>
    /// Why the name cannot be given, or null when it can. A name of anything but letters and digits (hidden
    /// characters, marks piled on a letter, spaces) gets the code of a name that is not a name at all, whose message
    /// the game shows as the rule for names.
    /// </summary>
    public static ShownText.Rule Rule => new(1, MaxLength, IsName: true, IsLettersAndDigits: true);

    public static ResultCode? Refusal(SqliteTransaction data, string? name)
    {
        switch (ShownText.FaultOf(name, Rule))
        {
            case ShownText.Fault.TooLong:
                return ResultCode.MORE_THAN_TITLE_MAX_LENGTH;
            case not null:
                return ResultCode.LESS_THAN_TITLE_MIN_LENGTH;
        }

        if (NicknameFilterDataManager.Instance.OccursIn(name!))
            return ResultCode.NICK_FILTER;

        return Heroes.IsNameTaken(data, name!) ? ResultCode.ALREADY_EXISTS : null;
    }
}
