/*
 * Builds the name tag's template, fills it for a hero who belongs to a guild, and compares the
 * absolute boxes of the two labels once the engine has run for a moment.
 */
namespace Aldmere.Tests;

/// <summary>A hero's tag as built: the guild's line stands above the hero's name, clear of it.</summary>
public sealed class NameTagLinesTests : BuiltContent
{
    private const string Template = "Common/NameTag/NameTag";

    [Fact]
    public void AGuildsLineStandsAboveTheHerosNameAndClearOfIt()
    {
        AddUIRoot();
        var tag = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!.GetComponent<NameTag>()!;
        GameUtility.SetInstancingObject(tag.GameObject, UIManager.Instance.PanelVell1);
        var hero = new ActorData
        {
            ShortGuildInfo = new CShortGuildInfo { m_guildID = 7, m_guildName = "Stonewake" },
        };
        hero.user.m_name = "Halvane";

        tag.Renewal(new NameTagData { ActorData = hero });
        EngineLoop.Run(seconds: 0.2f);

        var guild = WidgetBounds.Absolute(tag.LabelGuildName!.Transform);
        var name = WidgetBounds.Absolute(tag.LabelHeroName!.Transform);
        // Y grows upwards, so the guild's lower edge is held against the name's upper edge; edges
        // that just touch still pass.
        Assert.True(guild.Min.Y >= name.Max.Y, $"the guild's line {guild} overlaps the name {name}");
    }
}
