namespace Backgammon.Client.Foundation.Ui;

/// <summary>Where screens get the text of a localization key; the localization tables provide it.</summary>
public interface ILocalizedTexts
{
    string GetLocalizedText(string key);

    string GetLocalizedFormatText(string key, params object?[] args);
}
