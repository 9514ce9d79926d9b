namespace Backgammon.Engine.Input;

/// <summary>The system clipboard as plain text.</summary>
public interface IClipboard
{
    string GetText();

    void SetText(string text);
}

/// <summary>A clipboard that lives only in this process; the default, and what headless runs use.</summary>
public sealed class InMemoryClipboard : IClipboard
{
    private string _text = string.Empty;

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? string.Empty;
}

/// <summary>The clipboard the text controls copy to and paste from; the host installs the system one.</summary>
public static class Clipboard
{
    private static IClipboard _current = new InMemoryClipboard();

    public static IClipboard Current
    {
        get => _current;
        set => _current = value ?? new InMemoryClipboard();
    }
}
