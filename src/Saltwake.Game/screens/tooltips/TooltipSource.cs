using Saltwake.Engine;

namespace Interface;

/// <summary>Explains the interface element on its object when it is hovered or pressed long: its text is worked out then.</summary>
public sealed class TooltipSource : Component
{
    public Func<string>? m_Text;
}
