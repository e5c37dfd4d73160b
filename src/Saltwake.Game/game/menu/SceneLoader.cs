using System.Collections;
using Saltwake.Engine;

/// <summary>
/// Preloads the scene at <see cref="indexScene"/> as soon as its own scene starts, with activation held back, and
/// switches to it when asked.
/// </summary>
public sealed class SceneLoader : Component
{
    private const float LoadedProgress = 0.9f;

    public int indexScene;
    public AsyncSceneLoad? sceneToLoad;

    protected override void Start() => sceneToLoad ??= Preload();

    /// <summary>Lets the prepared scene replace this one: at once when loaded, else once it has reached 0.9.</summary>
    public void ActiveScene()
    {
        // Asked in the frame the scene was built, before its start step.
        sceneToLoad ??= Preload();
        if (sceneToLoad.IsDone)
        {
            sceneToLoad.AllowSceneActivation = true;
            return;
        }

        StartCoroutine(Activate(sceneToLoad));
    }

    private AsyncSceneLoad Preload()
    {
        var load = Host.Scenes.LoadAsync(indexScene);
        load.AllowSceneActivation = false;
        return load;
    }

    private static IEnumerator Activate(AsyncSceneLoad load)
    {
        var reached = false;
        while (true)
        {
            load.AllowSceneActivation = true;
            if (load.IsDone || reached)
            {
                yield break;
            }

            reached = load.Progress >= LoadedProgress;
            yield return null;
        }
    }
}
