namespace Aldmere;

/// <summary>One character that chat refers to, such as a blocked sender.</summary>
public readonly record struct ChatUserInfo(long HeroIndex, string? Name)
{
    public bool IsValid => HeroIndex >= 1 && !string.IsNullOrEmpty(Name);
}
