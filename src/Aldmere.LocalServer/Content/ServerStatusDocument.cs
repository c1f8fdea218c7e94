using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Aldmere.LocalServer;

/// <summary>
/// The status document of the game servers, which the client reads under its resource address: this server is the one
/// group, open, smooth and taking new characters.
/// </summary>
public sealed class ServerStatusDocument : IFeature
{
    /// <summary>The document's path, under the web root.</summary>
    public const string StatusPath = "jsp/servers.jsp";

    /// <summary>The number of the one group, as a client stores its choice.</summary>
    public const int GroupId = 1;

    private const int Success = 1;

    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public void Register(ServerSetup setup) => setup.AddRoutes(web => web.MapGet("/" + StatusPath, Document));

    private static IResult Document() =>
        Results.Json(
            new AuthServerList.ServerStatusJson
            {
                ret = Success,
                servers =
                [
                    new()
                    {
                        group_id = GroupId,
                        complex = (int)eServerSaturatState.SMOOTHLY,
                        state = (int)eServerState.InOpen,
                        create_flg = (int)ePossibleCreateCharacter.Possible,
                    },
                ],
            },
            Fields
        );
}
