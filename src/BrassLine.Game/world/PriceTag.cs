using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.World;

/// <summary>Sits on a pad's price label: the amount still missing that the label shows, for the time-to-afford hint.</summary>
public sealed class PriceTag : Component
{
    public double Missing { get; private set; }

    /// <summary>The label's pad: the node the label hangs under.</summary>
    public Transform Pad => Transform.Parent ?? Transform;

    /// <summary>Shows <paramref name="missing"/> on <paramref name="label"/> and tags it with the amount.</summary>
    public static void Show(WorldLabel label, double missing)
    {
        label.Text = AcNumMgr.ACNum(missing, false, 3);
        label.GameObject.GetOrAddComponent<PriceTag>().Missing = missing;
    }
}
