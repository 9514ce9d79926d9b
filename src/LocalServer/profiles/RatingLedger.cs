namespace Backgammon.LocalServer.Profiles;

/// <summary>The player's rating of the game: the first is rewarded with coins, a later one changes nothing.</summary>
internal sealed class RatingLedger(ProfileStore store, LocalServerOptions options)
{
    /// <returns>Whether this was the player's first rating, and so rewarded.</returns>
    public bool Rate(long playerId)
    {
        using var connection = store.Open();
        using var update = connection.CreateCommand();
        // One statement, so two ratings sent at once cannot both be rewarded.
        update.CommandText = "UPDATE Profiles SET RatedUs = 1, Coin = MIN(Coin + $coins, 2147483647) WHERE Id = $id AND RatedUs = 0";
        update.Parameters.AddWithValue("$coins", options.RateUsCoins);
        update.Parameters.AddWithValue("$id", playerId);
        return update.ExecuteNonQuery() == 1;
    }
}
