namespace Aldmere;

/// <summary>The licences of the level passes that the pass screen offers as tabs.</summary>
public enum eADVRLEVELPASS_PASS
{
    pass1 = 8001,
    pass2 = 8008,
    pass3 = 8009,
    pass4 = 8010,
}
