/*
 * Extends Button with a message text that starts empty, not null.
 */
namespace Aldmere;

public partial class VButton : Button
{
    public string msg = "";
}
