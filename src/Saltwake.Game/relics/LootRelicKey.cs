using Saltwake.Engine;

/// <summary>Developer reset: the R key deletes every preference key, in developer mode only.</summary>
public sealed class LOOTRELIC : Component
{
    protected override void Update()
    {
        // Outside developer mode the key is ignored, so a player's saves are never wiped by a stray key press.
        if (Host.Options.DeveloperMode && Host.Input.GetKeyDown(Key.R))
        {
            Host.Prefs.DeleteAll();
        }
    }
}
