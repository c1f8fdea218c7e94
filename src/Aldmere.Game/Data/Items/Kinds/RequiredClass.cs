namespace Aldmere;

/// <summary>The rule for the class that an item or a recipe asks for.</summary>
public static class RequiredClass
{
    public static bool Admits(this eREQUIREMENT_CLASS required, eREQUIREMENT_CLASS heroClass) =>
        required == eREQUIREMENT_CLASS.ALL || required == heroClass;
}
