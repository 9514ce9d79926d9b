using System.Collections;
using Backgammon.Engine;
using Backgammon.Engine.Animation;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Match.Boards;

/// <summary>
/// One place of the board: a point, a bar or a home tray, with its stack of checkers, its two numbers (one
/// per colour), its hints and the raw presses, drags and long touches that the turn input turns into moves.
/// </summary>
public sealed class Point : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public const string DestinationHintFlag = "DestinationHint";
    public const string SwordsFlag = "Swords";
    public const string HomeEffectTrigger = "HomeEffect";

    /// <summary>How long a lit place is held before the press counts as a long touch.</summary>
    public const float LongTouchSeconds = 2f;

    private static readonly WaitForSeconds LongTouchWait = new(LongTouchSeconds);

    private readonly List<Checker> _checkers = new(BoardLayout.SlotCount);
    private bool _active;
    private bool _pointerUpEventIgnored;
    private Routine? _longTouch;

    public event Action<Point>? OnPointPointerDown;

    public event Action<Point>? OnPointPointerUp;

    public event Action<Point, Vector2>? OnPointBeginDrag;

    public event Action<Point, Vector2>? OnPointDrag;

    public event Action<Point>? OnPointEndDrag;

    public event Action<Point>? OnPointDrop;

    public event Action<Point>? OnPointLongTouch;

    public PointType Type { get; internal set; }

    public PointSide Side { get; internal set; }

    public short WhiteNumber { get; internal set; }

    public short BlackNumber { get; internal set; }

    /// <summary>The marker shown while the place is lit as a source of moves.</summary>
    public GameObject? HintObject { get; internal set; }

    /// <summary>Slot i receives the (i+1)-th checker from the bottom of the stack.</summary>
    public IReadOnlyList<GameObject> PlaceHolders { get; internal set; } = [];

    /// <summary>Where the landing ring is drawn: over the slot the next checker takes.</summary>
    public GameObject? DestinationObject { get; internal set; }

    public Animator? Animator { get; internal set; }

    /// <summary>The checkers from the bottom of the stack to the top.</summary>
    public IReadOnlyList<Checker> Checkers => _checkers;

    public void SetActive(bool value) => _active = value;

    public bool IsActive() => _active;

    public void SetPointHintActive(bool value) => HintObject?.SetActive(value);

    /// <summary>Shows the landing ring, with the hit mark when a lone opposing checker would be hit.</summary>
    public void SetDestinationHintActive(bool value)
    {
        if (DestinationObject is not null && PlaceHolders.Count > 0)
            DestinationObject.Transform.AnchoredPosition = SlotPosition(Math.Min(_checkers.Count, PlaceHolders.Count - 1));
        Animator?.SetBool(DestinationHintFlag, value);
        Animator?.SetBool(SwordsFlag, value && _checkers.Count > 0 && _checkers[0].OwnerColor == OwnerColor.Black);
    }

    public int GetCheckersCount() => _checkers.Count;

    public OwnerColor GetOwnerColor() => _checkers.Count == 0 ? OwnerColor.None : _checkers[^1].OwnerColor;

    /// <summary>The place's number in a colour's numbering; none for <see cref="OwnerColor.None"/>.</summary>
    public short? GetPointNumber(OwnerColor ownerColor) => ownerColor switch
    {
        OwnerColor.White => WhiteNumber,
        OwnerColor.Black => BlackNumber,
        _ => null,
    };

    /// <summary>Puts a checker on top of the stack at once.</summary>
    public void TakeChecker(Checker checker)
    {
        checker.GameObject.SetParent(NextSlot());
        checker.MoveInstantly(this);
        _checkers.Add(checker);
    }

    /// <summary>Puts a checker on top of the stack and lets it fly there.</summary>
    public void CollectChecker(Checker? checker)
    {
        if (checker is null) return;
        checker.StopBlinkAnimation();
        var slot = NextSlot();
        _checkers.Add(checker);
        checker.Move(this, slot);
    }

    /// <summary>Takes the top checker off the stack; none when the place is empty.</summary>
    public Checker? ReleaseChecker()
    {
        if (_checkers.Count == 0) return null;
        var top = _checkers[^1];
        _checkers.RemoveAt(_checkers.Count - 1);
        return top;
    }

    /// <summary>Unlights the place, hides its hints and forgets its stack; the checkers themselves stay.</summary>
    public void Clear()
    {
        _active = false;
        SetPointHintActive(false);
        SetDestinationHintActive(false);
        _checkers.Clear();
        StopLongTouch();
    }

    /// <summary>World position of the top checker's slot, counting a tall stack as its first column.</summary>
    public Vector2 GetLastCheckerPosition()
    {
        var slot = PlaceHolders[Math.Clamp(_checkers.Count - 1, 0, Math.Min(4, PlaceHolders.Count - 1))];
        return slot.Transform.Position;
    }

    public RectTransform? GetHintTransform() => HintObject?.Transform;

    public RectTransform? GetLastCheckerTransform() => _checkers.Count == 0 ? null : _checkers[^1].Transform;

    public void PlayNoMoveAnimation(bool allCheckers)
    {
        if (_checkers.Count == 0) return;
        GameObject.SetAsLastSibling();
        if (!allCheckers)
        {
            _checkers[^1].PlayNoMoveAnimation();
            return;
        }
        foreach (var checker in _checkers) checker.PlayNoMoveAnimation();
    }

    public void PlayHomeEffectAnimation()
    {
        if (Type == PointType.Home) Animator?.SetTrigger(HomeEffectTrigger);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _pointerUpEventIgnored = false;
        OnPointPointerDown?.Invoke(this);
        if (!_active) return;
        StopLongTouch();
        _longTouch = StartRoutine(LongTouch());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_active) return;
        StopLongTouch();
        if (!_pointerUpEventIgnored) OnPointPointerUp?.Invoke(this);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _pointerUpEventIgnored = true;
        if (!_active) return;
        StopLongTouch();
        if (_checkers.Count > 0) _checkers[^1].PlayBlinkAnimation();
        OnPointBeginDrag?.Invoke(this, ParentLocal(eventData.Position));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_active) OnPointDrag?.Invoke(this, ParentLocal(eventData.Position));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_active) return;
        if (_checkers.Count > 0) _checkers[^1].StopBlinkAnimation();
        OnPointEndDrag?.Invoke(this);
    }

    public void OnDrop(PointerEventData eventData) => OnPointDrop?.Invoke(this);

    protected override void OnDisable() => StopLongTouch();

    private IEnumerator LongTouch()
    {
        yield return LongTouchWait;
        _longTouch = null;
        _pointerUpEventIgnored = true;
        OnPointLongTouch?.Invoke(this);
    }

    private void StopLongTouch()
    {
        StopRoutine(_longTouch);
        _longTouch = null;
    }

    private GameObject NextSlot() => PlaceHolders[Math.Min(_checkers.Count, PlaceHolders.Count - 1)];

    private Vector2 SlotPosition(int index) => PlaceHolders[index].Transform.LocalPosition;

    // Screen pixels and canvas world units are the same; the parent's frame is the one the floating checker moves in.
    private Vector2 ParentLocal(Vector2 screen) => GameObject.Parent?.Transform.WorldToLocal(screen) ?? screen;
}
