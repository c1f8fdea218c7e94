using System.Buffers;
using MessagePack;

namespace Aldmere;

/// <summary>The plain content of a table file: one MessagePack array per row, back to back.</summary>
public static class TableFile
{
    /// <summary>The key under which a failure's data holds the number of the row, from 1.</summary>
    public const string FailedRowKey = "row";

    /// <summary>Hands over each row's cells in turn. A failure names the table and the row.</summary>
    public static void ReadRows(string table, byte[] bytes, Action<object?[]> onRow)
    {
        var reader = new MessagePackReader(bytes);
        for (var number = 1; !reader.End; number++)
        {
            try
            {
                onRow(ReadCells(ref reader));
            }
            catch (Exception error)
            {
                throw new InvalidDataException($"Table {table}, row {number}: {error.Message}", error)
                {
                    Data = { [FailedRowKey] = number },
                };
            }
        }
    }

    public static byte[] Write(IEnumerable<IReadOnlyList<object>> rows)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        foreach (var cells in rows)
        {
            writer.WriteArrayHeader(cells.Count);
            foreach (var cell in cells)
                WriteCell(ref writer, cell);
        }

        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private static object?[] ReadCells(ref MessagePackReader reader)
    {
        var cells = new object?[reader.ReadArrayHeader()];
        for (var i = 0; i < cells.Length; i++)
            cells[i] = ReadCell(ref reader);

        return cells;
    }

    private static object? ReadCell(ref MessagePackReader reader)
    {
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Integer:
                return reader.ReadInt64();
            case MessagePackType.Boolean:
                return reader.ReadBoolean();
            case MessagePackType.String:
                return reader.ReadString();
            default:
                // No column takes any other type, but a column that is not read may hold anything.
                reader.Skip();
                return null;
        }
    }

    private static void WriteCell(ref MessagePackWriter writer, object cell)
    {
        if (cell is string text)
            writer.Write(text);
        else if (cell is bool flag)
            writer.Write(flag);
        else
            writer.Write(Convert.ToInt64(cell));
    }
}
