/*
 * Checks the static lookups behind the class preview: which line a class belongs to, which classes
 * a line lists, and which text and icon a skill uses. No scene or table is needed, since they are
 * called directly with plain values.
 */
namespace Aldmere.Tests;

public class ClassPreviewTests
{
    [Theory]
    [InlineData(eREQUIREMENT_CLASS.KNIGHT, eREQUIREMENT_CLASS.SWORDMAN)]
    [InlineData(eREQUIREMENT_CLASS.ASSASSINCROSS, eREQUIREMENT_CLASS.THIEF)]
    [InlineData(eREQUIREMENT_CLASS.SAGE, eREQUIREMENT_CLASS.MAGICIAN)]
    [InlineData(eREQUIREMENT_CLASS.ALCHEMIST, eREQUIREMENT_CLASS.MERCHANT)]
    [InlineData(eREQUIREMENT_CLASS.NONE, eREQUIREMENT_CLASS.NONE)]
    public void EveryClassBelongsToTheLineOfItsFirstClass(eREQUIREMENT_CLASS job, eREQUIREMENT_CLASS line)
    {
        Assert.Equal(line, CharacterPreviewManager.CharacterJobReturnTitleJob(job));
        // NONE is left out because a line that is not known falls back to the sword men's list,
        // which would not hold it.
        if (line != eREQUIREMENT_CLASS.NONE)
            Assert.Contains(job, CharacterPreviewManager.LineOf(line));
    }

    [Fact]
    public void TheMagicianLineOpensOnTheSageAndUnknownLinesShowTheSwordMen()
    {
        // The first entry matters because it is the class that the line opens on.
        Assert.Equal(eREQUIREMENT_CLASS.SAGE, CharacterPreviewManager.LineOf(eREQUIREMENT_CLASS.MAGICIAN)[0]);
        // CREATOR is a class but not the first class of a line, so it gets the fallback.
        Assert.Equal(
            CharacterPreviewManager.LineOf(eREQUIREMENT_CLASS.SWORDMAN),
            CharacterPreviewManager.LineOf(eREQUIREMENT_CLASS.CREATOR)
        );
        Assert.Equal(eREQUIREMENT_CLASS.SWORDMAN, CharacterPreviewManager.setDefaultClass());
    }

    [Theory]
    [InlineData(2, false, 790052203)]
    [InlineData(6, true, 790052102)]
    public void SkillDescriptionsCountActivesAndPassivesFromTheirOwnBases(int skill, bool isPassive, int text) =>
        Assert.Equal(text, CharacterPreviewManager.SkillDescriptionText(eREQUIREMENT_CLASS.KNIGHT, skill, isPassive));

    [Fact]
    public void PreviewSkillsNameTheirTextAndIconByClassKindAndPlace()
    {
        // Place 1 gives the suffix 2: places count from zero and icon names from one.
        Assert.Equal(
            "ICON_PASSIVE_SKILL_KNIGHT_2",
            SkillPanelListButton.PreviewIconName(eREQUIREMENT_CLASS.KNIGHT, SkillPanelListButton.PassiveType, 1)
        );
        Assert.Equal(790051201, SkillPanelListButton.PreviewNameText(eREQUIREMENT_CLASS.KNIGHT, 2, 0));
    }
}
