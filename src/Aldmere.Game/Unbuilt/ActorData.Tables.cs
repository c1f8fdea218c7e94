/*
 * Gives an actor a settable user record, null until assigned.
 */
namespace Aldmere;

public partial class ActorData
{
    public P_UserData? user { get; set; }
}
