/*
 * Switches between message tabs by sending the tab buttons and OnEnable through ShowOnly. Because
 * OnEnable selects the routine tab, a tab chosen earlier is not remembered when the component is
 * enabled again.
 */
using Backgammon.Engine;

namespace Backgammon.Client.Match.Chat;

/// <summary>The chat popup's four message tabs, one shown at a time; the routine messages whenever the popup opens.</summary>
public sealed class TabSwitcher : Component
{
    public MessagesContainer? RoutineMessagesContainer { get; set; }

    public MessagesContainer? BragMessagesContainer { get; set; }

    public MessagesContainer? ManlyMessagesContainer { get; set; }

    public MessagesContainer? LiteraryMessagesContainer { get; set; }

    public void OnRoutineMessagesTabButtonClicked() => ShowOnly(RoutineMessagesContainer);

    public void OnBragMessagesTabButtonClicked() => ShowOnly(BragMessagesContainer);

    public void OnManlyMessagesTabButtonClicked() => ShowOnly(ManlyMessagesContainer);

    public void OnLiteraryMessagesTabButtonClicked() => ShowOnly(LiteraryMessagesContainer);

    protected override void OnEnable() => OnRoutineMessagesTabButtonClicked();

    private void ShowOnly(MessagesContainer? shown)
    {
        // Hide makes a tab's button clickable again and Show disables the shown tab's own, so both
        // must run to keep the buttons in step. A null argument hides the assigned tabs and shows
        // none.
        foreach (var tab in (MessagesContainer?[])[RoutineMessagesContainer, BragMessagesContainer, ManlyMessagesContainer, LiteraryMessagesContainer])
            if (tab is not null && !ReferenceEquals(tab, shown)) tab.Hide();
        shown?.Show();
    }
}
