/*
 * Checks that temporary folders are gone from disk once their owner is disposed, both when a
 * second fixture runs after a preference was changed without a save and when the test body throws.
 */
using Backgammon.Client.Foundation;
using Backgammon.Engine.Storage;

namespace Backgammon.Client.Tests.Foundation;

/// <summary>Tests leave nothing in the temporary directory, also when the next test opens its own preferences.</summary>
[Collection(EngineCollection.Name)]
public sealed class TempFolderTests
{
    [Fact]
    public void A_fixture_folder_stays_gone_when_the_next_fixture_opens_its_preferences_with_a_change_pending()
    {
        string first;
        using (var fixture = new PreferencesFixture())
        {
            first = fixture.Folder;
            PlayerPrefs.SetInt("TipIndex", 3);
        }

        using (new PreferencesFixture()) Settings.SetLanguageIso("fa");

        Assert.False(Directory.Exists(first), $"'{first}' was written again after its fixture ended.");
    }

    [Fact]
    public void A_folder_is_removed_with_what_it_holds_when_the_test_fails()
    {
        var failure = Assert.Throws<InvalidOperationException>(FailInsideAFolder);

        Assert.False(Directory.Exists(failure.Message));
    }

    private static void FailInsideAFolder()
    {
        using var folder = new TempFolder("temp-folder-test-");
        Directory.CreateDirectory(folder.Combine("nested"));
        File.WriteAllText(folder.Combine("nested", "file.txt"), "x");
        // The message carries the folder's path out: the using declaration disposes the folder
        // while the exception unwinds, and the caller has no other way to learn which path to
        // check.
        throw new InvalidOperationException(folder.Path);
    }
}
