using Backgammon.Engine;
using Backgammon.Engine.Animation;

namespace Backgammon.Client.Match.Dice;

/// <summary>A dice cup: shakes at its side of the board and hands the held values on when the dice leave it.</summary>
public sealed class Cup : Component, IAnimationEventReceiver
{
    public const string FastFlag = "Fast";
    public const string LeftSideFlag = "Left_Side";
    public const string ShakeTrigger = "Shake";
    public const string RemoveTrigger = "Remove";

    internal const string ReadyEvent = "OnDicesReadyToThrow";

    private Action<byte[]>? _onDicesReadyToThrow;
    private byte[]? _pendingDices;

    public Animator? Animator { get; set; }

    /// <summary>Keeps the values and starts shaking.</summary>
    public void ThrowDices(byte[] values)
    {
        _pendingDices = values;
        Animator?.SetTrigger(ShakeTrigger);
    }

    public void Hide() => Animator?.SetTrigger(RemoveTrigger);

    public void SetLeftSideActive(bool value) => Animator?.SetBool(LeftSideFlag, value);

    public void SetFastShakeActive(bool value) => Animator?.SetBool(FastFlag, value);

    public void SetOnDicesReadyToThrowListener(Action<byte[]>? listener) => _onDicesReadyToThrow = listener;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.Name == ReadyEvent) OnDicesReadyToThrow();
    }

    /// <summary>The dice leave the cup: the kept values go to the listener once.</summary>
    public void OnDicesReadyToThrow()
    {
        if (_pendingDices is not { } values) return;
        _pendingDices = null;
        _onDicesReadyToThrow?.Invoke(values);
    }
}
