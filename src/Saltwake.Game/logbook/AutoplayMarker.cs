namespace Game.Logbook;

/// <summary>Put among a host's services by the autoplayer: the runs it plays go into the history marked as its own.</summary>
public sealed class AutoplayMarker;
