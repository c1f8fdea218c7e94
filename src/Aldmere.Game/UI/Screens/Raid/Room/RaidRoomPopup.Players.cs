/*
 * Fills, empties and looks up _playerUnits, the array by slot index that the main button's state
 * is worked out from. InitPlayerUnits seats the heroes of the room's data through SetPlayer, and
 * RemovePlayer and DestroyCreateObject take them out through RemoveFigure. Array indexes run from
 * 0 while card numbers run from 1, hence the slot + 1 in calls to PlayerStatWnd. After seats
 * change, SetMainButtonState has to run last, because it counts the filled ones.
 */
namespace Aldmere;

// The heroes of the room as units on their cards: each a figure of its own made from the hero's record, so the
// heroes walking the town are never taken onto a card, and each left out of the invitation list while it is here.
public sealed partial class RaidRoomPopup
{
    private const string FigureIdFormat = "RaidRoomHero{0}";

    public void InitPlayerUnits(bool isMaster)
    {
        Array.Fill(_playerUnits, null);
        var heroes = Raid.Roomheroes ?? [];
        for (var slot = 0; slot < SlotCount && slot < heroes.Count; slot++)
        {
            // A zero in either index marks an empty place, whose slot stays null.
            if (heroes[slot] is { m_index: not 0, m_accountIndex: not 0 } hero)
                SetPlayer(hero.m_index, slot, isMaster, false);
        }

        // Runs once after the loop, which passes refresh as false, because each run stops the
        // ready count and may start it again from the top.
        SetMainButtonState();
    }

    public void SetPlayer(long heroIndex, int slot, bool isMaster, bool refresh)
    {
        if (slot < 0 || slot >= SlotCount)
            return;

        // A filled slot keeps its unit, and CreatePlayer is not even called for it.
        if (_playerUnits[slot] == null && CreatePlayer(heroIndex, slot) is { } unit)
        {
            _playerUnits[slot] = unit;
            PlayerStatWnd?.SetPlayer(unit, slot + 1, isMaster);
            SetSlotState(slot);
        }

        PostCreatePlayer(heroIndex);
        if (refresh)
            SetMainButtonState();
    }

    /// <summary>The figure of a hero on a slot's card, dressed from the hero's record.</summary>
    public PlayerUnit? CreatePlayer(long heroIndex, int slot)
    {
        var actors = VData.Instance.ActorMng;
        var actor =
            heroIndex == VData.Instance.UserData.HeroIndex
                ? VData.Instance.UserData.GetActorOrNull()
                : actors.GetActor(heroIndex);
        // Reached when neither source above knows the hero: an actor is then built from the battle
        // record and registered with the actor manager.
        if (actor is null && NetworkManager.GetBattleHeroInfo(heroIndex) is { } hero)
            actor = actors.SetActor(NetworkManager.GetUserData(hero), NetworkManager.GetPozData(hero), true);

        if (actor is null || !GameUnitManager.IsValid())
            return null;

        // The id depends on the slot alone, so slot 2 gives RaidRoomHero2 and a figure already
        // held under it is reused.
        var id = string.Format(System.Globalization.CultureInfo.InvariantCulture, FigureIdFormat, slot);
        var units = GameUnitManager.Instance;
        if (units.FindUnit(id) is PlayerUnit held)
        {
            held.SetEquipment(false);
            return held;
        }

        return units.CreatePlayer(id, actor, false, false, GameUnitType.None);
    }

    public static void PostCreatePlayer(long heroIndex)
    {
        if (heroIndex != VData.Instance.UserData.HeroIndex)
            InviteManager.AddExceptUser(heroIndex);
    }

    public void RemovePlayer(long heroIndex)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (_playerUnits[slot] is not { } unit || unit.PcStatus.Actor?.index != heroIndex)
                continue;

            if (slot < _slots.Length)
                _slots[slot].SetEmptySlot();

            PlayerStatWnd?.SetActive(slot + 1, false);
            RemoveFigure(unit, heroIndex);
            // Cleared before SetMainButtonState below: with two of three slots filled, the running
            // count stops and the invite's cover lifts.
            _playerUnits[slot] = null;
        }

        SetMainButtonState();
    }

    public void SetChangeEquipment(PlayerUnit? unit)
    {
        // Matches by hero index, not by reference, so another unit of the same hero still finds
        // its card; no match gives -1.
        var slot = Array.FindIndex(
            _playerUnits,
            held => held != null && held.PcStatus.Actor?.index == unit?.PcStatus.Actor?.index
        );
        if (slot >= 0)
            PlayerStatWnd?.SetStat(slot + 1);
    }

    public void ShowChatBubble(ChatManager.ChatMsgInfo info)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (_playerUnits[slot]?.PcStatus.Actor?.name is { } name && name == info.Hero?.m_name)
                PlayerStatWnd?.ShowChatBubble(slot + 1, info);
        }
    }

    public void ResetAllPlayerStat()
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            // Uses GetSlot because the window's own SetStat would also show the card.
            if (_playerUnits[slot] != null)
                PlayerStatWnd?.GetSlot(slot + 1)?.SetStat();
        }
    }

    public void DestroyCreateObject()
    {
        if (PlayerStatWnd != null)
            ResManager.Destroy(PlayerStatWnd.GameObject);

        // Later calls through PlayerStatWnd then do nothing.
        PlayerStatWnd = null;
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (_playerUnits[slot] is { } unit)
                RemoveFigure(unit, unit.PcStatus.Actor?.index ?? 0);

            _playerUnits[slot] = null;
        }
    }

    public void ExitRoom() => DestroyCreateObject();

    private static void RemoveFigure(PlayerUnit unit, long heroIndex)
    {
        InviteManager.RemoveExceptUser(heroIndex);
        if (GameUnitManager.IsValid())
            GameUnitManager.Instance.Remove(unit);
    }
}
