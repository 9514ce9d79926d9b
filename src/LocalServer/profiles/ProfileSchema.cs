using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Backgammon.LocalServer.Profiles;

/// <summary>
/// The profile database's tables, created and brought up to date in this one place. The database's
/// "user_version" counts the steps applied; a change to the tables appends a step and never edits a shipped one.
/// </summary>
internal static class ProfileSchema
{
    private static readonly string[] Steps =
    [
        // Databases made before the steps were counted already hold this table, hence IF NOT EXISTS.
        """
        CREATE TABLE IF NOT EXISTS Profiles (
            Id INTEGER PRIMARY KEY,
            DeviceId TEXT NOT NULL UNIQUE,
            Nickname TEXT NULL,
            AvatarId INTEGER NOT NULL,
            Coin INTEGER NOT NULL,
            Gem INTEGER NOT NULL,
            GemPurchases INTEGER NOT NULL DEFAULT 0,
            Level INTEGER NOT NULL,
            Experience INTEGER NOT NULL DEFAULT 0,
            CountryCode TEXT NOT NULL,
            PendingGoldenSpin INTEGER NOT NULL DEFAULT 0,
            RatedUs INTEGER NOT NULL DEFAULT 0,
            Referable INTEGER NOT NULL,
            LastSilverSpin TEXT NOT NULL,
            LinkedToMobile INTEGER NOT NULL DEFAULT 0,
            MiniGamesUnlocked INTEGER NOT NULL DEFAULT 0,
            HourlyBonusLast TEXT NOT NULL,
            HourlyBonusStep INTEGER NOT NULL DEFAULT 0,
            ReferralCode TEXT NOT NULL UNIQUE,
            FirstOpen TEXT NOT NULL,
            BlockedUntil TEXT NULL,
            BlockedPermanently INTEGER NOT NULL DEFAULT 0,
            BlockReason INTEGER NOT NULL DEFAULT 0,
            LastLogin TEXT NULL,
            LastLoginLang TEXT NULL,
            Market INTEGER NULL,
            Version TEXT NULL,
            TimeZone TEXT NULL
        );
        """,
        // Matches: the in-match flag, VIP days, skins with their uses, and the logs of results and experience.
        """
        ALTER TABLE Profiles ADD COLUMN InCompetition INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE Profiles ADD COLUMN VipUntil TEXT NULL;
        CREATE TABLE VirtualItems (
            ProfileId INTEGER NOT NULL REFERENCES Profiles (Id),
            Category INTEGER NOT NULL,
            ItemId INTEGER NOT NULL,
            UsesLeft INTEGER NOT NULL,
            Permanent INTEGER NOT NULL,
            InUse INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (ProfileId, Category, ItemId)
        );
        CREATE TABLE MatchResults (
            Id INTEGER PRIMARY KEY,
            ProfileId INTEGER NOT NULL REFERENCES Profiles (Id),
            OpponentId INTEGER NOT NULL,
            Board TEXT NOT NULL,
            Won INTEGER NOT NULL,
            Reason INTEGER NOT NULL,
            Coefficient INTEGER NOT NULL,
            CoinChange INTEGER NOT NULL,
            Experience INTEGER NOT NULL,
            PlayedAt TEXT NOT NULL
        );
        CREATE INDEX MatchResultsByProfile ON MatchResults (ProfileId, Id);
        CREATE TABLE ExperienceLog (
            Id INTEGER PRIMARY KEY,
            ProfileId INTEGER NOT NULL REFERENCES Profiles (Id),
            Amount INTEGER NOT NULL,
            EarnedAt TEXT NOT NULL
        );
        CREATE INDEX ExperienceLogByTime ON ExperienceLog (EarnedAt);
        """,
        // Referrals: who referred whom and the bonus steps collected for it, and the rewards waiting to be collected.
        """
        ALTER TABLE Profiles ADD COLUMN ReferrerId INTEGER NULL REFERENCES Profiles (Id);
        ALTER TABLE Profiles ADD COLUMN ReferralBonusStep INTEGER NOT NULL DEFAULT 0;
        CREATE INDEX ProfilesByReferrer ON Profiles (ReferrerId);
        CREATE TABLE PendingRewards (
            Id INTEGER PRIMARY KEY,
            ProfileId INTEGER NOT NULL REFERENCES Profiles (Id),
            Type INTEGER NOT NULL,
            RewardId TEXT NULL,
            Metadata TEXT NULL,
            Cards TEXT NOT NULL,
            CreatedAt TEXT NOT NULL
        );
        CREATE INDEX PendingRewardsByProfile ON PendingRewards (ProfileId, Id);
        """,
        // Offers per player, the rating, reports and the chat's moderation. An ignored general or occasion offer is
        // remembered by its edition, pack and end, so the next offer the settings name is shown again.
        """
        ALTER TABLE Profiles ADD COLUMN StarterOfferVersion INTEGER NULL;
        ALTER TABLE Profiles ADD COLUMN StarterOfferExpireIn TEXT NULL;
        ALTER TABLE Profiles ADD COLUMN IgnoredGeneralOffer TEXT NULL;
        ALTER TABLE Profiles ADD COLUMN IgnoredOccasionOffer TEXT NULL;
        ALTER TABLE Profiles ADD COLUMN ChatBlockedUntil TEXT NULL;
        ALTER TABLE Profiles ADD COLUMN ChatBlockReason TEXT NULL;
        ALTER TABLE Profiles ADD COLUMN ChatMessagesRemovedAt TEXT NULL;
        CREATE TABLE Reports (
            Id INTEGER PRIMARY KEY,
            ReporterId INTEGER NOT NULL REFERENCES Profiles (Id),
            ReportedId INTEGER NOT NULL,
            Category INTEGER NOT NULL,
            Message TEXT NOT NULL,
            CreatedAt TEXT NOT NULL
        );
        CREATE INDEX ReportsByReported ON Reports (ReportedId, Id);
        CREATE TABLE AdminReports (
            Id INTEGER PRIMARY KEY,
            AdminId INTEGER NOT NULL REFERENCES Profiles (Id),
            PlayerId INTEGER NOT NULL REFERENCES Profiles (Id),
            RemoveMessages INTEGER NOT NULL,
            BanSeconds INTEGER NOT NULL,
            Message TEXT NOT NULL,
            CreatedAt TEXT NOT NULL
        );
        """,
    ];

    /// <summary>The version a database has once every step is applied.</summary>
    public static int CurrentVersion => Steps.Length;

    /// <summary>The steps the database has had.</summary>
    /// <exception cref="InvalidOperationException">The database was written by a newer server.</exception>
    public static int ReadVersion(SqliteConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        var version = Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        if (version > CurrentVersion)
            throw new InvalidOperationException($"its tables are of version {version}, newer than this server's {CurrentVersion}");
        return version;
    }

    /// <summary>Applies the steps after <paramref name="version"/>, each in its own transaction with its version.</summary>
    public static void Apply(SqliteConnection connection, int version)
    {
        ArgumentNullException.ThrowIfNull(connection);
        for (var step = version; step < CurrentVersion; step++)
        {
            using var transaction = connection.BeginTransaction();
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = Steps[step] + "\nPRAGMA user_version = " + (step + 1).ToString(CultureInfo.InvariantCulture) + ";";
            command.ExecuteNonQuery();
            transaction.Commit();
        }
    }
}
