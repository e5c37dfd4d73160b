using System.Numerics;
using Raylib_cs;
using Saltwake.Desktop.App;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// The frame drawn the plain way, the reference for the cached frame's picture and cost: every object drawn every
/// frame, with no composed layers or text textures, into a canvas-sized render target then copied into the window.
/// </summary>
public sealed class BaselineFrame : IDisposable
{
    private readonly SceneRenderer m_Renderer;
    private readonly RenderTexture2D m_Target;

    public BaselineFrame(ResourceStore resources, EngineLog log)
    {
        m_Renderer = new SceneRenderer(resources, log, caches: false);
        m_Target = Raylib.LoadRenderTexture((int)Letterbox.Canvas.X, (int)Letterbox.Canvas.Y);
        Raylib.SetTextureFilter(m_Target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Draws the host's scene into the window; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(EngineHost host)
    {
        var width = m_Target.Texture.Width;
        var height = m_Target.Texture.Height;
        Raylib.BeginTextureMode(m_Target);
        m_Renderer.Draw(host, new CanvasViewport(0, 0, width, height, width, height));
        Raylib.EndTextureMode();

        var letterbox = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(m_Target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(letterbox.Offset, letterbox.Size), Vector2.Zero, 0f,
            Color.White);
    }

    public void Dispose()
    {
        m_Renderer.Dispose();
        Raylib.UnloadRenderTexture(m_Target);
    }
}
