using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Meta;

/// <summary>The language on the button "btnChoice", by its own name; a tap moves to the next language, after the last back to the first.</summary>
public sealed class LanguageRow(GameObject row, Func<Language> get, Action<Language> set) : TapRow<Language>(row, "btnChoice", get, set)
{
    protected override Language Next(Language value) => Language.All[(IndexOf(value) + 1) % Language.All.Count];

    protected override string Show(Language value) => value.Name;

    private static int IndexOf(Language value)
    {
        for (var i = 0; i < Language.All.Count; i++)
        {
            if (Language.All[i] == value)
                return i;
        }
        return -1;
    }
}
