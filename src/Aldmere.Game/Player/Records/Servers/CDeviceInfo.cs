namespace AldNet;

/// <summary>The device that the game runs on.</summary>
public sealed class CDeviceInfo : ClientRecord
{
    public string m_device_token = "";
    public string m_device_model = "";
    public string m_device_version = "";
    public int m_ostype;
}
