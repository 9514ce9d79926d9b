using Backgammon.Engine;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>Turns its object clockwise at a steady rate in real time, for waits of unknown length.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 300f;

    protected override void Update() =>
        Transform.LocalRotation = (Transform.LocalRotation - DegreesPerSecond * Time.UnscaledDeltaTime) % 360f;
}
