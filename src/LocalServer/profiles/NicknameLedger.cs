using Backgammon.LocalServer.Publishing;
using Backgammon.Rules.Profile;

namespace Backgammon.LocalServer.Profiles;

/// <summary>Nickname changes: the first is free, a later one costs gems and is ignored without them.</summary>
internal sealed class NicknameLedger(ProfileStore store, ContentProfileRules rules)
{
    /// <returns>Whether the nickname was stored; a refused name or a change the player cannot pay changes nothing.</returns>
    public bool Change(long playerId, string? requested)
    {
        var nickname = PlayerTexts.Trim(requested);
        if (!PlayerTexts.IsAcceptableNickname(nickname, rules.MinNicknameLength, rules.MaxNicknameLength)) return false;
        using var connection = store.Open();
        using var update = connection.CreateCommand();
        // One statement, so the price is judged and paid against the same row: every term reads the row as it was.
        update.CommandText = """
            UPDATE Profiles
            SET Gem = Gem - CASE WHEN Nickname IS NULL OR Nickname = '' THEN 0 ELSE $price END, Nickname = $nickname
            WHERE Id = $id AND (Nickname IS NULL OR Nickname = '' OR Gem >= $price)
            """;
        update.Parameters.AddWithValue("$price", rules.ChangeNicknameNeededGem);
        update.Parameters.AddWithValue("$nickname", nickname);
        update.Parameters.AddWithValue("$id", playerId);
        return update.ExecuteNonQuery() == 1;
    }
}
