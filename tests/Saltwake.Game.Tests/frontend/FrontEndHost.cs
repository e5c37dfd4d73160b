using System.Numerics;
using Game;
using Game.Autoplay;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.FrontEnd;

/// <summary>The whole game on one data folder, launched the way the desktop launches it, with a player's clicks.</summary>
internal sealed class FrontEndHost : IDisposable
{
    public FrontEndHost(string folder, int seed = 1)
    {
        Run.Controllers.Clear();
        Host = new HeadlessHost(SaltwakeGame.RegisterScenes, seed, folder);
        Host.Load(SaltwakeGame.FirstScene);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public LoadedScene Scene => Host.Scene;

    public PreferenceStore Prefs => Host.Engine.Prefs;

    /// <summary>The shown button whose click runs the method of that name.</summary>
    public UIButton Button(string methodName) =>
        UiProbe.ButtonBoundTo(Scene, methodName) ?? throw new InvalidOperationException($"No button for {methodName} in {Scene.Name}.");

    public UIButton ButtonNamed(string name) =>
        Scene.FindByName(name)?.GetComponent<UIButton>() ?? throw new InvalidOperationException($"No button {name} in {Scene.Name}.");

    public void Click(string methodName) => Host.Click(Button(methodName));

    /// <summary>Steps until the named scene is the active one; false when it did not come.</summary>
    public bool ReachScene(string name, float seconds = 5f) => Host.StepUntil(() => Scene.Name == name, seconds);

    /// <summary>Clicks through the intro's slides until it hands over.</summary>
    public void TapThroughIntro()
    {
        for (var i = 0; i < 20 && Scene.Name == SaltwakeGame.IntroScene; i++)
        {
            Host.Tap(new Vector2(640, 360));
            Host.StepSeconds(0.7f);
        }
    }

    /// <summary>Plays with the autoplayer until the condition holds.</summary>
    public bool PlayUntil(Func<bool> condition, float seconds = 240f)
    {
        var player = new AutoPlayer(Host.Engine, new AutoplayReport(_ => { }));
        return Host.StepUntil(() =>
        {
            player.BeforeFrame();
            return condition();
        }, seconds);
    }

    public void Dispose()
    {
        Host.Engine.Time.TimeScale = 1f;
        Host.Dispose();
        Run.Controllers.Clear();
    }
}
