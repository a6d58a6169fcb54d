using System.Numerics;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Tests.Economy;

/// <summary>Records every payment flight asked for, in order, and flies nothing.</summary>
public sealed class PaymentRecorder : IPaymentEffect
{
    private readonly List<(Vector3 WorldPos, CurrencyType Type, string Icon)> _flights = [];

    public IReadOnlyList<(Vector3 WorldPos, CurrencyType Type, string Icon)> Flights => _flights;

    public void Fly(Vector3 worldPos, CurrencyType type, string iconName) => _flights.Add((worldPos, type, iconName));
}
