using System.Globalization;
using BrassLine.Game.Lang;

namespace BrassLine.Game.App.Util;

/// <summary>The one way a level reads, on pads and in windows alike: "Lv 3".</summary>
public static class LevelText
{
    public static string Of(int lv) => Texts.Format(Units.LEVEL, lv.ToString(CultureInfo.InvariantCulture));
}
