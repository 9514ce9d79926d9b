namespace Backgammon.Client.Match.Tutorial;

/// <summary>A popup that types the tips of the tutorial.</summary>
public interface ITipPopup
{
    /// <summary>Starts typing the text; ignored while another text is still being typed.</summary>
    void SetText(string text);

    void SetActive(bool value);

    /// <summary>Hurries the text being typed.</summary>
    void Skip();

    /// <summary>Shown, and done typing: a tap may move on to the next tip.</summary>
    bool IsReadyForText();
}
