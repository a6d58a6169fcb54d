namespace BrassLine.Engine.UI.Text;

/// <summary>
/// Where Chinese and Japanese text may break a line: between any two of their characters (ideographs, kana, their
/// punctuation and full-width forms), but not before a closing mark ("。", "」", "ー") nor after an opening one ("「").
/// </summary>
public static class CjkBreaks
{
    private const string Closing = "、。，．：；！？）」』】〕〉》・ー～ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ…";
    private const string Opening = "（「『【〔〈《";

    /// <summary>A character of the scripts written without spaces between words.</summary>
    public static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>Whether a line may break between <paramref name="before"/> and <paramref name="after"/>, with no space there.</summary>
    public static bool MayBreakBetween(char before, char after) =>
        (IsCjk(before) || IsCjk(after)) && !Closing.Contains(after) && !Opening.Contains(before);
}
