using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.Rendering;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Dice;

/// <summary>
/// One pair of dice, built in or of a skin: thrown onto a side of the board, tumbling through random faces
/// before it settles on the rolled ones, and reporting when it has landed.
/// </summary>
public sealed class Dices : Component, IAnimationEventReceiver
{
    public const string LeftSideFlag = "Left_Side";
    public const string InstantFlag = "Instant";
    public const string ShakerFlag = "Shaker";
    public const string ThrowTrigger = "Throw";
    public const string RemoveTrigger = "Remove";

    internal const string TumbleEvent = "Tumble";
    internal const string SettleEvent = "Settle";
    internal const string DoneEvent = "OnRollingDicesDone";

    private Action? _onRollingDicesDone;
    private byte _first = 1;
    private byte _second = 1;

    public Animator? Animator { get; set; }

    public Image? LeftDiceBody { get; set; }

    public Image? RightDiceBody { get; set; }

    /// <summary>The skin's six faces, value 1 first.</summary>
    public IReadOnlyList<Sprite?> Faces { get; set; } = [];

    /// <summary>Picks the faces shown while the dice tumble; tests make it predictable.</summary>
    public Random Tumble { get; set; } = Random.Shared;

    /// <summary>The values the pair lands on.</summary>
    public (byte First, byte Second) Values => (_first, _second);

    /// <summary>Sets the faces the dice land on and throws them.</summary>
    public void ThrowDices(byte first, byte second)
    {
        _first = first;
        _second = second;
        Animator?.SetTrigger(ThrowTrigger);
    }

    public void Hide() => Animator?.SetTrigger(RemoveTrigger);

    public void SetLeftSideActive(bool value) => Animator?.SetBool(LeftSideFlag, value);

    public void SetShakerActive(bool value) => Animator?.SetBool(ShakerFlag, value);

    public void SetInstantActive(bool value) => Animator?.SetBool(InstantFlag, value);

    public void SetRollingDicesDoneListener(Action? listener) => _onRollingDicesDone = listener;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case TumbleEvent:
                Show((byte)Tumble.Next(1, 7), (byte)Tumble.Next(1, 7));
                break;
            case SettleEvent:
                Show(_first, _second);
                break;
            case DoneEvent:
                _onRollingDicesDone?.Invoke();
                break;
        }
    }

    private void Show(byte first, byte second)
    {
        if (LeftDiceBody is not null) LeftDiceBody.Sprite = Face(first);
        if (RightDiceBody is not null) RightDiceBody.Sprite = Face(second);
    }

    private Sprite? Face(byte value) => value >= 1 && value <= Faces.Count ? Faces[value - 1] : null;
}
