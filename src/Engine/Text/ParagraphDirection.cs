namespace Backgammon.Engine.Text;

/// <summary>The base direction of a paragraph.</summary>
public enum ParagraphDirection
{
    /// <summary>From the first strong letter; left to right when there is none.</summary>
    Auto,
    LeftToRight,
    RightToLeft,
}
