/*
 * Assembles the player's side of the fight scene by code: the captain, the bars and icons over it,
 * the parrot and the aiming line. Build hangs effects and the weapon slot on the captain, then
 * calls the helpers and stores part of what they return in PlayerData and Inventory. The captain,
 * the parrot, the drag source and the aiming line enter the scene as separate roots, so moving or
 * hiding one leaves the others alone. Most effects start hidden, and their objects are either kept
 * in PlayerData or handed back in Map2PlayerParts for other scene code to switch on.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>What the rest of the game scene wires to the player.</summary>
public sealed record Map2PlayerParts(
    PlayerData Player,
    SceneObject Body,
    GameItem StartingWeapon,
    SceneObject[] BoostFx,
    SceneObject ShieldFx,
    Animator ShieldAnimator,
    SceneObject[] BuffMarkers,
    Fight.CompanionManager Parrot,
    EnableDragAndDrop DragSource,
    MouseMove2D Follower);

/// <summary>The captain on the left with its worn visuals and effects, the parrot, and the aiming line.</summary>
internal static class Map2Player
{
    private const string Folder = "Graphics/Characters/Player/";
    private const string Fx = "Graphics/Effects/";
    private const string Hud = "Graphics/UI/Hud/";
    /// <summary>
    /// The starting weapon's template must carry a GameItem and a SkillManager, since both are read
    /// from the new instance without a null check. The weapon slot and the inventory must exist
    /// before the weapon is instantiated into them.
    /// </summary>
    public static Map2PlayerParts Build(LoadedScene scene, ContentLibrary content)
    {
        var res = scene.Host.Resources;
        var root = TemplateKit.Node("Player", local: Map2World.PlayerFeet, order: 20);
        root.Tag = "Player";
        var player = root.AddComponent<PlayerData>();
        var inventory = root.AddComponent<Player.Inventory>();
        root.AddComponent<Player.PlayerRelicManager>();
        var playerAnimator = root.AddComponent<PlayerAnimator>();

        // The constant ends in a slash so that file names can be appended to it; the loader is
        // given the folder without one. The second idle pose is then set on a copy of the loaded
        // set.
        var poses = CharacterPoses.Load(res, Folder.TrimEnd('/'), "player") with { IdleAlt = res.LoadSprite(Folder + "player_idle2") };
        // The pivot at the bottom centre puts the captain's feet on the root's position. Y grows
        // downward, so the negative offsets of the children below count upward from the feet: the
        // floating text at -260 sits above the head effects at -140.
        var body = TemplateKit.Sprite("Body", root, poses.Idle, Vector2.Zero, 0, new Vector2(0.5f, 1f)).SceneObject;
        playerAnimator.m_Animator = TemplateKit.Animate(body, CharacterLooks.Player(poses));
        SoundKit.Voice(body);

        // Life starts equal to its maximum, so a run begins with a full bar; change the two
        // together.
        player.m_Life = 100;
        player.m_MaxLife = 100;
        player.m_Coin = 0;
        player.m_Esquive = 5;
        player.m_Crit = 5;
        player.m_PLayerRenderer = body;
        player.m_Inventory = inventory;
        player.m_FloatTextPosition = TemplateKit.Node("FloatText", body, new Vector2(0, -260));
        player.m_BleedAnimation = TemplateKit.Burst(TemplateKit.Sprite("Bleed", body, res.LoadSprite(Fx + "bleed_drop"), new Vector2(10, -130), 7).SceneObject, 0.9f, 1f, 1.2f,
            new Vector2(0, 40), nameof(PlayerAudio.Bloodloss));
        player.m_FxCrit = TemplateKit.Burst(TemplateKit.Sprite("CritFx", body, res.LoadSprite(Fx + "crit_star"), new Vector2(0, -140), 8).SceneObject, 0.6f, 0.6f, 1.5f,
            Vector2.Zero, nameof(PlayerAudio.CriticalSound));
        var vengeance = TemplateKit.Sprite("VengeanceAura", body, res.LoadSprite(Fx + "sparkle"), new Vector2(0, -115), -1);
        vengeance.Color = Rgba.Hex("#ff4a3a");
        vengeance.SceneObject.LocalScale = new Vector2(4f, 4f);
        TemplateKit.Animate(vengeance.SceneObject, CharacterLooks.Pulse(0.8f, 1.15f));
        player.m_FxVengence = TemplateKit.Hidden(vengeance.SceneObject);

        var boostFx = BoostEffects(body, res);
        var shield = TemplateKit.Hidden(TemplateKit.Sprite("ShieldFx", body, res.LoadSprite(Fx + "shield_bubble"), new Vector2(0, -115), 6).SceneObject);
        var shieldAnimator = TemplateKit.Animate(shield, CharacterLooks.ShieldBubble());
        SoundKit.Voice(shield);

        // Matches the "1" that the HUD's potion card is built with.
        inventory.m_NbPotions = 1;
        // A child of the root and not of the body, so the body's own animation does not carry the
        // slot along.
        inventory.m_WeaponSlot = TemplateKit.Node("WeaponSlot", root);

        var (buffMarkers, weaponIcons) = PlayerHud(root, player, content, res);
        inventory.m_PlayerWeapons = weaponIcons;
        var parrot = Parrot(scene, res);
        player.m_Companion = parrot;
        scene.Add(root);
        PlayerWearables.Build(scene, body, inventory);

        // The held weapon is an item object of the scene, made from its template, in the weapon slot.
        var held = scene.Instantiate(content.StartingWeapon.SceneObject, inventory.m_WeaponSlot.Position, inventory.m_WeaponSlot);
        var heldItem = held.GetComponent<GameItem>()!;
        inventory.m_Weapon = held.GetComponent<Weapon>();
        // Ties the weapon's skills to the captain's root, the object that holds PlayerData and the
        // inventory, and not to the body sprite.
        held.GetComponent<SkillManager>()!.m_Character = root;

        var (drag, follower) = AimLine(scene, res);
        return new Map2PlayerParts(player, body, heldItem, boostFx, shield, shieldAnimator, buffMarkers, parrot, drag, follower);
    }

    /// <summary>
    /// One hidden aura per boost level, the array index being the level; a colour added to the list
    /// adds a level.
    /// </summary>
    private static SceneObject[] BoostEffects(SceneObject body, ResourceStore res)
    {
        string[] colours = ["#ffe066", "#ffa43a", "#ff5a3a", "#c15aff"];
        var effects = new SceneObject[colours.Length];
        for (var level = 0; level < colours.Length; level++)
        {
            var aura = TemplateKit.Sprite("BoostFx" + level, body, res.LoadSprite(Fx + "sparkle"), new Vector2(0, -115), -1);
            aura.Color = Rgba.Hex(colours[level]);
            // Each level is larger: 2.6 at level 0, 3.2, 3.8, then 4.4 at level 3.
            aura.SceneObject.LocalScale = Vector2.One * (2.6f + (0.6f * level));
            // The spin value shrinks from 2.4 at level 0 to 1.2 at level 3. It would reach zero at
            // level 6, so a longer colour list needs a smaller step.
            TemplateKit.Animate(aura.SceneObject, CharacterLooks.Spin(2.4f - (0.4f * level)));
            effects[level] = TemplateKit.Hidden(aura.SceneObject);
        }

        return effects;
    }

    /// <summary>Life bar, attack range with the held weapon's icon, and the boost and shield markers over the player.</summary>
    private static (SceneObject[] BuffMarkers, GameItem[] WeaponIcons) PlayerHud(SceneObject root, PlayerData player, ContentLibrary content,
        ResourceStore res)
    {
        // Hung on the root, so the bar stays in place when the body is animated or hidden.
        var canvas = TemplateKit.WorldCanvas("Hud", root, new Vector2(0, -236), 30);
        TemplateKit.Image("LifeFrame", canvas, res.LoadSprite(Hud + "lifebar_frame"), Vector2.Zero, new Vector2(120, 24));
        // Four units smaller than the frame on each side: 112 by 16 inside 120 by 24. The same
        // image is shared by LifeAnimation and PlayerData, so both act on one bar.
        var fill = TemplateKit.Image("LifeFill", canvas, res.LoadSprite(Hud + "lifebar_fill"), Vector2.Zero, new Vector2(112, 16));
        var bar = fill.SceneObject.AddComponent<Interfaces.LifeAnimation>();
        bar.m_LifeBar = fill;
        bar.m_Character = player;
        player.m_LifeBar = fill;
        player.m_UILife = TemplateKit.Display(TemplateKit.Text("LifeText", canvas, "", Vector2.Zero, 16, new Vector2(108, 20)));
        player.m_UIAttack = TemplateKit.Display(TemplateKit.Text("AttackText", canvas, "", new Vector2(8, -30), 16, new Vector2(80, 20), Rgba.Hex("#ffd9a0")));
        // The captain's drawing already holds a blade, so the held weapon shows as an icon by the attack range.
        var icons = content.Weapons.Select(weapon =>
        {
            // The name forms the sprite path, so a new weapon needs an item_ picture named after
            // its id.
            var name = EnumNames.Name(weapon.ItemId);
            var icon = TemplateKit.Image("Weapon " + name, canvas, res.LoadSprite("Graphics/UI/UI/item_" + name), new Vector2(-40, -30), new Vector2(28, 28));
            // This GameItem only carries the id that tells the icon's weapon; the weapon actually
            // held is a separate object instantiated in Build.
            var item = icon.SceneObject.AddComponent<GameItem>();
            item.m_ItemId = weapon.ItemId;
            // Lights the starting weapon's icon alone; were that weapon missing from the content's
            // list, no icon would show at first.
            icon.SceneObject.SetActive(weapon == content.StartingWeapon);
            return item;
        }).ToArray();
        // The order is fixed, boost at 0 and shield at 1, because callers receive a bare array.
        SceneObject[] markers =
        [
            TemplateKit.Hidden(TemplateKit.Image("BoostMarker", canvas, res.LoadSprite(Hud + "sword_icon"), new Vector2(-78, 0), new Vector2(30, 30)).SceneObject),
            TemplateKit.Hidden(TemplateKit.Image("ShieldMarker", canvas, res.LoadSprite(Hud + "shield_icon"), new Vector2(78, 0), new Vector2(30, 30)).SceneObject),
        ];
        return (markers, icons);
    }

    private static Fight.CompanionManager Parrot(LoadedScene scene, ResourceStore res)
    {
        const string folder = "Graphics/Characters/Parrot/";
        var idle = res.LoadSprite(folder + "parrot_idle");
        var parrot = TemplateKit.Node("Parrot", local: new Vector2(235, 410), order: 25);
        parrot.Tag = "Companion";
        var renderer = parrot.AddComponent<SpriteRenderer>();
        renderer.Sprite = idle;
        var companion = parrot.AddComponent<Fight.CompanionManager>();
        var skills = parrot.AddComponent<SkillManager>();
        // The parrot is the character behind its own skills, unlike the held weapon, whose skills
        // point to the captain.
        skills.m_Character = parrot;
        // The current and the initial damage start equal; change both together.
        skills.m_Damage = 6;
        skills.m_InitDamage = 6;
        companion.m_MinTurn = 2;
        companion.m_MaxTurn = 4;
        companion.m_SkillManager = skills;
        companion.m_Animator = TemplateKit.Animate(parrot, CharacterLooks.Parrot(idle, res.LoadSprite(folder + "parrot_fly"), res.LoadSprite(folder + "parrot_strike")));
        SoundKit.Voice(parrot);
        // Built complete but inactive; the captain reaches it through m_Companion, which Build
        // sets from the returned component.
        parrot.SetActive(false);
        scene.Add(parrot);
        return companion;
    }

    private static (EnableDragAndDrop Drag, MouseMove2D Follower) AimLine(LoadedScene scene, ResourceStore res)
    {
        // The chest is 120 units above the feet. With a radius of 80, the grab circle covers from
        // 40 to 200 units above them.
        var chest = Map2World.PlayerFeet + new Vector2(0, -120);
        // Kept apart from the line, so that the grab area stays active while the line is hidden.
        var source = TemplateKit.Node("DragSource", local: chest, order: 15);
        source.AddComponent<CircleCollider2D>().Radius = 80f;
        var drag = source.AddComponent<EnableDragAndDrop>();

        var line = TemplateKit.Node("AimLine", order: 70);
        var manager = line.AddComponent<LineManager>();
        var trail = line.AddComponent<AimDotTrail>();
        // The line manager and the dot trail share the same three nodes, so a point moved by one
        // is seen by the other. Giving either its own nodes would pull the dots away from the
        // line.
        manager.m_FirstStep = trail.m_First = TemplateKit.Node("First", line, chest);
        manager.m_Middle = trail.m_Middle = TemplateKit.Node("Middle", line, chest);
        var marker = TemplateKit.Sprite("Last", line, res.LoadSprite("Graphics/UI/Hud/aim_marker"), chest, 72);
        manager.m_LastStep = trail.m_Last = marker.SceneObject;
        trail.m_Marker = marker;
        // The follower sits on the end marker, so the line's last point is the object that
        // MouseMove2D acts on.
        var follower = marker.SceneObject.AddComponent<MouseMove2D>();
        var dots = TemplateKit.Node("Dots", line);
        var dot = res.LoadSprite("Graphics/UI/Hud/aim_dot");
        // The twelve dots all start stacked on the chest, and the trail holds them in index order.
        trail.m_Dots = [.. Enumerable.Range(0, 12).Select(i => TemplateKit.Sprite("Dot" + i, dots, dot, chest, 71))];
        // Hidden until a drag needs it; the drag component gets the whole line as LineCurve and
        // the end marker as its sprite.
        line.SetActive(false);

        drag.LineCurve = line;
        drag.m_sprite = marker;
        drag.m_Color = [Rgba.White, Rgba.Hex("#ffd84a")];
        scene.Add(source);
        scene.Add(line);
        return (drag, follower);
    }
}
