/*
 * Times two CPU steps that come before drawing, turning a scene into draw lists and wrapping a
 * paragraph into lines, without opening a window. Setup builds one synthetic scene through a
 * headless host and loads a typeface from that host's resources. The scene is not stepped
 * afterwards, so each invocation works on the same input.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Saltwake.Desktop.Rendering;
using Saltwake.Engine;

namespace Saltwake.Benchmarks;

/// <summary>What the desktop front end does with a busy scene every frame before it draws: flatten, order, lay out text.</summary>
[MemoryDiagnoser]
public class DrawListBenchmarks : IDisposable
{
    /// <summary>
    /// Builder and line list are reused across invocations, so the allocation figures leave out
    /// their creation.
    /// </summary>
    private readonly DrawListBuilder m_Builder = new();
    private readonly List<TextLine> m_Lines = [];
    private HeadlessHost? m_Host;
    private SizedTypeface? m_Face;

    [GlobalSetup]
    public void Setup()
    {
        m_Host = new HeadlessHost(scenes => scenes.Register("Busy", 0, Build));
        m_Host.Load("Busy");
        m_Face = new SizedTypeface(Typeface.Load(m_Host.Engine.Resources, m_Host.Engine.Log), FontWeight.Body, 20f);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        m_Host?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public int BuildDrawList()
    {
        m_Builder.Build(m_Host!.Scene);
        // Returning the counts keeps the work from being optimised away as unused.
        return m_Builder.World.Count + m_Builder.Screen.Count;
    }

    [Benchmark]
    public int LayOutParagraph()
    {
        TextLayout.Layout("Each enemy counts player turns and acts when its count is due, through its skills.", m_Face!, 300f, m_Lines);
        return m_Lines.Count;
    }

    private static void Build(LoadedScene scene)
    {
        for (var i = 0; i < 400; i++)
        {
            // Forty sprites to a row, 32 units apart: i = 41 lands at (32, 32).
            var obj = scene.Create("sprite" + i, null, new Vector2(i % 40 * 32, i / 40 * 32));
            // Scatters neighbours over orders 0 to 22 (i = 1, 2, 3, 4 give 7, 14, 21, 5), so
            // creation order is not already sorted.
            obj.SortingOrder = (i * 7919) % 23;
            obj.AddComponent<SpriteRenderer>();
            obj.Pose = AnimPose.Identity with { Scale = new Vector2(1.02f, 0.98f), Alpha = 0.9f };
            var child = scene.Create("fx" + i, obj, new Vector2(0, -20));
            child.AddComponent<SpriteRenderer>();
        }

        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 100; i++)
        {
            var panel = scene.Create("panel" + i, canvas, new Vector2(i * 12, 600));
            panel.SortingOrder = i % 3;
            panel.AddComponent<UIImage>();
            scene.Create("label" + i, panel).AddComponent<UIText>().Text = "Label " + i;
        }
    }
}
