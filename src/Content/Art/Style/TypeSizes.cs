namespace Backgammon.Content.Art;

/// <summary>Font sizes in canvas units of the 1920x1080 reference; labels use these names, not numbers.</summary>
public static class TypeSizes
{
    public const float Display = 72;
    public const float Title = 48;
    public const float Heading = 38;
    public const float Body = 30;
    public const float Button = 34;
    public const float Caption = 24;
    public const float Badge = 22;
}
