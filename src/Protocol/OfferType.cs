namespace Backgammon.Protocol;

/// <summary>Kind of a time-limited store offer.</summary>
public enum OfferType
{
    General = 0,
    Occasion = 1,
    Starter = 2,
}
