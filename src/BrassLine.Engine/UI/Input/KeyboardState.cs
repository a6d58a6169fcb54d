namespace BrassLine.Engine.UI.Input;

/// <summary>
/// Keys held, pressed and released. The host queues key changes as they come; each frame's input step applies the
/// queue in order, so a key pressed and released between two frames reads as both pressed and released in the next
/// (and not down). Repeats of a held key are ignored.
/// </summary>
public sealed class KeyboardState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];
    private readonly Queue<(Key Key, bool Down)> _queue = new();

    public bool IsDown(Key key) => _down[(int)key];

    /// <summary>The key went down in this frame's input.</summary>
    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>The key went up in this frame's input.</summary>
    public bool WasReleased(Key key) => _released[(int)key];

    internal void Enqueue(Key key, bool down) => _queue.Enqueue((key, down));

    /// <summary>Queues a release of every held key, for when the window loses the keyboard.</summary>
    internal void ReleaseAll()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            if (_down[i])
                _queue.Enqueue(((Key)i, false));
        }
    }

    internal void BeginFrame()
    {
        Array.Clear(_pressed);
        Array.Clear(_released);
        while (_queue.TryDequeue(out var change))
        {
            var index = (int)change.Key;
            if (change.Down == _down[index])
                continue;
            _down[index] = change.Down;
            if (change.Down)
                _pressed[index] = true;
            else
                _released[index] = true;
        }
    }
}
