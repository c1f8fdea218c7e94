namespace Aldmere.Tools;

// The texts that show a class's skills before a hero of it is made: the hero card and the class preview, actives and
// passives. They are the skills' own names and lines, so that a skill is called one thing wherever it appears.
public sealed partial class ClassSkills
{
    /// <summary>The hero card shows the skill whose group the class's opening constant names at this hero level.</summary>
    private const int CardSkillOpening = 15;

    private const int PreviewNameBase = 790001001;
    private const int PreviewDescBase = 790002201;
    private const int PreviewClassStride = 10000;
    private const int PreviewActiveNames = 200;
    private const int PreviewPassiveType = SkillPanelListButton.PassiveType;

    /// <summary>The preview's active skills in their order: the four skills, then the overdrive.</summary>
    private static Idea[] PreviewActives(Hero hero) => [.. hero.Skills, hero.OverDrive];

    private static Slot CardSlot => Slot.Skill1 + Array.IndexOf(OpeningLevels, CardSkillOpening);

    private static IEnumerable<SourceRow> ShowcaseRows(Hero hero)
    {
        var n = (int)hero.Class;
        yield return Constant(BasisType.CharacterSelectRePanelClassSkillDesc, n, TextId(n, CardSlot, 1));
        var actives = PreviewActives(hero);
        for (var i = 0; i < actives.Length; i++)
        {
            var classTexts = n * PreviewClassStride;
            yield return Text(PreviewNameBase + classTexts + PreviewActiveNames + i, actives[i].Name);
            yield return Text(PreviewDescBase + classTexts + i, actives[i].Desc);
        }

        // The preview's passives are the skill panel's, under the preview's own texts.
        for (var i = 0; i < Passives.Length; i++)
        {
            var passive = PassiveAt(hero.Class, i);
            var place = CharacterPreviewManager.ActiveSkillCount + i;
            yield return Text(SkillPanelListButton.PreviewNameText(hero.Class, PreviewPassiveType, i), passive.Name);
            yield return Text(CharacterPreviewManager.SkillDescriptionText(hero.Class, place, true), passive.Desc);
        }
    }
}
