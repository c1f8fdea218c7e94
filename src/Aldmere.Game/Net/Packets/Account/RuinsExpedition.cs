namespace Aldmere;

/// <summary>The expedition that an account is on. The server reports none.</summary>
public enum RuinsExpedition
{
    None = 0,
}
