/*
 * Checks how the loading scene syncs content over a list of addresses and when it goes on to
 * connect. Each test scripts the results in FakeSync, starts the scene and reads back the
 * addresses tried, the boxes shown and the number of connects. A failure moves on to the next
 * address. When none is left, the version check decides between the no-connection box and the
 * forced update box. Maintenance, manual connect and the language choice can each hold back the
 * connect after a good sync.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.LiveOps;
using Backgammon.Content.LiveContent;
using Backgammon.Client.Localization;
using Backgammon.Content.Localization;
using Backgammon.Client.Tests.Foundation;
using LoadingManager = Backgammon.Client.Startup.LoadingScene.Manager;
using Backgammon.Protocol;

namespace Backgammon.Client.Tests.Startup;

/// <summary>The loading scene's sync over the content addresses and what each outcome leads to.</summary>
[Collection(EngineCollection.Name)]
public sealed class LoadingSyncTests : IDisposable
{
    /// <summary>
    /// These addresses are never contacted. FakeSync uses them as keys for its scripted results and
    /// records them in order.
    /// </summary>
    private const string A = "http://content-a";
    private const string B = "http://content-b";

    private readonly StartupWorld _world = new(A, B);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_failing_first_address_moves_to_the_second_and_start_up_connects()
    {
        _world.Sync.Always(A, SyncStatus.Failed);

        var loading = _world.StartLoading();

        Assert.Equal([A, B], _world.Sync.Addresses);
        Assert.Equal(1, _world.Connection.Connects);
        Assert.Empty(_world.Screens.Boxes);
        // The version check is not asked as long as some address succeeds.
        Assert.Equal(0, _world.VersionCheck.Checks);
        // FakeSync reports a progress of 0.5 on each sync, and the slider shows that value.
        Assert.Equal(0.5f, loading.LoadingSlider!.Value);
    }

    /// <summary>
    /// The first round tries A and B, shows the box and asks the version check once. The retry
    /// gives A, B, A, B and a second box, but the check stays at 1 because its default answer
    /// (true, false) counts as a reply.
    /// </summary>
    [Fact]
    public void Every_address_failing_shows_b3_and_its_retry_starts_from_the_first_address_without_asking_again()
    {
        _world.Sync.Otherwise = static () => SyncStatus.Failed;
        _world.StartLoading();

        var box = Assert.Single(_world.Screens.Boxes);
        Assert.Equal("There is no connection to the server. Check your internet and try again. (code B3)", box.InfoText);
        Assert.Null(box.Ignorable);
        Assert.Equal("Could not connect", _world.Controller!.DescriptionText!.Text);
        Assert.Equal(1, _world.VersionCheck.Checks);

        StartupWorld.Press(box.ButtonOneData);

        Assert.Equal([A, B, A, B], _world.Sync.Addresses);
        Assert.Equal(2, _world.Screens.Boxes.Count);
        Assert.Equal(1, _world.VersionCheck.Checks);
        Assert.Equal(0, _world.Connection.Connects);
    }

    [Fact]
    public void A_version_check_without_reply_is_asked_again_after_the_next_failure()
    {
        _world.Sync.Otherwise = static () => SyncStatus.Failed;
        // The first flag is false, meaning no reply, so the outcome is not kept. The queue is then
        // empty and the second failure gets the default answer, which makes two checks.
        _world.VersionCheck.Answers.Enqueue(new(false, false));
        _world.StartLoading();

        StartupWorld.Press(_world.Screens.Boxes[^1].ButtonOneData);

        Assert.Equal(2, _world.VersionCheck.Checks);
    }

    [Fact]
    public void Every_address_failing_with_an_update_due_shows_the_forced_update_box()
    {
        _world.Sync.Otherwise = static () => SyncStatus.Failed;
        // The check replied and an update is due, so the box offers only the store button in place
        // of a retry.
        _world.VersionCheck.Answers.Enqueue(new(true, true));
        var loading = _world.StartLoading();

        var box = Assert.Single(_world.Screens.Boxes);
        Assert.Equal("A new version of the game is out. Please update to keep playing.", box.InfoText);
        Assert.Null(box.ButtonOneData);
        Assert.Equal("Update", loading.DescriptionText!.Text);
        StartupWorld.Press(box.ButtonTwoData);
        Assert.Equal(1, _world.StorePageOpens);

        StartupWorld.PauseAndReturn(_world);
        Assert.True(loading.IsLeaving);
        // The reload must sync again, because no address has delivered content yet.
        Assert.True(LoadingManager.SyncNeeded);
    }

    /// <summary>
    /// Another address would not free any space, so a storage error does not move on to B. The
    /// script gives A an error and then a success, hence A, A and one connect.
    /// </summary>
    [Fact]
    public void A_storage_error_shows_the_disk_box_whose_retry_syncs_the_same_address()
    {
        _world.Sync.Script[A] = new([() => SyncStatus.StorageError, () => SyncStatus.Succeeded]);
        _world.StartLoading();

        var box = Assert.Single(_world.Screens.Boxes);
        Assert.Equal("There is not enough free storage. Free up some space and try again.", box.InfoText);
        StartupWorld.Press(box.ButtonOneData);

        Assert.Equal([A, A], _world.Sync.Addresses);
        Assert.Equal(1, _world.Connection.Connects);
    }

    [Fact]
    public void A_sync_that_throws_counts_as_failed()
    {
        // FakeSync turns the exception into a faulted task. The scene must treat that like a
        // Failed result and move on to B, which has no script and succeeds.
        _world.Sync.Script[A] = new([static () => throw new InvalidDataException("manifest unreadable")]);

        _world.StartLoading();

        Assert.Equal([A, B], _world.Sync.Addresses);
        Assert.Equal(1, _world.Connection.Connects);
    }

    [Fact]
    public void Maintenance_shows_its_box_and_its_button_reloads_with_a_fresh_sync()
    {
        _world.Configuration.UnderMaintenance = true;
        var loading = _world.StartLoading();

        var box = Assert.Single(_world.Screens.Boxes);
        Assert.Equal("The server is being updated. Please come back a little later.", box.InfoText);
        Assert.True(box.PriorityMessage);
        Assert.Equal(0, _world.Connection.Connects);
        // The connection is closed once and never opened while the server is under maintenance.
        Assert.Equal(1, _world.Connection.Closes);

        StartupWorld.Press(box.ButtonOneData);
        Assert.True(LoadingManager.SyncNeeded);
        _world.Frames(4);

        Assert.NotSame(loading, _world.Controller);
        // One sync for each load: maintenance is still on, and it is found only after the content
        // has been synced.
        Assert.Equal(2, _world.Sync.Addresses.Count);
    }

    [Fact]
    public void A_damaged_overall_configuration_counts_as_a_failed_sync()
    {
        // The sync of A succeeds, but the first read of the configuration throws, so A counts as
        // failed. The read after B's sync works and start-up connects.
        _world.Configuration.DamagedReads = 1;

        _world.StartLoading();

        Assert.Equal([A, B], _world.Sync.Addresses);
        Assert.Equal(1, _world.Connection.Connects);
        Assert.Empty(_world.Screens.Boxes);
    }

    [Fact]
    public void Manual_connect_shows_the_no_connection_box_without_a_code()
    {
        // StartLoading sets SyncNeeded but leaves this flag alone, so it is still true when the
        // scene starts. The connect then waits for the box's button.
        LoadingManager.ManualConnect = true;
        _world.StartLoading();

        var box = Assert.Single(_world.Screens.Boxes);
        Assert.Equal("There is no connection to the server. Check your internet and try again.", box.InfoText);
        Assert.Equal(0, _world.Connection.Connects);
        StartupWorld.Press(box.ButtonOneData);
        Assert.Equal(1, _world.Connection.Connects);
    }

    /// <summary>
    /// Each address fails once and then succeeds. The first start tries A and B although no sync
    /// was asked for, the second succeeds on A, and the third skips the sync, so the addresses stay
    /// at three while the connects rise to two.
    /// </summary>
    [Fact]
    public void A_restart_before_any_successful_sync_still_syncs_and_one_after_it_does_not()
    {
        _world.Sync.Script[A] = new([() => SyncStatus.Failed]);
        _world.Sync.Script[B] = new([() => SyncStatus.Failed]);
        _world.StartLoading(syncNeeded: false);
        Assert.Equal([A, B], _world.Sync.Addresses);

        _world.StartLoading(syncNeeded: false);
        Assert.Equal([A, B, A], _world.Sync.Addresses);
        Assert.Equal(1, _world.Connection.Connects);

        _world.StartLoading(syncNeeded: false);
        Assert.Equal(3, _world.Sync.Addresses.Count);
        Assert.Equal(2, _world.Connection.Connects);
    }

    [Fact]
    public void A_successful_sync_reloads_the_tables_it_stored()
    {
        // This sync writes a table to the persistent data path before it reports success. The
        // status line can read Dialling only if the tables are read again after the sync.
        _world.Sync.Otherwise = () =>
        {
            File.WriteAllText(Path.Combine(_world.World.Application.PersistentDataPath, LocalizationManager.MainFile),
                "Key,fa,en\nCLIENT_CONNECTING,x,Dialling\n");
            return SyncStatus.Succeeded;
        };
        var loading = _world.StartLoading();

        NetEventsHelper.State(Backgammon.Client.Foundation.HubConnectionState.Authenticating);

        Assert.Equal("Dialling", loading.DescriptionText!.Text);
    }

    [Theory]
    [InlineData(Market.GooglePlay, false, true)]
    [InlineData(Market.GooglePlay, true, false)]
    [InlineData(Market.CafeBazaar, false, false)]
    public void Only_a_first_run_google_play_build_asks_for_the_language(Market market, bool chosen, bool asks)
    {
        // The world's constructor stores a language, so the key has to be deleted to make this a
        // first run.
        if (!chosen) Backgammon.Engine.Storage.PlayerPrefs.DeleteKey("LanguageIso");
        _world.Market = market;

        var loading = _world.StartLoading();

        Assert.Equal(asks, loading.LanguagePopup!.GameObject.ActiveSelf);
        // While the language is being asked for, start-up waits and does not connect.
        Assert.Equal(asks ? 0 : 1, _world.Connection.Connects);
    }

    [Fact]
    public void Confirming_a_language_stores_it_and_connects()
    {
        Backgammon.Engine.Storage.PlayerPrefs.DeleteKey("LanguageIso");
        _world.Market = Market.GooglePlay;
        var loading = _world.StartLoading();
        _world.Frames();
        var popup = loading.LanguagePopup!;
        var rows = popup.ItemParentTransform!.Children.ToList();
        Assert.Equal(["fa", "en"], rows.Select(static r => r.Name));

        Assert.True(rows[0].GetComponent<Engine.UI.Toggle>()!.IsOn);
        Assert.Equal(0, _world.Connection.Connects);

        // Switching a row on only selects it. The button's handler stores the language, hides the
        // popup and lets start-up connect.
        rows[1].GetComponent<Engine.UI.Toggle>()!.IsOn = true;
        popup.OnChangeLanguageBtnClicked();

        Assert.Equal("en", Settings.GetLanguageIso());
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(1, _world.Connection.Connects);
    }

    [Fact]
    public void The_support_button_shows_after_five_seconds()
    {
        var loading = _world.StartLoading();
        Assert.False(loading.SupportBtnRootObj!.ActiveSelf);

        // StartLoading has run 4 frames of 0.1 seconds, so the button is still hidden at 0.4
        // seconds. Another 52 frames add 5.2 seconds and pass the five-second mark.
        _world.Frames(52);

        Assert.True(loading.SupportBtnRootObj.ActiveSelf);
        Assert.Equal("Support", loading.SupportBtnRootObj.GetComponentInChildren<Engine.UI.Label>()!.Text);
    }
}
