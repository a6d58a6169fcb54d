using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.World;

/// <summary>
/// A character that carries bullets: an ordered stack seated on column points under an anchor. The last
/// bullet of <see cref="productList"/> is the top; a bullet counts as carried from the moment it starts flying.
/// </summary>
public class BaseMoveProxy : Component
{
    /// <summary>How far a product flies above its seat before it lands, in the anchor's space.</summary>
    protected const float FLIGHT_RISE = 2f;
    protected const float FLIGHT_TIME = 0.2f;
    private const float BASE_STACK_STEP = 1.1f;
    private const float BASE_LANDING_SCALE = 2.5f;

    public int capacity { get; internal set; } = 16;

    /// <summary>The anchor the stack is seated under; set in the content, may be absent.</summary>
    public Transform? productPoint { get; set; }
    public List<Transform> pointList { get; } = [];
    public List<ProductView> productList { get; } = [];

    /// <summary>Gathers the column points once; a second call keeps the list.</summary>
    public virtual void Init()
    {
        if (productPoint is null || pointList.Count > 0)
            return;
        foreach (var child in productPoint.Children)
            pointList.Add(child);
    }

    /// <summary>Every carried bullet goes back to the pool.</summary>
    public virtual void Recycle()
    {
        foreach (var product in productList)
            product.Recycle();
        productList.Clear();
    }

    public virtual bool IsFull() => productList.Count >= capacity;

    /// <summary>Deals bullets to the columns in turn; without an anchor or columns the bullet is recycled.</summary>
    public virtual void AddProduct(ProductView product)
    {
        if (productPoint is null || pointList.Count == 0)
        {
            product.Recycle();
            return;
        }
        MoveProduct(product, pointList[productList.Count % pointList.Count], null);
        productList.Add(product);
    }

    /// <summary>Flies the bullet to its seat and lands it; every bullet of a column shares one seat in this base form.</summary>
    public virtual void MoveProduct(ProductView product, Transform target, Action? action)
    {
        var anchor = productPoint!;
        var destination = target.LocalPosition + new Vector3(BASE_STACK_STEP * pointList.Count, 0f, 0f);
        Vector3[] path =
        [
            anchor.TransformPoint(destination + new Vector3(0f, FLIGHT_RISE, 0f)),
            anchor.TransformPoint(destination),
        ];
        product.MovePath(path, FLIGHT_TIME, () =>
        {
            Land(product, destination, BASE_LANDING_SCALE);
            action?.Invoke();
        });
    }

    /// <summary>Hands the top bullet over; the caller owns it from here.</summary>
    public virtual ProductView? ReduceProduct()
    {
        if (productList.Count == 0)
            return null;
        var top = productList[^1];
        productList.RemoveAt(productList.Count - 1);
        return top;
    }

    /// <summary>
    /// Re-parents the bullet under the anchor at once and flies it in the anchor's space, so it follows a walking
    /// carrier, from above its seat down onto it.
    /// </summary>
    protected void FlyToSeat(ProductView product, Vector3 destination, float scale, Action? action)
    {
        product.Transform.SetParent(productPoint);
        product.MoveLocalPath([destination + new Vector3(0f, FLIGHT_RISE, 0f), destination], FLIGHT_TIME, () =>
        {
            Land(product, destination, scale);
            action?.Invoke();
        });
    }

    /// <summary>Seats a landed bullet under the anchor.</summary>
    protected void Land(ProductView product, Vector3 localPosition, float scale)
    {
        product.Transform.SetParent(productPoint);
        product.Transform.LocalPosition = localPosition;
        product.Transform.LocalScale = new Vector3(scale);
        product.Transform.LocalRotation = Quaternion.Identity;
    }
}
