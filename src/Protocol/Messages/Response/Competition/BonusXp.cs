/*
 * Carries the bonus as one unsigned byte, so 0 to 255.
 */
namespace Runtime.Network.Messages.Response.Competition;

/// <summary>Bonus experience collected.</summary>
public sealed class BonusXp
{
    public byte Amount { get; set; }
}
