/*
 * Adds a middleware step that answers 403 to hub requests without the expected header and passes
 * the rest on, so it must be registered ahead of whatever serves the hub.
 */
using Backgammon.Protocol.Hub;
using Microsoft.AspNetCore.Http;

namespace Backgammon.LocalServer.Hub;

/// <summary>Refuses hub requests that do not carry the game's header.</summary>
internal static class HubHeaderCheck
{
    public static void UseHubHeaderCheck(this IApplicationBuilder app) =>
        app.Use(async (context, next) =>
        {
            // Whole segments match, so subpaths count too; a missing header compares as null and
            // is refused.
            if (context.Request.Path.StartsWithSegments("/" + HubEndpoint.Path, StringComparison.OrdinalIgnoreCase)
                && !string.Equals(context.Request.Headers[HubEndpoint.Header], HubEndpoint.HeaderValue, StringComparison.Ordinal))
            {
                context.Response.StatusCode = StatusCodes.Status403Forbidden;
                return;
            }
            await next(context);
        });
}
