using System.Numerics;

namespace BrassLine.Game.Economy;

/// <summary>Flies one currency icon from its HUD counter to <paramref name="worldPos"/>.</summary>
public delegate void CashFlight(Vector3 worldPos, CurrencyType type, string iconName);
