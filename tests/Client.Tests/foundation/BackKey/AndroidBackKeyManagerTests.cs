/*
 * Checks that AndroidBackKeyManager treats its handlers as a stack: a press of the back key
 * reaches only the handler added last. Each test adds small handlers that write their name into a
 * shared log, presses the key through the ScreenWorld, and compares the log or the remaining
 * handlers.
 */
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Tests.Foundation.Ui;

namespace Backgammon.Client.Tests.Foundation.BackKey;

[Collection(EngineCollection.Name)]
public sealed class AndroidBackKeyManagerTests : IDisposable
{
    private readonly ScreenWorld _screen = new();
    private readonly List<string> _log = new();
    private readonly AndroidBackKeyManager _manager;

    public AndroidBackKeyManagerTests()
    {
        _manager = AndroidBackKeyManager.Instance!;
        _screen.Frame();
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void The_back_key_goes_to_the_handler_added_last_and_to_no_other()
    {
        var menu = new Handler("menu", _log);
        var store = new Handler("store", _log);
        _manager.AddHandler(menu);
        _manager.AddHandler(store);

        // The first press reaches store alone. Once store is removed, the second reaches menu,
        // which gives the log order store, menu.
        _screen.PressBack();
        _manager.RemoveHandler(store);
        _screen.PressBack();

        Assert.Equal(["store", "menu"], _log);
    }

    /// <summary>
    /// From menu, popup, menu the oldest menu goes, leaving popup, menu. The same handler therefore
    /// stays on top and still receives the next press.
    /// </summary>
    [Fact]
    public void Removing_takes_the_first_occurrence_of_a_handler_added_twice()
    {
        var menu = new Handler("menu", _log);
        var popup = new Handler("popup", _log);
        _manager.AddHandler(menu);
        _manager.AddHandler(popup);
        _manager.AddHandler(menu);

        _manager.RemoveHandler(menu);

        Assert.Equal([popup, menu], _manager.Handlers);
    }

    [Fact]
    public void An_empty_stack_and_a_frame_without_the_key_do_nothing()
    {
        // The press comes while no handler exists, and the frames after adding one pass without a
        // press, so the log stays empty in both cases.
        _screen.PressBack();
        _manager.AddHandler(new Handler("menu", _log));
        _screen.Frames(3);

        Assert.Empty(_log);
    }

    [Fact]
    public void Clearing_and_the_game_expiring_empty_the_stack()
    {
        _manager.AddHandler(new Handler("menu", _log));
        _manager.Clear();
        _screen.PressBack();
        // A handler is added again after Clear, so that OnGameExpired has something to remove and
        // is tested on its own.
        _manager.AddHandler(new Handler("menu", _log));
        _manager.OnGameExpired();
        _screen.PressBack();

        Assert.Empty(_log);
        Assert.Empty(_manager.Handlers);
    }

    private sealed class Handler(string name, List<string> log) : IAndroidBackKeyEventHandler
    {
        public void OnAndroidBackButtonClicked() => log.Add(name);
    }
}
