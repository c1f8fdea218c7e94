namespace Aldmere;

/// <summary>The stat that a costume's bonus buff raises.</summary>
public enum eCOSTUME_BUFF_TYPE
{
    NONE = 0,
    COSTUME_BUFF_ATTACK = 1,
    COSTUME_BUFF_DEFENCE = 2,
    COSTUME_BUFF_HP = 3,
}
