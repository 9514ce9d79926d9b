using Backgammon.Client.Foundation.MessageBoxes;

namespace Backgammon.Client.Foundation;

/// <summary>What the supervisor and the start-up scenes ask of the message-box, back-key and sound managers.</summary>
public interface IScreenServices
{
    /// <summary>Makes and shows a new box.</summary>
    void ShowMessageBox(MessageData data);

    /// <summary>Empties the back-key stack.</summary>
    void ClearBackKeyStack();

    /// <summary>Sets the music and sound switches that the sound manager obeys.</summary>
    void SetSoundSwitches(bool canPlayMusic, bool canPlaySound);
}

/// <summary>No screen managers are composed: every use is reported, and the box's texts go to the log with it.</summary>
internal sealed class AbsentScreenServices : IScreenServices
{
    public void ShowMessageBox(MessageData data) =>
        MissingServices.Report($"the message boxes (box not shown: {data.TitleText} / {data.InfoText})");

    public void ClearBackKeyStack() => MissingServices.Report("the back-key stack");

    public void SetSoundSwitches(bool canPlayMusic, bool canPlaySound) => MissingServices.Report("the sound switches");
}
