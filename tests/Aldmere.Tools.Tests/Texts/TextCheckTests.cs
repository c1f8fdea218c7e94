namespace Aldmere.Tools.Tests;

/// <summary>A text that the code asks for by a fixed id and that no text file holds is reported where it is asked for.</summary>
public sealed class TextCheckTests
{
    private const int HeldText = 41;
    private const int MissingText = 42;
    private const int FullMissingId = 700000043;

    [Fact]
    public void EachFixedIdIsFoundWithItsKindAddedAndItsPlace()
    {
        var shown = ShownTextIds.In(typeof(TextCheckTests).Assembly).Where(text => text.Place.Contains(nameof(Sample)));

        Assert.Equal(
            [
                new ShownText(SamplePlace, (int)eSTRING_TYPE.UI + HeldText),
                new ShownText(SamplePlace, (int)eSTRING_TYPE.UI + MissingText),
                new ShownText(SamplePlace, FullMissingId),
                new ShownText(SamplePlace, MissingText),
            ],
            shown.OrderBy(text => text.Id == MissingText)
        );
    }

    [Fact]
    public void OnlyAnIdThatNoTextFileHoldsIsReported()
    {
        var problems = new ContentProblems();
        var shown = ShownTextIds.In(typeof(TextCheckTests).Assembly).Where(text => text.Place.Contains(nameof(Sample)));
        HashSet<object> held = [(long)((int)eSTRING_TYPE.UI + HeldText), (long)MissingText];

        TextCheck.Check(shown, held, problems);

        Assert.Equal(
            [$"shows text {(int)eSTRING_TYPE.UI + MissingText}", $"shows text {FullMissingId}"],
            problems.All.Select(problem => problem.Message.Split(',')[0]).Order()
        );
        Assert.All(problems.All, problem => Assert.Equal(SamplePlace, problem.File));
    }

    private static string SamplePlace => $"{typeof(TextCheckTests).FullName}.{nameof(Sample)}";

    /// <summary>Texts by fixed ids, as the game asks for them, and one by a computed id, which is not found.</summary>
    private static string Sample(int computed) =>
        HeldText.ToText(eSTRING_TYPE.UI)
        + MissingText.ToText(eSTRING_TYPE.UI)
        + FullMissingId.ToText(eSTRING_TYPE.APK)
        + MissingText.ToText()
        + computed.ToText(eSTRING_TYPE.UI);
}
