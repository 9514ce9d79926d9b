/*
 * Checks chat and skin changes by calling the match desk as a player and reading what each side is
 * pushed. The chat tests depend on the fake clock, on whether both players have joined and on the
 * ids in the fixture's chat file. The skin tests insert owned items straight into the database,
 * change skins through the desk and then compare pushes, stored rows and, within a match, the
 * seat's used skins.
 */
using Runtime.Network.Messages.DataModels.VirtualItems;
using Runtime.Network.Messages.Request.Competition;
using Runtime.Network.Messages.Request.Store;
using Runtime.Network.Messages.Response.Competition;
using Response = Runtime.Network.Messages.Response;

namespace Backgammon.LocalServer.Tests.Match;

public sealed class ChatAndSkinTests
{
    [Fact]
    public void Emojis_and_messages_of_the_chat_reach_the_opponent_at_most_once_every_three_seconds()
    {
        using var engine = new EngineFixture();
        var (first, second, _) = engine.StartedMatch();

        // Emojis and messages share one limit per sender. The emoji at 0 s passes, the messages at
        // 0 and 2.9 s are dropped, and the one at 3.0 s passes, so a dropped message does not
        // restart the wait. The second player's emoji at that same moment is not held back by the
        // first's.
        engine.Desk.Emoji(engine.Caller(first), new EmojiData { Id = 2 });
        engine.Desk.Message(engine.Caller(first), new MessageData { Id = 1 });
        engine.Advance(2.9);
        engine.Desk.Message(engine.Caller(first), new MessageData { Id = 101 });
        engine.Advance(0.1);
        engine.Desk.Message(engine.Caller(first), new MessageData { Id = 301 });
        engine.Desk.Emoji(engine.Caller(second), new EmojiData { Id = 1 });

        var received = engine.Pushes.Take(second);
        Assert.Equal(["OnOpponentSendEmojiNotify", "OnOpponentSendMessageNotify"], received.Select(p => p.Method));
        Assert.Equal(2, ((Response.Competition.Emoji)received[0].Payload!).Id);
        Assert.Equal(301, ((Response.Competition.Message)received[1].Payload!).Id);
        Assert.Equal(1, ((Response.Competition.Emoji)engine.Pushes.Take(first).Single().Payload!).Id);
    }

    [Theory]
    [InlineData("emoji", 3)]
    [InlineData("emoji", -1)]
    [InlineData("message", 2)]
    [InlineData("message", 1)]
    public void Chat_ids_outside_the_chat_configuration_and_chat_before_the_start_are_dropped(string kind, int id)
    {
        using var engine = new EngineFixture();
        // Paired stops before anyone joins, so every row runs before the start. Message 1 is in
        // the chat file and is dropped for that reason alone.
        var (first, second) = engine.Paired();
        // Clears the pairing pushes, so that the final check sees nothing but chat.
        engine.Pushes.Take(second);

        if (kind == "emoji") engine.Desk.Emoji(engine.Caller(first), new EmojiData { Id = id });
        else engine.Desk.Message(engine.Caller(first), new MessageData { Id = id });
        // A null payload must be dropped as well, without an exception.
        engine.Desk.Emoji(engine.Caller(first), null);

        Assert.Empty(engine.Pushes.Take(second));
    }

    [Fact]
    public void A_skin_put_in_use_during_the_match_shows_on_both_sides_and_spends_one_use_once()
    {
        using var engine = new EngineFixture();
        var (first, second, match) = engine.StartedMatch();
        // Dice 2 has five uses left, while cup 3 is permanent and needs none.
        engine.Execute("INSERT INTO VirtualItems (ProfileId, Category, ItemId, UsesLeft, Permanent) VALUES ($id, 0, 2, 5, 0), ($id, 1, 3, 0, 1)", ("$id", first));

        // Five calls give four pushes per side: cup 9 is not among the player's items and is
        // ignored, while dice 0 is accepted without a row.
        engine.Desk.SkinChanged(engine.Caller(first), Category.Dice, new ItemData { Id = 2 });
        engine.Desk.SkinChanged(engine.Caller(first), Category.Dice, new ItemData { Id = 0 });
        engine.Desk.SkinChanged(engine.Caller(first), Category.Dice, new ItemData { Id = 2 });
        engine.Desk.SkinChanged(engine.Caller(first), Category.Cup, new ItemData { Id = 3 });
        engine.Desk.SkinChanged(engine.Caller(first), Category.Cup, new ItemData { Id = 9 });

        var own = engine.Pushes.Take(first);
        var other = engine.Pushes.Take(second);
        Assert.Equal(["Dice 2 True", "Dice 0 True", "Dice 2 True", "Cup 3 True"], own.Select(Text));
        Assert.Equal(["Dice 2 False", "Dice 0 False", "Dice 2 False", "Cup 3 False"], other.Select(Text));
        // 5 - 1 = 4: going back to dice 2 in the same match costs no second use.
        Assert.Equal(4L, engine.Scalar("SELECT UsesLeft FROM VirtualItems WHERE ProfileId = $id AND ItemId = 2", ("$id", first)));
        Assert.Equal("0:2:1 1:3:1", engine.Scalar("SELECT group_concat(Category || ':' || ItemId || ':' || InUse, ' ') FROM VirtualItems WHERE ProfileId = $id", ("$id", first)));
        Assert.Equal([2], match.SeatOf(first)!.UsedDices);
        Assert.Equal([3], match.SeatOf(first)!.UsedCups);
    }

    [Fact]
    public void A_skin_change_outside_a_match_only_changes_the_profile()
    {
        using var engine = new EngineFixture();
        long player = engine.Player();
        // Dice 2 starts in use, so the change has to release it as well as put dice 4 in use.
        engine.Execute("INSERT INTO VirtualItems (ProfileId, Category, ItemId, UsesLeft, Permanent, InUse) VALUES ($id, 0, 2, 5, 0, 1), ($id, 0, 4, 0, 1, 0)", ("$id", player));

        engine.Desk.SkinChanged(engine.Caller(player), Category.Dice, new ItemData { Id = 4 });

        Assert.Empty(engine.Pushes.Take(player));
        Assert.Equal("2:0 4:1", engine.Scalar("SELECT group_concat(ItemId || ':' || InUse, ' ') FROM VirtualItems WHERE ProfileId = $id", ("$id", player)));
        Assert.Equal(4, engine.Ledger.ReadPlayer(player)!.DiceId);
    }

    /// <summary>
    /// Owner is true for the side that made the change and false for its opponent. Any other
    /// payload shows its method name, so a stray push is visible in a failed comparison.
    /// </summary>
    private static string Text(Push push) => push.Payload switch
    {
        ChangedDice dice => $"Dice {dice.Id} {dice.Owner}",
        ChangedCup cup => $"Cup {cup.Id} {cup.Owner}",
        _ => push.Method,
    };
}
