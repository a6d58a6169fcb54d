using System.Numerics;

namespace BrassLine.Game.Economy;

/// <summary>The icon that flies from a currency's HUD counter to <c>worldPos</c> at every tick of a payment.</summary>
public interface IPaymentEffect
{
    void Fly(Vector3 worldPos, CurrencyType type, string iconName);
}
