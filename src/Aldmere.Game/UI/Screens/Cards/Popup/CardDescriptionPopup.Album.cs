using AldNet;

namespace Aldmere;

// In the album the popup shows any grade of a card's kind at any star level, with the bonus of that level.
public sealed partial class CardDescriptionPopup
{
    private const int LastLevel = 6;

    /// <summary>The card of the same album name, kind and element at another grade, at the star level chosen.</summary>
    public void OnGradeChange(eRARITY rarity)
    {
        if (CardUt?.TableBaseData is not { } row)
            return;

        if (ItemInfoDataManager.Instance.Get((row.item_name, row.card_Type, row.element, rarity)) is not { } other)
            return;

        CardUt = new ItemCard(other);
        SetCardBonusAbility(_starLevel);
        RenewalItem(CardUt);
        SetAlbumInfo(CardUt);
    }

    public void OnStarChange(int stars)
    {
        _starLevel = stars;
        SetCardBonusAbility(stars);
        RenewalItem(CardUt);
        SetAlbumInfo(CardUt);
    }

    /// <summary>Raises the card to the stars and gives it the bonus of that level, when the tables name one.</summary>
    public void SetCardBonusAbility(int stars)
    {
        if (CardUt is not { CardInfo: { } record, TableBaseData: { } row })
            return;

        record.m_level = stars;
        if (ItemCardOptionDataManager.Instance.Get(row.card_Option) is { } option)
        {
            var randomId = stars < LastLevel ? option.bonus_Option2 : option.bonus_Option;
            if (randomId > 0 && ItemAbilityRandomDataManager.Instance.Get(randomId) is { item_ability_1: > 0 } random)
                record.m_bonus_ability = random.item_ability_1;
        }

        CardUt.SetAbility();
    }
}
