/*
 * ID and Name start as empty strings, so they are not null before assignment.
 */
namespace Aldmere;

public partial class GameUnitStatus
{
    public string ID { get; set; } = "";

    public string Name { get; set; } = "";
}
