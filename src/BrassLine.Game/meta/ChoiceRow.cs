using BrassLine.Engine.Scene;

namespace BrassLine.Game.Meta;

/// <summary>One of a few choices on the button "btnChoice"; a tap moves to the next one, after the last back to the first.</summary>
public sealed class ChoiceRow<T>(GameObject row, Func<T> get, Action<T> set) : TapRow<T>(row, "btnChoice", get, set) where T : struct, Enum
{
    private readonly T[] choices = Enum.GetValues<T>();

    protected override T Next(T value) => choices[(Array.IndexOf(choices, value) + 1) % choices.Length];

    protected override string Show(T value) => value.ToString();
}
