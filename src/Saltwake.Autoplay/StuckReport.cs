using System.Globalization;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>
/// What was on the screen when the autoplayer found nothing to do: the scene, the shown buttons (and what covers each),
/// the fighters' life. Enough to tell a game that left the player with no way on from an autoplayer that missed one.
/// </summary>
internal static class StuckReport
{
    public static IEnumerable<string> Lines(EngineHost host)
    {
        if (host.Scenes.Active is not { } scene)
        {
            yield return "  no scene is loaded";
            yield break;
        }

        yield return string.Create(CultureInfo.InvariantCulture, $"  scene {scene.Name}, time scale {host.Time.TimeScale}");
        foreach (var button in scene.FindComponents<UIButton>().Where(b => b.IsActiveAndEnabled))
        {
            var top = EngineHost.TopWidget(scene, button.SceneObject.Position);
            var cover = top == button ? "" : " under " + (top is null ? "nothing pickable" : PathOf(top.SceneObject));
            yield return string.Create(CultureInfo.InvariantCulture,
                $"  button {PathOf(button.SceneObject)}{(button.Interactable ? "" : " (not interactable)")}{cover}");
        }

        foreach (var character in scene.FindComponents<ACharacter>().Where(c => c.SceneObject.ActiveInHierarchy))
        {
            yield return string.Create(CultureInfo.InvariantCulture, $"  {PathOf(character.SceneObject)} life {character.Life}");
        }

        foreach (var enemy in Fight.FightManager.Instance?.Ennemy ?? [])
        {
            var state = !enemy.Exists() ? "destroyed" : enemy.SceneObject.ActiveInHierarchy ? "shown" : "hidden";
            yield return string.Create(CultureInfo.InvariantCulture,
                $"  fight enemy {enemy.SceneObject.Name} life {enemy.m_Life}, {(enemy.m_IsAlive ? "alive" : "dead")}, {state}");
        }
    }

    private static string PathOf(SceneObject sceneObject) =>
        sceneObject.Parent is { } parent ? PathOf(parent) + "/" + sceneObject.Name : sceneObject.Name;
}
