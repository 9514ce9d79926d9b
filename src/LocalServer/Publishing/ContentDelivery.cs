/*
 * Registers the published content as singletons and maps the GET routes that serve it. Both calls
 * are needed: the handlers of MapContentDelivery take PackedContent and RemoteArtPublisher from
 * the container that AddContentDelivery filled. Configuration files come from the bytes packed at
 * start-up, while art goes through the publisher, whose catalogue is made once and shared by the
 * requests.
 */
using Backgammon.Content.Art;
using Backgammon.Content.LiveContent;
using Backgammon.Engine.RemoteAssets;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Backgammon.LocalServer.Publishing;

/// <summary>
/// The content-delivery paths: the live-content manifest and files under "v5/configurations", the asset
/// catalogue and files under "v5/assets". Requested names are only looked up among what was published.
/// </summary>
public static class ContentDelivery
{
    public const string ConfigurationsPath = "/v5/configurations";
    public const string AssetsPath = "/v5/assets";

    /// <summary>Serves the content packed at start-up and lets the server's rules read its boards and chat.</summary>
    public static IServiceCollection AddContentDelivery(this IServiceCollection services, PublishedContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        services.AddSingleton(content.Files);
        services.AddSingleton(content.Boards);
        services.AddSingleton(content.Chat);
        services.AddSingleton(content.ProfileRules);
        services.AddSingleton(content.Offers);
        // A factory, because the failure callback needs a logger from the container. The warm-up
        // and the routes share this one instance, so requests find the catalogue the warm-up has
        // made.
        services.AddSingleton(provider =>
        {
            var logger = provider.GetRequiredService<ILoggerFactory>().CreateLogger(nameof(RemoteArtPublisher));
            return new RemoteArtPublisher(RemoteArtCatalogue.Default, RemoteArtPublisher.ShippedRevision,
                (key, e) => logger.LogError(e, "Remote art {Key} could not be drawn", key));
        });
        services.AddHostedService<RemoteArtWarmUp>();
        return services;
    }

    public static IEndpointRouteBuilder MapContentDelivery(this IEndpointRouteBuilder endpoints)
    {
        endpoints.MapGet(ConfigurationsPath + "/{name}", static (string name, PackedContent content) =>
            content.Find(name) is { } bytes ? Results.Bytes(bytes, ContentType(name)) : Results.NotFound());
        // Endpoint routing prefers a literal segment to a parameter, so this name and the hash's
        // never reach the "{id}" route, whatever the mapping order. A cancelled request gives up
        // only its own wait; the shared catalogue task runs on.
        endpoints.MapGet(AssetsPath + "/" + RemoteAssetSystem.CatalogueFileName, static async (RemoteArtPublisher art, CancellationToken cancellationToken) =>
            Results.Bytes((await art.GetCatalogueAsync(cancellationToken)).Catalogue, "application/json"));
        // Comes from the same PublishedCatalogue as the route above, so the hash matches the
        // catalogue bytes served.
        endpoints.MapGet(AssetsPath + "/" + RemoteAssetSystem.CatalogueHashFileName, static async (RemoteArtPublisher art, CancellationToken cancellationToken) =>
            Results.Bytes((await art.GetCatalogueAsync(cancellationToken)).Hash, "text/plain"));
        // A 404 covers both an id that is not listed and a listed asset for which the art gives no
        // bytes.
        endpoints.MapGet(AssetsPath + "/{id}", static (string id, RemoteArtPublisher art) =>
            art.Find(id) is { } asset ? Results.Bytes(asset.Bytes, asset.MediaType) : Results.NotFound());
        return endpoints;
    }

    private static string ContentType(string name) =>
        name.StartsWith(LiveContentFiles.Localization, StringComparison.Ordinal) ? "text/csv; charset=utf-8" : "text/plain";
}
