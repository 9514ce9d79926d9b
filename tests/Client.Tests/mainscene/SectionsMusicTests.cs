/*
 * Follows the lobby music through the sound manager's entries, from the intro to the loop and
 * through pausing, resuming and volume changes. Music turns the entries that play or are paused
 * into short strings, so a test can compare the whole state at once. RunIntroOut advances frames
 * until the loop has taken over, and needs the intro to be playing. Sounds move on only as frames
 * run, so a check made straight after a call sees its immediate effect.
 */
using Backgammon.Client.Foundation.Sound;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content.Art.Sound;

namespace Backgammon.Client.Tests.MainScene;

/// <summary>The lobby music: the intro once per scene, then the loop, which matchmaking pauses and the menu resumes.</summary>
[Collection(EngineCollection.Name)]
public sealed class SectionsMusicTests : IDisposable
{
    private readonly LobbyScene _lobby = new();

    public void Dispose() => _lobby.Dispose();

    /// <summary>The lobby's music entries: "clip:playing", "clip:paused" or "clip:stopping".</summary>
    private IEnumerable<string> Music() =>
        (SoundManager.Instance!.GetAudioTypeDictionary(AudioType.Music) ?? new Dictionary<int, Audio>()).Values
        .Where(static a => a.IsPlaying || a.Paused)
        .Select(static a => $"{a.Clip?.Name}:{(a.Paused ? "paused" : a.Stopping ? "stopping" : "playing")}");

    private void RunIntroOut()
    {
        // First throws if the intro isn't among the entries, so this must follow a load with music
        // switched on.
        var intro = SoundManager.Instance!.GetAudioTypeDictionary(AudioType.Music)!.Values.First(static a => a.Clip?.Name == SoundNames.LobbyIntro);
        // Counts 0.1 seconds of sound per frame, rounds up and adds 20 frames for the change to
        // the loop. An intro of 5 seconds would take 50 + 20 = 70 frames.
        _lobby.Frames((int)Math.Ceiling(intro.Clip!.Length / 0.1) + 20);
    }

    [Fact]
    public void The_intro_plays_once_then_the_loop_follows()
    {
        _lobby.Load();
        Assert.Equal([SoundNames.LobbyIntro + ":playing"], Music());

        RunIntroOut();

        Assert.Equal([SoundNames.LobbyLoop + ":playing"], Music());
    }

    [Fact]
    public void Matchmaking_during_the_intro_stops_it_and_the_return_starts_the_loop()
    {
        _lobby.Load();

        _lobby.Sections.PauseLobbyMusic();
        // A stopping entry is still listed while it plays, so frames must pass before the list can
        // be empty.
        _lobby.Frames(20);
        Assert.Empty(Music());
        _lobby.Sections.GoToMainMenu();
        _lobby.Frames(2);

        Assert.Equal([SoundNames.LobbyLoop + ":playing"], Music());
    }

    [Fact]
    public void Matchmaking_pauses_the_loop_and_the_return_resumes_the_same_entry()
    {
        _lobby.Load();
        RunIntroOut();
        // Kept so the end of the test can tell that this very entry resumed, and not a second loop
        // started beside it.
        var loop = SoundManager.Instance!.GetAudioTypeDictionary(AudioType.Music)!.Values.Single(static a => a.IsPlaying);

        _lobby.Sections.PauseLobbyMusic();
        // Checked without running a frame: the pause takes effect at once.
        Assert.Equal([SoundNames.LobbyLoop + ":paused"], Music());
        _lobby.Sections.GoToMainMenu();

        Assert.Equal([SoundNames.LobbyLoop + ":playing"], Music());
        Assert.True(loop.IsPlaying && !loop.Paused);
    }

    [Fact]
    public void With_music_switched_off_nothing_plays_and_every_music_call_is_harmless()
    {
        Client.Foundation.Settings.SetMusicPlayerState(false);
        // Switched off before the load; the check after it makes sure that the scene's start
        // doesn't switch music on again.
        SoundManager.CanPlayMusic = false;
        _lobby.Load();
        Assert.False(SoundManager.CanPlayMusic);
        _lobby.Frames(30);

        _lobby.Sections.PauseLobbyMusic();
        _lobby.Sections.SetLobbyMusicVolume(0.3f);
        _lobby.Sections.GoToMainMenu();
        _lobby.Frames(5);

        Assert.Empty(Music());
    }

    [Fact]
    public void The_lobby_musics_volume_fades_to_the_level_asked_for()
    {
        _lobby.Load();
        RunIntroOut();
        var loop = SoundManager.Instance!.GetAudioTypeDictionary(AudioType.Music)!.Values.Single(static a => a.IsPlaying);

        _lobby.Sections.SetLobbyMusicVolume(0.25f);
        // The volume moves over several frames, so it is read only after 30 of them and compared
        // to three decimals.
        _lobby.Frames(30);

        Assert.Equal(0.25f, loop.Volume, 3);
    }
}
