using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Game.App.Assets;

namespace BrassLine.Game.World;

/// <summary>One bullet in the world: its value and its short moves between stations. Pooled.</summary>
public sealed class ProductView : Component
{
    /// <summary>Cash the bullet yields when a nest fires it; priced when it is dropped at a sale area.</summary>
    public double price { get; private set; }
    public int productCoin { get; private set; } = 5;

    /// <summary>What runs when the current move completes.</summary>
    public Action? action { get; private set; }

    private Tween? movement;

    public void Init(double price, int productCoin)
    {
        this.price = price;
        this.productCoin = productCoin;
    }

    /// <summary>Moves through world points along a Catmull-Rom curve at even speed.</summary>
    public void MovePath(Vector3[] path, float time, Action? action) => Move(path, time, action, local: false);

    /// <summary>The same in the parent's space, so the move follows a walking carrier.</summary>
    public void MoveLocalPath(Vector3[] path, float time, Action? action) => Move(path, time, action, local: true);

    /// <summary>Stops the move without running its callback.</summary>
    public void Reset()
    {
        movement?.Kill();
        movement = null;
    }

    /// <summary>Back to the pool: a bullet taken away in flight never lands in its old carrier.</summary>
    public void Recycle()
    {
        Reset();
        Transform.SetParent(null);
        Transform.LocalScale = Vector3.One;
        ObjectPool.Instance.Recycle(GameObject, true);
    }

    private void Move(Vector3[] path, float time, Action? action, bool local)
    {
        Reset();
        this.action = action;
        var tween = local ? Transform.LocalMoveAlongPath(path, time) : Transform.MoveAlongPath(path, time);
        movement = tween.SetEase(Ease.Linear).OnComplete(() => this.action?.Invoke());
    }
}
