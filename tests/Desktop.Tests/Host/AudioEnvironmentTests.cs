/*
 * Checks when AudioEnvironment.DriversToSet proposes a driver list: on Linux, when the device
 * folder shows no card and the user has set nothing. A temporary folder, fresh for each test case,
 * plays the part of the sound device folder and is deleted afterwards.
 */
using Backgammon.Engine.MonoGame.Audio;

namespace Backgammon.Desktop.Tests.Host;

public sealed class AudioEnvironmentTests : IDisposable
{
    private readonly string _devices = Directory.CreateTempSubdirectory("backgammon-snd-").FullName;

    public void Dispose() => Directory.Delete(_devices, recursive: true);

    /// <summary>
    /// Files named seq and timer do not count as a card, so that folder still gives WithoutAlsa.
    /// Adding controlC0 and pcmC0D0p makes the result null, meaning nothing is to be set.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0], null, AudioEnvironment.WithoutAlsa)]
    [InlineData(true, new[] { "seq", "timer" }, null, AudioEnvironment.WithoutAlsa)]
    [InlineData(true, new[] { "controlC0", "pcmC0D0p", "seq" }, null, null)]
    [InlineData(true, new string[0], "pulse,alsa", null)]
    [InlineData(true, new string[0], "", null)]
    [InlineData(false, new string[0], null, null)]
    public void Only_a_linux_machine_without_an_alsa_card_leaves_the_alsa_backend_out_and_a_users_choice_stays(
        bool linux, string[] devices, string? userSetting, string? expected)
    {
        foreach (var device in devices) File.WriteAllText(Path.Combine(_devices, device), "");

        Assert.Equal(expected, AudioEnvironment.DriversToSet(linux, _devices, userSetting));
    }

    [Fact]
    public void No_sound_device_folder_at_all_is_no_card() =>
        Assert.Equal(AudioEnvironment.WithoutAlsa, AudioEnvironment.DriversToSet(true, Path.Combine(_devices, "missing"), null));
}
