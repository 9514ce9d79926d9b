using Backgammon.Content.Configurations.Overall;
using Backgammon.Content.LiveContent;

namespace Backgammon.LocalServer.Publishing;

/// <summary>
/// The limits of nicknames and referrals of the server's own content folder, so the server checks a nickname
/// or a referral by the same numbers every client is shown.
/// </summary>
public sealed class ContentProfileRules
{
    private ContentProfileRules(OverallConfiguration configuration)
    {
        MinNicknameLength = configuration.MinNicknameLength;
        MaxNicknameLength = configuration.MaxNicknameLength;
        ChangeNicknameNeededGem = configuration.ChangeNicknameNeededGem;
        MaxReferredPlayerCount = configuration.MaxReferredPlayerCount;
        MinReferralCodeLength = configuration.MinReferralCodeLength;
    }

    /// <summary>No limits read: every nickname is refused; what a server whose content could not be published plays by.</summary>
    public static ContentProfileRules None { get; } = new(new OverallConfiguration());

    public int MinNicknameLength { get; }

    public int MaxNicknameLength { get; }

    /// <summary>Gems a nickname change costs once a nickname is set; the first is free.</summary>
    public int ChangeNicknameNeededGem { get; }

    /// <summary>The most players one player may refer.</summary>
    public int MaxReferredPlayerCount { get; }

    public int MinReferralCodeLength { get; }

    /// <summary>Reads "overallConfiguration.json" of a content folder.</summary>
    /// <exception cref="ContentPackException">The file is missing or the game would not read it; the message names it.</exception>
    public static ContentProfileRules Load(string contentFolder) =>
        new(ContentSource.Read<OverallConfiguration>(contentFolder, LiveContentFiles.OverallConfiguration));
}
