/*
 * Checks the static helpers of UIUtility: remaining-time texts, colour parsing, the mailbox test
 * for rewards, label setting and the sprite for a reward type. Most cases are plain input and
 * output; the label test alone builds scene objects.
 */
namespace Aldmere.Tests;

public class UtilityTests : SceneTest
{
    private const TimeFlag AllUnits = TimeFlag.Day | TimeFlag.Hour | TimeFlag.Minute | TimeFlag.Second;

    /// <summary>
    /// 90061 seconds are 86400 + 3600 + 60 + 1, one of each unit. Without the day flag its 24 hours
    /// join the hours as 25, and without the second flag the last second is dropped. Thirty seconds
    /// in minutes alone give an empty text unless JustMinute asks for the "soon" wording.
    /// </summary>
    [Theory]
    [InlineData(90061, AllUnits, " 1{d} 1{h} 1{m} 1{s}")]
    [InlineData(90061, TimeFlag.Hour | TimeFlag.Minute, " 25{h} 1{m}")]
    [InlineData(3600, AllUnits, " 1{h}")]
    [InlineData(30, TimeFlag.Minute | TimeFlag.JustMinute, " {soon}")]
    [InlineData(30, TimeFlag.Minute, "")]
    [InlineData(0, TimeFlag.Second | TimeFlag.JustSecond, " {soon}")]
    public void ARemainingTimeNamesItsNonZeroParts(int seconds, TimeFlag units, string expected)
    {
        // The names come back as text keys, which are swapped for short marks to keep the expected
        // strings readable.
        var text = UIUtility
            .GetTimeName(seconds, units)
            .Replace("#Local:100012065", "{d}")
            .Replace("#Local:100012066", "{h}")
            .Replace("#Local:100012067", "{m}")
            .Replace("#Local:100012070", "{s}")
            .Replace("#Local:100012072", "{soon}");

        Assert.Equal(expected, text);
    }

    [Theory]
    [InlineData("3fa7d2")]
    [InlineData("#3fa7d2")]
    [InlineData("3fa7d2ff")]
    [InlineData("#3fa7d2FF")]
    public void EveryFormOfAColourTextGivesTheSameColour(string text) =>
        Assert.Equal(Color.Parse("#3fa7d2"), UIUtility.ToColor(text));

    /// <summary>
    /// Lengths of five and seven digits, letters outside the hex range and null give the clear
    /// colour instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("3fa7d")]
    [InlineData("#3fa7d")]
    [InlineData("#3fa7d2f")]
    [InlineData("zzzzzz")]
    [InlineData(null)]
    public void AnythingElseIsClearBlack(string? text) => Assert.Equal(Color.Clear, UIUtility.ToColor(text));

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void ARewardWentToTheMailboxWhenAnEntryOrOneOfItsDrawsDid(bool entryMailed, bool drawMailed, bool expected)
    {
        var draw = new CRewardData { m_bSendMail = drawMailed };
        var entry = new CRewardData { m_bSendMail = entryMailed, m_gacha = [draw] };
        // The plain reward stands first, so the search must go on past an entry that was not
        // mailed, and also look into the draws of the next one.
        var rewards = new CRewardList { m_lstReward = [new CRewardData(), entry] };

        Assert.Equal(expected, UIUtility.ContainRecvToMailBoxReward(rewards));
        Assert.False(UIUtility.ContainRecvToMailBoxReward(new CRewardList()));
    }

    [Fact]
    public void SettingALabelShowsItAndItsChildren()
    {
        var label = Add<Label>();
        var caption = Add<Label>("Caption", label.Transform);
        // The label is off in two ways, its object and its component, and setting the text must
        // undo both.
        label.GameObject.SetActive(false);
        label.Enabled = false;

        UIUtility.SetLabelText(label, "Rowan", setChild: true);

        Assert.True(label.IsActiveAndEnabled);
        Assert.Equal(("Rowan", "Rowan"), (label.Text, caption.Text));
    }

    /// <summary>
    /// EXP gives the same sprite as ITEM.
    /// </summary>
    [Theory]
    [InlineData(eREWARD_TYPE.RUBY, "icon_ruby")]
    [InlineData(eREWARD_TYPE.ITEM, "icon_mirel")]
    [InlineData(eREWARD_TYPE.MINT_TOKEN, "icon_mint_token")]
    [InlineData(eREWARD_TYPE.EXP, "icon_mirel")]
    public void EachRewardTypeIsPaidInItsGoods(eREWARD_TYPE type, string sprite) =>
        Assert.Equal(sprite, UIUtility.GetSpriteNameOfPointType(type));
}
