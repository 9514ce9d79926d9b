using Backgammon.Client.Foundation.Alerts;
using Backgammon.Client.Foundation.BackKey;
using Backgammon.Client.Foundation.Blocked;
using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Client.Foundation.Sound;
using Backgammon.Engine;

namespace Backgammon.Client.Foundation.Ui;

/// <summary>The supervisor's road to the message boxes, the back-key stack and the sound switches.</summary>
public sealed class ScreenServices : IScreenServices
{
    public void ShowMessageBox(MessageData data) => MessageBoxManager.Instance?.ShowMessageBox(data);

    public void ClearBackKeyStack() => AndroidBackKeyManager.Instance?.Clear();

    public void SetSoundSwitches(bool canPlayMusic, bool canPlaySound)
    {
        SoundManager.CanPlayMusic = canPlayMusic;
        SoundManager.CanPlaySound = canPlaySound;
    }

    /// <summary>
    /// Registers the box, toast and blocked-player templates under their resource paths and hands the
    /// supervisor these services; the composition root calls it once.
    /// </summary>
    public static void Compose()
    {
        Resources.Register(MessageBoxTemplate.Path, MessageBoxTemplate.Create());
        Resources.Register(AlertTemplate.Path, AlertTemplate.Create());
        Resources.Register(BlockedPopupTemplate.Path, BlockedPopupTemplate.Create());
        AppServices.Screens = new ScreenServices();
    }
}
