namespace Backgammon.Client.MainScene;

/// <summary>The one-time referral-code prompt as the main scene opens it; built from the template at <see cref="TemplatePath"/>.</summary>
public interface IReferralCodePopup
{
    /// <summary>Where the composition registers the prompt's template.</summary>
    const string TemplatePath = "Social/ReferralCodePopup";

    void Open();
}
