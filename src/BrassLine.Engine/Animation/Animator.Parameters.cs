/*
 * Reads and writes the animator's parameters, which are stored as floats in one array, in the
 * order of the controller's parameter list. The typed accessors go through Set or Get, and both
 * ask Find for a slot that matches name and type. Transition conditions test these values during
 * Advance, and a transition that is taken sets the triggers it tested back to 0.
 */
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Animation;

/// <summary>Reading and writing parameters by name.</summary>
public sealed partial class Animator
{
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>
    /// Stored as a float, so whole numbers are exact only up to 16777216; 16777217 reads back as
    /// 16777216.
    /// </summary>
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    private void Set(string name, AnimatorParameterType type, float value)
    {
        var index = Find(name, type);
        if (index >= 0)
            _values[index] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        var index = Find(name, type);
        return index >= 0 ? _values[index] : 0f;
    }

    /// <summary>The parameter's slot, or -1 after a warning (given once per name) when it is missing or of another type.</summary>
    private int Find(string name, AnimatorParameterType type)
    {
        Bind();
        if (_controller is null)
        {
            // With no controller to remember warned names, the animator keeps its own set, created
            // at the first miss.
            _warnedWithoutController ??= [];
            if (_warnedWithoutController.Add(name))
                DevLog.Warning($"Animator on \"{Name}\" has no controller; parameter \"{name}\" is ignored.");
            return -1;
        }
        var index = _controller.IndexOf(name);
        if (index < 0)
        {
            _controller.WarnOnce(name, $"Animator controller \"{_controller.Name}\" has no parameter \"{name}\".");
            return -1;
        }
        // Types must match exactly: GetFloat on an Int parameter holding 3 returns 0, not 3.
        if (_controller.Parameters[index].Type != type)
        {
            // The key is the bare name, shared by every animator on this controller, so a second
            // mismatch on that name stays silent.
            _controller.WarnOnce(name, $"Animator controller \"{_controller.Name}\": parameter \"{name}\" is a {_controller.Parameters[index].Type}, not a {type}.");
            return -1;
        }
        return index;
    }
}
