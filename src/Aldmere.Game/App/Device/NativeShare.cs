namespace Aldmere;

/// <summary>
/// The device's share sheet. A desktop has none, so what would be shared goes to the clipboard, the text and the address
/// on their own lines, and a notice says so; the player pastes it wherever they like. Nothing waits for a result.
/// </summary>
public static class NativeShare
{
    private const int CopiedText = 8814;

    /// <summary>Whether the game runs on a phone, which would share another address; a desktop never does.</summary>
    public static bool IsPhone => false;

    public static void Share(string text, string address)
    {
        Input.Clipboard = $"{text}\n{address}";
        UIManager.Instance.SetToast(CopiedText.ToText(eSTRING_TYPE.UI));
    }
}
