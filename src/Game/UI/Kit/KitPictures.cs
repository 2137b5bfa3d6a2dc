namespace GameLogic;

/// <summary>The kit's pictures, marks and lights. None of them catches a tap.</summary>
public static class KitPictures
{
    private const string NoSprite = "ui_blank";

    private static readonly ParticleSettings Twinkle = new() { Rate = 7, Lifetime = (0.6f, 1.1f), Size = (22, 48), GrowIn = 0.4f };

    extension(Kit)
    {
        /// <summary>A sprite at its own size, stretched if it is given another. Without one it is blank until code sets it.</summary>
        public static Node Image(string name, string? sprite = null) => Node.Rect(name).With<Image>(image =>
        {
            image.IsHitTarget = false;
            image.SetSprite(sprite ?? NoSprite);
            if (sprite != null)
                image.SetNativeSize();
        });

        /// <summary>A sprite that keeps its shape inside a square.</summary>
        public static Node Icon(string name, string? sprite, float size)
        {
            var icon = Kit.Image(name, sprite).Size(size);
            icon.GetComponent<Image>()!.KeepAspect = true;
            return icon;
        }

        /// <summary>A plain rectangle of one colour, over its whole parent.</summary>
        public static Node Wash(string name, Color color) =>
            Node.Rect(name).With<Image>(image => image.IsHitTarget = false).Tinted(color).Fill();

        /// <summary>A rounded shade over its whole parent, for what is locked, claimed or sold out.</summary>
        public static Node Cover(string name, params IEnumerable<Node> children) =>
            Kit.Image(name, "ui_glass").Fill().Add(children);

        /// <summary>A cover that leaves what is under it readable.</summary>
        public static Node LightCover(string name, params IEnumerable<Node> children) =>
            Kit.Cover(name, children).Tinted(Color.White.WithAlpha(0.55f));

        /// <summary>An animated figure standing on the node's middle, whatever the game's speed.</summary>
        public static Node Figure(string name, string location, string? animation = "idle")
        {
            var node = Node.Rect(name).Size(0);
            Skeleton.AddTo(node, location, animation).UseUnscaledTime = true;
            return node;
        }

        /// <summary>An inactive badge on its parent's top right corner, for code to switch.</summary>
        public static Node RedDot(string name = "_goReddot") =>
            Kit.Icon(name, "ui_red_dot", 38).TopRight(-8, -8).Floating().Hidden();

        public static Node Lock(string name, float size = 64) => Kit.Icon(name, "ui_lock", size);

        public static Node Tick(string name, float size = 72) => Kit.Icon(name, "ui_tick", size);

        /// <summary>A bright outline around its parent.</summary>
        public static Node Selection(string name = "_goSelected") => Kit.Image(name, "ui_selection").Fill(-8);

        public static Node Glow(string name, float size) => Kit.Icon(name, "ui_glow", size).Tinted(Palette.Gold);

        /// <summary>Slowly turning beams, to put behind a prize.</summary>
        public static Node Rays(string name, float size) => Kit.Icon(name, "ui_rays", size).Tinted(Palette.Gold).Spinning(-18);

        /// <summary>Stars that keep twinkling over an area.</summary>
        public static Node Sparkles(string name, float width, float height) =>
            Kit.Particles(name, Twinkle with { Area = new Vector2(width, height) });

        /// <summary>Golden stars scattered as the settings say, from each activation on.</summary>
        public static Node Particles(string name, ParticleSettings settings)
        {
            var node = Node.Rect(name);
            var particles = ParticleSystem.AddTo(node, "ui_sparkle", settings);
            particles.StartColor = Palette.Gold;
            particles.UseUnscaledTime = true;
            return node;
        }
    }
}
