using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Sound;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>The supervisor's road to the message boxes, the back-key stack and the sound switches.</summary>
public sealed class ScreenServices : IScreenServices
{
    public void ShowMessageBox(MessageData data) => MessageBoxManager.Required?.ShowMessageBox(data);

    public void ClearBackKeyStack() => AndroidBackKeyManager.Required?.Clear();

    public void SetSoundSwitches(bool canPlayMusic, bool canPlaySound)
    {
        SoundManager.CanPlayMusic = canPlayMusic;
        SoundManager.CanPlaySound = canPlaySound;
    }
}
