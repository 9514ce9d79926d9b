using Backgammon.Client.Platform;

namespace Backgammon.Client.Tests.Platform;

public sealed class StoredDeviceIdentityTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "device-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void The_id_is_made_once_and_the_same_at_every_launch()
    {
        var first = new StoredDeviceIdentity(_folder).DeviceId;

        Assert.True(Guid.TryParseExact(first, "D", out _));
        Assert.Equal(first, new StoredDeviceIdentity(_folder).DeviceId);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a guid")]
    [InlineData("{00000000-0000-0000-0000-000000000001}")]
    public void A_damaged_file_is_replaced_by_a_new_id_that_then_stays(string stored)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, StoredDeviceIdentity.FileName), stored);

        var made = new StoredDeviceIdentity(_folder).DeviceId;

        Assert.True(Guid.TryParseExact(made, "D", out _));
        Assert.Equal(made, new StoredDeviceIdentity(_folder).DeviceId);
    }
}
