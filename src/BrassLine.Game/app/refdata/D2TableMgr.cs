using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Assets;

namespace BrassLine.Game.App.RefData;

/// <summary>
/// Tab-separated tables: a free description line, a field-name line and content rows. A parsed table maps
/// the raw first cell of each row to the row (field name to trimmed cell), in file order.
/// </summary>
public static class D2TableMgr
{
    private const char LINE_FEED = '\n';
    private const char TAB = '\t';

    public static OrderedDictionary<string, Dictionary<string, string>> LoadTable(TextAsset? resource, int fieldLine, int contentLine) =>
        resource is null ? [] : LoadTableByText(resource.Name, resource.Text, fieldLine, contentLine);

    /// <summary>
    /// Lines are numbered after dropping empty pieces, so blank lines of a file with Windows line ends (a lone
    /// carriage return) count and those of a line-feed-only file do not.
    /// </summary>
    public static OrderedDictionary<string, Dictionary<string, string>> LoadTableByText(
        string tableName, string tableText, int fieldLine, int contentLine)
    {
        var table = new OrderedDictionary<string, Dictionary<string, string>>();
        string[]? fields = null;
        var pieces = tableText.Split(LINE_FEED, StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < pieces.Length; i++)
        {
            var n = i + 1;
            var piece = pieces[i];
            if (string.IsNullOrWhiteSpace(piece))
                continue;
            if (n == fieldLine)
            {
                fields = [.. piece.Split(TAB).Select(static f => f.Trim())];
                continue;
            }
            if (n < contentLine)
                continue;
            if (fields is null)
            {
                DevLog.Error(string.Format(CultureInfo.InvariantCulture, "ParseTable fieldCnt null(fieldLine: {0}), name: {1}", fieldLine, tableName));
                return table;
            }
            var cells = piece.Split(TAB);
            if (cells.Length == 1 && fields.Length >= 2)
            {
                DevLog.Warning(string.Format(CultureInfo.InvariantCulture, "这是一个空行,表:{0} , 行:{1}", tableName, n));
                continue;
            }
            if (cells.Length < fields.Length)
                WarnShortRow(tableName, n, fields[cells.Length..]);
            var row = new Dictionary<string, string>(fields.Length);
            for (var f = 0; f < fields.Length; f++)
                row[fields[f]] = f < cells.Length ? cells[f].Trim() : string.Empty;
            if (!table.TryAdd(cells[0], row))
            {
                DevLog.Error(string.Format(CultureInfo.InvariantCulture,
                    "ParseTable duplicate key, the row is dropped, name: {0}, key: {1}, line: {2}", tableName, cells[0], n));
            }
        }
        return table;
    }

    // The missing cells read as empty, so each of those columns gets its default.
    private static void WarnShortRow(string tableName, int n, string[] missing) =>
        DevLog.Warning(string.Format(CultureInfo.InvariantCulture, "Table {0}{1}, line {2}: the row has no cells for {3}; they take their defaults.",
            LocalAssetMgr.basic_refdata, tableName, n, string.Join(", ", missing)));

    /// <summary>Fills <paramref name="map"/> with one record per row; a later row replaces an equal key.</summary>
    public static bool LoadByTable<TKey, TValue>(Dictionary<TKey, TValue> map, OrderedDictionary<string, Dictionary<string, string>> parsed)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        var line = 3;
        foreach (var row in parsed.Values)
            LoadGenericLineBySelf(map, row, line++);
        DevLog.Info(string.Format(CultureInfo.InvariantCulture, "LoadTable:<{0}> end !!! cnt:{1}", TableName<TValue>(), map.Count));
        return true;
    }

    public static void LoadGenericLineBySelf<TKey, TValue>(Dictionary<TKey, TValue> map, Dictionary<string, string> row, int line)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        var record = new TValue();
        row.TryGetValue(record.GetFirstKeyName(), out var keyText);
        var key = ParseKey<TKey>(keyText);
        record.LoadByLine(row, line);
        RefBase.ClearData();
        map[key] = record;
    }

    /// <summary>The resource name of a record class: its name without the "Ref" prefix, in lower case.</summary>
    public static string TableName<TValue>() => TableName(typeof(TValue));

    public static string TableName(Type recordClass) => recordClass.Name[3..].ToLowerInvariant();

    private static TKey ParseKey<TKey>(string? text)
    {
        if (typeof(TKey) == typeof(int))
            return (TKey)(object)(int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0);
        if (typeof(TKey) == typeof(string))
            return (TKey)(object)(text ?? string.Empty);
        if (typeof(TKey).IsEnum)
            return Enum.TryParse(typeof(TKey), text, ignoreCase: true, out var member) ? (TKey)member : default!;
        throw new NotSupportedException("Table keys are integers, texts or enumerations, not " + typeof(TKey).Name);
    }
}
