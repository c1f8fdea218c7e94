namespace Aldmere;

/// <summary>The one mark that a tab shows for the entries under it: the smallest mark above none that any of them wears.</summary>
public static class ShopTabMarks
{
    /// <summary>The mark to show; none when no entry is listed, and the one entry's own mark when it is alone.</summary>
    public static int? Chosen(IEnumerable<AldNet.CShopInfo> entries)
    {
        var marks = entries.Select(entry => entry.m_markType).ToList();
        if (marks.Count == 0)
            return null;

        if (marks.Count == 1)
            return marks[0];

        var worn = marks.Where(mark => mark > (int)eMARK_TYPE.NONE).ToList();
        return worn.Count == 0 ? (int)eMARK_TYPE.NONE : worn.Min();
    }
}
