using Backgammon.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Runtime.Network.Messages.DataModels;

namespace Backgammon.LocalServer.Versions;

/// <summary>"/Versions/Check?version=": whether that build must update before play.</summary>
internal static class VersionCheck
{
    public static void MapVersionCheck(this IEndpointRouteBuilder endpoints, LocalServerOptions options) =>
        endpoints.MapGet("/Versions/Check", (string? version) =>
            VersionNumber.TryParse(version, out _)
                ? Results.Json(new VersionCheckResult { UpdateNeeded = VersionNumber.IsBelow(version, options.MinVersion) }, ProtocolJson.Options)
                : Results.BadRequest());
}
