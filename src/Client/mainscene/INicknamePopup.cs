namespace Backgammon.Client.MainScene;

/// <summary>The nickname popup as the main scene opens it; the social screens build it from the template at <see cref="TemplatePath"/>.</summary>
public interface INicknamePopup
{
    /// <summary>Where the composition registers the nickname popup's template.</summary>
    const string TemplatePath = "Social/NicknamePopup";

    /// <summary>The prompt that follows a first nickname.</summary>
    IReferralCodePopup? ReferralCodePopup { get; set; }

    /// <summary>Registration while the player has no nickname, a paid change otherwise.</summary>
    void Open();
}
