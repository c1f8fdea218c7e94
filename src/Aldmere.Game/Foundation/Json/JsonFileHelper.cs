/*
 * Loads and saves records as JSON under one shared set of options, with a caller's converters
 * placed ahead of the standard one. The reading overloads all end in TryRead, which turns any
 * exception into false. WriteFile serializes to a temporary file, flushes it to disk and moves it
 * over the target. If that move fails while the old file exists, the old file is deleted and the
 * temporary one moved into its place.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Aldmere;

/// <summary>Reads and writes the application's JSON files, by the public fields and properties of a record.</summary>
public static class JsonFileHelper
{
    private const string InputOutputFailure = "SAVE-001";
    private const string SerializationFailure = "SAVE-002";
    private const string OtherFailure = "SAVE-999";

    private static readonly JsonSerializerOptions standardOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new NamedOrNumberedEnumConverter() },
    };

    /// <summary>False when the file is missing or does not hold such a record.</summary>
    public static bool ReadFile<T>(string path, [NotNullWhen(true)] out T? data, params JsonConverter[]? converters) =>
        TryRead(() => File.OpenRead(path), out data, converters);

    /// <summary>Reads UTF-8 from the stream and closes it.</summary>
    public static bool ReadFile<T>(
        Stream stream,
        [NotNullWhen(true)] out T? data,
        params JsonConverter[]? converters
    ) => TryRead(() => stream, out data, converters);

    /// <summary>Reads the text form of any value.</summary>
    public static bool ReadString<T>(
        object? obj,
        [NotNullWhen(true)] out T? data,
        params JsonConverter[]? converters
    ) => ReadFile(new MemoryStream(Encoding.UTF8.GetBytes(obj?.ToString() ?? "")), out data, converters);

    /// <summary>Writes beside the file and then replaces it. Gives null, or a failure code for the player.</summary>
    public static string? WriteFile<T>(string path, T data, params JsonConverter[]? converters)
    {
        var temporary = path + ".tmp";
        try
        {
            WriteTemporary(temporary, data, converters);
            // False means that the old file still exists but could not be overwritten, so it is
            // deleted below to make room for a plain move.
            if (TryReplace(temporary, path))
            {
                AtomicFile.FlushFolderOf(path);
                return null;
            }

            File.Delete(path);
        }
        catch (Exception error)
        {
            // Every failure up to and including the delete lands here, where the temporary copy is
            // expendable.
            Discard(temporary);
            return FailureCodeOf(error);
        }

        // This stays outside the try block, because the catch there would discard what is now the
        // only copy.
        return MoveOnlyCopy(temporary, path);
    }

    private static bool TryRead<T>(Func<Stream> open, [NotNullWhen(true)] out T? data, JsonConverter[]? converters)
    {
        try
        {
            // The stream is opened inside the try, so a missing file gives false like malformed
            // JSON does. Disposing the reader also closes a stream that the caller passed in.
            using var reader = new StreamReader(open(), Encoding.UTF8);
            data = JsonSerializer.Deserialize<T>(reader.ReadToEnd(), OptionsWith(converters));
        }
        catch (Exception)
        {
            // Whatever the reason, callers fall back to their defaults.
            data = default;
            return false;
        }

        // The JSON text "null" deserializes without an error, yet counts as a failed read for a
        // reference type.
        return data is not null;
    }

    private static void WriteTemporary<T>(string temporary, T data, JsonConverter[]? converters)
    {
        using var file = File.Create(temporary);
        // Declaring the value as object makes the serializer use its runtime type, so members of a
        // class derived from T are written too.
        JsonSerializer.Serialize<object?>(file, data, OptionsWith(converters));
        // The content must reach the disk before the move, or a crash could leave the final name
        // on an incomplete file.
        file.Flush(flushToDisk: true);
    }

    private static bool TryReplace(string temporary, string path)
    {
        try
        {
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception) when (File.Exists(path))
        {
            return false;
        }
    }

    // The old file is gone by now, so the temporary one is kept even when it cannot be moved.
    private static string? MoveOnlyCopy(string temporary, string path)
    {
        try
        {
            File.Move(temporary, path);
            AtomicFile.FlushFolderOf(path);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return InputOutputFailure;
        }
    }

    private static void Discard(string temporary)
    {
        try
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A failed cleanup is only logged, so that the caller still gets the code of the error
            // that stopped the save.
            Debug.LogWarning($"Could not delete {temporary}: {error.Message}");
        }
    }

    private static string FailureCodeOf(Exception error) =>
        error switch
        {
            JsonException or NotSupportedException => SerializationFailure,
            IOException => InputOutputFailure,
            _ => OtherFailure,
        };

    private static JsonSerializerOptions OptionsWith(JsonConverter[]? converters)
    {
        if (converters is null or [])
            return standardOptions;

        // Options become read-only once used, and the shared ones must not pick up one caller's
        // converters, so these go into a copy.
        var options = new JsonSerializerOptions(standardOptions);
        // The first converter that accepts a type wins. Inserting A and B at 0 and 1 gives A, B,
        // standard, so an EnumsConverter takes precedence for its own enumerations.
        for (var index = 0; index < converters.Length; index++)
            options.Converters.Insert(index, converters[index]);

        return options;
    }
}
