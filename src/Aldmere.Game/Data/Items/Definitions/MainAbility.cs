/*
 * Keeps the ability kind as the raw number of its cell and casts it to eOPTION_LIST on request;
 * ItemInfoData holds three, with None as filler.
 */
namespace Aldmere;

/// <summary>One of the three main abilities of an item.</summary>
public readonly record struct MainAbility(
    [Column(Name = "type", Enum = typeof(eOPTION_LIST))] int _mainValueType,
    bool isRate,
    [Column(Name = "value")] int main_Value
)
{
    public static readonly MainAbility None = new(eOPTION_LIST.none, false, 0);

    public MainAbility(eOPTION_LIST kind, bool isRate, int value)
        : this((int)kind, isRate, value) { }

    public eOPTION_LIST main_Value_Type => (eOPTION_LIST)_mainValueType;
}
