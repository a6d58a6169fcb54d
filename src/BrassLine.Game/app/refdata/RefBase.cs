using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Assets;

namespace BrassLine.Game.App.RefData;

/// <summary>
/// Base of the reference records. A record reads its fields from the row being loaded by field name, so
/// columns may come in any order and a table may carry extra columns.
/// </summary>
public abstract class RefBase
{
    private static readonly Dictionary<string, string> NoRow = [];

    // Each thread loads its own rows: the game's on its one thread, tests' side by side.
    [ThreadStatic]
    private static Dictionary<string, string>? rowOfThread;

    /// <summary>The row number the record was filled from (for error messages).</summary>
    public int line { get; private set; }

    public virtual string GetFirstKeyName() => "refbase";

    /// <summary>Record classes call this first, then read their fields with the getters.</summary>
    public virtual void LoadByLine(Dictionary<string, string> row, int line)
    {
        rowOfThread = row;
        this.line = line;
    }

    public static void ClearData() => rowOfThread = null;

    /// <summary>The row being loaded: field name to trimmed cell text.</summary>
    protected static Dictionary<string, string> lineValue => rowOfThread ?? NoRow;

    /// <summary>A whole number; an empty cell gives 0, text that is none gives 0 with a warning.</summary>
    protected int GetInt(string key) => GetInt(key, int.MinValue, int.MaxValue, 0);

    /// <summary>
    /// A whole number from <paramref name="min"/> to <paramref name="max"/>, for columns where other values make no
    /// sense (a zero maximum level, a negative weight). Anything else, an empty cell included when 0 is outside,
    /// gives the column's <paramref name="fallback"/> with a warning naming table, line and column.
    /// </summary>
    protected int GetInt(string key, int min, int max, int fallback)
    {
        if (!TryCell(key, out var text))
            return 0;
        if (text.Length == 0)
            return min <= 0 && max >= 0 ? 0 : CellDefault(key, text, "is empty", fallback);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return CellDefault(key, text, "is not a whole number", fallback);
        return value >= min && value <= max ? value : CellDefault(key, text, $"is outside {min}..{max}", fallback);
    }

    /// <summary>A finite number; an empty cell gives 0, text that is none (NaN and infinities too) 0 with a warning.</summary>
    protected float GetFloat(string key)
    {
        if (!TryCell(key, out var text) || text.Length == 0)
            return 0f;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : CellDefault(key, text, "is not a finite number", 0f);
    }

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

    private T CellDefault<T>(string key, string text, string why, T fallback)
    {
        DevLog.Warning(string.Format(CultureInfo.InvariantCulture, "Table {0}, line {1}, column {2}: \"{3}\" {4}; using {5}.",
            LocalAssetMgr.basic_refdata + D2TableMgr.TableName(GetType()), line, key, text, why, fallback));
        return fallback;
    }
}
