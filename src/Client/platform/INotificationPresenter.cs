namespace Backgammon.Client.Platform;

/// <summary>Shows delivered notifications to the user outside the game window.</summary>
public interface INotificationPresenter
{
    void Show(string title, string body);

    /// <summary>Takes down everything this presenter showed.</summary>
    void DismissAll();
}
