using System.Globalization;
using Microsoft.Data.Sqlite;
using static Aldmere.CalculationHelper;

namespace Aldmere.LocalServer;

/// <summary>
/// Makes the fighters of a room from what the server keeps: a person's hero from its record, worn gear, the cards
/// set into it, learned skills and the food it ate that still runs, a computer hero from its bot row. Stats come from
/// the same tables and formulas as on the client.
/// </summary>
public static class FighterMaker
{
    private const float SpeedPerHundredth = 0.01f;

    /// <summary>
    /// The last of the worn slots, as the client's own equipment counts them: its pet and its costumes' pieces too,
    /// whose lines count in the hero's stats as its gear's do.
    /// </summary>
    private const int LastGearSlot = EquipManager.pocketCount - 1;

    private static readonly eEQUIP_SLOT[] ArmourSlots =
    [
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.GLOVE,
        eEQUIP_SLOT.BOOTS,
    ];

    /// <summary>
    /// A person's hero, with the gear it wears now, the skills it has learnt and opened, and the food that still runs
    /// at the moment the fighter is made.
    /// </summary>
    public static Fighter FromHero(SqliteTransaction data, Hero hero, int team, Session? session, DateTimeOffset now) =>
        Make(RecordOf(data, hero, team, now), session);

    /// <summary>A resident's hero, as a person's in its gear, skills and food, but moved by the server itself.</summary>
    public static Fighter FromResident(SqliteTransaction data, Hero hero, int team, DateTimeOffset now) =>
        Make(RecordOf(data, hero, team, now), null, isComputerPlayed: true);

    private static FighterRecord RecordOf(SqliteTransaction data, Hero hero, int team, DateTimeOffset now)
    {
        var worn = Worn(data, hero.Id);
        // Locked skills stay in the list, so that a hero who has opened none fights with none rather than the weapon's all.
        var learned = Heroes.SkillsOf(data, hero.Id).Select(skill => new CHeroSkillInfo(skill));
        var lines = worn.ToDictionary(
            pair => pair.Key,
            pair =>
                ItemInfoDataManager.Instance.Get(pair.Value.ItemId) is { } row
                    ? LinesOf(GearRecords.Of(data, pair.Value.UniqueId, pair.Value.ItemId), row)
                    : []
        );
        var items = worn.ToDictionary(pair => pair.Key, pair => pair.Value.ItemId);
        var inUse = Heroes.InUseItemsOf(data, hero.Id);
        var page = HeroCards.CurrentPage(data, hero.Id);
        return new FighterRecord(hero.Id, team, hero.Name, hero.ClassId, hero.Level, items, [.. learned])
        {
            Lines = lines,
            Cards = CardsOf(hero.ClassId, inUse, page),
            CardSkills = CardSkillsOf(inUse, page),
            Buffs = FoodBuffs.RunningAt(data, hero.Id, now),
        };
    }

    /// <summary>
    /// What the cards that a page sets into the worn gear add, from the items a client sees of the hero and by the
    /// client's own reading of them, so that a fighter's cards count as they do for the hero in a chapter.
    /// </summary>
    public static Model_Ability CardsOf(eREQUIREMENT_CLASS heroClass, IEnumerable<CharacterItemPacket> inUse, int page)
    {
        var sum = new Model_Ability();
        foreach (var (slot, piece, sockets) in SocketedPieces(inUse, page))
            CardAbilities.AddPiece(sum, heroClass, slot, piece, sockets);

        return sum;
    }

    /// <summary>The card skills of the cards that a page sets into the worn gear, as a hero's in a chapter collects them.</summary>
    public static Dictionary<eOPTION_LIST, CardSkillDataTable> CardSkillsOf(
        IEnumerable<CharacterItemPacket> inUse,
        int page
    )
    {
        Dictionary<eOPTION_LIST, CardSkillDataTable> skills = [];
        foreach (var (_, piece, sockets) in SocketedPieces(inUse, page))
        {
            for (var index = 0; index < piece.getCardMaxCnt && index < sockets.Length; index++)
                CardSkillRules.Collect(skills, sockets[index]);
        }

        return skills;
    }

    /// <summary>Each worn piece that may hold cards, with the cards that the page sets into its sockets.</summary>
    private static IEnumerable<(eEQUIP_SLOT Slot, Equipment Piece, Equipment?[] Sockets)> SocketedPieces(
        IEnumerable<CharacterItemPacket> inUse,
        int page
    )
    {
        var items = inUse.ToList();
        var cards = items
            .Where(item => item.IsOnQuickSlot && ItemInfoDataManager.Instance.Get(item.item_id) is not null)
            .Select(item => new CCardInfo(item, page))
            .Where(card => card.m_index >= 0)
            .ToList();
        foreach (
            var worn in items.Where(item => item.type == eINVENTORY.ITEM_EQUIP && item.index <= HeroCards.LastCardSlot)
        )
        {
            if (ItemInfoDataManager.Instance.Get(worn.item_id) is not { } row)
                continue;

            var piece = new Equipment(row);
            piece.setItemInfo(NetworkManager.GetPItem(new CItemInfo(worn)));
            var sockets = new Equipment?[CardAbilities.CardsPerSlot];
            foreach (var card in cards.Where(card => card.m_index / CardAbilities.CardsPerSlot == worn.index))
            {
                var placed = new Equipment(ItemInfoDataManager.Instance.Get(card.m_templateID));
                placed.setItemInfo(NetworkManager.GetPCard(card));
                sockets[card.m_index % CardAbilities.CardsPerSlot] = placed;
            }

            yield return ((eEQUIP_SLOT)worn.index, piece, sockets);
        }
    }

    /// <summary>A computer hero of a bot row as the row has it: at its own level, with every skill of its weapon.</summary>
    public static Fighter FromBot(BotPlayerData row, int team) => Make(RecordOf(row, team, row.level, []), null);

    /// <summary>
    /// A computer hero of a bot row that stands in for a player of a level: it fights at that level, in its row's
    /// gear, with the skills that a hero of its class has learnt by then. Its id is minus its row.
    /// </summary>
    public static Fighter FromBot(BotPlayerData row, int team, int level) =>
        Make(RecordOf(row, team, level, LearnedAt((eREQUIREMENT_CLASS)row.character_class, level)), null);

    /// <summary>The same computer hero under an id of its side's own band, as a team match numbers its bots.</summary>
    public static Fighter FromBot(BotPlayerData row, int team, int level, int id) =>
        Make(
            RecordOf(row, team, level, LearnedAt((eREQUIREMENT_CLASS)row.character_class, level)) with
            {
                Id = id,
            },
            null
        );

    private static FighterRecord RecordOf(BotPlayerData row, int team, int level, CHeroSkillInfo[] learned)
    {
        var name = ExtensionMethods.FullTextId(row.name, eSTRING_TYPE.MOB).ToString(CultureInfo.InvariantCulture);
        var heroClass = (eREQUIREMENT_CLASS)row.character_class;
        return new FighterRecord(-row.id, team, name, heroClass, level, WornOf(row), learned);
    }

    private static Dictionary<eEQUIP_SLOT, int> WornOf(BotPlayerData row) =>
        new()
        {
            [eEQUIP_SLOT.WEAPON] = row.equip_weapon,
            [eEQUIP_SLOT.HEAD] = row.equip_head,
            [eEQUIP_SLOT.UPPER] = row.equip_upper,
            [eEQUIP_SLOT.PANTS] = row.equip_pants,
            [eEQUIP_SLOT.GLOVE] = row.equip_glove,
            [eEQUIP_SLOT.BOOTS] = row.equip_boots,
            [eEQUIP_SLOT.NECKLACE] = row.equip_necklace,
            [eEQUIP_SLOT.EARRING] = row.equip_earring,
            [eEQUIP_SLOT.RING] = row.equip_ring,
        };

    /// <summary>
    /// The skills that a hero of a class has learnt at a level when it has learnt nothing past its start: its first
    /// skills and passive, each locked until the level at which it opens.
    /// </summary>
    public static CHeroSkillInfo[] LearnedAt(eREQUIREMENT_CLASS heroClass, int level) =>
        [
            .. StartingKit
                .SkillsOf(heroClass)
                .Select(group => new CHeroSkillInfo(
                    new CharacterSkillPacket
                    {
                        skill_group_id = group,
                        skill_type = eSKILL_TYPE.ACTIVE,
                        skill_level = 1,
                        is_lock = level < SkillOpenings.LevelOf(heroClass, group),
                    }
                )),
        ];

    /// <summary>A fighter from its plain parts, as the rooms and their tests make them.</summary>
    public static Fighter Make(FighterRecord record, Session? session, bool isComputerPlayed = false)
    {
        var sheet = SheetOf(record);
        var skills = new SkillManager();
        var weapon = ItemInfoDataManager.Instance.Get(record.Worn.GetValueOrDefault(eEQUIP_SLOT.WEAPON));
        var group = SkillWeaponGroupDataManager.Instance.Get(weapon?.weapon_skill_group ?? 0);
        skills.SetGroupSet(group, record.Learned.Length == 0 ? null : record.Learned, null);
        var fighter = new Fighter
        {
            Id = record.Id,
            Team = record.Team,
            Name = record.Name,
            Class = record.Class,
            Sheet = sheet,
            Skills = skills,
            Session = session,
            Peer = session?.Peer,
            HeroId = record.Id > 0 ? record.Id : 0,
            IsBot = isComputerPlayed || record.Id < 0,
            CardSkills = record.CardSkills ?? new Dictionary<eOPTION_LIST, CardSkillDataTable>(),
            LastingBuffs = record.Buffs ?? [],
        };
        FighterPassives.Learn(fighter, record);
        Refill(fighter);
        return fighter;
    }

    /// <summary>Full health and SP, and the speed the stats give.</summary>
    public static void Refill(Fighter fighter)
    {
        fighter.MaxHp = Math.Max(1, (int)final_hp(fighter.Sheet));
        fighter.MaxSp = Math.Max(0, (int)final_sp(fighter.Sheet));
        fighter.Hp = fighter.MaxHp;
        fighter.Sp = fighter.MaxSp;
        fighter.Speed = final_moveSpeed(fighter.Sheet) * SpeedPerHundredth;
        fighter.Sheet.HealthRatio = 1;
        fighter.Sheet.IsDead = false;
    }

    /// <summary>
    /// The class's stats at its level as the base, and what the worn gear gives added: its lines as the hero's gear
    /// rolled and grew them, or the row's own main abilities for gear without a record, rates among them. The running
    /// food counts as the client counts its own: as period buffs.
    /// </summary>
    public static StatSheet SheetOf(FighterRecord record)
    {
        var sheet = new StatSheet
        {
            IsHero = true,
            FighterLevel = record.Level,
            SharesAccount = false,
        };
        sheet.Ability.SumBaseAbility(ActorData.LevelAbilityOf(record.Class, record.Level));
        if (record.Cards is { } cards)
            sheet.Ability.SumAddAbility(cards);

        LastingBuffs.AddFood(sheet, record.Buffs ?? []);
        foreach (var (slot, itemId) in record.Worn)
        {
            if (ItemInfoDataManager.Instance.Get(itemId) is not { } item)
                continue;

            var lines = record.Lines?.GetValueOrDefault(slot) ?? RowLines(item);
            foreach (var (option, value) in lines.Where(line => line.Option != eOPTION_LIST.none))
            {
                sheet.Ability.AddAbility.AddAbility(option, value);
                sheet.Worn[option] = sheet.Worn.GetValueOrDefault(option) + value;
            }

            if (slot == eEQUIP_SLOT.WEAPON)
                sheet.Weapon = MainOf(item, eOPTION_LIST.ability_attack_power);
            else if (ArmourSlots.Contains(slot) && MainOf(item, eOPTION_LIST.ability_defence_power) is { } defence)
                sheet.Armour.Add(defence);
        }

        return sheet;
    }

    private static (eOPTION_LIST Option, int Value)[] RowLines(ItemInfoData item) =>
        [.. item.item_Main_Ability_Group.Select(main => (main.main_Value_Type, main.main_Value))];

    private static (eOPTION_LIST Option, int Value)[] LinesOf(Gear gear, ItemInfoData row) =>
        [
            .. GearRecords
                .AbilitiesOf(row, gear.Level, gear.RandomLines)
                .Select(line => ((eOPTION_LIST)line.ability, line.ability_value)),
        ];

    private static int? MainOf(ItemInfoData item, eOPTION_LIST option) =>
        item
            .item_Main_Ability_Group.Where(main => main.main_Value_Type == option)
            .Select(main => (int?)main.main_Value)
            .FirstOrDefault();

    private static Dictionary<eEQUIP_SLOT, (long UniqueId, int ItemId)> Worn(SqliteTransaction data, int heroId) =>
        data.Rows(
                """
                SELECT slot, unique_id, item_id FROM hero_items
                WHERE hero = $hero AND slot BETWEEN 0 AND $last ORDER BY slot
                """,
                row => ((eEQUIP_SLOT)row.GetInt32(0), (row.GetInt64(1), row.GetInt32(2))),
                ("$hero", heroId),
                ("$last", LastGearSlot)
            )
            .ToDictionary(pair => pair.Item1, pair => pair.Item2);
}

/// <summary>What a fighter is made of: who it is, its side, class and level, what it wears and what it has learnt.</summary>
public sealed record FighterRecord(
    int Id,
    int Team,
    string Name,
    eREQUIREMENT_CLASS Class,
    int Level,
    IReadOnlyDictionary<eEQUIP_SLOT, int> Worn,
    CHeroSkillInfo?[] Learned
)
{
    /// <summary>The abilities of each worn piece as its own record has them; a slot left out uses its row's.</summary>
    public IReadOnlyDictionary<eEQUIP_SLOT, (eOPTION_LIST Option, int Value)[]>? Lines { get; init; }

    /// <summary>What the cards set into the worn gear add; none for a computer hero.</summary>
    public Model_Ability? Cards { get; init; }

    /// <summary>The card skills of the cards set into the worn gear, by option; none for a computer hero.</summary>
    public IReadOnlyDictionary<eOPTION_LIST, CardSkillDataTable>? CardSkills { get; init; }

    /// <summary>The lasting buffs that the hero's records say run, its food among them; none for a computer hero.</summary>
    public IReadOnlyList<CostumeAndFoodBuffInfoPacket>? Buffs { get; init; }
}
