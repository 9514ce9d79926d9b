using Backgammon.Engine;

namespace Backgammon.Client.Match.Tutorial;

/// <summary>A tip box whose pointer shows at a control; its pivot is the pointer's tip.</summary>
public sealed class PointerTipPopup : BaseTipPopup
{
    /// <summary>Puts the pointer's tip at a world position.</summary>
    public void SetPosition(Vector2 worldPosition) => GameObject.Transform.Position = worldPosition;
}
