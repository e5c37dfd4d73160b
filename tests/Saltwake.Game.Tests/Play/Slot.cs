using Saltwake.Engine;

namespace Saltwake.Game.Tests.Play;

/// <summary>Stand-ins put in a controller's static slot by hand, emptied with the host like the slots its scenes fill.</summary>
internal static class Slot
{
    public static T Hold<T>(HeadlessHost host, Action<T?> fill, T standIn) where T : Component
    {
        fill(standIn);
        host.Engine.Slots.Record(fill, () => fill(null));
        return standIn;
    }
}
