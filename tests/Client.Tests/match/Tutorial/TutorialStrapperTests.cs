/*
 * Checks where the tutorial record comes from when the strapper component is added: from the
 * stored preferences if they can be read, otherwise from the player's nickname, in which case the
 * new record is stored at once. The tests set up preferences and profile first and call Wake last,
 * since the record is loaded while the component is added.
 */
using Backgammon.Client.Foundation;
using Backgammon.Client.Match.Tutorial;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Engine;
using Backgammon.Engine.Storage;
using Runtime.Network.Messages.Response.Profile;

namespace Backgammon.Client.Tests.Matches.Tutorial;

[Collection(EngineCollection.Name)]
public sealed class TutorialStrapperTests : IDisposable
{
    private readonly PreferencesFixture _prefs = new();

    public void Dispose() => _prefs.Dispose();

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("Sara", true)]
    public void A_device_without_a_record_gets_one_from_the_nickname_and_stores_it(string? nickname, bool known)
    {
        Singleton<GameManager>.Instance!.PlayerData.Update(new PlayerProfile { Nickname = nickname });

        var strapper = Wake();

        // A player with a nickname counts as done and suggested; null and an empty name both give
        // a record with all four flags off.
        var expected = (known, known, false, false);
        Assert.Equal(expected, Fields(strapper.TutorialData));
        Assert.Same(strapper, TutorialStrapper.Instance);
        Assert.Equal(expected, Fields(Settings.GetTutorialData()!));
        Assert.Contains("\"TutData\"", File.ReadAllText(Path.Combine(_prefs.Folder, PlayerPrefs.FileName)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows are JSON cut short, a number where a bool belongs, an array in place of an object,
    /// and a literal null.
    /// </summary>
    [Theory]
    [InlineData("{\"Done\":")]
    [InlineData("{\"Done\":1,\"Suggested\":true}")]
    [InlineData("[true,false]")]
    [InlineData("null")]
    public void A_damaged_record_reads_as_none_and_is_replaced(string stored)
    {
        PlayerPrefs.SetString("TutData", stored);

        var strapper = Wake();

        Assert.Equal((false, false, false, false), Fields(strapper.TutorialData));
        Assert.Equal((false, false, false, false), Fields(Settings.GetTutorialData()!));
    }

    [Fact]
    public void A_stored_record_is_taken_as_it_is_at_every_scene_load()
    {
        Settings.SetTutorialData(new TutorialData { Suggested = true, EducationalGame = true });
        // This nickname would give a done record if one were built anew, so Done staying false
        // shows that the stored one wins.
        Singleton<GameManager>.Instance!.PlayerData.Update(new PlayerProfile { Nickname = "Sara" });

        var strapper = Wake();

        Assert.Equal((false, true, true, false), Fields(strapper.TutorialData));
        GameObject.DestroyImmediate(strapper.GameObject);
        Assert.Null(TutorialStrapper.Instance);
    }

    private static TutorialStrapper Wake() => new GameObject("TutorialStrapper").AddComponent<TutorialStrapper>();

    private static (bool, bool, bool, bool) Fields(TutorialData data) => (data.Done, data.Suggested, data.EducationalGame, data.Optional);
}
