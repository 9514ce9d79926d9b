namespace Backgammon.Protocol;

/// <summary>The store a build serves.</summary>
public enum Market
{
    Myket = 0,
    CafeBazaar = 1,
    GooglePlay = 2,
    Direct = 3,
}
