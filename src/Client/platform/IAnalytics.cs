namespace Backgammon.Client.Platform;

/// <summary>Whether a resource event is a gain (source) or a spending (sink).</summary>
public enum ResourceFlow
{
    Source = 0,
    Sink = 1,
}

/// <summary>What happened to an advert.</summary>
public enum AdAction
{
    Clicked = 0,
    Shown = 1,
    FailedShow = 2,
    RewardReceived = 3,
}

public enum AdType
{
    RewardedVideo = 0,
    Banner = 1,
}

/// <summary>The analytics service: design, resource and ad events, by the identifiers of the foundation.</summary>
public interface IAnalytics
{
    void Initialize();

    void DesignEvent(string eventId);

    void ResourceEvent(ResourceFlow flow, string currency, int amount, string itemType, string itemId);

    void AdEvent(AdAction action, AdType adType, string adNetwork, string placement);
}
