using System.Globalization;
using System.Text.Json;
using Backgammon.Protocol;
using Microsoft.Data.Sqlite;
using Runtime.Network.Messages.DataModels.PendingReward;

namespace Backgammon.LocalServer.Profiles;

/// <summary>
/// Rewards waiting for their player: stored when granted, listed in every profile read until the player's
/// acknowledgement takes them out.
/// </summary>
internal static class PendingRewards
{
    /// <summary>Stores a reward for the profile inside the caller's transaction.</summary>
    public static void Add(SqliteConnection connection, SqliteTransaction transaction, long profileId, Reward reward, DateTime now)
    {
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = """
            INSERT INTO PendingRewards (ProfileId, Type, RewardId, Metadata, Cards, CreatedAt)
            VALUES ($profile, $type, $rewardId, $metadata, $cards, $at)
            """;
        insert.Parameters.AddWithValue("$profile", profileId);
        insert.Parameters.AddWithValue("$type", (int)reward.Type);
        insert.Parameters.AddWithValue("$rewardId", (object?)reward.Id ?? DBNull.Value);
        insert.Parameters.AddWithValue("$metadata", (object?)reward.Metadata ?? DBNull.Value);
        insert.Parameters.AddWithValue("$cards", JsonSerializer.Serialize(reward.Cards ?? [], ProtocolJson.Options));
        insert.Parameters.AddWithValue("$at", ProfileStore.Format(now));
        insert.ExecuteNonQuery();
    }

    /// <summary>The profile's pending rewards, oldest first; none when nothing waits.</summary>
    public static List<Reward>? Read(SqliteConnection connection, SqliteTransaction transaction, long profileId)
    {
        using var select = connection.CreateCommand();
        select.Transaction = transaction;
        select.CommandText = "SELECT Type, RewardId, Metadata, Cards FROM PendingRewards WHERE ProfileId = $profile ORDER BY Id";
        select.Parameters.AddWithValue("$profile", profileId);
        using var reader = select.ExecuteReader();
        var rewards = new List<Reward>();
        while (reader.Read())
        {
            rewards.Add(new Reward
            {
                Type = (RewardType)reader.GetInt32(0),
                Id = reader.IsDBNull(1) ? null : reader.GetString(1),
                Metadata = reader.IsDBNull(2) ? null : reader.GetString(2),
                Cards = JsonSerializer.Deserialize<List<Card>>(reader.GetString(3), ProtocolJson.Options),
            });
        }
        return rewards.Count == 0 ? null : rewards;
    }

    /// <summary>One card of coins, the form of every reward this server grants for referrals.</summary>
    public static List<Card> Coins(int amount) => [new Card { Type = CardType.Coin, IconNumber = 1, Amount = amount }];

    /// <summary>A player id as a reward's id: decimal, as the client reads it back.</summary>
    public static string IdOf(long playerId) => playerId.ToString(CultureInfo.InvariantCulture);
}
