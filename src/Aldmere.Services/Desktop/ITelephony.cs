namespace Aldmere.Services;

/// <summary>A device's telephony service: the countries of its SIM card and of its mobile network.</summary>
public interface ITelephony
{
    /// <summary>The SIM card's country as a lower-case code, or the empty text.</summary>
    string getSimCountryIso();

    /// <summary>The mobile network's country as a lower-case code, or the empty text.</summary>
    string getNetworkCountryIso();
}
