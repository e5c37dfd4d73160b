using Saltwake.Engine;

namespace Interfaces;

/// <summary>Marks the confirm button of a replay card; what it does is bound where the card is laid out.</summary>
public sealed class ConfirmReplayRelicButton : Component;
