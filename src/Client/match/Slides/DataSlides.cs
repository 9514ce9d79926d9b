using Backgammon.Engine;
using Backgammon.Engine.Rendering;

namespace Backgammon.Client.Match.Slides;

/// <summary>The match's info slides: the stake, the prize and the series score.</summary>
public sealed class DataSlides : Component
{
    private short _whiteOwnerWinCount;
    private short _blackOwnerWinCount;

    public void SetData(int? entranceCoinAmount, int? maxCoinAmount, Sprite? whiteOwnerCheckerSprite, Sprite? blackOwnerCheckerSprite, short whiteOwnerWin, short blackOwnerWin)
    {
        _whiteOwnerWinCount = whiteOwnerWin;
        _blackOwnerWinCount = blackOwnerWin;
    }

    public void SetMaxCoin(int maxCoin)
    {
    }

    public void IncrementWhiteOwnerWinCount(byte coefficient) => _whiteOwnerWinCount += coefficient;

    public void IncrementBlackOwnerWinCount(byte coefficient) => _blackOwnerWinCount += coefficient;

    public short WhiteOwnerWinCount() => _whiteOwnerWinCount;

    public short BlackOwnerWinCount() => _blackOwnerWinCount;

    public void StartScrollingFromFirstSlide()
    {
    }
}
