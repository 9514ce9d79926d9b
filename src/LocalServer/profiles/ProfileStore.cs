using System.Globalization;
using System.Security.Cryptography;
using Backgammon.LocalServer.Publishing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.Request.Profile;

namespace Backgammon.LocalServer.Profiles;

/// <summary>Profiles in SQLite, keyed by device id; a device seen for the first time gets a guest profile.</summary>
internal sealed class ProfileStore
{
    /// <summary>Human players are numbered from here; lower ids belong to bots or are never issued.</summary>
    public const long FirstPlayerId = 100000;

    private const string DateTimeFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss";
    private const string DayFormat = "MM'/'dd'/'yyyy";
    // Eight characters without I and O, not six: codes already handed out have this form, and a player copying one
    // by hand cannot mistake I or O for 1 or 0.
    private const string ReferralAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const int ReferralCodeLength = 8;
    private const int AvatarCount = 18;
    private static readonly TimeSpan StarterOfferTime = TimeSpan.FromDays(3);

    private readonly string _path;
    private readonly string _connectionString;
    private readonly LocalServerOptions _options;
    private readonly ContentOffers _offers;
    private readonly TimeProvider _time;
    private readonly ILogger<ProfileStore> _logger;
    private readonly SemaphoreSlim _writes = new(1, 1);
    private string? _problem;

    public ProfileStore(LocalServerOptions options, ContentOffers offers, TimeProvider time, ILogger<ProfileStore> logger)
    {
        _options = options;
        _offers = offers;
        _time = time;
        _logger = logger;
        _path = Path.GetFullPath(options.DatabasePath);
        _connectionString = ProfileDatabase.ConnectionString(_path);
    }

    /// <summary>The server clock: UTC, whole seconds, written without an offset.</summary>
    public DateTime Now
    {
        get
        {
            var now = _time.GetUtcNow().UtcDateTime;
            return new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Unspecified);
        }
    }

    /// <summary>Readies the database; one that cannot be used is logged once and every login is then refused.</summary>
    public void Initialize()
    {
        _problem = ProfileDatabase.Prepare(_path, _time, _logger);
        if (_problem is not null)
            _logger.LogError("Profiles database {Path} cannot be used: {Reason}. Logins are refused until it is mended", _path, _problem);
    }

    /// <summary>
    /// Finds the device's profile or creates a guest, then stores the login's values and time, in one transaction.
    /// </summary>
    /// <param name="mayCreateGuest">Asked only for a device seen for the first time.</param>
    /// <returns>The profile, or null for a refused login: no usable database, or a guest that may not be created.</returns>
    public async Task<StoredProfile?> LoginAsync(ConnectedPlayerData login, Func<bool> mayCreateGuest, CancellationToken cancellationToken)
    {
        ArgumentException.ThrowIfNullOrEmpty(login.DeviceId);
        if (_problem is not null)
        {
            _logger.LogInformation("Login refused: the profiles database {Path} cannot be used ({Reason})", _path, _problem);
            return null;
        }
        await _writes.WaitAsync(cancellationToken);
        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            var now = Now;
            if (Find(connection, transaction, login.DeviceId) is null)
            {
                if (!mayCreateGuest()) return null;
                CreateGuest(connection, transaction, login.DeviceId, now);
            }
            using (var update = Command(connection, transaction, """
                UPDATE Profiles SET LastLogin = $now, LastLoginLang = $lang, Market = $market, Version = $version, TimeZone = $zone
                WHERE DeviceId = $device
                """))
            {
                update.Parameters.AddWithValue("$now", Format(now));
                update.Parameters.AddWithValue("$lang", (object?)login.Lang ?? DBNull.Value);
                update.Parameters.AddWithValue("$market", (int)login.Market);
                update.Parameters.AddWithValue("$version", (object?)login.Version ?? DBNull.Value);
                update.Parameters.AddWithValue("$zone", (object?)login.TimeZone ?? DBNull.Value);
                update.Parameters.AddWithValue("$device", login.DeviceId);
                update.ExecuteNonQuery();
            }
            var profile = Find(connection, transaction, login.DeviceId)!;
            profile = profile with { PendingRewards = Profiles.PendingRewards.Read(connection, transaction, profile.Id) };
            transaction.Commit();
            return profile;
        }
        finally
        {
            _writes.Release();
        }
    }

    private void CreateGuest(SqliteConnection connection, SqliteTransaction transaction, string deviceId, DateTime now)
    {
        using var insert = Command(connection, transaction, """
            INSERT INTO Profiles (Id, DeviceId, Nickname, AvatarId, Coin, Gem, Level, CountryCode, Referable,
                                  LastSilverSpin, HourlyBonusLast, HourlyBonusStep, ReferralCode, FirstOpen,
                                  StarterOfferVersion, StarterOfferExpireIn)
            VALUES ((SELECT MAX(COALESCE(MAX(Id) + 1, 0), $firstId) FROM Profiles), $device, NULL, $avatar, $coin, 0, 1, 'IR', 1,
                    $silverSpin, $now, 0, $referral, $firstOpen, $starter, $starterEnd)
            """);
        insert.Parameters.AddWithValue("$firstId", FirstPlayerId);
        insert.Parameters.AddWithValue("$device", deviceId);
        insert.Parameters.AddWithValue("$avatar", Random.Shared.Next(AvatarCount));
        insert.Parameters.AddWithValue("$coin", _options.StartCoins);
        insert.Parameters.AddWithValue("$silverSpin", Format(now.AddDays(-1)));
        insert.Parameters.AddWithValue("$now", Format(now));
        insert.Parameters.AddWithValue("$firstOpen", FormatDay(now));
        insert.Parameters.AddWithValue("$starter", (object?)_offers.StarterVersion ?? DBNull.Value);
        insert.Parameters.AddWithValue("$starterEnd", _offers.StarterVersion is null ? DBNull.Value : Format(now + StarterOfferTime));
        var referral = insert.Parameters.Add("$referral", SqliteType.Text);
        while (true)
        {
            referral.Value = RandomNumberGenerator.GetString(ReferralAlphabet, ReferralCodeLength);
            try
            {
                insert.ExecuteNonQuery();
                return;
            }
            catch (SqliteException e) when (e.SqliteErrorCode == 19 && e.Message.Contains("ReferralCode", StringComparison.Ordinal))
            {
                // A referral code already taken: draw another.
            }
        }
    }

    private static StoredProfile? Find(SqliteConnection connection, SqliteTransaction transaction, string deviceId)
    {
        using var select = Command(connection, transaction, """
            SELECT Id, DeviceId, Nickname, AvatarId, Coin, Gem, GemPurchases, Level, Experience, CountryCode,
                   PendingGoldenSpin, RatedUs, Referable, LastSilverSpin, LinkedToMobile, MiniGamesUnlocked,
                   HourlyBonusLast, HourlyBonusStep, ReferralCode, FirstOpen, BlockedUntil, BlockedPermanently, BlockReason,
                   InCompetition, StarterOfferVersion, StarterOfferExpireIn, IgnoredGeneralOffer, IgnoredOccasionOffer
            FROM Profiles WHERE DeviceId = $device
            """);
        select.Parameters.AddWithValue("$device", deviceId);
        using var reader = select.ExecuteReader();
        if (!reader.Read()) return null;
        return new StoredProfile
        {
            Id = reader.GetInt64(0),
            DeviceId = reader.GetString(1),
            Nickname = reader.IsDBNull(2) ? null : reader.GetString(2),
            AvatarId = reader.GetInt16(3),
            Coin = reader.GetInt32(4),
            Gem = reader.GetInt32(5),
            GemPurchases = reader.GetInt32(6),
            Level = reader.GetInt32(7),
            Experience = reader.GetInt32(8),
            CountryCode = reader.GetString(9),
            PendingGoldenSpin = reader.GetBoolean(10),
            RatedUs = reader.GetBoolean(11),
            Referable = reader.GetBoolean(12),
            LastSilverSpin = Parse(reader.GetString(13)),
            LinkedToMobile = reader.GetBoolean(14),
            MiniGamesUnlocked = reader.GetBoolean(15),
            HourlyBonusLast = Parse(reader.GetString(16)),
            HourlyBonusStep = reader.GetByte(17),
            ReferralCode = reader.GetString(18),
            FirstOpen = reader.GetString(19),
            BlockedUntil = reader.IsDBNull(20) ? null : Parse(reader.GetString(20)),
            BlockedPermanently = reader.GetBoolean(21),
            BlockReason = (BlockReason)reader.GetInt32(22),
            InCompetition = reader.GetBoolean(23),
            StarterOfferVersion = reader.IsDBNull(24) || reader.IsDBNull(25) ? null : reader.GetInt32(24),
            StarterOfferExpireIn = reader.IsDBNull(24) || reader.IsDBNull(25) ? null : Parse(reader.GetString(25)),
            IgnoredGeneralOffer = reader.IsDBNull(26) ? null : reader.GetString(26),
            IgnoredOccasionOffer = reader.IsDBNull(27) ? null : reader.GetString(27),
        };
    }

    internal SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    internal static SqliteCommand Command(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    internal static string Format(DateTime value) => value.ToString(DateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>A day as the wire gives it, such as the first-open date.</summary>
    internal static string FormatDay(DateTime value) => value.ToString(DayFormat, CultureInfo.InvariantCulture);

    internal static DateTime Parse(string text) =>
        DateTime.ParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None);
}
