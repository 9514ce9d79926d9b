namespace Backgammon.Client.Startup.LoadingScene;

/// <summary>Where the loading scene's start-up stands; each step acts on only the events that belong to it.</summary>
internal enum LoadingStep
{
    /// <summary>A content sync runs; its result is handled once.</summary>
    Syncing,

    /// <summary>The sync's result is handled: a box, the language popup or the connection is under way, and the profile is awaited.</summary>
    WaitingForProfile,

    /// <summary>The profile was acted on: an update box is shown; later profile reads change nothing.</summary>
    ProfileHandled,

    /// <summary>A match still runs on the server: its data was asked for, and is asked again after a reconnect.</summary>
    AwaitingBasicData,

    /// <summary>The running match's board assets load.</summary>
    LoadingBoard,

    /// <summary>The next scene loads; nothing more is handled.</summary>
    Leaving,
}
