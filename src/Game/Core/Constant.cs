/*
 * Gathers shared fixed values in nested static classes, one for each subject, so that callers
 * write for example Constant.Layer.AllyLayerMask. Most are compile-time constants, but the layer
 * indices, layer masks and sorting layer ids are worked out at run time, when their nested class
 * is initialised. In Layer that initialisation also defines the layers by calling Layers.Define,
 * so it has an effect beyond filling fields. The alias below is needed because inside Constant the
 * plain name Color means the nested class, not the engine's colour type.
 */
using Rgba = Quorvane.Engine.Color;

namespace GameLogic;

/// <summary>The values that many parts of the game share: colours, layers, preference keys and growth factors.</summary>
public static class Constant
{
    public const string AppName = "Quorvane";
    public const string Email = "support@quorvane.example";
    public const string AndroidQqGroup = "100000001";
    public const string IosQqGroup = "100000002";

    /// <summary>The colours of rich text, and conversions from and to their hexadecimal form.</summary>
    public static class Color
    {
        /// <summary>
        /// These are text with a leading "#" and six digits, a form that HexToColor accepts. Keep
        /// that form in new entries, because a malformed one raises no error and simply comes out
        /// white.
        /// </summary>
        public const string GreenDeep = "#46B94C";
        public const string GreenLight = "#A6F254";
        public const string SkillUpgradeValue = "#00F083";
        public const string BattlePowerIncrease = "#7BF53F";
        public const string BattlePowerDecrease = "#FF6168";
        /// <summary>
        /// The same white that HexToColor falls back to, so a mistyped colour looks just like a
        /// normal quantity.
        /// </summary>
        public const string NormalQuantity = "#FFFFFF";
        public const string InsufficientQuantity = "#FF4040";
        public const string Neutral = "#C1C1C1";
        public const string Highlight = "#F15E1D";

        /// <summary>"#RRGGBB" or "#RRGGBBAA"; any other text gives white.</summary>
        public static Rgba HexToColor(string? hex) => Rgba.TryParse(hex, out var color) ? color : Rgba.White;

        /// <summary>
        /// Puts back the "#" in front of the engine's digits, so the result can be passed to
        /// HexToColor. This form has no alpha part; use ColorToHexWithAlpha where transparency must
        /// survive the round trip.
        /// </summary>
        public static string ColorToHex(Rgba color) => "#" + color.ToHexRgb();

        public static string ColorToHexWithAlpha(Rgba color) => "#" + color.ToHexRgba();
    }

    /// <summary>The object layers, by which cameras choose what to draw and colliders what to touch.</summary>
    public static class Layer
    {
        /// <summary>
        /// The names are constants, so reading one does not initialise this class and therefore
        /// defines no layer. Only reading an index or a mask does that.
        /// </summary>
        public const string DefaultLayerName = "Default";
        public const string InvisibleLayerName = "Invisible";
        public const string UILayerName = "UI";
        public const string AllyLayerName = "Ally";
        public const string HostileLayerName = "Hostile";
        public const string NpcLayerName = "NPC";
        public const string BuildingLayerName = "Building";
        public const string BulletLayerName = "Bullet";

        /// <summary>
        /// Define ties a number to a name and returns the index that is kept here. Each number must
        /// differ from the others in this list, including the two that the engine supplies as
        /// Layers.Default and Layers.UI.
        /// </summary>
        public static readonly int DefaultLayerIndex = Layers.Define(Layers.Default, DefaultLayerName);
        public static readonly int InvisibleLayerIndex = Layers.Define(3, InvisibleLayerName);
        public static readonly int UILayerIndex = Layers.Define(Layers.UI, UILayerName);
        public static readonly int AllyLayerIndex = Layers.Define(6, AllyLayerName);
        public static readonly int HostileLayerIndex = Layers.Define(7, HostileLayerName);
        public static readonly int NpcLayerIndex = Layers.Define(8, NpcLayerName);
        public static readonly int BuildingLayerIndex = Layers.Define(9, BuildingLayerName);
        public static readonly int BulletLayerIndex = Layers.Define(10, BulletLayerName);

        /// <summary>
        /// The masks must stay below the indices. Static fields are initialised from top to bottom,
        /// so a mask placed above its index would read 0 and be built for layer 0 without any
        /// error.
        /// </summary>
        public static readonly LayerMask DefaultLayerMask = LayerMask.Of(DefaultLayerIndex);
        public static readonly LayerMask InvisibleLayerMask = LayerMask.Of(InvisibleLayerIndex);
        public static readonly LayerMask UILayerMask = LayerMask.Of(UILayerIndex);
        public static readonly LayerMask AllyLayerMask = LayerMask.Of(AllyLayerIndex);
        public static readonly LayerMask HostileLayerMask = LayerMask.Of(HostileLayerIndex);
        public static readonly LayerMask NpcLayerMask = LayerMask.Of(NpcLayerIndex);
        public static readonly LayerMask BuildingLayerMask = LayerMask.Of(BuildingLayerIndex);
        public static readonly LayerMask BulletLayerMask = LayerMask.Of(BulletLayerIndex);
    }

    /// <summary>The sorting layers, from the back to the front.</summary>
    public static class Sorting
    {
        public const string BackgroundSortingLayerName = "Background";
        public const string DefaultSortingLayerName = "Default";
        public const string CharacterSortingLayerName = "Character";
        public const string EffectSortingLayerName = "Effect";
        public const string UISortingLayerName = "UI";

        /// <summary>
        /// Each id is looked up by name once, when this class is initialised, and then kept. Only
        /// the name is passed, so reordering these fields does not change what is drawn in front.
        /// </summary>
        public static readonly int BackgroundSortingLayerId = SortingLayers.IdOf(BackgroundSortingLayerName);
        public static readonly int DefaultSortingLayerId = SortingLayers.IdOf(DefaultSortingLayerName);
        public static readonly int CharacterSortingLayerId = SortingLayers.IdOf(CharacterSortingLayerName);
        public static readonly int EffectSortingLayerId = SortingLayers.IdOf(EffectSortingLayerName);
        public static readonly int UISortingLayerId = SortingLayers.IdOf(UISortingLayerName);
    }

    /// <summary>The keys of the stored preferences that several windows and managers read.</summary>
    public static class Setting
    {
        /// <summary>
        /// Starting volumes for music and sound. There are three volume keys below but two
        /// defaults, so code that reads UISoundVolume has to choose its fallback itself.
        /// </summary>
        public const float DefaultMusicVolume = 0.5f;
        public const float DefaultSoundVolume = 0.2f;

        /// <summary>
        /// These strings are the keys under which values are stored. Changing the text of one, even
        /// with the same constant name, makes the game look under a new key and leaves a player's
        /// saved choice behind.
        /// </summary>
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundVolume = "Setting.UISoundVolume";
        public const string LowPowerMode = "Setting.LowPowerMode";
        public const string PrivacyPolicy = "Setting.PrivacyPolicy";
        public const string UserIdentifier = "Setting.UserIdentifier";
        public const string Notification = "Setting.Notification";
        public const string Shake = "Setting.Shake";
        public const string BattleReward = "Setting.BattleReward";
        public const string IsAutoNextLevel = "Setting.IsAutoNextLevel";
        public const string IsContainSet = "Setting.IsContainSet";
        public const string IsAutoEquipDismantle = "Setting.IsAutoEquipDismantle";
        public const string BattleSpeedIndex = "Setting.BattleSpeedIndex";
    }

    /// <summary>How much an attribute grows with each level, star or quality tier.</summary>
    public static class AttributeMultiplier
    {
        /// <summary>
        /// Growth is given as a fraction for each step, so 0.25 means a quarter. Only the factors
        /// live here; whether steps add up or compound is decided by the formula that uses them, so
        /// check it before tuning a number.
        /// </summary>
        public const float MonsterPerLevelMultiplier = 0.25f;
        public const float HeroPerLevelMultiplier = 0.05f;
        /// <summary>
        /// Ten times HeroPerLevelMultiplier: where both act on the same base in the same way, one
        /// star weighs as much as ten levels.
        /// </summary>
        public const float HeroPerStarLevelMultiplier = 0.5f;
        public const float EquipmentPerQualityTierMultiplier = 0.2f;
        public const float EquipmentPerLevelMultiplier = 0.1f;
        public const float GemPerLevelMultiplier = 0.1f;
    }
}
