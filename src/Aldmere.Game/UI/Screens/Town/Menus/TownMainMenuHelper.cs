/*
 * Keeps the top bar's counters in groups and decides which of them show. A counter enters through
 * SetMenu when it wakes and leaves through Remove when it is destroyed, so a group is unknown
 * until one of its counters has registered. OnSwitch records the chosen counter in CurMenu, and
 * OnReflash later refreshes that one. The state is static, so all callers share it.
 */
namespace Aldmere;

/// <summary>Every top-bar counter by its group. Switching a group to a counter type shows that counter alone.</summary>
public static class TownMainMenuHelper
{
    public static Dictionary<int, TownMainMenuData> MenuLDic { get; } = [];

    /// <summary>Names a counter to its group as the latest: it moves last, and counters gone since drop out.</summary>
    public static void SetMenu(int group, BaseTownMainMenu menu)
    {
        var data = GroupOf(group);
        // Taking the counter out before adding it prevents a second entry: with A and B listed,
        // naming A again gives B, A.
        data.MenuList.RemoveAll(known => known == menu || !EngineObject.Exists(known));
        data.MenuList.Add(menu);
    }

    public static void Remove(int group, BaseTownMainMenu menu) => GroupOf(group).MenuList.Remove(menu);

    public static void OnReflash(int group)
    {
        if (MenuLDic.TryGetValue(group, out var data) && data.CurMenu != null)
            data.CurMenu.OnReflash();
    }

    /// <summary>Shows the counter of exactly that type alone in its group, or hides it.</summary>
    public static void SetActive(bool isActive, Type? menuType)
    {
        // The last match wins, which within a group is the counter registered latest. A null type
        // matches nothing, so the call ends without a change.
        BaseTownMainMenu? match = null;
        TownMainMenuData? matchGroup = null;
        foreach (var data in MenuLDic.Values)
        {
            foreach (var menu in data.MenuList.Where(menu => menu.GetType() == menuType))
            {
                match = menu;
                matchGroup = data;
            }
        }

        if (match == null || matchGroup is null)
            return;

        if (!isActive)
        {
            GameUtility.SetActive(match, false);
            return;
        }

        // CurMenu stays as it was, so OnReflash for the group still addresses the counter that
        // OnSwitch chose.
        foreach (var menu in matchGroup.Snapshot())
            GameUtility.SetActive(menu, menu == match);
    }

    /// <summary>Hides a whole group, and gives the type of the counter that it showed.</summary>
    public static Type? DeactivateGroup(int group)
    {
        if (!MenuLDic.TryGetValue(group, out var data))
            return null;

        foreach (var menu in data.MenuList)
            GameUtility.SetActive(menu, false);

        // CurMenu is kept while the group is hidden, and the returned type can be given to
        // SetActive to show that counter again.
        return data.CurMenu == null ? null : data.CurMenu.GetType();
    }

    public static int GetGroup<T>()
        where T : BaseTownMainMenu
    {
        // Group 0 is passed over because 0 is the answer for a type not found. Derived types count
        // as T here.
        foreach (var (group, data) in MenuLDic)
        {
            if (group > 0 && data.MenuList.Any(menu => menu is T))
                return group;
        }

        return 0;
    }

    public static void OnSwitch<T>(bool ActiveAddDim)
        where T : BaseTownMainMenu => OnSwitch<T>(GetGroup<T>(), ActiveAddDim);

    public static void OnSwitch<T>(int group, bool ActiveAddDim)
        where T : BaseTownMainMenu
    {
        if (!MenuLDic.TryGetValue(group, out var data))
            return;

        // Ends the old count and clears its target before the choice changes.
        data.CurMenu?.StopTween();
        foreach (var menu in data.Snapshot())
        {
            var isChosen = menu is T;
            if (isChosen)
            {
                data.CurMenu = menu;
                GameUtility.SetActive(menu.spr_AddDim, ActiveAddDim);
            }

            GameUtility.SetActive(menu, isChosen);
        }

        // Must follow the activation above, because a counter's OnReflash returns at once while it
        // is inactive.
        OnReflash(group);
    }

    public static void SetActive<T>(bool isActive)
        where T : BaseTownMainMenu
    {
        if (!MenuLDic.TryGetValue(GetGroup<T>(), out var data))
            return;

        foreach (var menu in data.Snapshot().OfType<T>())
            GameUtility.SetActive(menu, isActive);
    }

    /// <summary>
    /// Each type should belong to a different group: if T1 and T2 shared one, the second switch
    /// would hide the first counter.
    /// </summary>
    public static void SetCurrencies<T1, T2, T3, T4>()
        where T1 : BaseTownMainMenu
        where T2 : BaseTownMainMenu
        where T3 : BaseTownMainMenu
        where T4 : BaseTownMainMenu
    {
        OnSwitch<T1>(GetGroup<T1>(), false);
        OnSwitch<T2>(GetGroup<T2>(), false);
        OnSwitch<T3>(GetGroup<T3>(), false);
        OnSwitch<T4>(GetGroup<T4>(), false);
    }

    /// <summary>
    /// Creates the group on first use. Lookups elsewhere use TryGetValue, so asking about an
    /// unknown group adds no entry.
    /// </summary>
    private static TownMainMenuData GroupOf(int group)
    {
        if (!MenuLDic.TryGetValue(group, out var data))
        {
            data = new TownMainMenuData();
            MenuLDic[group] = data;
        }

        return data;
    }
}
