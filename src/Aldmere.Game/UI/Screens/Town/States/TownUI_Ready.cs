/*
 * Prepares the town while its scene loads, driven by the messages that OnEvent receives.
 * "SetPrecache" asks the precache manager for screen templates and chapter map effects,
 * "SetPrecacheIcon" queues the pictures of the items and cards that the hero wears, carries and
 * stores, and "CompletedLoading" hands over to TownUI_Running. The class keeps no record of which
 * messages have come, so their order is up to the sender.
 */
namespace Aldmere;

/// <summary>The town's main screen while its scene loads: it preloads templates and queues the player's icons.</summary>
public sealed class TownUI_Ready : TownUI_Base
{
    private const string Ui = "UI";
    private const string Effect = "Effect";
    /// <summary>
    /// Counted from 1 and padded to three digits, so 15 gives the names from FX_UI_chapter_bg_001
    /// to FX_UI_chapter_bg_015.
    /// </summary>
    private const int ChapterBackgroundCount = 15;
    /// <summary>
    /// SetPrecacheIcon walks the slots by number and includes both last slots: those from 0 to this
    /// one are asked for cards and an item, the later ones for an item alone. Reordering
    /// eEQUIP_SLOT therefore changes which slots are asked for cards.
    /// </summary>
    private const int LastCardSlot = (int)eEQUIP_SLOT.COSTUME_ARMOR;
    private const int LastEquipSlot = (int)eEQUIP_SLOT.EXPEND_2;

    /// <summary>The town's screens that are opened most, so that the first opening does not wait for a load.</summary>
    public static readonly string[] PreloadedTemplates =
    [
        "/Town/Main/TownMainPanel",
        "/Town/Main/TownSubPanel",
        "/Town/Inventory/InventoryPanel",
        "/Town/Inventory/Windows/FrameItemStorage",
        "/Town/Inventory/Windows/FrameCardEquip",
        "/Town/Inventory/Windows/FrameCardStorage",
        "/Town/Inventory/Windows/FrameCardList",
        "/Town/CardAlbum/CardAlbumPanel",
        "/Town/Friend/FriendPanel",
        "/Town/Worldmap/WorldmapPanel",
        "/Town/Chapter/ChaptermapPanel",
        "/Town/Chapter/ChapterPanel",
        "/Town/Skill/SkillPanel",
        "/Town/Mail/MailPanel",
        "/Town/Attendance/ConnectionRewardPopup",
        "/Common/GameOption/GameOptionPopupPanel",
        "/Town/Mission/MissionPanel",
        "/Town/Shop/ShopPanel",
        "/Town/Challenge/ChallengeMapPanel_WithWorldBoss",
        "/Town/Challenge/ChallengeTowerPanel",
        "/Town/Raid/RaidInfoEnterPanel",
        "/Town/Guild/GuildPanel",
        "/Common/Chatting/ChatPanel",
        "/Common/ItemPopup/ItemDescriptionPopup",
        "/Common/CardPopup/CardDescriptionPopup",
        "/Town/ItemCraft/ItemCraftPanel",
        "/Common/Friend/FriendInfomationPanel",
    ];

    /// <summary>The chapter map's backgrounds and boss marks.</summary>
    public static IEnumerable<string> PreloadedEffects =>
        Enumerable
            .Range(1, ChapterBackgroundCount)
            .Select(number => $"/UI/ChapterMap/FX_UI_chapter_bg_{number:D3}")
            .Append("/UI/ChapterMap/FX_UI_chapter_boss_normal")
            .Append("/UI/ChapterMap/FX_UI_chapter_boss_hard");

    public override void SetParams(params object?[]? stateParams) => base.SetParams(stateParams);

    public override void OnEnter() => base.OnEnter();

    public override void OnExit() => base.OnExit();

    public override void OnUpdate() => base.OnUpdate();

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "SetPrecache":
                SetPrecache();
                break;
            case "SetPrecacheIcon":
                SetPrecacheIcon();
                break;
            case "CompletedLoading":
                Owner.SetNextState(typeof(TownUI_Running));
                break;
        }
    }

    /// <summary>Asks for the town's templates and effects. A screen that is not in the game yet has none to ask for.</summary>
    public static void SetPrecache()
    {
        var precache = PrecacheManager.Instance;
        // The check and the request must be given the same category, or a path would be tested as
        // one kind and loaded as another.
        foreach (var path in PreloadedTemplates.Where(path => PrecacheManager.IsShipped(Ui, path)))
            precache.ReqPreload(Ui, path);

        foreach (var path in PreloadedEffects.Where(path => PrecacheManager.IsShipped(Effect, path)))
            precache.ReqPreload(Effect, path);
    }

    /// <summary>Queues the pictures of what the hero wears and carries, cards first, then items.</summary>
    public static void SetPrecacheIcon()
    {
        // Without player data there is no inventory to read, and the call ends with nothing
        // queued.
        if (!VData.IsValid())
            return;

        var inventory = VData.Instance.AvatarInvenMng;
        var icons = IconTextureManager.Instance;
        for (var slot = 0; slot <= LastEquipSlot; slot++)
        {
            if (slot <= LastCardSlot)
            {
                // OfType leaves out empty card places, so AddCardIcons gets real cards here.
                foreach (var card in inventory.GetEquipCardArr((eEQUIP_SLOT)slot).OfType<ItemCard>())
                    AddCardIcons(icons, card);
            }

            // An empty slot turns the whole chain into null, which AddIcon drops.
            AddIcon(icons, inventory.GetEquipItem(slot)?.TableBaseData?.GetIconNameS());
        }

        // Carried and stored items come before carried and stored cards. The cast gives the
        // collection expression a type, which foreach cannot find for it.
        foreach (var kind in (eINVENTORY[])[eINVENTORY.INVEN_ITEM, eINVENTORY.STORAGE_ITEM])
        {
            foreach (var item in inventory.GetItemList(kind, InvenItemListPanel.TapStateItem.All, false))
                AddIcon(icons, item?.TableBaseData?.GetIconNameS());
        }

        foreach (var kind in (eINVENTORY[])[eINVENTORY.INVEN_CARD, eINVENTORY.STORAGE_CARD])
        {
            foreach (var card in inventory.GetCardList(kind, InvenCardListPanel.TapState.All))
                AddCardIcons(icons, card);
        }
    }

    /// <summary>
    /// A card is queued under two names, one from GetIconNameS and one from icon_Name_L. A null
    /// card or a missing name adds nothing.
    /// </summary>
    private static void AddCardIcons(IconTextureManager icons, ItemCard? card)
    {
        AddIcon(icons, card?.TableBaseData?.GetIconNameS());
        AddIcon(icons, card?.TableBaseData?.icon_Name_L);
    }

    /// <summary>
    /// Null and empty names stop here, which is why the callers can pass on their null-conditional
    /// chains unchecked. Repeats are not filtered: two items with one picture call AddTexture
    /// twice.
    /// </summary>
    private static void AddIcon(IconTextureManager icons, string? name)
    {
        if (!string.IsNullOrEmpty(name))
            icons.AddTexture(IconTexCategory.Item, name);
    }
}
