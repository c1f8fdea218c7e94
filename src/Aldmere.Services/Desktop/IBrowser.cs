using System.ComponentModel;
using System.Diagnostics;
using System.Net.Mail;

namespace Aldmere.Services;

/// <summary>Shows web pages and starts letters. Each answers whether it could.</summary>
public interface IBrowser
{
    /// <summary>Opens an http or https address, and refuses any other: addresses come from servers and texts.</summary>
    bool OpenPage(string? address);

    bool ComposeMail(string recipient, string subject, string body);
}

/// <summary>Hands addresses to the user's own browser and mail program.</summary>
public sealed class SystemBrowser(Action<Uri>? open = null) : IBrowser
{
    public bool OpenPage(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            return Open(page);

        EngineLog.Warning($"'{address}' is no web address and was not opened.");
        return false;
    }

    public bool ComposeMail(string recipient, string subject, string body)
    {
        var query = $"subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        return MailAddress.TryCreate(recipient, out var to)
            && Uri.TryCreate(
                $"mailto:{Uri.EscapeDataString(to.User)}@{to.Host}?{query}",
                UriKind.Absolute,
                out var letter
            )
            && Open(letter);
    }

    private static void OpenWithSystem(Uri address) =>
        Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();

    private bool Open(Uri address)
    {
        try
        {
            (open ?? OpenWithSystem)(address);
            return true;
        }
        catch (Win32Exception error)
        {
            EngineLog.Warning($"Nothing on this machine opens {address.Scheme} addresses: {error.Message}");
            return false;
        }
    }
}
