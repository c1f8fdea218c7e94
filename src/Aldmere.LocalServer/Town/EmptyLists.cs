using System.Reflection;

namespace Aldmere.LocalServer;

/// <summary>
/// Gives a record's absent lists an empty value, so that a client which reads them without asking finds them.
/// </summary>
public static class EmptyLists
{
    public static T Filled<T>(T packet)
        where T : Packet
    {
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsArray && field.GetValue(packet) is null)
                field.SetValue(packet, Array.CreateInstance(field.FieldType.GetElementType()!, 0));
        }

        return packet;
    }
}
