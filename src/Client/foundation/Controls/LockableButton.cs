using Backgammon.Engine;
using Backgammon.Engine.UI;

namespace Backgammon.Client.Foundation.Controls;

/// <summary>A button with a lock overlay: locked means shown and not pressable.</summary>
public sealed class LockableButton : Component
{
    public GameObject? LockImgObj { get; set; }

    public Button? Button { get; set; }

    public void SetLock(bool value)
    {
        LockImgObj?.SetActive(value);
        SetInteractable(!value);
    }

    /// <summary>Only the button's pressability; the overlay stays as it is.</summary>
    public void SetInteractable(bool value)
    {
        if (Button is not null) Button.Interactable = value;
    }
}
