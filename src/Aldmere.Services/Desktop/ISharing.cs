namespace Aldmere.Services;

/// <summary>Passes a text, and perhaps a file, on to other programs.</summary>
public interface ISharing
{
    void Share(string text, string? file = null);
}

/// <summary>Copies the text, and the file's path below it, to the clipboard.</summary>
public sealed class ClipboardSharing : ISharing
{
    public void Share(string text, string? file = null) => Input.Clipboard = $"{text}\n{file}".Trim();
}
