/*
 * Checks how ids, server messages, counts, durations and codes become display text, and how typed
 * text and formation strings are read back. The cases are mostly input and expected output pairs
 * for extension methods, so a row records a rule rather than a scenario.
 */
namespace Aldmere.Tests;

// No text table is loaded, so each text shows the full id that was looked up.
public class TextTests : SceneTest
{
    private const TimeFlag HoursToSeconds = TimeFlag.Hour | TimeFlag.Minute | TimeFlag.Second;

    /// <summary>
    /// The UI kind adds 100000000 to a short id, so 98765 becomes 100098765. An id that is already
    /// long stays as it is, and 0 gives empty text.
    /// </summary>
    [Theory]
    [InlineData(98765, eSTRING_TYPE.UI, "#Local:100098765")]
    [InlineData(100098765, eSTRING_TYPE.ITEM, "#Local:100098765")]
    [InlineData(98765, eSTRING_TYPE.NONE, "#Local:98765")]
    [InlineData(0, eSTRING_TYPE.NONE, "")]
    public void AKindIsOnlyAddedToAShortId(int id, eSTRING_TYPE kind, string text) =>
        Assert.Equal(text, id.ToText(kind));

    /// <summary>
    /// Arguments follow the &lt;T&gt; mark, separated by commas. The number is looked up as a text
    /// id, the name is used as it stands, and a message without the mark keeps its braces.
    /// </summary>
    [Theory]
    [InlineData("plain {0}", "plain {0}")]
    [InlineData("{1} won {0}<T>98765,Mira", "Mira won #Local:98765")]
    public void ServerTextsExpandTheirIds(string sent, string shown) => Assert.Equal(shown, sent.ToServerText());

    /// <summary>
    /// The part before the bar is used for exactly 1; zero takes the second form. A format without
    /// a bar serves any count, and thousands are grouped.
    /// </summary>
    [Theory]
    [InlineData("Cleared once|Cleared {0} times", 1, "Cleared once")]
    [InlineData("Cleared once|Cleared {0} times", 2, "Cleared 2 times")]
    [InlineData("Cleared once|Cleared {0} times", 0, "Cleared 0 times")]
    [InlineData("Cleared once|Cleared {0} times", 1200, "Cleared 1,200 times")]
    [InlineData("{0} left", 1, "1 left")]
    [InlineData("{0} left", 3, "3 left")]
    public void ACountTakesTheFormForOneOnlyForOne(string format, long count, string shown) =>
        Assert.Equal(shown, format.FormatCount(count));

    /// <summary>
    /// Rounding up happens in the smallest unit asked for and carries over: 59.5 seconds become 60
    /// and show as 1m, with the empty seconds left out. Without the Day flag, 90061 seconds give 25
    /// hours, 1 minute and 1 second; with days and hours they give 1 day and the remaining 1h 1m 1s
    /// rounded up to 2h.
    /// </summary>
    [Theory]
    [InlineData(59.5, TimeFlag.Minute | TimeFlag.Second, " 1m")]
    [InlineData(3599.5, HoursToSeconds, " 1h")]
    [InlineData(90061, HoursToSeconds, " 25h 1m 1s")]
    [InlineData(90061, TimeFlag.Day | TimeFlag.Hour, " 1d 2h")]
    [InlineData(5400, TimeFlag.Hour, " 2h")]
    [InlineData(0.4, TimeFlag.Second | TimeFlag.JustSecond, " 1s")]
    [InlineData(0, TimeFlag.Second | TimeFlag.JustSecond, " now")]
    [InlineData(-5, HoursToSeconds, "")]
    public void RemainingTimeRoundsUpInItsSmallestUnit(double seconds, TimeFlag mask, string expected)
    {
        (int Id, string Short)[] units =
        [
            (100012065, "d"),
            (100012066, "h"),
            (100012067, "m"),
            (100012070, "s"),
            (100012072, "now"),
        ];

        var text = TimeSpan.FromSeconds(seconds).ToRemainTimeString(mask);

        // Unit names show up as long id texts here, so they are swapped for short letters to keep
        // the expected values readable.
        Assert.Equal(expected, units.Aggregate(text, (shown, unit) => shown.Replace(unit.Id.ToText(), unit.Short)));
    }

    /// <summary>
    /// Digits pass in all these cases, but spaces do not. Korean accepts the full syllable and not
    /// the lone ㄱ, and Portuguese or Vietnamese alone admits accented letters but not a plain a.
    /// </summary>
    [Theory]
    [InlineData("1aéơ가ㄱ中", "1a가", eLANGUAGE_TYPE.ko, eLANGUAGE_TYPE.en)]
    [InlineData("1aéçơ", "1éç", eLANGUAGE_TYPE.pt)]
    [InlineData("1aéçơ", "1éơ", eLANGUAGE_TYPE.vi)]
    [InlineData("1a 1", "11")]
    [InlineData("a中b中c", "abc", eLANGUAGE_TYPE.en)]
    public void TypedTextKeepsOnlyTheAllowedLanguages(string typed, string kept, params eLANGUAGE_TYPE[] languages) =>
        Assert.Equal(kept, LanguageUtility.GetSubmitStringByAllowLang(typed, languages));

    [Fact]
    public void ClassGroupsKeepTheirDeclaredOrder()
    {
        Assert.Equal(6, eREQUIREMENT_CLASS.SAGE.GetIndexInGroupCategory());
        Assert.Equal(eREQUIREMENT_CLASS.KNIGHT, eREQUIREMENT_CLASS.THIEF.ToGroupCategory());
        // MERCHANT belongs to a camp but to no class group, so its group is NONE.
        Assert.Equal(
            (eCAMP.HELHEIM, eREQUIREMENT_CLASS.NONE),
            (eREQUIREMENT_CLASS.MERCHANT.GetCamp(), eREQUIREMENT_CLASS.MERCHANT.ToGroupCategory())
        );
    }

    [Fact]
    public void AFormationSurvivesItsTextForm()
    {
        KnightsInvenData?[] formation = [Member(uid: 7, cid: 3), null, Member(uid: 9, cid: -4)];

        // An empty slot returns as (0, 0). A negative cid returns as a positive one with uid -1,
        // so the uid 9 is not kept.
        Assert.Equal([(7, 3), (0, 0), (-1, 4)], formation.ParseGroupInfoToString().ParseStringToGroupInfo());

        static KnightsInvenData Member(long uid, int cid) =>
            new(actor: null, myGroup: true, default) { uid = uid, cid = cid };
    }

    [Fact]
    public void SmallFormatsHoldAtTheirEdges()
    {
        Assert.Equal(
            ["st", "th", "th", "nd", "rd", "th"],
            new[] { 101, 11, 112, 22, 23, -1 }.Select(GameUtility.OrdinalSuffixOf)
        );
        // The 2 is a maximum number of decimals: 1234.5 keeps one and 1234 shows none.
        Assert.Equal(
            ["1,234.5", "1,234", "0"],
            [1234.5.ToStringWithComma(2), 1234f.ToStringWithComma(2), GameUtility.GetCommaThreeDigits(0)]
        );
        // A value outside the defined colours falls back to white.
        Assert.Equal(
            ["FF505D", "FFFFFF"],
            [GameUtility.GetColorString(eUICOLOR.PULPLE), GameUtility.GetColorString((eUICOLOR)45)]
        );
        // Currency codes match in lower case, and an unknown code gives null.
        Assert.Equal(("$", null), (GameUtility.GetCurrencySymbol("usd"), GameUtility.GetCurrencySymbol("XXX")));
    }
}
