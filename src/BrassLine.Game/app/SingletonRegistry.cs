namespace BrassLine.Game.App;

/// <summary>
/// Remembers how to forget every singleton created and every reference table loaded so far. The game never
/// forgets them; tests do, so that each test starts from the state of a fresh process.
/// </summary>
public static class SingletonRegistry
{
    private static readonly List<Action> Resets = [];

    internal static void Track(Action reset) => Resets.Add(reset);

    public static void ResetAll()
    {
        foreach (var reset in Resets)
            reset();
        Resets.Clear();
    }
}
