using System.Security.Cryptography;
using System.Text.Json;

namespace Aldmere.Tools;

/// <summary>
/// Builds the table files with their list, and the built-in copies of the texts and the preview tables. Sources that
/// fail to load, or that name a text or a row that no source holds, build nothing: the tables of the last build stay
/// as they were, and the build fails.
/// </summary>
/// <param name="followsReferences">Whether the texts and rows that the tables name must be there; without it the
/// tables are built as they stand, as a test of their format alone builds them.</param>
public sealed class TableStep(IReadOnlyList<TableRule> rules, bool followsReferences = true) : ContentStep
{
    public TableStep()
        : this([.. Discovery.CreateAll<TableRule>()]) { }

    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Tables", "Aldmere.Game/Data"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths)
    {
        var keyFile = paths.Source($"{BuiltTables.FolderName}/{BuiltTables.KeyFileName}");
        string[] inputs = [keyFile, .. TableSources.Files(paths), .. rules.SelectMany(rule => rule.Inputs(paths))];
        yield return new(
            "tables",
            inputs,
            output => Build(new TableSources(paths, rules, output.Problems), File.ReadAllText(keyFile).Trim(), output)
        );
    }

    private void Build(TableSources sources, string key, JobOutput output)
    {
        var formats = TableRegistry.All.DistinctBy(table => table.DataType).ToList();
        var built = formats.Select(format => Loaded(format, sources[format.DataType], output.Problems)).ToList();
        if (followsReferences)
            FollowReferences(sources, formats, output.Problems);

        if (!output.Problems.IsEmpty)
            return;

        var cipher = new AesEncrypter(key);
        var hashList = new List<ResourceHash>();
        foreach (var (format, rows, plain) in built)
        {
            WriteBuiltInCopy(format, plain, rows, output);

            // A table without rows gets a file too, or a client would keep the rows that it had before.
            var stored = cipher.encrypt(plain);
            output.Write($"{BuiltTables.FolderName}/{format.DataType}", stored);
            hashList.Add(Describe(format.DataType, stored));
        }

        output.Write(
            $"{BuiltTables.FolderName}/{ResourceInfo.FileName}",
            JsonSerializer.SerializeToUtf8Bytes(new ResourceInfo(hashList))
        );
        output.Write($"{BuiltTables.FolderName}/{BuiltTables.KeyFileName}", key);
    }

    /// <summary>The table's file as the game reads it, once the game's own loader has read it without a fault.</summary>
    private static (ITableFormat Format, IReadOnlyList<ParsedRow> Rows, byte[] Plain) Loaded(
        ITableFormat format,
        IReadOnlyList<ParsedRow> rows,
        ContentProblems problems
    )
    {
        var plain = TableFile.Write(rows.Select(row => row.Cells));
        TryLoading(format, plain, rows, problems);
        return (format, rows, plain);
    }

    /// <summary>The texts and rows that the tables name; files and sprites are followed by the check, once built.</summary>
    private static void FollowReferences(
        TableSources sources,
        IEnumerable<ITableFormat> formats,
        ContentProblems problems
    )
    {
        var references = new TableReferences(sources);
        foreach (var format in formats)
            references.Check(format, problems, TableReferences.IsOfSources);
    }

    /// <summary>Runs the game's own loader over the table, since a manager may have rules of its own.</summary>
    private static void TryLoading(
        ITableFormat format,
        byte[] plain,
        IReadOnlyList<ParsedRow> rows,
        ContentProblems problems
    )
    {
        try
        {
            if (rows.Count > 0)
                ((IDataManager)Activator.CreateInstance(format.GetType())!).LoadData(plain);
        }
        catch (InvalidDataException error) when (error.Data[TableFile.FailedRowKey] is int number)
        {
            var source = rows[number - 1].Source;
            problems.Add(source.File, source.Line, error.InnerException!.Message);
        }
    }

    private static void WriteBuiltInCopy(
        ITableFormat format,
        byte[] plain,
        IReadOnlyList<ParsedRow> rows,
        JobOutput output
    )
    {
        if (format is LanguageDataManager)
            output.WriteAsset($"{LanguageDataManager.LOCAL_FILE_NAME}.bytes", plain);
        else if (format is IPreviewTable table)
            output.WriteAsset($"{table.PreviewResource}.json", table.WritePreview(rows.Select(row => row.Cells)));
    }

    /// <summary>The version comes from the content, so that the same sources always give the same addresses.</summary>
    private static ResourceHash Describe(ResourceType kind, byte[] stored)
    {
        var digest = MD5.HashData(stored);
        var version = (short)(1 + (BitConverter.ToUInt16(digest) % short.MaxValue));
        return new(kind.ToString(), version, stored.Length, Convert.ToHexString(digest));
    }
}
