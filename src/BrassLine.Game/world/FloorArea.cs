namespace BrassLine.Game.World;

/// <summary>The ground a player can stand on, on the world's x and z axes: a place kept outside it is put back on it.</summary>
public readonly record struct FloorArea(float MinX, float MaxX, float MinZ, float MaxZ)
{
    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>The nearest point of the area.</summary>
    public (float X, float Z) Clamp(float x, float z) => (Math.Clamp(x, MinX, MaxX), Math.Clamp(z, MinZ, MaxZ));
}
