/*
 * Checks what ManagementInfo reports about the running build: time zone, store review state,
 * content settings and the support page address. ManagementInfo is static, so tests steer it by
 * replacing its clock, review configuration or build settings, and Dispose puts defaults back for
 * the next test. The application version is fixed at 2.4.1 before a test starts, and the review
 * and support expectations depend on it. Support tests decrypt the address's meta value again to
 * compare the readable summary.
 */
using System.Net;
using Backgammon.Client.Foundation;
using Backgammon.Client.Foundation.Controls;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Ui;
using Backgammon.Client.Platform;
using Runtime.Network.Messages.Response.Profile;
using Backgammon.Protocol;
using Backgammon.Content;

namespace Backgammon.Client.Tests.Foundation;

/// <summary>
/// Tests in one xunit collection do not run in parallel, which keeps the static settings changed
/// here from being seen by another engine test midway.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ManagementInfoTests : IDisposable
{
    private readonly PreferencesFixture _prefs = new();

    public ManagementInfoTests() => _prefs.Engine.World.Application.Version = "2.4.1";

    /// <summary>
    /// These settings outlive the test instance, so a leftover fake clock or build would leak into
    /// whichever test runs next.
    /// </summary>
    public void Dispose()
    {
        ManagementInfo.Clock = TimeProvider.System;
        ManagementInfo.ReviewConfiguration = static () => null;
        ManagementInfo.Build = new BuildSettings();
        _prefs.Dispose();
    }

    [Theory]
    [InlineData(210, "+03:30")]
    [InlineData(0, "+00:00")]
    [InlineData(-300, "-05:00")]
    [InlineData(-570, "-09:30")]
    [InlineData(840, "+14:00")]
    public void Time_zone_is_the_signed_offset_in_hours_and_minutes(int offsetMinutes, string expected)
    {
        // The sign belongs to the whole offset: -570 minutes is nine and a half hours behind and
        // must read -09:30, not -10:30. Zero takes a plus.
        ManagementInfo.Clock = new FakeTime(DateTimeOffset.UnixEpoch, FakeTime.Zone(TimeSpan.FromMinutes(offsetMinutes)));

        Assert.Equal(expected, ManagementInfo.CurrentTimeZone());
    }

    [Fact]
    public void Time_zone_follows_daylight_saving_at_the_current_instant()
    {
        // Adds one hour from 1 March to 1 October. The transition times carry the date 1 January
        // of year 1 because CreateFixedDateRule accepts a time of day only in that form.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 1),
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 10, 1));
        var zone = TimeZoneInfo.CreateCustomTimeZone("Seasonal", TimeSpan.FromHours(-5), "Seasonal", "Standard", "Summer", [rule]);
        // January lies outside the rule, so the base offset of -5 hours stands alone.
        var clock = new FakeTime(new DateTimeOffset(2026, 1, 15, 12, 0, 0, TimeSpan.Zero), zone);
        ManagementInfo.Clock = clock;
        Assert.Equal("-05:00", ManagementInfo.CurrentTimeZone());

        // Moves the same clock into July, where -5 plus 1 gives -4. An offset cached at the first
        // call would still read -05:00.
        clock.Now = new DateTimeOffset(2026, 7, 15, 12, 0, 0, TimeSpan.Zero);
        Assert.Equal("-04:00", ManagementInfo.CurrentTimeZone());
    }

    [Theory]
    [InlineData(true, "2.4.1", true)]
    [InlineData(true, "2.4.0", false)]
    [InlineData(true, "2.4.1 ", false)]
    [InlineData(true, null, false)]
    [InlineData(false, "2.4.1", false)]
    public void A_store_is_reviewing_this_build_only_when_its_flag_is_set_for_this_exact_version(bool flag, string? version, bool expected)
    {
        // The configured version is compared with 2.4.1 exactly: the trailing space in one row is
        // enough to fail, and a null version matches nothing even with the flag set.
        ManagementInfo.ReviewConfiguration = () => new Review(flag, version);

        Assert.Equal(expected, ManagementInfo.IsBazaarUnderReview());
        Assert.Equal(expected, ManagementInfo.IsMyketUnderReview());
        Assert.Equal(expected, ManagementInfo.IsGoogleUnderReview());
    }

    [Fact]
    public void No_configuration_means_no_review() => Assert.False(ManagementInfo.IsBazaarUnderReview());

    [Fact]
    public void The_content_key_and_hosts_come_from_the_build_settings()
    {
        // These are the defaults of a plain BuildSettings: a key of 16 characters and two hosts.
        Assert.Equal(16, ManagementInfo.EncryptionKey.Length);
        Assert.Equal(2, ManagementInfo.ContentDeliveryNetwork.Count);

        // Replaced after the first reads, so the later asserts also show that the values are
        // looked up in the current Build and not kept from before.
        ManagementInfo.Build = new BuildSettings { EncryptionKey = "fedcba9876543210", ContentDeliveryNetwork = ["https://cdn.test/"] };

        Assert.Equal("fedcba9876543210", ManagementInfo.EncryptionKey);
        Assert.Equal(["https://cdn.test/"], ManagementInfo.ContentDeliveryNetwork);
    }

    /// <summary>
    /// The rows cover a base with no trailing slash, one with it, and one with a sub-path: exactly
    /// one slash goes before the page name, and the sub-path is kept.
    /// </summary>
    [Theory]
    [InlineData("https://support.test", "https://support.test/index.php")]
    [InlineData("https://support.test/", "https://support.test/index.php")]
    [InlineData("https://support.test/help/", "https://support.test/help/index.php")]
    public void Support_address_carries_the_summary_that_the_support_key_opens(string baseAddress, string page)
    {
        const string key = "fedcba9876543210";
        // The nickname holds a space and characters with a meaning in query strings, which must
        // come through encryption and URL encoding unchanged.
        var summary = new SupportSummary(42, "dev-1", "Ali & Co=+/", 7, "2.4.1", Market.CafeBazaar, "1.0.0.0", "Linux 6");

        var address = SupportPage.Address(baseAddress, key, summary);

        Assert.Equal(page, address.GetLeftPart(UriPartial.Path));
        Assert.StartsWith("?lang=fa&meta=", address.Query, StringComparison.Ordinal);
        // Undoes the steps in reverse: cut off the fixed prefix, URL-decode, then decrypt with the
        // same key.
        var meta = WebUtility.UrlDecode(address.Query["?lang=fa&meta=".Length..]);
        Assert.Equal(
            "HID : 42,DID : dev-1,Nickname : Ali & Co=+/,Current Level : 7,App Version : 2.4.1,Store : CafeBazaar,Engine Version : 1.0.0.0,OS : Linux 6",
            Crypto.DecryptStringAES_SHA256(key, meta));
        // UrlDecode turns a raw plus into a space, so one left unescaped in meta would corrupt the
        // encrypted text.
        Assert.DoesNotContain('+', address.Query["?lang=fa&meta=".Length..]);
        Assert.DoesNotContain('/', address.Query);
    }

    [Fact]
    public void Opening_support_sends_the_live_player_and_device_with_the_guest_name_when_unnamed()
    {
        TextLookup.Source = new KeyTexts();
        // Keeps the addresses it is asked to open, so the test can read back the one that was
        // sent.
        var browser = new RecordingBrowser();
        PlatformServices.Browser = browser;
        PlatformServices.DeviceIdentity = new FixedDevice("device-7");
        ManagementInfo.Build = new BuildSettings { SupportPageAddress = "https://support.test/" };
        // The empty nickname forces the guest name, which is built from the player's HId:
        // GUEST_NICKNAME(1234).
        GameManager.Instance!.PlayerData.Update(new PlayerProfile { HId = 1234, Level = 3, Nickname = "" });

        ManagementInfo.OpenSupportWebPage();

        var opened = Assert.Single(browser.Opened);
        var summary = Crypto.DecryptStringAES_SHA256(ManagementInfo.EncryptionKey, WebUtility.UrlDecode(opened.Query["?lang=fa&meta=".Length..]));
        // Engine version and OS depend on the machine running the test, so the check stops at the
        // label of the first and only looks for the label of the second.
        Assert.StartsWith("HID : 1234,DID : device-7,Nickname : GUEST_NICKNAME(1234),Current Level : 3,App Version : 2.4.1,Store : CafeBazaar,Engine Version : ", summary, StringComparison.Ordinal);
        Assert.Contains(",OS : ", summary, StringComparison.Ordinal);
    }

    [Fact]
    public void Build_constants_are_those_of_this_build()
    {
        Assert.True(ManagementInfo.IsBuildForPersia());
        Assert.Equal(Market.CafeBazaar, ManagementInfo.CurrentMarket());
        Assert.Equal("cafeBazaar_store", ManagementInfo.CurrentStore());
        Assert.False(ManagementInfo.IsStoreCensorshipNeeded());
        Assert.Equal("2.4.1", ManagementInfo.CurrentVersion());
    }

    /// <summary>
    /// Answers for the three stores from one flag and version, so a single row of test data drives
    /// all three checks.
    /// </summary>
    private sealed class Review(bool flag, string? version) : IStoreReviewConfiguration
    {
        public bool BazaarUnderReview => flag;

        public string? BazaarUnderReviewVersion => version;

        public bool MyketUnderReview => flag;

        public string? MyketUnderReviewVersion => version;

        public bool GoogleUnderReview => flag;

        public string? GoogleUnderReviewVersion => version;
    }

    private sealed class FixedDevice(string id) : IDeviceIdentity
    {
        public string DeviceId => id;
    }
}
