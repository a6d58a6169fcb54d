using BrassLine.Engine.Scene;

namespace BrassLine.Game.App.Util;

/// <summary>Small scene and widget helpers.</summary>
public static partial class Util
{
    public static void SetPosY(Transform t, float y)
    {
        var p = t.LocalPosition;
        t.LocalPosition = p with { Y = y };
    }

    public static void SetPosX(Transform t, float x)
    {
        var p = t.LocalPosition;
        t.LocalPosition = p with { X = x };
    }

    /// <summary>The object's component of kind <typeparamref name="T"/>, attached first if missing.</summary>
    public static T? AddMissingComponent<T>(GameObject? go) where T : Component, new() => go?.GetOrAddComponent<T>();

    /// <summary>As for its scene object; an absent component gives nothing.</summary>
    public static T? AddMissingComponent<T>(Component? component) where T : Component, new() =>
        component is null ? null : component.GameObject.GetOrAddComponent<T>();

    /// <summary>The component of the descendant at a relative path ("a/b/c"), or nothing.</summary>
    public static T? GetChildControl<T>(GameObject go, string target) where T : class =>
        go.Transform.Find(target)?.GameObject.GetComponent<T>();
}
