namespace Saltwake.Engine;

/// <summary>A named sound; the front end synthesizes its samples from the recipe of the same name.</summary>
public sealed record AudioClip(string Name, float Length);
