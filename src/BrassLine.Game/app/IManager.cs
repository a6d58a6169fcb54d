namespace BrassLine.Game.App;

/// <summary>
/// A manager's life cycle. Start-up calls <see cref="Init"/> once, in the order of the start-up table;
/// <see cref="Clear"/> takes back what Init registered (bus handlers, event subscriptions).
/// </summary>
public interface IManager
{
    void Init();

    void Clear();
}
