/*
 * Carries the wording and colour of one toast from the caller to Alert.SetData.
 */
using Backgammon.Engine;

namespace Backgammon.Client.Foundation.Alerts;

/// <summary>What one toast shows.</summary>
public sealed class AlertData
{
    public string InfoText { get; set; } = string.Empty;

    public Color TextColor { get; set; } = Color.White;
}
