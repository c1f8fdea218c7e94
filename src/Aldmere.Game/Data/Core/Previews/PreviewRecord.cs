using System.Text.Json;

namespace Aldmere;

/// <summary>A row of a built-in table: its columns by name, in the file's units and with flags as integers.</summary>
public abstract class PreviewRecord<TRow>() : Dictionary<string, JsonElement>(StringComparer.OrdinalIgnoreCase)
    where TRow : TableRow
{
    private static RowLayout Layout => RowLayout.Of(typeof(TRow));

    /// <summary>Columns that the record lacks keep their default, and members that name no column are ignored.</summary>
    public virtual TRow ToRow() => TableRow.Read<TRow>([.. Layout.Columns.Select(CellOf)]);

    /// <summary>Takes on the columns of a row that differ from their default.</summary>
    public virtual void Take(object[] cells)
    {
        foreach (var (column, cell) in Layout.Columns.Zip(cells))
        {
            if (!cell.Equals(column.Default))
                this[column.Name] = JsonSerializer.SerializeToElement(cell is true ? 1 : cell);
        }
    }

    private object CellOf(TableColumn column)
    {
        if (!TryGetValue(column.Name, out var value) || value.ValueKind == JsonValueKind.Null)
            return column.Default;

        return column.Kind switch
        {
            CellKind.String => value.GetString()!,
            CellKind.Bool => value.GetInt64() != 0,
            _ => value.GetInt64(),
        };
    }
}

/// <summary>A built-in effect.</summary>
public sealed class PreviewFxInfoData : PreviewRecord<FxInfoData>;

/// <summary>A built-in sound.</summary>
public sealed class PreviewSoundInfoData : PreviewRecord<SoundInfoData>;

/// <summary>A built-in skill.</summary>
public sealed class PreviewSkillActiveData : PreviewRecord<SkillActiveData>;

/// <summary>A built-in hit.</summary>
public sealed class PreviewSkillHitDataData : PreviewRecord<SkillHitDataData>;

/// <summary>The built-in skills of a kind of weapon.</summary>
public sealed class PreviewSkillWeaponGroupData : PreviewRecord<SkillWeaponGroupData>;

/// <summary>A built-in skill group, whose every level is its first skill.</summary>
public sealed class PreviewSkillGroupData : PreviewRecord<SkillGroupData>
{
    public override SkillGroupData ToRow()
    {
        var row = base.ToRow();
        row.SkillType = SkillType.None;
        row.skill_group = [.. Enumerable.Repeat(row.skill_group[0], row.skill_group.Count)];
        return row;
    }
}
