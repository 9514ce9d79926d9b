using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Network;

namespace Backgammon.Client.Tests.Foundation;

/// <summary>A connection whose state the test sets; counts what the supervisor asks of it.</summary>
public sealed class FakeConnection : IHubConnection
{
    public HubConnectionState State { get; set; } = HubConnectionState.Closed;

    public RetryMode Mode { get; set; } = RetryMode.Normal;

    public int Connects { get; private set; }

    public int Closes { get; private set; }

    public RetryMode GetRetryMode() => Mode;

    public void SetRetryMode(RetryMode mode) => Mode = mode;

    public void Connect() => Connects++;

    public void Close() => Closes++;
}

/// <summary>Records the boxes, back-key clears and sound switches the supervisor asks for.</summary>
public sealed class FakeScreens : IScreenServices
{
    public List<MessageData> Boxes { get; } = new();

    public int BackKeyClears { get; private set; }

    public (bool Music, bool Sound)? SoundSwitches { get; private set; }

    /// <summary>Every call in order, for tests that care about sequence.</summary>
    public List<string> Calls { get; } = new();

    public void ShowMessageBox(MessageData data)
    {
        Boxes.Add(data);
        Calls.Add("box");
    }

    public void ClearBackKeyStack()
    {
        BackKeyClears++;
        Calls.Add("back keys cleared");
    }

    public void SetSoundSwitches(bool canPlayMusic, bool canPlaySound)
    {
        SoundSwitches = (canPlayMusic, canPlaySound);
        Calls.Add("sound switches");
    }
}

/// <summary>Texts that show their key, and the arguments of a format in brackets.</summary>
public sealed class KeyTexts : ILocalizedTexts
{
    public string GetLocalizedText(string key) => key;

    public string GetLocalizedFormatText(string key, params object?[] arguments) => key + "(" + string.Join(",", arguments) + ")";
}

/// <summary>A wall clock and time zone that only move when told to.</summary>
public sealed class FakeTime(DateTimeOffset now, TimeZoneInfo? zone = null) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

    public static TimeZoneInfo Zone(TimeSpan offset) =>
        TimeZoneInfo.CreateCustomTimeZone("Test" + offset, offset, "Test", "Test");
}

/// <summary>Keeps the design events the game sends, in order.</summary>
public sealed class RecordingAnalytics : Client.Platform.IAnalytics
{
    public List<string> DesignEvents { get; } = new();

    public void Initialize()
    {
    }

    public void DesignEvent(string eventId) => DesignEvents.Add(eventId);

    public List<(Client.Platform.ResourceFlow Flow, string Currency, int Amount, string ItemType, string ItemId)> ResourceEvents { get; } = new();

    public void ResourceEvent(Client.Platform.ResourceFlow flow, string currency, int amount, string itemType, string itemId) =>
        ResourceEvents.Add((flow, currency, amount, itemType, itemId));

    public void AdEvent(Client.Platform.AdAction action, Client.Platform.AdType adType, string adNetwork, string placement)
    {
    }
}

/// <summary>Cafe Bazaar's review flag and version as the overall configuration gives them; the other stores review nothing.</summary>
public sealed record BazaarReview(bool BazaarUnderReview, string? BazaarUnderReviewVersion) : IStoreReviewConfiguration
{
    public bool MyketUnderReview => false;

    public string? MyketUnderReviewVersion => null;

    public bool GoogleUnderReview => false;

    public string? GoogleUnderReviewVersion => null;
}

/// <summary>A browser that only notes the pages it was asked to open.</summary>
public sealed class RecordingBrowser : Client.Platform.IWebBrowser
{
    public List<Uri> Opened { get; } = new();

    public void Open(Uri address) => Opened.Add(address);
}
