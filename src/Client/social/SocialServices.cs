using Backgammon.Client.Foundation;
using Backgammon.Client.Network;
using Backgammon.Protocol.Hub;

namespace Backgammon.Client.Social;

/// <summary>What the social screens reach beyond themselves, chosen by the composition; tests hand in recorders.</summary>
public static class SocialServices
{
    private static readonly IGameServer Hub = HubRequests.Through(static request => Singleton<ClientManager>.Instance?.SendRequest(request));

    static SocialServices() => Reset();

    /// <summary>Every call of the social screens goes out through here, fire and forget.</summary>
    public static IGameServer Server { get; set; }

    /// <summary>
    /// The lobby's not-enough-gems box: the missing gems, and what its button runs besides leading to the store.
    /// </summary>
    public static Action<int, Action?> ShowNotEnoughGems { get; set; }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Server), nameof(ShowNotEnoughGems))]
    internal static void Reset()
    {
        Server = Hub;
        ShowNotEnoughGems = static (_, _) => MissingServices.Report("the lobby's not-enough-gems box");
    }
}
