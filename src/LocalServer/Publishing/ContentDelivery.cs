using Backgammon.Content.LiveContent;
using Backgammon.Engine.RemoteAssets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Backgammon.LocalServer.Publishing;

/// <summary>
/// The content-delivery paths: the live-content manifest and files under "v5/configurations", the asset
/// catalogue and files under "v5/assets". Requested names are only looked up among what was published.
/// </summary>
public static class ContentDelivery
{
    public const string ConfigurationsPath = "/v5/configurations";
    public const string AssetsPath = "/v5/assets";

    /// <summary>Packs the content folder at start-up; a folder that cannot be packed is logged and nothing is served.</summary>
    public static IServiceCollection AddContentDelivery(this IServiceCollection services, LocalServerOptions options)
    {
        services.AddSingleton(provider => PackAtStartUp(options, provider.GetRequiredService<ILoggerFactory>().CreateLogger(nameof(ContentDelivery))));
        services.AddSingleton(_ => RemoteArtPublisher.Default);
        services.AddHostedService<RemoteArtWarmUp>();
        return services;
    }

    public static IEndpointRouteBuilder MapContentDelivery(this IEndpointRouteBuilder endpoints)
    {
        // Packed now rather than at the first request, so a folder that cannot be published is reported at start-up.
        endpoints.ServiceProvider.GetRequiredService<PackedContent>();
        endpoints.MapGet(ConfigurationsPath + "/{name}", static (string name, PackedContent content) =>
            content.Find(name) is { } bytes ? Results.Bytes(bytes, ContentType(name)) : Results.NotFound());
        endpoints.MapGet(AssetsPath + "/" + RemoteAssetSystem.CatalogueFileName, static (RemoteArtPublisher art) =>
            Results.Bytes(art.Catalogue, "application/json"));
        endpoints.MapGet(AssetsPath + "/" + RemoteAssetSystem.CatalogueHashFileName, static (RemoteArtPublisher art) =>
            Results.Bytes(art.CatalogueHash, "text/plain"));
        endpoints.MapGet(AssetsPath + "/{id}", static (string id, RemoteArtPublisher art) =>
            art.Find(id) is { } asset ? Results.Bytes(asset.Bytes, asset.MediaType) : Results.NotFound());
        return endpoints;
    }

    private static PackedContent PackAtStartUp(LocalServerOptions options, ILogger logger)
    {
        try
        {
            return ContentPacker.Pack(options.ContentPath, options.ContentKey);
        }
        catch (Exception e) when (e is ContentPackException or IOException or UnauthorizedAccessException)
        {
            logger.LogError("Live content not published: {Reason}", e.Message);
            return PackedContent.None;
        }
    }

    private static string ContentType(string name) =>
        name.StartsWith(LiveContentFiles.Localization, StringComparison.Ordinal) ? "text/csv; charset=utf-8" : "text/plain";
}
