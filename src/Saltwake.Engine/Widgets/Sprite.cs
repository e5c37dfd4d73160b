namespace Saltwake.Engine;

/// <summary>A picture resource known by its path name and its size in canvas pixels.</summary>
public sealed record Sprite(string Name, float Width, float Height);
