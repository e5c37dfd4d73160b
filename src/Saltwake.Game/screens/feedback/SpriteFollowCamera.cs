using Saltwake.Engine;

namespace Player;

/// <summary>
/// Marks a sprite that must face the camera. The view is flat and every sprite already faces it, so there is
/// nothing to turn each frame; the marker keeps the scenes' set-up as designed.
/// </summary>
public sealed class SpriteFollowCamera : Component;
