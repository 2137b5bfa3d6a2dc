/*
 * Builds one node that holds the camp's ambient effects, so that CampMgr can switch them all by
 * setting that node active or inactive. Animated figures loop through their skeletons, and
 * particle emitters share the settings below. Each is placed by CampScene.Spot in painting
 * coordinates, and all are drawn on the effect layer.
 */
namespace GameLogic;

/// <summary>The small life of the camp: the fire, the water, the blossom, butterflies and birds.</summary>
internal static class CampEffects
{
    /// <summary>
    /// The pairs in these settings are lower and upper bounds: an ember lives between 1 and 1.8.
    /// </summary>
    private static readonly ParticleSettings Embers = new()
    {
        Rate = 6,
        Area = new Vector2(40, 10),
        Lifetime = (1, 1.8f),
        Size = (14, 26),
        Direction = (75, 105),
        Speed = (60, 110),
    };

    private static readonly ParticleSettings Spray = new()
    {
        Rate = 9,
        Area = new Vector2(90, 10),
        Lifetime = (0.7f, 1.2f),
        Size = (50, 90),
        Direction = (30, 150),
        Speed = (20, 60),
    };

    /// <summary>
    /// Sets no direction, speed or spin, so those keep the defaults of ParticleSettings.
    /// </summary>
    private static readonly ParticleSettings Glitter = new()
    {
        Rate = 4,
        Area = new Vector2(260, 240),
        Lifetime = (0.6f, 1.1f),
        Size = (20, 38),
        GrowIn = 0.4f,
    };

    /// <summary>
    /// Shared by the hill and the meadow emitters, so a change here shows in both places.
    /// </summary>
    private static readonly ParticleSettings Petals = new()
    {
        Rate = 2.5f,
        Area = new Vector2(150, 80),
        Lifetime = (3, 4.5f),
        Size = (16, 24),
        Direction = (200, 240),
        Speed = (50, 85),
        Spin = (-140, 140),
        FadeOut = 0.3f,
    };

    /// <summary>
    /// The root must stay at the camp's own origin, since Spot gives positions relative to the
    /// camp. The fire at (520, 3020), for example, lies 20 painting units left of the middle and
    /// 1100 below it, because the painting measures 1080 by 3840. The embers start 70 units above
    /// the fire's point. Figures that share an animation run at different speeds, which keeps them
    /// from moving in step.
    /// </summary>
    public static Node Build() => new Node("CampEffects").Add(
        Figure("fx_camp_fire", 520, 3020),
        Particles("Embers", 520, 2950, "ui_sparkle", Embers, Palette.Gold),
        Particles("Spray", 975, 1355, "ui_glow", Spray, Color.White),
        Particles("LakeGlitter", 930, 2160, "ui_sparkle", Glitter, Color.White),
        Particles("HillPetals", 520, 660, "fx_camp_petal", Petals, Color.White),
        Particles("MeadowPetals", 990, 2960, "fx_camp_petal", Petals, Color.White),
        Figure("fx_camp_butterfly", 250, 3050),
        Figure("fx_camp_butterfly", 720, 3600, speed: 0.8f),
        Figure("fx_camp_butterfly", 200, 2150, speed: 1.15f),
        Figure("fx_camp_birds", 540, 400),
        Figure("fx_camp_birds", 540, 2330, speed: 0.85f));

    /// <summary>
    /// The location serves both as the node's name and as the skeleton to load.
    /// </summary>
    private static Node Figure(string location, float x, float y, float speed = 1)
    {
        var node = CampScene.Spot(location, x, y);
        var skeleton = Skeleton.AddTo(node, location, "idle");
        skeleton.SortingLayer = SortingLayers.Effect;
        skeleton.TimeScale = speed;
        return node;
    }

    private static Node Particles(string name, float x, float y, string sprite, ParticleSettings settings, Color color)
    {
        var node = CampScene.Spot(name, x, y);
        var particles = ParticleSystem.AddTo(node, sprite, settings);
        particles.SortingLayer = SortingLayers.Effect;
        particles.StartColor = color;
        return node;
    }
}
