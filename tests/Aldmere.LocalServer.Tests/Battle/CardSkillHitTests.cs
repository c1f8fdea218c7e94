/*
 * Gives one fighter of a duel floor a single card, has the host strike the guest with its combo,
 * and reads the outcome from the guest's health, its armour times and the hit box message it
 * hears. A card has to be set before Blow is called, since Blow both starts the fight and lands
 * the hit. xUnit builds a new instance for each test, so no health or cool down carries over.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// The card skills of the fighters' gear act on the room's hits by the rules a chapter's hits follow: the caster's
/// card strikes a weakened target harder, and the target's card may give it a short super armour that no push moves.
/// </summary>
public sealed class CardSkillHitTests : IDisposable
{
    private const int ComboType = 0;
    /// <summary>
    /// Counted in ten-thousandths and added to the blow: 10000 adds the whole blow once more, which
    /// makes it double.
    /// </summary>
    private const int Doubled = 10000;
    private const int Certain = 10000;
    private readonly DuelFloor floor = new();

    public void Dispose() => floor.Dispose();

    private static Dictionary<eOPTION_LIST, CardSkillDataTable> Card(
        eOPTION_LIST option,
        int value,
        CardSkillData row
    ) => new() { [option] = new CardSkillDataTable(option, value, row) };

    /// <summary>The health the guest loses to one combo blow of the host.</summary>
    private int Blow()
    {
        // The fight starts in here, so a test that needs a second blow asks the room for it
        // directly.
        floor.Fight();
        var before = floor.Guest.Hp;
        floor.Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        floor.After(0.2);
        return before - floor.Guest.Hp;
    }

    [Fact]
    public void A_casters_card_doubles_its_blow_on_a_target_at_or_below_the_cards_health_line_and_tells_it()
    {
        // The health line is in ten-thousandths too: at 10000 even an unhurt guest stands on it,
        // so the first blow is already doubled.
        floor.Host.CardSkills = Card(
            eOPTION_LIST.cardskill_1,
            Doubled,
            new CardSkillData { option_list = (int)eOPTION_LIST.cardskill_1, cardskill_value1 = 10000 }
        );

        var taken = Blow();

        // A plain blow lands between 95 percent of Attack and Attack, so one that was not doubled
        // falls short of this range.
        Assert.InRange(taken, 2 * (int)(DuelFloor.Attack * 0.95f), 2 * DuelFloor.Attack);
        var box = floor.Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_SkillHitBox).Last();
        var told = (ISFSObject)Assert.Single(box.GetSFSArray("3")!).Data!;
        Assert.Contains((int)eOPTION_LIST.cardskill_1, told.GetIntArray("15") ?? []);
    }

    [Fact]
    public void A_casters_card_leaves_a_target_above_its_health_line_as_the_blow_finds_it()
    {
        // A line of 5000 is half health, and the guest is still at full when the blow lands.
        floor.Host.CardSkills = Card(
            eOPTION_LIST.cardskill_1,
            Doubled,
            new CardSkillData { option_list = (int)eOPTION_LIST.cardskill_1, cardskill_value1 = 5000 }
        );

        Assert.InRange(Blow(), (int)(DuelFloor.Attack * 0.95f), DuelFloor.Attack);
    }

    [Fact]
    public void A_targets_card_of_certain_armour_holds_it_armoured_for_its_time_and_not_again_in_its_cool_down()
    {
        floor.Guest.CardSkills = Card(
            eOPTION_LIST.cardskill_2,
            Certain,
            new CardSkillData
            {
                option_list = (int)eOPTION_LIST.cardskill_2,
                cardskill_value1 = 10,
                cardskill_value2 = 2,
            }
        );

        Blow();

        // The blow lands somewhere within the 0.2 s that Blow lets pass, so the times are measured
        // from the armour's own start.
        var struckAt = floor.Guest.SuperArmour.From;
        Assert.Equal(TimeSpan.FromSeconds(2), floor.Guest.SuperArmour.Until - struckAt);
        Assert.Equal(struckAt + TimeSpan.FromSeconds(10), floor.Guest.CardArmourReadyAt);
        // After 3 s the armour of 2 s has run out but the cool down of 10 s has not, so an
        // unchanged start shows that the second blow gave no new armour.
        floor.After(3);
        floor.Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        floor.After(0.2);
        Assert.Equal(struckAt, floor.Guest.SuperArmour.From);
    }
}
