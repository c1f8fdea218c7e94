namespace Aldmere;

/// <summary>A sign-in's two credentials, and whether they come from a social account.</summary>
public sealed class NetworkLoginer
{
    public bool IsSocial { get; set; }

    public string FirstInfo { get; set; } = "";

    public string SecondInfo { get; set; } = "";

    public string iOSInfo { get; set; } = "";

    public bool IsLogin => FirstInfo.Length > 0 && SecondInfo.Length > 0;
}
