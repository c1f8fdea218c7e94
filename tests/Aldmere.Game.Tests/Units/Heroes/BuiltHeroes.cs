namespace Aldmere.Tests.Units;

/// <summary>
/// A scene with the checkout's built figures and tables, in which heroes are made as the game makes them and
/// dressed in the built gear of a tier.
/// </summary>
public abstract class BuiltHeroes : BuiltContent
{
    private const int ItemsPerClass = 100;
    private const int WeaponBase = 100000;

    private static readonly (eEQUIP_SLOT Slot, int FirstId)[] Worn =
    [
        (eEQUIP_SLOT.HEAD, 110000),
        (eEQUIP_SLOT.UPPER, 120000),
        (eEQUIP_SLOT.PANTS, 130000),
        (eEQUIP_SLOT.GLOVE, 140000),
        (eEQUIP_SLOT.BOOTS, 150000),
    ];

    /// <summary>A character of the class in the gear of a tier; a tier of 0 wears the bare pieces and no weapon.</summary>
    protected static ActorData Dressed(eREQUIREMENT_CLASS heroClass, int tier, long index = 1)
    {
        var classItems = (int)heroClass * ItemsPerClass;
        List<P_Item> items = [.. Worn.Select(piece => Item(piece.Slot, piece.FirstId + classItems + tier))];
        if (tier > 0)
            items.Add(Item(eEQUIP_SLOT.WEAPON, WeaponBase + classItems + tier));

        return Wearing(heroClass, items, index);
    }

    /// <summary>
    /// A character of the class in its first-tier weapon and upper piece, and the costumes given, with every other
    /// slot empty.
    /// </summary>
    protected static ActorData InWeaponAndUpper(
        eREQUIREMENT_CLASS heroClass,
        long index = 1,
        params (eEQUIP_SLOT Slot, int Id)[] costumes
    )
    {
        const int FirstTier = 1;
        var classItems = (int)heroClass * ItemsPerClass;
        var upper = Worn.Single(piece => piece.Slot == eEQUIP_SLOT.UPPER).FirstId;
        List<P_Item> items =
        [
            Item(eEQUIP_SLOT.WEAPON, WeaponBase + classItems + FirstTier),
            Item(eEQUIP_SLOT.UPPER, upper + classItems + FirstTier),
            .. costumes.Select(costume => Item(costume.Slot, costume.Id)),
        ];
        return Wearing(heroClass, items, index);
    }

    private static ActorData Wearing(eREQUIREMENT_CLASS heroClass, List<P_Item> items, long index)
    {
        var actor = new ActorData();
        actor.InitDefault(
            new P_UserData
            {
                m_index = index,
                m_templateID = heroClass,
                m_level = 1,
                m_itemEquip = [.. items],
            },
            default,
            isNetwork: false
        );
        return actor;
    }

    protected static PlayerUnit Hero(ActorData actor, bool async = false) =>
        GameUnitManager.Instance.CreatePlayer(actor.index, actor, false, async, GameUnitType.Player)!;

    private static P_Item Item(eEQUIP_SLOT slot, int id) =>
        new()
        {
            m_index = (int)slot,
            m_templateID = id,
            m_count = 1,
        };
}
