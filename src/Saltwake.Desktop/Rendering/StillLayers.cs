using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Saltwake.Desktop.App;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>
/// The still bottom of the world (far background, sea, island): the longest run of world sprites, from the first
/// one drawn, whose look and place (camera and the scene's light included) have not changed for a few frames, composed once over the
/// backdrop into one texture at the canvas's drawn size. While they stay still a frame draws that texture instead
/// of them; when one changes, the run is found and composed again.
/// </summary>
public sealed class StillLayers : IDisposable
{
    /// <summary>Frames a sprite must stay as it is before it joins the composed run.</summary>
    public const int SettleFrames = 10;

    /// <summary>Fewer sprites than this are drawn as they are: composing would not save a full-screen layer.</summary>
    private const int FewestWorthComposing = 2;

    private readonly List<int> m_Signatures = [];
    private readonly List<int> m_StillFor = [];
    private readonly List<int> m_Composed = [];
    private RenderTexture2D m_Texture;

    /// <summary>How many world nodes the texture holds (0 when none): the frame skips those.</summary>
    public int Count => m_Composed.Count;

    /// <summary>
    /// Brings the composed run up to date with this frame's world, composing it again through
    /// <paramref name="draw"/> when it changed; returns how many leading world nodes the texture stands for.
    /// </summary>
    public int Update(IReadOnlyList<DrawNode> world, in Matrix3x2 view, Rgba? light, CanvasViewport viewport, Color backdrop, Action<int> draw)
    {
        var settled = Track(world, view, light);
        if (settled < FewestWorthComposing)
        {
            m_Composed.Clear();
            return 0;
        }

        if (!Matches(settled) || m_Texture.Texture.Width != viewport.Width || m_Texture.Texture.Height != viewport.Height)
        {
            Compose(settled, viewport, backdrop, draw);
        }

        return m_Composed.Count;
    }

    /// <summary>The composed texture over the whole canvas, opaque: it replaces the backdrop too.</summary>
    public void Draw()
    {
        var source = new Rectangle(0, 0, m_Texture.Texture.Width, -m_Texture.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(m_Texture.Texture, source, new Rectangle(Vector2.Zero, Letterbox.Canvas), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (m_Texture.Id != 0)
        {
            Raylib.UnloadRenderTexture(m_Texture);
        }
    }

    /// <summary>Updates how long each leading sprite has kept its look; returns how many in a row have settled.</summary>
    private int Track(IReadOnlyList<DrawNode> world, in Matrix3x2 view, Rgba? light)
    {
        var settled = 0;
        var counting = true;
        for (var i = 0; i < world.Count; i++)
        {
            if (Signature(world[i], view, light) is not { } signature)
            {
                Trim(i);
                return settled;
            }

            if (i < m_Signatures.Count && m_Signatures[i] == signature)
            {
                m_StillFor[i]++;
            }
            else if (i < m_Signatures.Count)
            {
                (m_Signatures[i], m_StillFor[i]) = (signature, 0);
            }
            else
            {
                m_Signatures.Add(signature);
                m_StillFor.Add(0);
            }

            counting &= m_StillFor[i] >= SettleFrames;
            settled += counting ? 1 : 0;
        }

        Trim(world.Count);
        return settled;
    }

    private void Trim(int count)
    {
        if (m_Signatures.Count > count)
        {
            m_Signatures.RemoveRange(count, m_Signatures.Count - count);
            m_StillFor.RemoveRange(count, m_StillFor.Count - count);
        }
    }

    private bool Matches(int settled)
    {
        if (m_Composed.Count != settled)
        {
            return false;
        }

        for (var i = 0; i < settled; i++)
        {
            if (m_Composed[i] != m_Signatures[i])
            {
                return false;
            }
        }

        return true;
    }

    private void Compose(int count, CanvasViewport viewport, Color backdrop, Action<int> draw)
    {
        if (m_Texture.Texture.Width != viewport.Width || m_Texture.Texture.Height != viewport.Height)
        {
            Dispose();
            m_Texture = ColourTarget.Load(viewport.Width, viewport.Height);
        }

        var inTexture = new CanvasViewport(0, 0, viewport.Width, viewport.Height, viewport.Width, viewport.Height);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(m_Texture);
        inTexture.Apply();
        Raylib.ClearBackground(backdrop);
        draw(count);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        viewport.Apply();
        m_Composed.Clear();
        for (var i = 0; i < count; i++)
        {
            m_Composed.Add(m_Signatures[i]);
        }
    }

    /// <summary>What a plain world sprite looks like where it is drawn; null for anything else, which ends the run.</summary>
    private static int? Signature(in DrawNode node, in Matrix3x2 view, Rgba? light)
    {
        var obj = node.Object;
        if (obj.Components.Count == 0)
        {
            return null;
        }

        var hash = new HashCode();
        hash.Add(RuntimeHelpers.GetHashCode(obj));
        hash.Add(node.Transform * view);
        hash.Add(node.Alpha);
        hash.Add(light);
        hash.Add(obj.Pose.Tint);
        hash.Add(obj.Pose.Sprite);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer r when r.Enabled:
                    hash.Add(r.Sprite);
                    hash.Add(r.Color);
                    hash.Add(r.FlipX);
                    hash.Add(r.Pivot);
                    hash.Add(r.Size);
                    break;
                case SpriteRenderer or Widget when !components[i].Enabled:
                    break;
                case SpriteRenderer or Widget:
                    return null;
            }
        }

        return hash.ToHashCode();
    }
}
