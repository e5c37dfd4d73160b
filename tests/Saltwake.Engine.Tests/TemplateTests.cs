/*
 * Checks that instantiating a template gives an independent copy. ShipTemplate.Build wires a small
 * object tree with references held in fields, a list, an array, a dictionary and a click handler.
 * Scene.Instantiate must turn those that point inside the tree towards the copy's own parts, and
 * keep those that point outside. The tests then look at the clone, change one clone to see whether
 * others are affected, and confirm that the template itself stays unchanged.
 */
using System.Numerics;

namespace Saltwake.Engine.Tests;

public class TemplateTests
{
    [Fact]
    public void A_clone_points_at_its_own_parts_and_keeps_outside_references()
    {
        var harbour = new SceneObject("harbour");
        var template = ShipTemplate.Build(harbour);
        // Harbour is not part of the template's tree, so the clone must keep the very same object
        // as m_Home.
        using var host = TestScene.Load(scene => scene.Add(harbour));

        var clone = host.Scene.Instantiate(template, new Vector2(300, 40));
        var captain = clone.GetComponent<Captain>()!;
        var cannon = clone.Find("cannon")!;
        var sail = clone.Find("sail")!;

        Assert.NotSame(template, clone);
        Assert.Equal(new Vector2(300, 40), clone.Position);
        Assert.Same(cannon, captain.m_Cannon);
        Assert.Same(cannon.GetComponent<Gun>(), captain.m_Gun);
        // This reference runs from a child back up to the root, so the copy must resolve links in
        // both directions.
        Assert.Same(clone, captain.m_Gun!.m_Ship);
        Assert.Equal([cannon, sail], captain.m_Parts);
        Assert.Equal([cannon.GetComponent<Gun>()], captain.m_Guns);
        // The key was stored as "sail". Finding it as "SAIL" shows that the copied dictionary kept
        // its case-insensitive comparer as well as its entries.
        Assert.Same(sail, captain.m_ByName["SAIL"]);
        Assert.Same(harbour, captain.m_Home);
        Assert.False(sail.ActiveSelf);
    }

    [Fact]
    public void A_button_click_bound_to_a_template_component_calls_the_clones_own_component()
    {
        var template = ShipTemplate.Build(null);
        using var host = TestScene.Load(_ => { });
        var first = host.Scene.Instantiate(template, Vector2.Zero);
        var second = host.Scene.Instantiate(template, Vector2.Zero);

        // The handler was bound to the template's Captain. If the delegate were copied as it
        // stands, the click would raise the template's count and not the clone's.
        first.GetComponent<UIButton>()!.Click();

        Assert.Equal(1, first.GetComponent<Captain>()!.m_Fired);
        Assert.Equal(0, second.GetComponent<Captain>()!.m_Fired);
        Assert.Equal(0, template.GetComponent<Captain>()!.m_Fired);
    }

    [Fact]
    public void Clones_share_no_collections_with_each_other_or_the_template()
    {
        var template = ShipTemplate.Build(null);
        using var host = TestScene.Load(_ => { });
        var first = host.Scene.Instantiate(template, Vector2.Zero);
        var second = host.Scene.Instantiate(template, Vector2.Zero);

        var firstCaptain = first.GetComponent<Captain>()!;
        // Each kind of container is changed in its own way: lists and dictionaries are emptied, an
        // array slot is overwritten and a set gets an entry. A container that was shared would
        // show the change in the loop below.
        firstCaptain.m_Parts.Clear();
        firstCaptain.m_Guns[0] = null;
        firstCaptain.m_ByName.Clear();
        firstCaptain.m_Log.Add("mutiny");
        first.GetComponent<Animator>()!.SetTrigger("Fire");
        first.GetComponent<UIButton>()!.OnClick.Clear();

        // The template is checked along with the second clone, since a container could be shared
        // with either.
        foreach (var other in new[] { second, template })
        {
            var captain = other.GetComponent<Captain>()!;
            Assert.Equal(2, captain.m_Parts.Count);
            Assert.NotNull(captain.m_Guns[0]);
            Assert.Single(captain.m_ByName);
            Assert.Empty(captain.m_Log);
            Assert.False(other.GetComponent<Animator>()!.IsTriggerSet("Fire"));
            Assert.Single(other.GetComponent<UIButton>()!.OnClick);
        }
    }

    [Fact]
    public void The_template_is_left_untouched_and_outside_any_scene()
    {
        var template = ShipTemplate.Build(null);
        var captain = template.GetComponent<Captain>()!;
        using var host = TestScene.Load(_ => { });
        host.Scene.Instantiate(template, new Vector2(5, 5));
        host.Step();

        Assert.Null(template.Scene);
        Assert.Equal(Vector2.Zero, template.Position);
        // The template's references must still lead to its own parts, so redirecting them may only
        // touch the copy.
        Assert.Same(template.Find("cannon"), captain.m_Cannon);
        Assert.Same(template.Find("cannon")!.GetComponent<Gun>(), captain.m_Gun);
        Assert.Equal(0, captain.m_Awakes);
        Assert.DoesNotContain(template, host.Scene.Roots);
    }

    /// <summary>A ship with a cannon and a hidden sail, wired as a level designer would.</summary>
    private static class ShipTemplate
    {
        public static SceneObject Build(SceneObject? home)
        {
            var ship = new SceneObject("ship");
            var cannon = new SceneObject("cannon");
            cannon.SetParent(ship);
            var sail = new SceneObject("sail");
            sail.SetParent(ship);
            // Switched off in the template so that a test can see whether a clone takes over the
            // object's own active flag.
            sail.SetActive(false);

            var gun = cannon.AddComponent<Gun>();
            gun.m_Ship = ship;
            var captain = ship.AddComponent<Captain>();
            captain.m_Cannon = cannon;
            captain.m_Gun = gun;
            captain.m_Parts = [cannon, sail];
            captain.m_Guns = [gun];
            captain.m_ByName["sail"] = sail;
            captain.m_Home = home;
            ship.AddComponent<Animator>();
            // The method group binds the handler to this Captain instance, which is the reference
            // that cloning has to redirect.
            ship.AddComponent<UIButton>().OnClick.Add(captain.Fire);
            return ship;
        }
    }

    private sealed class Captain : Component
    {
        public SceneObject? m_Cannon;
        public Gun? m_Gun;
        public List<SceneObject> m_Parts = [];
        /// <summary>
        /// The elements are nullable because a test empties a slot to find out whether clones share
        /// the array.
        /// </summary>
        public Gun?[] m_Guns = [];
        public Dictionary<string, SceneObject> m_ByName = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<string> m_Log = [];
        public SceneObject? m_Home;
        public int m_Fired;
        public int m_Awakes;

        public void Fire() => m_Fired++;

        protected internal override void Awake() => m_Awakes++;
    }

    private sealed class Gun : Component
    {
        public SceneObject? m_Ship;
    }
}
