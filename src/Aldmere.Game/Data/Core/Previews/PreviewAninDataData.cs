/*
 * Turns a built-in clip record into a row and back; the base converts the plain columns, and the
 * two lists travel as JSON arrays under their own names.
 */
using System.Text.Json;

namespace Aldmere;

/// <summary>A built-in clip. Its bubbles and skill effects are lists of their own, not numbered columns.</summary>
public sealed class PreviewAninDataData : PreviewRecord<AniDataData>
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    public override AniDataData ToRow()
    {
        var row = base.ToRow();
        // Replaces what the base read for the list; a missing or null array becomes an empty list.
        row.bubble = ListOf<BubbleList>(nameof(row.bubble));
        row.skill = ListOf<SkillFxList>(nameof(row.skill));
        return row;
    }

    public override void Take(object[] cells)
    {
        base.Take(cells);
        var row = TableRow.Read<AniDataData>(cells);
        TakeList(nameof(row.bubble), row.bubble);
        TakeList(nameof(row.skill), row.skill);
    }

    private List<T> ListOf<T>(string name) =>
        TryGetValue(name, out var list) ? list.Deserialize<List<T>>(Options) ?? [] : [];

    /// <summary>
    /// Entries equal to the struct's default are dropped, so unused places are not stored.
    /// </summary>
    private void TakeList<T>(string name, List<T> entries)
        where T : struct, IEquatable<T> =>
        this[name] = JsonSerializer.SerializeToElement(entries.Where(entry => !entry.Equals(default)), Options);
}
