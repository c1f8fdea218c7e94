/*
 * Builds the guild panel, gives its header a guild's position names and then clears it, comparing
 * the five labels each time.
 */
namespace Aldmere.Tests;

/// <summary>The guild header's position names: the guild's own, and the usual name where it gave none.</summary>
public sealed class GuildPositionLabelsTests : BuiltContent
{
    private const string Template = "Town/Guild/GuildPanel";
    private const int EliteText = 1318;

    public GuildPositionLabelsTests() => AddUIRoot();

    [Fact]
    public void AnUnnamedPositionShowsItsUsualName_TheOthersTheGuildsOwn_AndAClearedHeaderOnlyTheUsualOnes()
    {
        var header = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<GuildMainWnd>()!
            .InfoFrames.CommonInfo;
        var labels = header.PositionLabels!;
        // Runs in the order of the position enum's values, since the usual names expected after
        // the reset come in that order.
        Label[] shown = [labels.LblMaster!, labels.LblSubMaster!, labels.LblElite!, labels.LblHard!, labels.LblMember!];

        // The five names start at the second argument; the empty one among them is the elite's, so
        // only that label falls back.
        header.SetPositionNames(new CGuildSetting("", "Crown", "Hand", "", "Shield", "Oar", true, 1));
        Assert.Equal(["Crown", "Hand", EliteText.ToText(eSTRING_TYPE.UI), "Shield", "Oar"], shown.Select(l => l.Text));

        header.Reset();
        Assert.Equal(
            Enum.GetValues<GuildMemberPositionType>().Select(GuildStateManager.GetPositionName),
            shown.Select(label => label.Text)
        );
    }
}
