using System.Numerics;
using BrassLine.Engine.Runtime;

namespace BrassLine.Game.Effects;

// Random values draw from the engine's sequence in the order written, so one seed gives one result.
public static partial class TransformHelper
{
    private static GameRandom Random => EngineContext.Current.Random;

    /// <summary>Random angles: x, then y (only when <paramref name="needY"/>), then z, each in [0, 360].</summary>
    public static Vector3 GetRandomAngle(bool needY)
    {
        var x = Random.Range(0f, 360f);
        var y = needY ? Random.Range(0f, 360f) : 0f;
        var z = Random.Range(0f, 360f);
        return new Vector3(x, y, z);
    }

    public static Vector3 GetRandomPos(Vector3 basePos, float minOffset, float maxOffset, bool needY)
    {
        var x = Random.Range(minOffset, maxOffset);
        var y = needY ? Random.Range(minOffset, maxOffset) : 0f;
        var z = Random.Range(minOffset, maxOffset);
        return basePos + new Vector3(x, y, z);
    }

    /// <summary>A point on a horizontal circle around <paramref name="basePos"/>; <paramref name="needY"/> has no effect.</summary>
    public static Vector3 GetRandomCirclePos(Vector3 basePos, float minOffset, float maxOffset, bool needY)
    {
        _ = needY;
        var r = Random.Range(minOffset, maxOffset);
        var angle = Random.Range(0f, 360f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * DEG2RAD);
        return basePos + Vector3.Transform(new Vector3(0f, 0f, r), turn);
    }

    /// <summary>Takes a random element out of a list that must not be empty.</summary>
    public static T GetListRandomValueAndRemove<T>(List<T> list)
    {
        var value = list[Random.Range(0, list.Count)];
        list.Remove(value);
        return value;
    }
}
