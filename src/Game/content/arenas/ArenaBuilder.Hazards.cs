/*
 * Turns the arena's list of hazards into scene objects, with one Place method for each kind.
 * BuildHazards finds the floor height under a hazard, passes it to its method, and at the end
 * gives the collected canons to their activator and the OnPlay node to the map. A Place method
 * joins models from HazardModels with colliders and the component that drives the hazard. Fixed
 * parts are drawn static in the arena's scenery material, while moving parts are drawn with
 * isStatic off. Canons, carousels and beacons also add to arena.Casters, so that they get a round
 * shadow.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl;

internal static partial class ArenaBuilder
{
    private const float MarkerSize = 4f;
    /// <summary>
    /// The warning lamp hangs 10 above the ground, so a range of 14 reaches the floor with some to
    /// spare: about 9.8 to each side at floor level.
    /// </summary>
    private const float WarningRange = 14f;
    private const float VentHeight = 1.2f;
    private const float PadTriggerHeight = 0.3f;
    private const float ChuteLift = 0.45f;
    private const float PillarHeight = 1.4f;

    /// <summary>
    /// Shared by trains, pad tops and beacon rings in all arenas, so changing its colour at run
    /// time would change them all. The carousel's recoloured parts have materials of their own for
    /// that reason.
    /// </summary>
    private static readonly Material HazardLook = new(Color.White, "Hazards");
    /// <summary>
    /// Made for the first canon and kept, so later canons and arenas use the same texture.
    /// </summary>
    private static Texture? _marker;

    // The arena's hazards and movers under "Hazards". Solid parts that never move (carriages,
    // chutes, plinths, pillars) are static colliders on "Default", which the navigation bake cuts
    // out of the bots' ground; what moves (trains, boulders, carousel tops) has a body or no
    // collider, so the bake leaves it alone. Canons sit in "OnPlay", which the arena keeps switched
    // off until the match plays: their activator switches them on then, and only a canon made
    // during play fires.
    private static void BuildHazards(Arena arena, SceneObject root, Map map)
    {
        var def = arena.Def;
        // Without hazards no group is made and map.onPlay is left untouched. With hazards but no
        // canon, OnPlay still exists and its activator gets an empty list.
        if (def.Hazards.Count == 0) return;
        var group = root.AddChild("Hazards");
        var onPlay = group.AddChild("OnPlay");
        var activator = onPlay.AddChild("Canons").AddComponent<ActivateOther>();
        var canons = new List<Node>();
        for (int i = 0; i < def.Hazards.Count; i++)
        {
            var h = def.Hazards[i];
            // Lightning belongs to no spot, so it skips the floor lookup, which would log an error
            // if its point were off the floor. Any other kind placed off the floor logs that error
            // and stands at height 0.
            var at = h.Kind == HazardKind.Lightning ? Vector3.Zero : new Vector3(h.At.X, arena.HeightAt(h.At, "Hazards"), h.At.Y);
            // The number in a name is the place in the whole list, not a count per kind: a vent
            // that comes third is "Vent2".
            switch (h.Kind)
            {
                case HazardKind.Canon: canons.Add(PlaceCanon(arena, group, activator.Object, "Canon" + i, at, h.Yaw)); break;
                case HazardKind.Chute: PlaceChute(arena, group, "Chute" + i, at, h.Yaw); break;
                case HazardKind.Lightning: PlaceLightning(group, "Lightning" + i); break;
                case HazardKind.Vent: PlaceVent(arena, group, "Vent" + i, at); break;
                case HazardKind.Train: PlaceTrain(arena, group, "Train" + i, h); break;
                case HazardKind.Bouncer: PlaceBouncer(arena, group, "Bouncer" + i, at, h); break;
                case HazardKind.Carousel: PlaceCarousel(arena, group, "Carousel" + i, at, h.Speed); break;
                case HazardKind.Beacon: PlaceBeacon(arena, group, "Beacon" + i, at, h.Speed); break;
            }
        }
        // Set after the loop, when all canons are known, and before OnPlay is switched off and
        // handed to the map.
        activator.toActivate = canons.ToArray();
        onPlay.SetActive(false);
        map.onPlay = onPlay.Node;
    }

    /// <summary>
    /// Spreads a canon over two parents: the carriage and marker go under the group and are there
    /// before play, the firing part goes under the activator. Returns the firing part's node for
    /// the activator's list.
    /// </summary>
    private static Node PlaceCanon(Arena arena, SceneObject group, SceneObject activator, string name, Vector3 at, float yaw)
    {
        var carriage = group.AddChild(name + "Base");
        carriage.Node.LocalPosition = at;
        carriage.Node.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        Show(arena, carriage, HazardModels.Carriage, arena.Scenery);
        var box = carriage.AddComponent<BoxCollider>();
        box.Size = HazardModels.CarriageSize;
        // A box is centred on its middle, so it is raised by half its height to rest on the floor.
        // The train's box and the chute's walls do the same.
        box.Center = new Vector3(0f, HazardModels.CarriageSize.Y / 2f, 0f);
        arena.Casters.Add((new Vector2(at.X, at.Z), 0.4f, 0.5f, at.Y));

        var marker = group.AddChild(name + "Marker");
        marker.Node.LocalPosition = at;
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Sprite = _marker ??= HazardModels.Marker();
        sprite.Size = new Vector2(MarkerSize);
        // The marker starts both transparent and disabled. The canon receives it as its target
        // further down, so showing it takes the alpha as well as the switch.
        sprite.Color = Color.White.WithAlpha(0f);
        sprite.SortingOrder = 5;
        sprite.Enabled = false;

        var canon = activator.AddChild(name);
        // The offset is turned with the yaw: at 0 degrees the canon sits 0.25 towards +Z, at 90
        // degrees 0.25 towards +X, and 0.55 up in both cases.
        canon.Node.LocalPosition = at + Vector3.Transform(new Vector3(0f, 0.55f, 0.25f), MathUtil.Euler(0f, yaw, 0f));
        var barrel = canon.AddChild("Barrel");
        // A world position, unlike the local ones around it: it puts the barrel back on the
        // carriage's spot although its parent is raised and shifted. The parent must be placed
        // first, or the barrel would move along with it.
        barrel.Node.Position = at;
        barrel.Node.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        Show(arena, barrel, HazardModels.Barrel, arena.Scenery);
        var c = canon.AddComponent<Canon>();
        c.target = sprite;
        // A layer mask with the ground layer's bit alone, not the layer's number.
        c.layerGround = 1 << GameLayers.GroundLayer;
        // Off by itself as well, so switching OnPlay on does not wake the canon until the
        // activator does.
        canon.SetActive(false);
        return canon.Node;
    }

    private static void PlaceChute(Arena arena, SceneObject group, string name, Vector3 at, float yaw)
    {
        var chute = group.AddChild(name);
        chute.Node.LocalPosition = at;
        chute.Node.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        Show(arena, chute, HazardModels.Chute, arena.Scenery);
        var s = HazardModels.ChuteSize;
        // The side walls are 0.3 thick and centred 0.15 inside the edges, so their outer faces are
        // flush with the model. For a width of 2 the centres are at -0.85 and 0.85, and 1.4 stays
        // open between them.
        foreach (float x in new[] { -s.X / 2f + 0.15f, s.X / 2f - 0.15f })
        {
            var side = chute.AddChild("Side").AddComponent<BoxCollider>();
            side.Size = new Vector3(0.3f, s.Y, s.Z);
            side.Center = new Vector3(x, s.Y / 2f, 0f);
        }
        var back = chute.AddChild("Back").AddComponent<BoxCollider>();
        back.Size = new Vector3(s.X, s.Y, 0.2f);
        // Closes the rear, flush with the model's back edge. The +Z side gets no collider, which
        // leaves the way out open.
        back.Center = new Vector3(0f, s.Y / 2f, -s.Z / 2f + 0.1f);
        var mouth = chute.AddChild("Mouth");
        // As a child of the chute the mouth turns with its yaw, so the generator faces the open
        // side.
        mouth.Node.LocalPosition = new Vector3(0f, ChuteLift, 0.1f);
        mouth.AddComponent<BoulderGenerator>();
    }

    private static void PlaceLightning(SceneObject group, string name)
    {
        var generator = group.AddChild(name).AddComponent<ThunderGenerator>();
        var warning = generator.Object.AddChild("Warning");
        warning.Node.LocalPosition = new Vector3(0f, 10f, 0f);
        // A quarter turn about X points the lamp straight down.
        warning.Node.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
        var light = warning.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.Color = new Color(0.75f, 0.85f, 1f);
        light.Range = WarningRange;
        // Intensity and angle start at zero and the light is off, so nothing shows until the
        // generator, which holds the lamp as its target, changes them.
        light.Intensity = 0f;
        light.SpotAngle = 0f;
        light.Enabled = false;
        generator.target = light;
    }

    private static void PlaceVent(Arena arena, SceneObject group, string name, Vector3 at)
    {
        var vent = group.AddChild(name);
        vent.Node.LocalPosition = at;
        Show(arena, vent, HazardModels.Vent, arena.Scenery);
        vent.AddComponent<FireEvent>();
        // At 150 a second and at most 0.65 seconds of life, up to about 98 flames are alive, which
        // fits the room of 110. Raise the room along with the rate or the lifetime, or the cap
        // cuts the flames short.
        var fire = VentCone(vent, "Flames", seconds: 3f, perSecond: 150f, room: 110)
            .WithStart(ParticleShape.Cone, HazardModels.VentRadius * 0.8f, lifetime: new(0.4f, 0.65f), speed: new(2f, 3f), size: new(0.28f, 0.45f))
            // Opaque enough to read on a light floor as well as a dark one.
            .WithFade(new Color(1f, 0.82f, 0.25f, 0.95f), new Color(0.95f, 0.2f, 0.05f, 0f));
        fire.ShapeAngle = 6f;
        fire.EndSizeMultiplier = 0.25f;
        // Smoke needs less: 24 a second for at most 1 second is 24 puffs in a room of 30. It
        // spreads wider than the flames and grows to twice its size, while the flames shrink to a
        // quarter.
        var puffs = VentCone(vent, "Smoke", seconds: 1f, perSecond: 24f, room: 30)
            .WithStart(ParticleShape.Cone, HazardModels.VentRadius * 0.7f, lifetime: new(0.6f, 1f), speed: new(0.6f, 1f), size: new(0.2f, 0.32f))
            .WithFade(new Color(0.35f, 0.32f, 0.3f, 0.8f), new Color(0.5f, 0.48f, 0.46f, 0f));
        puffs.ShapeAngle = 10f;
        puffs.EndSizeMultiplier = 2f;
        // The heat is on the vent's own object: a trigger without a body tells only its own object.
        Upright(vent, HazardModels.VentRadius, VentHeight).IsTrigger = true;
    }

    /// <summary>
    /// The track is a closed loop and needs at least two points, because the starting direction is
    /// read from the first two.
    /// </summary>
    private static void PlaceTrain(Arena arena, SceneObject group, string name, Hazard h)
    {
        var rails = group.AddChild(name + "Rails");
        var look = new ShapeMesh();
        var points = new Vector3[h.Track.Count];
        for (int i = 0; i < h.Track.Count; i++)
        {
            var a = h.Track[i];
            // The remainder joins the last point to the first: three points give the stretches
            // 0-1, 1-2 and 2-0. Each stretch of rails takes the floor height of its first point.
            var b = h.Track[(i + 1) % h.Track.Count];
            float y = arena.HeightAt(a, "Hazards");
            points[i] = new Vector3(a.X, y, a.Y);
            HazardModels.Rails(look, a, b, y);
        }
        Show(arena, rails, look, arena.Scenery);

        var train = group.AddChild(name);
        train.Node.LocalPosition = points[0];
        var first = points[1] - points[0];
        // Faces the train along its first stretch. With x before z, a stretch towards +Z gives 0
        // degrees and one towards +X gives 90.
        train.Node.LocalRotation = MathUtil.Euler(0f, MathF.Atan2(first.X, first.Z) * 180f / MathF.PI, 0f);
        train.AddComponent<Train>();
        var body = train.AddComponent<Body>();
        // The path follower moves the train, so the body is kinematic and has no gravity: physics
        // must not push it off the track or pull it down.
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = train.AddComponent<BoxCollider>();
        box.Size = HazardModels.EngineSize;
        // The extra 0.05 keeps the box just clear of the floor.
        box.Center = new Vector3(0f, HazardModels.EngineSize.Y / 2f + 0.05f, 0f);
        var follower = train.AddComponent<PathFollower>();
        follower.Points = points;
        follower.Speed = h.Speed;
        var renderer = Show(arena, train.AddChild("Model"), HazardModels.Engine, HazardLook, isStatic: false);
        renderer.Object.Node.LocalPosition = Vector3.Zero;
    }

    private static void PlaceBouncer(Arena arena, SceneObject group, string name, Vector3 at, Hazard h)
    {
        var pad = group.AddChild(name);
        pad.Node.LocalPosition = at;
        pad.Node.LocalRotation = MathUtil.Euler(0f, h.Yaw, 0f);
        Show(arena, pad, HazardModels.PadBase, arena.Scenery);
        // The top is a child of its own and not static, so it can move while the base stays still.
        Show(arena, pad.AddChild("Top"), HazardModels.PadTop, HazardLook, isStatic: false);
        pad.AddComponent<Animator>().Controller = BouncerAnimation.Controller;
        // On the pad's own object, beside the Bouncer, for the same reason as the vent's heat.
        Upright(pad, HazardModels.PadRadius, PadTriggerHeight).IsTrigger = true;
        var bouncer = pad.AddComponent<Bouncer>();
        bouncer.strength = h.Strength;
        var spot = group.AddChild(name + "Spot");
        // The landing spot goes under the group and not under the pad, so the pad's yaw does not
        // turn it. It looks up its own floor height, so a pad can throw to a higher or lower
        // floor.
        spot.Node.LocalPosition = new Vector3(h.To.X, arena.HeightAt(h.To, "Hazards"), h.To.Y);
        bouncer.spot = spot.Node;
        var ends = pad.AddComponent<PosContain>();
        ends.posBack = pad.Node;
        ends.posFront = spot.Node;
    }

    private static void PlaceCarousel(Arena arena, SceneObject group, string name, Vector3 at, float speed)
    {
        var carousel = group.AddChild(name);
        carousel.Node.LocalPosition = at;
        Show(arena, carousel, HazardModels.CarouselPlinth, arena.Scenery);
        // The plinth and its collider stay on the fixed object; the canopy and horses hang under
        // "Top", which is what turns.
        Pillar(arena, carousel, at, HazardModels.CarouselRadius);

        var turning = carousel.AddChild("Top");
        turning.AddComponent<RotatingMovement>().speed = speed;
        // A new material for each carousel, because RandomColor recolours it; on a shared material
        // the colour would spread to whatever else uses it. The horses get their own for the same
        // reason.
        var canopy = Show(arena, turning.AddChild("Canopy"), HazardModels.CarouselCanopy, new Material(Color.White, arena.Def.Name + "Canopy"), isStatic: false);
        canopy.Object.AddComponent<RandomColor>().gradient = new ColorGradient((0f, new Color(0.95f, 0.3f, 0.35f)), (0.5f, new Color(0.3f, 0.6f, 0.95f)), (1f, new Color(0.98f, 0.75f, 0.2f)));
        var horseLook = new ShapeMesh();
        HazardModels.Horse(horseLook);
        var before = canopy;
        for (int i = 0; i < 2; i++)
        {
            var horse = turning.AddChild("Horse" + i);
            // Puts the horses half a turn apart: the first at z = 0.45 with yaw 90, the second at
            // z = -0.45 with yaw 270. Both therefore face the same way round the circle.
            float a = i * MathF.PI;
            horse.Node.LocalPosition = new Vector3(MathF.Sin(a) * 0.45f, 0f, MathF.Cos(a) * 0.45f);
            horse.Node.LocalRotation = MathUtil.Euler(0f, i * 180f + 90f, 0f);
            var renderer = Show(arena, horse, horseLook, new Material(Color.White, arena.Def.Name + "Horse"), isStatic: false);
            // Each horse takes the colour of the one before it, a shade lighter: the second copies only once the first has.
            var copy = horse.AddComponent<CopyColor>();
            copy.toCopy = before;
            copy.priority = i + 1;
            copy.colorOffset = new Color(0.12f, 0.12f, 0.12f, 0f);
            // Carries the chain on from canopy to first horse to second. The offsets add up, so
            // the second horse ends 0.24 above the canopy's colour.
            before = renderer;
        }
    }

    /// <summary>
    /// The pillar stands still and carries the collider. The ring and crystal are children with
    /// separate motion, and the hazard's speed goes to the ring alone.
    /// </summary>
    private static void PlaceBeacon(Arena arena, SceneObject group, string name, Vector3 at, float speed)
    {
        var beacon = group.AddChild(name);
        beacon.Node.LocalPosition = at;
        Show(arena, beacon, HazardModels.BeaconPillar, arena.Scenery);
        Pillar(arena, beacon, at, 0.3f);
        var ring = beacon.AddChild("Ring");
        ring.AddComponent<RotatingMovement>().speed = speed;
        Show(arena, ring, HazardModels.BeaconRing, HazardLook, isStatic: false);
        var crystal = beacon.AddChild("Crystal");
        crystal.Node.LocalPosition = new Vector3(0f, 1.15f, 0f);
        crystal.AddComponent<Rotate>();
        Show(arena, crystal, HazardModels.BeaconCrystal, arena.Glow, isStatic: false);
    }

    // The solid trunk of a carousel or beacon, 1.4 m tall, with its shadow.
    private static void Pillar(Arena arena, SceneObject o, Vector3 at, float radius)
    {
        // Collider and shadow take the same radius and height, so the shadow fits what fighters
        // bump into. The caller passes the floor point, which gives the shadow its floor height.
        Upright(o, radius, PillarHeight);
        arena.Casters.Add((new Vector2(at.X, at.Z), radius, PillarHeight, at.Y));
    }

    // Flames or smoke that a vent's fire event plays: a cone pointing up, stopped until then.
    private static ParticleSystem VentCone(SceneObject vent, string name, float seconds, float perSecond, int room)
    {
        var particles = vent.AddPointingUp(name).AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        // Without looping, one play emits for the given seconds and then dies out by itself.
        // Shape, speed and colours are left for the caller to set.
        particles.Looping = false;
        particles.Duration = seconds;
        particles.EmissionRate = perSecond;
        particles.MaxParticles = room;
        return particles;
    }

    /// <summary>
    /// For models given as a method: it fills a fresh mesh on each call, so no two objects share
    /// one. Pass isStatic as false for anything that moves or is animated.
    /// </summary>
    private static MeshRenderer Show(Arena arena, SceneObject o, Action<ShapeMesh> model, Material material, bool isStatic = true)
    {
        var look = new ShapeMesh();
        model(look);
        return Show(arena, o, look, material, isStatic);
    }
}
