/*
 * Turns the line titles and the single-class buttons into SelectClass messages. A single-class
 * button just sends its class through Raise. A title goes through SelectLine, which updates the
 * group display, picks one class of the line, stores it in selectClass and then sends it.
 */
using static Aldmere.eREQUIREMENT_CLASS;

namespace Aldmere;

// The line title buttons and the buttons that each stand for one class.
public sealed partial class CharacterSelectLeftGroup
{
    /// <summary>
    /// Order matters in these four arrays: SelectLine takes the first match, so an account that
    /// owns KNIGHT and PALADIN gets KNIGHT.
    /// </summary>
    private static readonly eREQUIREMENT_CLASS[] SwordManLine = [SWORDMAN, KNIGHT, CRUSADER, LORDKNIGHT, PALADIN];
    private static readonly eREQUIREMENT_CLASS[] ThiefLine = [THIEF, ROGUE, ASSASSIN, STALKER, ASSASSINCROSS];
    private static readonly eREQUIREMENT_CLASS[] MagicianLine = [SAGE, MAGICIAN, WIZARD, HIGHWIZARD, PROFESSOR];
    private static readonly eREQUIREMENT_CLASS[] MerchantLine = [MERCHANT, BLACKSMITH, ALCHEMIST, WHITESMITH, CREATOR];

    public void OnClickTitleSwordMan() => SelectLine(SWORDMAN, SwordManLine);

    public void OnClickTitleThief() => SelectLine(THIEF, ThiefLine);

    public void OnClickTitleMagician() => SelectLine(MAGICIAN, MagicianLine);

    public void OnClickTitleMerchant() => SelectLine(MERCHANT, MerchantLine);

    public void OnClickSwordman() => Raise(SWORDMAN);

    public void OnClickThief() => Raise(THIEF);

    public void OnClickMagician() => Raise(MAGICIAN);

    public void OnClickMerchant() => Raise(MERCHANT);

    public void OnClickKnight() => Raise(KNIGHT);

    public void OnClickCrusader() => Raise(CRUSADER);

    public void OnClickRogue() => Raise(ROGUE);

    public void OnClickAssassin() => Raise(ASSASSIN);

    public void OnClickWizard() => Raise(WIZARD);

    public void OnClickSage() => Raise(SAGE);

    public void OnClickBlacksmith() => Raise(BLACKSMITH);

    public void OnClickAlchemist() => Raise(ALCHEMIST);

    public void OnClickLordKnight() => Raise(LORDKNIGHT);

    public void OnClickPaladin() => Raise(PALADIN);

    public void OnClickStalker() => Raise(STALKER);

    public void OnClickAssassinCross() => Raise(ASSASSINCROSS);

    public void OnClickHighWizard() => Raise(HIGHWIZARD);

    public void OnClickProfessor() => Raise(PROFESSOR);

    public void OnClickWhitesmith() => Raise(WHITESMITH);

    public void OnClickCreator() => Raise(CREATOR);

    private static void Raise(eREQUIREMENT_CLASS heroClass) =>
        UIStateManager.SendEventMessage(SelectClassEvent, heroClass);

    // The line's first owned class, else its first class that may be created; nothing when all are locked.
    private void SelectLine(eREQUIREMENT_CLASS lineBase, eREQUIREMENT_CLASS[] line)
    {
        SelectCharacterTitle(lineBase);
        // SelectCharacterTitle returns early when the title is unchanged, so this call refreshes
        // the buttons in that case; it changes nothing when lineBase heads no group.
        SelectJobArray(lineBase);
        // With no match FirstOrDefault yields the enumeration's zero value, so the tests against
        // NONE need NONE to be zero. If only CRUSADER is owned it wins here; if none is, the first
        // unlocked class is tried next.
        var chosen = line.FirstOrDefault(User.ContainMyHero);
        if (chosen == NONE)
            chosen = line.FirstOrDefault(heroClass => !BasisType.CREATE_CHARACTER_LOCK.GetBool((int)heroClass));
        // The title may have changed by now, but selectClass keeps its value and no message is
        // sent.
        if (chosen == NONE)
            return;

        selectClass = chosen;
        Raise(chosen);
    }
}
