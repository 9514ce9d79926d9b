using System.Collections;
using Backgammon.Client.Configurations.Boards;
using Backgammon.Client.Foundation;
using Backgammon.Client.MainScene.Main;
using Backgammon.Client.Match.Competitions;
using Backgammon.Client.Network;
using Backgammon.Engine;
using Runtime.Network.Messages.Response.Competition;

namespace Backgammon.Desktop.Demo;

/// <summary>What the match demo shows once the game has taken the player into a match against the server's bot.</summary>
internal enum MatchDemoStep
{
    /// <summary>The match under way: both clocks, a quick-chat message and an emoji in the bubbles.</summary>
    Match,

    /// <summary>The opponent's statistics card, as the server answers for it.</summary>
    Stats,

    /// <summary>The result of a win, with a bonus on the coins and on the experience.</summary>
    Win,

    /// <summary>The result of the player's own resignation, as the server settles it.</summary>
    Lose,

    /// <summary>A win that completes a level: the level-up popup over the result.</summary>
    LevelUp,

    /// <summary>The resign popup.</summary>
    Resign,
}

/// <summary>
/// Plays the real game against the local server up to one of the match's screens, as a player would get there:
/// the lobby's first affordable board, matchmaking, a match with the server's bot; then the step's own taps. A
/// win cannot be played out quickly, so its result is the one the server would send for it.
/// </summary>
internal sealed class MatchDemo : Component
{
    public MatchDemoStep Step { get; set; }

    /// <summary>A player who has done the tutorial and seen the referral offer, so nothing stands between the lobby and the match.</summary>
    public static void Prepare()
    {
        Settings.SetTutorialData(new TutorialData { Done = true });
        Settings.SetReferralCodePopupShow(true);
    }

    protected override void Start() => StartRoutine(Drive());

    private IEnumerator Drive()
    {
        Sections? sections = null;
        yield return new WaitUntil(() => (sections = Sections.Instance) is { IsMainMenuEnterDone: true });
        var player = Singleton<GameManager>.Required!.PlayerData;
        var board = BoardsData.Required?.GetBoardsData().FirstOrDefault(b => !b.Educational && b.Level <= player.Level && b.Coin <= player.Coin);
        if (board is null)
        {
            Log.Error("Match demo: no board the player can afford.");
            yield break;
        }
        Log.Info($"Match demo: looking for an opponent on {board.Name}.");
        sections!.GotoMatchMake(board);
        Competition? match = null;
        yield return new WaitUntil(() => (match = sections.Competition) is { CompetitionState: CompetitionState.Started });
        Log.Info($"Match demo: the match has started; showing {Step}.");
        yield return new WaitForSecondsRealtime(2);
        yield return Step switch
        {
            MatchDemoStep.Stats => Stats(match!),
            MatchDemoStep.Win => Result(new WinnerResult { Coin = board.MaxCoin, ExtraCoinPercent = 10, Experience = 10, BonusExperience = 4, Coefficient = 1 }),
            MatchDemoStep.LevelUp => Result(new WinnerResult { Coin = board.MaxCoin, Experience = 40, BonusExperience = 6, Coefficient = 2 }),
            MatchDemoStep.Lose => Resign(match!, confirm: true),
            MatchDemoStep.Resign => Resign(match!, confirm: false),
            _ => Chat(match!),
        };
    }

    /// <summary>A message from the player and an emoji from the opponent, shown again before their bubbles close.</summary>
    private static IEnumerator Chat(Competition match)
    {
        var chat = match.ChatPopup!;
        for (var round = 0; ; round++)
        {
            if (round % 3 == 0 && chat.MessageSenderBtns.Count > 1) chat.OnMessageSenderBtnClicked(chat.MessageSenderBtns[1].MessageItem!);
            match.BlackOwnerInfo?.ChatBubble?.ShowEmoji(chat.GetLoadedEmojiObject(2));
            yield return new WaitForSecondsRealtime(1.5f);
        }
    }

    private static IEnumerator Stats(Competition match)
    {
        match.BlackOwnerInfo?.OnAvatarBtnClicked();
        yield break;
    }

    private static IEnumerator Result(WinnerResult result)
    {
        NetEvents.OnCompetitionWinnerNotify?.Invoke(result);
        yield break;
    }

    private static IEnumerator Resign(Competition match, bool confirm)
    {
        match.OnAndroidBackButtonClicked();
        if (!confirm) yield break;
        yield return new WaitForSecondsRealtime(0.5f);
        match.ResignPopup?.OnResignBtnClicked();
    }
}
