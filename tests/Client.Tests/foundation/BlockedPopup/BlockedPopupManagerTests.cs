/*
 * Checks the popup shown to a blocked player: its texts, its countdown and its buttons. SetData
 * fills the popup from a PlayerBlocked, where a null RemainSeconds means a permanent block. While
 * the popup is shown, frames count a temporary block down, and OnGameUnpause subtracts time spent
 * in the background. When the time is used up, Retry replaces Support. Open runs the usual setup,
 * and Text and Shown read parts of the window by path.
 */
using Backgammon.Client.Foundation.BlockedPopup;
using Backgammon.Client.Foundation;
using Backgammon.Client.Platform;
using Backgammon.Client.Tests.Foundation.Ui;
using Backgammon.Engine;
using Backgammon.Engine.UI;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Foundation.BlockedPopup;

[Collection(EngineCollection.Name)]
public sealed class BlockedPopupManagerTests : IDisposable
{
    private readonly ScreenWorld _screen = new();

    /// <summary>
    /// Gives the remaining time a format with four placeholders. Keys without an entry come back as
    /// the key with its arguments after a bar, as the expected reason text shows.
    /// </summary>
    public BlockedPopupManagerTests() => _screen.Texts.Table[BlockedPopupManager.RemainTimeKey] = "{0}d {1}h {2}m {3}s";

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, hence 1d 1h 1m 1s. Ten frames of 0.1 seconds take off one
    /// second, and the next ten cross the minute boundary to 0m 59s, leaving 90059.
    /// </summary>
    [Fact]
    public void A_temporary_block_counts_down_every_second_from_its_days_hours_minutes_and_seconds()
    {
        var popup = Open(new PlayerBlocked { RemainSeconds = 90061, Reason = BlockReason.Cheat });

        Assert.Equal("PLAYER_TEMPORARILY_BLOCKED_DESCRIPTION", Text("Description"));
        Assert.Equal("PLAYER_BLOCKED_REASON|PLAYER_BLOCKED_CHEAT", Text("Reason"));
        Assert.Equal("1d 1h 1m 1s", Text("RemainTime"));

        _screen.Frames(10);
        Assert.Equal("1d 1h 1m 0s", Text("RemainTime"));
        _screen.Frames(10);
        Assert.Equal("1d 1h 0m 59s", Text("RemainTime"));
        Assert.Equal(90059, popup.RemainSeconds);
        Assert.False(Shown("Buttons/Retry"));
    }

    [Fact]
    public void A_block_that_runs_out_offers_the_retry_in_place_of_support()
    {
        Open(new PlayerBlocked { RemainSeconds = 2, Reason = BlockReason.DelayedMove });

        // 3.5 seconds pass, well beyond the 2 seconds of the block, so the check does not hang on
        // the exact frame in which the count ends.
        _screen.Frames(35);

        Assert.True(Shown("Buttons/Retry"));
        Assert.False(Shown("Buttons/Support"));
        Assert.False(Shown("RemainTime"));
    }

    [Fact]
    public void Retry_connects_again_and_closes_the_popup()
    {
        var connection = new FakeConnection();
        // The fake has to be in place before the click, because Retry connects through
        // AppServices.Connection; the fake counts the calls.
        AppServices.Connection = connection;
        Open(new PlayerBlocked { RemainSeconds = 1, Reason = BlockReason.Cheat });
        _screen.Frames(25);

        _screen.Click("BlockedPopup/Window/Buttons/Retry");

        Assert.Equal(1, connection.Connects);
        Assert.Null(_screen.Find("BlockedPopup"));
    }

    [Fact]
    public void A_block_that_ended_in_the_background_shows_the_retry_at_once_on_return()
    {
        var popup = Open(new PlayerBlocked { RemainSeconds = 600, Reason = BlockReason.UnsuitableName });

        // 600.5 seconds away exceed the 600 remaining, so RemainSeconds becomes null and Retry
        // appears without another frame being run.
        popup.OnGameUnpause(600.5);

        Assert.Null(popup.RemainSeconds);
        Assert.True(Shown("Buttons/Retry"));
    }

    /// <summary>
    /// Only whole seconds away count: 59.9 takes off 59, and 3600 - 59 = 3541, shown as 59m 1s.
    /// Rounding to the nearest second would give 3540.
    /// </summary>
    [Fact]
    public void A_shorter_time_away_is_taken_off_the_count()
    {
        var popup = Open(new PlayerBlocked { RemainSeconds = 3600, Reason = BlockReason.UnsuitableName });

        popup.OnGameUnpause(59.9);

        Assert.Equal(3541, popup.RemainSeconds);
        Assert.Equal("0d 0h 59m 1s", Text("RemainTime"));
    }

    /// <summary>
    /// SetData arrives while the object is inactive, so the countdown must start on activation. One
    /// second after that, 61 has become 60, shown as 1m 0s.
    /// </summary>
    [Fact]
    public void A_popup_filled_while_hidden_counts_once_it_is_shown()
    {
        var root = GameObject.Instantiate(BlockedPopupTemplate.Create(static () => true));
        root.SetActive(false);
        var popup = root.GetComponent<BlockedPopupManager>()!;
        popup.SetData(new PlayerBlocked { RemainSeconds = 61, Reason = BlockReason.Cheat });

        root.SetActive(true);
        _screen.Frames(10);

        Assert.Equal("0d 0h 1m 0s", Text("RemainTime"));
    }

    [Fact]
    public void A_permanent_block_never_offers_a_retry_and_closing_quits()
    {
        var popup = Open(new PlayerBlocked { RemainSeconds = null, Reason = BlockReason.Cheat });
        var quits = 0;
        // Subscribed before the click so that the quit request is counted.
        _screen.World.Application.QuitRequested += () => quits++;

        // A null RemainSeconds leaves nothing to subtract from, so even a very long absence must
        // not be taken for a block that has ended.
        popup.OnGameUnpause(1_000_000);
        _screen.Frames(50);
        Assert.Equal("PLAYER_PERMANENT_BLOCKED_DESCRIPTION", Text("Description"));
        Assert.False(Shown("RemainTime"));
        Assert.False(Shown("Buttons/Retry"));
        Assert.True(Shown("Buttons/Support"));

        _screen.Click("BlockedPopup/Window/CloseBtn");
        Assert.Equal(1, quits);
    }

    [Fact]
    public void An_unknown_reason_leaves_the_reason_line_as_the_popup_had_it()
    {
        // The value 9 is cast to a BlockReason that the popup has no text for. The label keeps the
        // template's text, which is empty in this new popup.
        Open(new PlayerBlocked { RemainSeconds = 5, Reason = (BlockReason)9 });

        Assert.Equal("", Text("Reason"));
    }

    [Fact]
    public void The_support_button_opens_the_support_page()
    {
        var browser = new FakeBrowser();
        // The fake records the address in place of opening a real browser, so the query can be
        // examined.
        PlatformServices.Browser = browser;
        Open(new PlayerBlocked { RemainSeconds = null, Reason = BlockReason.Cheat });

        _screen.Click("BlockedPopup/Window/Buttons/Support");

        var page = Assert.Single(browser.Opened);
        Assert.Contains("lang=fa&meta=", page.Query, StringComparison.Ordinal);
    }

    /// <summary>
    /// Instantiates the template, fills it, then runs one frame before the texts and buttons are
    /// checked. That frame uses up 0.1 seconds of a countdown.
    /// </summary>
    private BlockedPopupManager Open(PlayerBlocked blocked)
    {
        var popup = GameObject.Instantiate(BlockedPopupTemplate.Create(static () => true)).GetComponent<BlockedPopupManager>()!;
        popup.SetData(blocked);
        _screen.Frame();
        return popup;
    }

    private sealed class FakeBrowser : IWebBrowser
    {
        public List<Uri> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add(address);
    }

    private string Text(string part) => _screen.Get("BlockedPopup/Window/" + part).GetComponent<Label>()!.Text;

    /// <summary>
    /// Reads the part's own active flag.
    /// </summary>
    private bool Shown(string part) => _screen.Get("BlockedPopup/Window/" + part).ActiveSelf;
}
