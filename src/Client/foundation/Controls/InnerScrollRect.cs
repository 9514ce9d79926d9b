/*
 * Shares one left-button drag between this view and the outer one. Both receive the press and the
 * drag's start; the first OnDrag picks a winner and ends the drag for the other, and later
 * movements and the end go to the winner alone. Without an outer view it scrolls like a plain
 * ScrollRect.
 */
using Backgammon.Engine.Input;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>
/// A scroll view inside another: both start dragging, and the first movement decides which one keeps the
/// drag — the outer view when the movement runs along an axis only the outer view scrolls.
/// </summary>
public sealed class InnerScrollRect : ScrollRect
{
    private bool _sendToOuter;
    private bool _enteringDrag;

    public InnerScrollRect() => HandOffCrossAxisDrags = false;

    public ScrollRect? OuterScrollRect { get; set; }

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        OuterScrollRect?.OnInitializePotentialDrag(eventData);
        base.OnInitializePotentialDrag(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _enteringDrag = true;
        _sendToOuter = false;
        OuterScrollRect?.OnBeginDrag(eventData);
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        var outer = OuterScrollRect;
        if (_enteringDrag && outer is not null)
        {
            // Measured from the press point, not from the previous event.
            var delta = eventData.Position - eventData.PressPosition;
            // With only the outer view horizontal, a movement of (30, 10) goes outward, while (10,
            // 30) or a tie stays here. If neither case applies, the false set in OnBeginDrag
            // stands.
            if (!Horizontal && outer.Horizontal) _sendToOuter = MathF.Abs(delta.X) > MathF.Abs(delta.Y);
            else if (!Vertical && outer.Vertical) _sendToOuter = MathF.Abs(delta.Y) > MathF.Abs(delta.X);
            // Both views began the drag, so the loser must be told it ended or it would remain in
            // a drag.
            if (_sendToOuter) base.OnEndDrag(eventData);
            else outer.OnEndDrag(eventData);
        }
        // Cleared after the first movement, so the choice holds even if the finger changes
        // direction.
        _enteringDrag = false;
        if (_sendToOuter && outer is not null) outer.OnDrag(eventData);
        else base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _enteringDrag = false;
        if (_sendToOuter && OuterScrollRect is not null)
        {
            _sendToOuter = false;
            OuterScrollRect.OnEndDrag(eventData);
            return;
        }
        base.OnEndDrag(eventData);
    }
}
