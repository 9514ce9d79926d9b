using Backgammon.LocalServer.Publishing;
using Microsoft.Data.Sqlite;
using Runtime.Network.Messages.DataModels.PendingReward;
using Runtime.Network.Messages.DataModels.Referral;
using Runtime.Network.Messages.Response.Referral;

namespace Backgammon.LocalServer.Profiles;

/// <summary>How a referral code check ended.</summary>
internal enum ReferralCheck
{
    Rewarded,
    NotUsable,
    NotFound,
    Failed,
}

/// <summary>A check's outcome; a rewarded one carries both new rewards and whom the second is for.</summary>
internal sealed record ReferralOutcome(ReferralCheck Check, Reward? CallerReward = null, long ReferrerId = 0, Reward? ReferrerReward = null);

/// <summary>
/// Referral codes: a referable player enters another player's code once; both get a pending reward and the code's
/// owner lists the player among those referred.
/// </summary>
internal sealed class ReferralLedger(ProfileStore store, ContentProfileRules rules, LocalServerOptions options)
{
    /// <summary>Longer than any code this server hands out; a longer text is not looked up.</summary>
    private const int MaxCodeLength = 32;

    public ReferralOutcome Check(long callerId, string? code)
    {
        try
        {
            using var connection = store.Open();
            // Immediate, so two players entering one code at once cannot both pass the owner's limit.
            using var transaction = connection.BeginTransaction(deferred: false);
            var caller = Read(connection, transaction, "Id = $key", callerId);
            if (caller is null) return new ReferralOutcome(ReferralCheck.Failed);
            // A player who may not be referred hears so whatever the code, before it is looked up.
            if (!caller.Referable) return new ReferralOutcome(ReferralCheck.NotUsable);
            var owner = string.IsNullOrEmpty(code) || code.Length < rules.MinReferralCodeLength || code.Length > MaxCodeLength
                ? null
                : Read(connection, transaction, "ReferralCode = $key", code);
            if (owner is null) return new ReferralOutcome(ReferralCheck.NotFound);
            if (owner.Id == caller.Id || owner.ReferredCount >= rules.MaxReferredPlayerCount)
                return new ReferralOutcome(ReferralCheck.NotUsable);

            using (var link = connection.CreateCommand())
            {
                link.Transaction = transaction;
                link.CommandText = "UPDATE Profiles SET Referable = 0, ReferrerId = $owner WHERE Id = $caller";
                link.Parameters.AddWithValue("$owner", owner.Id);
                link.Parameters.AddWithValue("$caller", caller.Id);
                link.ExecuteNonQuery();
            }
            var callerReward = new Reward
            {
                Type = RewardType.Referrer,
                Id = PendingRewards.IdOf(owner.Id),
                Metadata = owner.Nickname,
                Cards = PendingRewards.Coins(options.ReferrerRewardCoins),
            };
            var ownerReward = new Reward
            {
                Type = RewardType.Referral,
                Id = PendingRewards.IdOf(caller.Id),
                Metadata = caller.Nickname,
                Cards = PendingRewards.Coins(options.ReferralRewardCoins),
            };
            var now = store.Now;
            PendingRewards.Add(connection, transaction, caller.Id, callerReward, now);
            PendingRewards.Add(connection, transaction, owner.Id, ownerReward, now);
            transaction.Commit();
            return new ReferralOutcome(ReferralCheck.Rewarded, callerReward, owner.Id, ownerReward);
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            return new ReferralOutcome(ReferralCheck.Failed);
        }
    }

    /// <summary>The player's own code and the players who entered it, by player id.</summary>
    public Referrals Read(long ownerId)
    {
        using var connection = store.Open();
        using var transaction = connection.BeginTransaction(deferred: true);
        using var code = connection.CreateCommand();
        code.Transaction = transaction;
        code.CommandText = "SELECT ReferralCode FROM Profiles WHERE Id = $owner";
        code.Parameters.AddWithValue("$owner", ownerId);
        var referrals = new Referrals { ReferralCode = code.ExecuteScalar() as string, ReferralPlayers = [] };

        using var select = connection.CreateCommand();
        select.Transaction = transaction;
        select.CommandText = """
            SELECT Id, AvatarId, Nickname, Level, Experience, CountryCode, ReferralBonusStep, VipUntil
            FROM Profiles WHERE ReferrerId = $owner ORDER BY Id
            """;
        select.Parameters.AddWithValue("$owner", ownerId);
        using var reader = select.ExecuteReader();
        var now = store.Now;
        while (reader.Read())
        {
            referrals.ReferralPlayers.Add(new ReferralPlayer
            {
                HId = reader.GetInt64(0),
                AvatarId = reader.GetInt16(1),
                Nickname = reader.IsDBNull(2) ? null : reader.GetString(2),
                Level = reader.GetInt32(3),
                Experience = reader.GetInt32(4),
                CountryCode = reader.GetString(5),
                BonusStep = reader.GetByte(6),
                Vip = !reader.IsDBNull(7) && ProfileStore.Parse(reader.GetString(7)) > now,
            });
        }
        return referrals;
    }

    private static Party? Read(SqliteConnection connection, SqliteTransaction transaction, string where, object key)
    {
        using var select = connection.CreateCommand();
        select.Transaction = transaction;
        select.CommandText = $"""
            SELECT Id, Nickname, Referable, (SELECT COUNT(*) FROM Profiles AS referred WHERE referred.ReferrerId = Profiles.Id)
            FROM Profiles WHERE {where}
            """;
        select.Parameters.AddWithValue("$key", key);
        using var reader = select.ExecuteReader();
        if (!reader.Read()) return null;
        return new Party(reader.GetInt64(0), reader.IsDBNull(1) ? null : reader.GetString(1), reader.GetBoolean(2), reader.GetInt32(3));
    }

    private sealed record Party(long Id, string? Nickname, bool Referable, int ReferredCount);
}
