namespace Aldmere.Widgets;

/// <summary>
/// An insertion sort: it keeps equal items in order, allocates nothing and is quick on nearly sorted lists.
/// </summary>
internal static class StableSort
{
    public static void By<T>(List<T> items, Func<T, float> keyOf)
    {
        for (int next = 1; next < items.Count; next++)
        {
            T item = items[next];
            float key = keyOf(item);
            int place = next;
            for (; place > 0 && keyOf(items[place - 1]) > key; place--)
                items[place] = items[place - 1];

            items[place] = item;
        }
    }
}
