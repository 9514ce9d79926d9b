using Backgammon.Client.Foundation.MessageBoxes;
using Backgammon.Engine;

namespace Backgammon.Client.Foundation;

/// <summary>
/// What the supervisor asks of the message-box, back-key and sound managers. Those managers register an
/// implementation with <see cref="AppServices.Screens"/> when the program is composed.
/// </summary>
public interface IScreenServices
{
    /// <summary>Makes and shows a new box.</summary>
    void ShowMessageBox(MessageData data);

    /// <summary>Empties the back-key stack.</summary>
    void ClearBackKeyStack();

    /// <summary>Sets the music and sound switches that the sound manager obeys.</summary>
    void SetSoundSwitches(bool canPlayMusic, bool canPlaySound);
}

/// <summary>Before any screen manager is composed: boxes are written to the log so no failure goes unseen.</summary>
internal sealed class LoggedScreenServices : IScreenServices
{
    public void ShowMessageBox(MessageData data) =>
        Log.Warning($"No message box manager is composed; box not shown: {data.TitleText} / {data.InfoText}");

    public void ClearBackKeyStack()
    {
    }

    public void SetSoundSwitches(bool canPlayMusic, bool canPlaySound)
    {
    }
}
