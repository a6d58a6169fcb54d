using BrassLine.Engine.Runtime;

namespace BrassLine.Game.Save;

/// <summary>
/// Mends the save before any owner reads it: a hand-edited or damaged value must not hang the game (a million
/// workers), cheat it (a nest at level 10^6) or poison it (cash of NaN).
/// </summary>
public static class SaveCheck
{
    public static void Run()
    {
        var store = EngineContext.Current.Store;
        foreach (var value in SaveIndex.All())
            value.Check(store);
    }
}
