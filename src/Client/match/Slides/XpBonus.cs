using Backgammon.Engine;

namespace Backgammon.Client.Match.Slides;

/// <summary>The toast of a bonus-experience award.</summary>
public sealed class XpBonus : Component
{
    public void Show(short amount)
    {
    }
}
