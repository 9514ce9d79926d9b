namespace Backgammon.Content.Art;

/// <summary>Corner radii and shadow sizes in canvas units; one family of curves across every frame.</summary>
public static class Radii
{
    public const float Small = 12;
    public const float Button = 26;
    public const float Panel = 32;
    public const float Popup = 44;

    /// <summary>Room kept around a framed sprite for its soft drop shadow.</summary>
    public const float ShadowMargin = 12;

    public const float ShadowBlur = 6;
    public const float ShadowOffset = 5;
}
