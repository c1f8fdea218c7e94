namespace Aldmere.Tools;

/// <summary>
/// Shows the hero of a class's avatar template as the game dresses it: a unit of the game, made by the registry,
/// in the built gear of one tier (0 is bare) and moved by its class's clips.
/// </summary>
public sealed class HeroPreview : IPreviewKind
{
    private const long PreviewHeroIndex = 1;
    private const int WeaponBase = 100000;
    private const int ItemsPerClass = 100;
    private const int BareTier = 0;

    /// <summary>The first item id of each worn slot; a class's piece adds 100 per class and the tier.</summary>
    private static readonly (eEQUIP_SLOT Slot, int FirstId)[] Worn =
    [
        (eEQUIP_SLOT.HEAD, 110000),
        (eEQUIP_SLOT.UPPER, 120000),
        (eEQUIP_SLOT.PANTS, 130000),
        (eEQUIP_SLOT.GLOVE, 140000),
        (eEQUIP_SLOT.BOOTS, 150000),
    ];

    /// <summary>The tier of the gear, from <c>--tier</c>.</summary>
    public static int Tier { get; set; } = 1;

    public GameObject? TryStage(GameObject template)
    {
        if (template.GetComponent<AvatarPicker>() is null)
            return null;

        var heroClass = Enum.Parse<eREQUIREMENT_CLASS>(template.Name.Split('_')[0], ignoreCase: true);
        BuiltTables.In(ContentPaths.OfThisCheckout().Output).LoadAll();
        var actor = new ActorData();
        actor.InitDefault(Dressed(heroClass, Tier), default, isNetwork: false);
        var unit = GameUnitManager.Instance.CreatePlayer(PreviewHeroIndex, actor, false, false, GameUnitType.Player);
        return unit?.GameObject;
    }

    private static P_UserData Dressed(eREQUIREMENT_CLASS heroClass, int tier)
    {
        var classItems = (int)heroClass * ItemsPerClass;
        List<P_Item> items = [.. Worn.Select(piece => Item(piece.Slot, piece.FirstId + classItems + tier))];
        if (tier > BareTier)
            items.Add(Item(eEQUIP_SLOT.WEAPON, WeaponBase + classItems + tier));

        return new P_UserData
        {
            m_index = PreviewHeroIndex,
            m_templateID = heroClass,
            m_level = 1,
            m_itemEquip = [.. items],
        };
    }

    private static P_Item Item(eEQUIP_SLOT slot, int id) =>
        new()
        {
            m_index = (int)slot,
            m_templateID = id,
            m_count = 1,
        };
}
