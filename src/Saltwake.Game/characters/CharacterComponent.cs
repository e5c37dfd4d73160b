using Saltwake.Engine;

/// <summary>Marks a character's object in the scene; it carries no behaviour.</summary>
public sealed class CharacterComponent : Component
{
}
