using System.Collections;
using System.Reflection;

namespace Backgammon.Content.Configurations;

/// <summary>
/// Finds a null entry in the lists of a parsed configuration record ("Boards": [null]): every screen walks
/// those lists, so such a file is treated as damaged rather than crashing the screen that reads it.
/// </summary>
internal static class MissingListEntries
{
    private static readonly string RecordNamespace = typeof(MissingListEntries).Namespace!;

    /// <summary>The path of the first null list entry, such as "Boards[2]", or none.</summary>
    public static string? Find(object record) => Find(record, "");

    private static string? Find(object record, string path)
    {
        foreach (var property in record.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0) continue;
            var value = property.GetValue(record);
            var where = path + property.Name;
            if (value is IList list)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    var entry = list[i];
                    if (entry is null) return $"{where}[{i}]";
                    if (IsRecord(entry) && Find(entry, $"{where}[{i}].") is { } inner) return inner;
                }
            }
            else if (value is not null && IsRecord(value) && Find(value, where + ".") is { } inner)
            {
                return inner;
            }
        }
        return null;
    }

    private static bool IsRecord(object value) =>
        value.GetType() is { IsClass: true } type && type.Namespace is { } ns && ns.StartsWith(RecordNamespace, StringComparison.Ordinal);
}
