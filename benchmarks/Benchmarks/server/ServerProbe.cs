using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using Backgammon.Engine.RemoteAssets;
using Backgammon.LocalServer.Publishing;
using Backgammon.Protocol.Hub;

namespace Backgammon.Benchmarks.Server;

/// <summary>What a well-behaved client does with the server: fetch the whole remote art once, and log in.</summary>
internal static class ServerProbe
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Downloads every asset of the catalogue, so every picture has been drawn, as after a first sync.</summary>
    public static async Task FetchAllArtAsync(Uri server)
    {
        using var http = new HttpClient { BaseAddress = server, Timeout = Patience };
        var catalogue = await http.GetFromJsonAsync<RemoteCatalogueFile>(
            ContentDelivery.AssetsPath + "/" + RemoteAssetSystem.CatalogueFileName, RemoteCatalogueFile.JsonOptions)
            ?? throw new InvalidOperationException("The server sent no asset catalogue.");
        await Parallel.ForEachAsync(catalogue.Assets, new ParallelOptions { MaxDegreeOfParallelism = 4 }, async (asset, cancel) =>
            await http.GetByteArrayAsync(ContentDelivery.AssetsPath + "/" + asset.Id, cancel));
    }

    /// <summary>Whether a login on a fresh connection is answered with a profile.</summary>
    public static async Task<bool> LogsInAsync(Uri server)
    {
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader(HubEndpoint.Header, HubEndpoint.HeaderValue);
        using var timeout = new CancellationTokenSource(Patience);
        await socket.ConnectAsync(new Uri($"ws://{server.Authority}/{HubEndpoint.Path}"), timeout.Token);
        var frames = """{"protocol":"json","version":1}""" + '\u001e'
            + """{"type":1,"target":"ReadConnectedPlayerProfileRequest","arguments":[{"DeviceId":"soak-probe","Market":1,"Version":"2.0"}]}""" + '\u001e';
        await socket.SendAsync(Encoding.UTF8.GetBytes(frames), WebSocketMessageType.Text, endOfMessage: true, timeout.Token);
        var received = new StringBuilder();
        var buffer = new byte[4096];
        while (!received.ToString().Contains("OnReadConnectedPlayerProfileRequestDone", StringComparison.Ordinal))
        {
            var result = await socket.ReceiveAsync(buffer, timeout.Token);
            if (result.MessageType == WebSocketMessageType.Close) return false;
            received.Append(Encoding.UTF8.GetString(buffer, 0, result.Count));
        }
        return true;
    }
}
