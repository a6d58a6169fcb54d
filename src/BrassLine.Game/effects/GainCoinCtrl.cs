using System.Numerics;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Effects;

/// <summary>Sprays HUD coins between two points of the system canvas's world.</summary>
public sealed class GainCoinCtrl : SingletonComponent<GainCoinCtrl>
{
    public const string COIN_FOLDER = "Particle";
    public const string COIN_TEMPLATE = "FxFly";

    /// <summary><paramref name="count"/> coins from <paramref name="start"/> to <paramref name="final"/>, scattered over <paramref name="radius"/> first.</summary>
    public void ShowFlyEffect(Vector3 start, Vector3 final, int count, float radius, string iconStr)
    {
        var parent = UIRootTwoD.Instance?.systemCanvas;
        for (var i = 0; i < count; i++)
        {
            var go = ObjectPool.Instance.Get(COIN_FOLDER, COIN_TEMPLATE, false);
            if (go is null)
                return;
            var coin = go.GetOrAddComponent<FxCoinProxy>();
            go.Transform.SetParent(parent, worldPositionStays: true);
            coin.Init(iconStr);
            coin.Spawn(start, final, radius, 1f);
        }
    }
}
