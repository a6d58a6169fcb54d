using System.Globalization;
using BrassLine.Engine.Runtime;

namespace BrassLine.Game.App;

/// <summary>
/// Base of the reference records. A record reads its fields from the row being loaded by field name, so
/// columns may come in any order and a table may carry extra columns.
/// </summary>
public abstract class RefBase
{
    private static readonly Dictionary<string, string> NoRow = [];

    /// <summary>The row being loaded: field name to trimmed cell text.</summary>
    protected static Dictionary<string, string> lineValue = NoRow;

    /// <summary>The row number the record was filled from (for error messages).</summary>
    public int line;

    public virtual string GetFirstKeyName() => "refbase";

    /// <summary>Record classes call this first, then read their fields with the getters.</summary>
    public virtual void LoadByLine(Dictionary<string, string> row, int line)
    {
        lineValue = row;
        this.line = line;
    }

    public static void ClearData() => lineValue = NoRow;

    protected int GetInt(string key) =>
        TryCell(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    protected float GetFloat(string key) =>
        TryCell(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    protected bool GetBool(string key)
    {
        if (!TryCell(key, out var text) || text.Length == 0)
            return false;
        if (bool.TryParse(text, out var value))
            return value;
        LogCellError(key, text);
        return false;
    }

    protected string GetString(string key) => TryCell(key, out var text) ? text : string.Empty;

    /// <summary>A member name, ignoring letter case, or a member's value; an empty cell gives the member 0.</summary>
    protected TEnum GetEnum<TEnum>(string key) where TEnum : struct, Enum
    {
        if (!TryCell(key, out var text) || text.Length == 0)
            return default;
        if (Enum.TryParse<TEnum>(text, ignoreCase: true, out var value) && Enum.IsDefined(value))
            return value;
        // A name that is no member keeps the default, and the rest of the table still loads.
        LogCellError(key, text);
        return default;
    }

    private bool TryCell(string key, out string text)
    {
        if (lineValue.TryGetValue(key, out var cell))
        {
            text = cell;
            return true;
        }
        LogCellError(key, string.Empty);
        text = string.Empty;
        return false;
    }

    private void LogCellError(string key, string value) =>
        DevLog.Error($"表\"{GetType().Name}\"：第{line}行第{key}列数据填写错误: {value}");
}
