using System.Numerics;
using Saltwake.Engine;

namespace Saltwake.Desktop.Rendering;

/// <summary>An object to draw, with its transform composed down the tree (in world or canvas pixels) and its inherited alpha.</summary>
public struct DrawNode
{
    public SceneObject Object;
    public Matrix3x2 Transform;
    public float Alpha;

    /// <summary>Place in hierarchy order, which breaks ties of sorting order.</summary>
    public int Sequence;
}
