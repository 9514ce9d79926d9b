namespace Backgammon.Content.Configurations.Stores;

/// <summary>Colour theme of an offer's remote art; the offer screens parse the HTML colour texts.</summary>
public sealed class BundleRelatedData
{
    public string? BundleName { get; set; }

    public string? PanelBackHighlightColor { get; set; }

    public string? PanelFrontHighlightColor { get; set; }

    public string? PanelBackgroundColor { get; set; }

    public string? PopupSideLightColor { get; set; }

    public string? PopupEdgeParticleColor { get; set; }

    public string? PopupStarParticleColor { get; set; }

    public string? PopupCenterOneParticleColor { get; set; }

    public List<string>? PopupCenterTwoParticleColor { get; set; }
}
