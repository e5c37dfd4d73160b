using System.Numerics;
using Saltwake.Engine;
using VideoCamera;

namespace Game;

/// <summary>
/// The six fight views. Priorities are 0 or 1, and among equal priorities the view created last is shown, so the
/// views are created from the widest to the closest: the default view wins over the fight-area view it matches,
/// and the close views, the follow view and the shop view win over both.
/// </summary>
internal static class Map2Cameras
{
    /// <summary>The default view's node drifts within a few pixels of its place while the player aims.</summary>
    public static readonly Vector2 DriftCentre = new(23f, 4.5f);

    public static (CameraManager Manager, SceneObject FightCamNode) Build(LoadedScene scene)
    {
        var root = TemplateKit.Node("Cameras");
        var manager = root.AddComponent<CameraManager>();
        manager.m_FightVCam = View("FightView", root, SceneKit.CanvasCenter, 1, 1f);
        var rig = TemplateKit.Node("DefaultRig", root, SceneKit.CanvasCenter - DriftCentre);
        manager.m_DefaultCamera = Shaken(View("DefaultView", rig, DriftCentre, 1, 1f));
        manager.m_PirateCamera = Shaken(View("PirateView", root, new Vector2(470, 430), 0, 1.15f));
        manager.m_FollowCamera = View("FollowView", root, new Vector2(520, 450), 0, 1.2f);
        manager.m_EnemyCamera = Shaken(View("EnemyView", root, new Vector2(830, 430), 0, 1.15f));
        manager.m_ShopVCam = View("ShopView", root, SceneKit.CanvasCenter, 0, 1f);
        scene.Add(root);
        return (manager, manager.m_DefaultCamera.SceneObject);
    }

    private static VirtualCamera View(string name, SceneObject parent, Vector2 local, int priority, float zoom)
    {
        var cam = TemplateKit.Node(name, parent, local).AddComponent<VirtualCamera>();
        cam.Priority = priority;
        cam.Zoom = zoom;
        cam.Bounds = SceneKit.WorldBounds;
        return cam;
    }

    private static VirtualCamera Shaken(VirtualCamera cam)
    {
        var shaker = cam.SceneObject.AddComponent<CameraShaker>();
        shaker.m_VirtualCamera = cam;
        shaker.m_DefaultShakeAmplitude = 2f;
        shaker.m_DefaultShakeFrequency = 0.5f;
        return cam;
    }
}
