using Backgammon.Client.Localization;
using Backgammon.Content.Localization;

namespace Backgammon.Client.Tests.Localization;

/// <summary>Downloaded string tables as a failing disk or an interrupted copy leaves them.</summary>
public static class DamagedTable
{
    public static TheoryData<string, byte[]> Cases => new()
    {
        { "random bytes", RandomBytes() },
        { "valid text that is no table", "garbage\nmore garbage, with a comma\n\"an open quote\n"u8.ToArray() },
        { "truncated in a row", Truncated() },
    };

    /// <summary>Bytes that are no UTF-8 text, with line breaks among them so they split into rows.</summary>
    private static byte[] RandomBytes()
    {
        var bytes = new byte[4096];
        new Random(7).NextBytes(bytes);
        for (var i = 0; i < bytes.Length; i += 97) bytes[i] = (byte)'\n';
        return bytes;
    }

    /// <summary>The built-in table cut off in the middle of an early row's quoted text.</summary>
    private static byte[] Truncated()
    {
        var whole = BuiltInLanguageFiles.ReadBytes(LocalizationManager.MainFile)!;
        var cut = whole.AsSpan().IndexOf("BUTTON_RETRY,\""u8) + 16;
        return whole[..cut];
    }
}
