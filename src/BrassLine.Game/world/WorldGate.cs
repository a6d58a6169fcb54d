namespace BrassLine.Game.World;

/// <summary>
/// A gate bought by paying into its pad: the key its paid-in amount is saved under, its price and what one tick of
/// the pad pays in. A world without one has a free gate, open from the start.
/// </summary>
public sealed record WorldGate(string Key, double Price, double Step);
