namespace Aldmere;

/// <summary>One bonus that wearing several pieces of a set earns.</summary>
public sealed class SetEffectAbility(eOPTION_LIST p_code, int p_value)
{
    public eOPTION_LIST code { get; set; } = p_code;

    public int value { get; set; } = p_value;
}
