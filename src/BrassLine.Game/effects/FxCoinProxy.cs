using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Assets;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Effects;

/// <summary>One HUD coin of a spray: a short burst out of its start point, then a straight flight to its counter.</summary>
public sealed class FxCoinProxy : Component
{
    public const string ICON_CHILD = "imgIcon";
    public const string ATLAS = "UI";

    // Seconds of burst per unit of burst distance.
    private const float BURST_TIME_PER_UNIT = 0.5f;

    public Image? imgCoin { get; private set; }
    public Vector3 spawnPos { get; private set; }
    public Vector3 flyPos { get; private set; }
    public Vector3 targetPos { get; private set; }

    /// <summary>Speed of the final flight, units per second.</summary>
    public float speed { get; } = 10f;

    private Tween? move;

    /// <summary>The coin's current move.</summary>
    public Tween? Move => move;

    public void Init(string iconStr)
    {
        imgCoin ??= Util.GetChildControl<Image>(GameObject, ICON_CHILD);
        Util.SetSprite(imgCoin, iconStr, ATLAS, false);
        GameObject.SetActive(true);
    }

    /// <summary>Starts at <paramref name="spawnPos"/>; with a radius, first bursts to a random point of that circle.</summary>
    public void Spawn(Vector3 spawnPos, Vector3 targetPos, float radius, float size)
    {
        Transform.Position = spawnPos;
        this.spawnPos = spawnPos;
        this.targetPos = targetPos;
        Transform.LocalScale = Vector3.One * size;
        flyPos = spawnPos;
        if (radius != 0f)
        {
            var angle = ToolMgr.RangeWithMax(0, 360);
            flyPos = ToolMgr.GetRotPos(spawnPos + new Vector3(0f, radius, 0f), spawnPos, angle, false);
        }
        move = Transform.MoveTo(flyPos, Vector3.Distance(spawnPos, flyPos) * BURST_TIME_PER_UNIT).OnComplete(Collect);
    }

    /// <summary>The final flight to the target at <see cref="speed"/>.</summary>
    public void Collect()
    {
        move?.Kill();
        move = Transform.MoveTo(targetPos, Vector3.Distance(Transform.Position, targetPos) / speed)
            .SetEase(Ease.Linear)
            .OnComplete(Clear);
    }

    public void Clear()
    {
        move?.Kill();
        ObjectPool.Instance.Recycle(GameObject, false);
    }
}
