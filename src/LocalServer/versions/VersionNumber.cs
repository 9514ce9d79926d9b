using System.Globalization;

namespace Backgammon.LocalServer.Versions;

/// <summary>A dotted version ("1.12.3") compared number by number; missing parts count as 0.</summary>
internal readonly record struct VersionNumber(int[] Parts) : IComparable<VersionNumber>
{
    private const int MaxParts = 8;

    public static bool TryParse(string? text, out VersionNumber version)
    {
        version = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var pieces = text.Trim().Split('.');
        if (pieces.Length > MaxParts) return false;
        var parts = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i])) return false;
        }
        version = new VersionNumber(parts);
        return true;
    }

    /// <summary>Whether <paramref name="version"/> is a readable version below <paramref name="bound"/>; unreadable text is never flagged.</summary>
    public static bool IsBelow(string? version, string? bound) =>
        TryParse(version, out var v) && TryParse(bound, out var b) && v.CompareTo(b) < 0;

    public int CompareTo(VersionNumber other)
    {
        var length = Math.Max(Parts.Length, other.Parts.Length);
        for (var i = 0; i < length; i++)
        {
            var a = i < Parts.Length ? Parts[i] : 0;
            var b = i < other.Parts.Length ? other.Parts[i] : 0;
            if (a != b) return a.CompareTo(b);
        }
        return 0;
    }
}
