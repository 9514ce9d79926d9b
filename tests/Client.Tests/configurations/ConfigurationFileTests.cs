/*
 * Checks how ConfigurationFile.Load turns a stored file into a BoardsConfiguration. An absent file
 * gives null, a readable one gives the record, and a damaged one gives a
 * ConfigurationFileException that carries the file's name. xUnit creates the class anew for each
 * test case, so each case has its own ConfigurationFolder, which points the engine's data path at
 * an empty folder until Dispose. A test first writes through that folder and then loads by the
 * bare file name.
 */
using Backgammon.Client.Configurations;
using Backgammon.Client.Foundation;
using Backgammon.Client.Tests.Foundation;
using Backgammon.Content;
using Backgammon.Content.Configurations.Boards;

namespace Backgammon.Client.Tests.Configurations;

/// <summary>
/// The engine world and Log.Sink are process-wide, so tests that replace them share one collection,
/// which xUnit does not run in parallel.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ConfigurationFileTests : IDisposable
{
    private const string FileName = "boardsConfiguration";
    private const string GoodJson = """{"Version": 3, "GlobalTime": 60, "Boards": [{"Name": "Bronze", "Coin": 100}]}""";

    private readonly ConfigurationFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_missing_file_is_no_configuration_and_no_error()
    {
        Assert.Null(ConfigurationFile.Load<BoardsConfiguration>(FileName));
    }

    [Fact]
    public void A_stored_file_is_decrypted_and_parsed()
    {
        _folder.Write(FileName, GoodJson);

        var read = ConfigurationFile.Load<BoardsConfiguration>(FileName);

        Assert.NotNull(read);
        Assert.Equal(3, read.Version);
        Assert.Equal("Bronze", Assert.Single(read.Boards!).Name);
    }

    [Fact]
    public void Keys_in_lower_camel_case_fill_the_record_and_unknown_keys_are_skipped()
    {
        // The unknown keys sit at both levels, and "Extra" holds a nested object. Its whole value
        // has to be passed over for "boards" after it to be read.
        _folder.Write(FileName, """{"version": 3, "globalTime": 60, "Extra": {"a": [1, 2]}, "boards": [{"name": "Bronze", "coin": 100, "unused": true}]}""");

        var read = ConfigurationFile.Load<BoardsConfiguration>(FileName)!;

        Assert.Equal(3, read.Version);
        Assert.Equal(60, read.GlobalTime);
        var board = Assert.Single(read.Boards!);
        Assert.Equal(("Bronze", 100), (board.Name, board.Coin));
    }

    public static TheoryData<string, string> DamagedFiles()
    {
        var key = ManagementInfo.EncryptionKey;
        var good = Crypto.EncryptStringAES(key, GoodJson);
        // The rows fail at different stages: the stored text, the key, the JSON and the record.
        // Dropping 16 bytes, one AES block, leaves valid Base64 of whole blocks, so that row gets
        // as far as decryption. A GlobalTime of 300 is above the byte limit of 255. A file that
        // says null is an error, whereas a missing file is not.
        return new()
        {
            { "truncated", good[..(good.Length / 2)] },
            { "one block short", Convert.ToBase64String(Convert.FromBase64String(good)[..^16]) },
            { "not Base64", "this is not cipher text" },
            { "empty", "" },
            { "plain JSON", GoodJson },
            { "another key", Crypto.EncryptStringAES("0123456789abcdef", GoodJson) },
            { "cut JSON", Crypto.EncryptStringAES(key, GoodJson[..20]) },
            { "JSON null", Crypto.EncryptStringAES(key, "null") },
            { "a text for a number", Crypto.EncryptStringAES(key, """{"Version": "three"}""") },
            { "a byte out of range", Crypto.EncryptStringAES(key, """{"GlobalTime": 300}""") },
            { "a null board", Crypto.EncryptStringAES(key, """{"Boards": [{"Name": "Bronze"}, null]}""") },
            { "an array for the record", Crypto.EncryptStringAES(key, "[1, 2]") },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_an_error_naming_the_file(string damage, string stored)
    {
        _ = damage; // names the case in the test's display name
        // Written raw because the rows are already encrypted where they should be; Write would
        // encrypt them a second time.
        _folder.WriteRaw(FileName, stored);

        var error = Assert.Throws<ConfigurationFileException>(() => ConfigurationFile.Load<BoardsConfiguration>(FileName));

        Assert.Equal(FileName, error.FileName);
        Assert.Contains(FileName, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_null_entry_deep_in_a_record_is_reported_with_its_path()
    {
        _folder.Write("offer", """{"BundleRelatedDatas": [{"BundleName": "A", "PopupCenterTwoParticleColor": ["#FFFFFF", null]}]}""");

        var error = Assert.Throws<ConfigurationFileException>(
            () => ConfigurationFile.Load<Content.Configurations.Stores.Special.SpecialOfferStoreConfiguration>("offer"));

        // Both indexes count from zero: the first bundle, then the second entry of its colour
        // list.
        Assert.Contains("BundleRelatedDatas[0].PopupCenterTwoParticleColor[1]", error.Message, StringComparison.Ordinal);
    }
}
