using Backgammon.LocalServer.Match;
using Microsoft.Data.Sqlite;
using Runtime.Network.Messages.DataModels.Profile;
using Runtime.Network.Messages.DataModels.VirtualItems;

namespace Backgammon.LocalServer.Profiles;

/// <summary>
/// What matches read and write of the profiles: the players they pair, the in-match flag, the skins in use and
/// their uses, and the settlement. Each call is its own short transaction; SQLite's own locking orders them with
/// the logins.
/// </summary>
internal sealed class MatchLedger(ProfileStore store, LocalServerOptions options)
{
    /// <summary>The player as a match pairs it, or none for an unknown id.</summary>
    public MatchPlayer? ReadPlayer(long playerId)
    {
        using var transaction = Begin();
        return transaction.ReadPlayer(playerId, options.AdminIds.Contains(playerId));
    }

    public int Coin(long playerId)
    {
        using var transaction = Begin();
        return transaction.Coin(playerId);
    }

    /// <summary>Marks the players as in a match or out of one, so a login knows whether to resume.</summary>
    public void SetInCompetition(IEnumerable<long> playerIds, bool inCompetition)
    {
        using var transaction = Begin();
        foreach (long id in playerIds) transaction.SetInCompetition(id, inCompetition);
        transaction.Commit();
    }

    /// <summary>
    /// Puts an owned skin in use and takes the others of its kind out of use; id 0 (the default dice, no cup)
    /// takes every skin of the kind out of use.
    /// </summary>
    /// <returns>False for a skin the player does not own: nothing changes.</returns>
    public bool SetInUse(long playerId, Category category, int itemId)
    {
        using var transaction = Begin();
        if (!transaction.SetInUse(playerId, category, itemId)) return false;
        transaction.Commit();
        return true;
    }

    /// <summary>Spends one use of a limited skin (none for a permanent one, or one without uses left).</summary>
    public void SpendUse(long playerId, Category category, int itemId)
    {
        using var transaction = Begin();
        transaction.SpendUse(playerId, category, itemId);
        transaction.Commit();
    }

    /// <summary>The owned skins of both kinds, as the profile reports them.</summary>
    public VirtualItems ReadVirtualItems(long playerId)
    {
        using var transaction = Begin();
        return transaction.ReadVirtualItems(playerId);
    }

    /// <summary>A transaction for the reads and writes of one step, such as a settlement: all its writes happen or none.</summary>
    public LedgerTransaction Begin() => new(store.Open(), store.Now);
}

/// <summary>Reads and writes inside one SQLite transaction; disposed without commit, no write stays.</summary>
internal sealed class LedgerTransaction : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;

    public LedgerTransaction(SqliteConnection connection, DateTime now)
    {
        _connection = connection;
        _transaction = connection.BeginTransaction();
        Now = now;
    }

    /// <summary>The server time the writes are stamped with.</summary>
    public DateTime Now { get; }

    /// <summary>The player as a match pairs it, or none for an unknown id; an admin counts as VIP.</summary>
    public MatchPlayer? ReadPlayer(long playerId, bool admin)
    {
        using var select = Command("""
            SELECT Nickname, AvatarId, Level, CountryCode, Coin, VipUntil,
                   (SELECT ItemId FROM VirtualItems WHERE ProfileId = $id AND Category = 0 AND InUse = 1),
                   (SELECT ItemId FROM VirtualItems WHERE ProfileId = $id AND Category = 1 AND InUse = 1)
            FROM Profiles WHERE Id = $id
            """, ("$id", playerId));
        using var reader = select.ExecuteReader();
        if (!reader.Read()) return null;
        var vipUntil = reader.IsDBNull(5) ? (DateTime?)null : ProfileStore.Parse(reader.GetString(5));
        return new MatchPlayer(
            playerId,
            reader.IsDBNull(0) ? null : reader.GetString(0),
            reader.GetInt16(1),
            reader.GetInt32(2),
            reader.GetString(3),
            admin || vipUntil > Now,
            reader.GetInt32(4),
            reader.IsDBNull(6) ? 0 : reader.GetInt32(6),
            reader.IsDBNull(7) ? 0 : reader.GetInt32(7),
            IsBot: false);
    }

    public int Coin(long playerId) =>
        Convert.ToInt32(Scalar("SELECT Coin FROM Profiles WHERE Id = $id", ("$id", playerId)) ?? 0, System.Globalization.CultureInfo.InvariantCulture);

    public void SetCoin(long playerId, int coin) =>
        Execute("UPDATE Profiles SET Coin = $coin WHERE Id = $id", ("$coin", coin), ("$id", playerId));

    public (int Level, int Experience) Experience(long playerId)
    {
        using var select = Command("SELECT Level, Experience FROM Profiles WHERE Id = $id", ("$id", playerId));
        using var reader = select.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetInt32(1)) : (1, 0);
    }

    public void SetExperience(long playerId, int level, int experience) =>
        Execute("UPDATE Profiles SET Level = $level, Experience = $experience WHERE Id = $id",
            ("$level", level), ("$experience", experience), ("$id", playerId));

    /// <summary>Experience earned now, for the leaderboards of a period.</summary>
    public void LogExperience(long playerId, int amount) =>
        Execute("INSERT INTO ExperienceLog (ProfileId, Amount, EarnedAt) VALUES ($id, $amount, $at)",
            ("$id", playerId), ("$amount", amount), ("$at", ProfileStore.Format(Now)));

    /// <summary>One player's result of a match, for its statistics.</summary>
    public void LogResult(MatchResultRow result) =>
        Execute("""
            INSERT INTO MatchResults (ProfileId, OpponentId, Board, Won, Reason, Coefficient, CoinChange, Experience, PlayedAt)
            VALUES ($id, $opponent, $board, $won, $reason, $coefficient, $coin, $experience, $at)
            """,
            ("$id", result.PlayerId), ("$opponent", result.OpponentId), ("$board", result.Board), ("$won", result.Won),
            ("$reason", (int)result.Reason), ("$coefficient", (int)result.Coefficient), ("$coin", result.CoinChange),
            ("$experience", result.Experience), ("$at", ProfileStore.Format(Now)));

    public void SetInCompetition(long playerId, bool inCompetition) =>
        Execute("UPDATE Profiles SET InCompetition = $value WHERE Id = $id", ("$value", inCompetition), ("$id", playerId));

    public bool SetInUse(long playerId, Category category, int itemId)
    {
        if (itemId != 0 && Scalar("SELECT 1 FROM VirtualItems WHERE ProfileId = $id AND Category = $category AND ItemId = $item",
                ("$id", playerId), ("$category", (int)category), ("$item", itemId)) is null)
            return false;
        Execute("UPDATE VirtualItems SET InUse = (ItemId = $item) WHERE ProfileId = $id AND Category = $category",
            ("$item", itemId), ("$id", playerId), ("$category", (int)category));
        return true;
    }

    public void SpendUse(long playerId, Category category, int itemId) =>
        Execute("""
            UPDATE VirtualItems SET UsesLeft = UsesLeft - 1
            WHERE ProfileId = $id AND Category = $category AND ItemId = $item AND Permanent = 0 AND UsesLeft > 0
            """,
            ("$id", playerId), ("$category", (int)category), ("$item", itemId));

    /// <summary>Limited skins whose uses ran out leave the player's collection.</summary>
    public void PruneUsedUpSkins(long playerId) =>
        Execute("DELETE FROM VirtualItems WHERE ProfileId = $id AND Permanent = 0 AND UsesLeft <= 0", ("$id", playerId));

    public void Commit() => _transaction.Commit();

    public void Dispose()
    {
        _transaction.Dispose();
        _connection.Dispose();
    }

    /// <summary>The owned skins of both kinds, as the profile reports them.</summary>
    public VirtualItems ReadVirtualItems(long playerId)
    {
        var items = new VirtualItems { Dices = [], Cups = [] };
        using var select = Command(
            "SELECT Category, ItemId, UsesLeft, Permanent, InUse FROM VirtualItems WHERE ProfileId = $id ORDER BY Category, ItemId",
            ("$id", playerId));
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var item = new PurchasedItem
            {
                Id = reader.GetInt32(1),
                UsesLeft = (byte)Math.Clamp(reader.GetInt32(2), 0, byte.MaxValue),
                Permanent = reader.GetBoolean(3),
                InUse = reader.GetBoolean(4),
            };
            (reader.GetInt32(0) == (int)Category.Cup ? items.Cups : items.Dices).Add(item);
        }

        return items;
    }

    private object? Scalar(string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteScalar();
    }

    private void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params (string Name, object Value)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.Transaction = _transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command;
    }
}

/// <summary>One player's line in the results log.</summary>
internal sealed record MatchResultRow(
    long PlayerId,
    long OpponentId,
    string Board,
    bool Won,
    Runtime.Network.Messages.DataModels.Competition.FinishReason Reason,
    byte Coefficient,
    long CoinChange,
    int Experience);
