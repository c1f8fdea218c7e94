/*
 * Holds an event banner's texts, ids and display order as plain fields.
 */
namespace AldNet;

/// <summary>An event's banner.</summary>
public sealed class CEventBannerInfo : ClientRecord
{
    public int m_banner_id;
    public int m_In_use;
    public string m_event_title = "";
    public string m_banner_image = "";
    public int m_see_order;
    public int m_ui_id;
}
