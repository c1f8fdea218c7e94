namespace Aldmere.Tools;

/// <summary>Shows the name-search harness at work: the tables are loaded for the names, and "Sword" is typed in.</summary>
public sealed class InputSearchTestPreview : HarnessPreview<InputSearchTest>
{
    private const string Typed = "Sword";
    private const int TypeFrame = 3;

    protected override IEnumerable<HarnessStep> Steps(GameObject staged) => [new(TypeFrame, () => Type(staged))];

    private static void Type(GameObject staged)
    {
        if (staged.GetComponentInChildren<InputSearchTest>()?.InputSearch is { } field)
            field.Value = Typed;
    }
}
