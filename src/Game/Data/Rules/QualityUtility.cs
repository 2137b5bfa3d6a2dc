/*
 * Turns a quality into its display name, colour, sprite names and numeric values through fixed
 * switches, and does the same for the sprites of hero roles and equipment types. The methods keep
 * no state and can be called in any order. A value without an arm falls to the default instead of
 * throwing, so a new quality has to be added to each switch that should know it, and to
 * AllQualities and MaxQuality.
 */
namespace GameLogic;

/// <summary>What each quality is called, how it looks and what it is worth.</summary>
public static class QualityUtility
{
    /// <summary>
    /// Follows the numeric value of Hongmeng, so it is the maximum only while that member stays the
    /// highest.
    /// </summary>
    public const int MaxQuality = (int)Quality.Hongmeng;

    /// <summary>
    /// Written out by hand from lowest to highest, so a new enum member does not appear here by
    /// itself. The list is built once and shared by its callers.
    /// </summary>
    public static IReadOnlyList<Quality> AllQualities { get; } =
        [Quality.Common, Quality.Uncommon, Quality.Rare, Quality.Epic, Quality.Legendary, Quality.Mythic, Quality.Hongmeng];

    public static string GetItemQualityName(Quality quality) => quality switch
    {
        Quality.Common => "普通",
        Quality.Uncommon => "优秀",
        Quality.Rare => "精良",
        Quality.Epic => "史诗",
        Quality.Legendary => "传说",
        Quality.Mythic => "神话",
        Quality.Hongmeng => "鸿蒙",
        _ => "",
    };

    /// <summary>
    /// Six hex digits after the #, two each for red, green and blue: Rare has red 49, green d7 and
    /// blue ff.
    /// </summary>
    public static string GetItemQualityHex(Quality quality) => quality switch
    {
        Quality.Common => "#80a0b0",
        Quality.Uncommon => "#80ee66",
        Quality.Rare => "#49d7ff",
        Quality.Epic => "#bf9fff",
        Quality.Legendary => "#ffe620",
        Quality.Mythic => "#f96875",
        Quality.Hongmeng => "#ecf7ef",
        _ => "",
    };

    /// <summary>
    /// Derived from the hex text, so a colour is changed in GetItemQualityHex alone.
    /// </summary>
    public static Color GetItemQualityColor(Quality quality) => Constant.Color.HexToColor(GetItemQualityHex(quality));

    /// <summary>
    /// Grows by 50 a step from Uncommon on, up to 300 for Hongmeng; Common stands outside that
    /// pattern with 10.
    /// </summary>
    public static long GetDismantleMatExp(Quality quality) => quality switch
    {
        Quality.Common => 10,
        Quality.Uncommon => 50,
        Quality.Rare => 100,
        Quality.Epic => 150,
        Quality.Legendary => 200,
        Quality.Mythic => 250,
        Quality.Hongmeng => 300,
        _ => 0,
    };

    /// <summary>
    /// Slots start at Epic and grow by one a step. Common, Uncommon and Rare share the default of 0
    /// with unknown values.
    /// </summary>
    public static int GetGemSlotCount(Quality quality) => quality switch
    {
        Quality.Epic => 1,
        Quality.Legendary => 2,
        Quality.Mythic => 3,
        Quality.Hongmeng => 4,
        _ => 0,
    };

    public static string GetItemQualitySprite(Quality quality) => quality switch
    {
        Quality.Common => "item_quality_slot_common",
        Quality.Uncommon => "item_quality_slot_uncommon",
        Quality.Rare => "item_quality_slot_rare",
        Quality.Epic => "item_quality_slot_epic",
        Quality.Legendary => "item_quality_slot_legendary",
        Quality.Mythic => "item_quality_slot_mythic",
        Quality.Hongmeng => "item_quality_slot_hongmeng",
        _ => "",
    };

    /// <summary>
    /// Takes the same seven qualities as GetItemQualitySprite, but from a separate set of sprites.
    /// </summary>
    public static string GetEquipmentQualitySprite(Quality quality) => quality switch
    {
        Quality.Common => "equipment_quality_slot_common",
        Quality.Uncommon => "equipment_quality_slot_uncommon",
        Quality.Rare => "equipment_quality_slot_rare",
        Quality.Epic => "equipment_quality_slot_epic",
        Quality.Legendary => "equipment_quality_slot_legendary",
        Quality.Mythic => "equipment_quality_slot_mythic",
        Quality.Hongmeng => "equipment_quality_slot_hongmeng",
        _ => "",
    };

    /// <summary>
    /// Only Epic, Legendary and Mythic have treasure sprites; Hongmeng falls to the default like
    /// the qualities below Epic.
    /// </summary>
    public static string GetTreasureQualitySectionSprite(Quality quality) => quality switch
    {
        Quality.Epic => "treasure_quality_section_epic",
        Quality.Legendary => "treasure_quality_section_legendary",
        Quality.Mythic => "treasure_quality_section_mythic",
        _ => "",
    };

    public static string GetTreasureQualitySlotSprite(Quality quality) => quality switch
    {
        Quality.Epic => "treasure_quality_slot_epic",
        Quality.Legendary => "treasure_quality_slot_legendary",
        Quality.Mythic => "treasure_quality_slot_mythic",
        _ => "",
    };

    /// <summary>
    /// Covers the same three qualities as the treasure sprites, and so does
    /// GetHeroQualityTagSprite.
    /// </summary>
    public static string GetHeroQualitySprite(Quality quality) => quality switch
    {
        Quality.Epic => "hero_quality_slot_epic",
        Quality.Legendary => "hero_quality_slot_legendary",
        Quality.Mythic => "hero_quality_slot_mythic",
        _ => "",
    };

    public static string GetHeroQualityTagSprite(Quality quality) => quality switch
    {
        Quality.Epic => "heroTag_quality_slot_epic",
        Quality.Legendary => "heroTag_quality_slot_legendary",
        Quality.Mythic => "heroTag_quality_slot_mythic",
        _ => "",
    };

    /// <summary>
    /// Chosen by the hero's role alone; quality plays no part.
    /// </summary>
    public static string GetHeroTypeSprite(RoleType heroType) => heroType switch
    {
        RoleType.Attack => "heroHall_icon_heroType_attack",
        RoleType.Defense => "heroHall_icon_heroType_defense",
        RoleType.Support => "heroHall_icon_heroType_support",
        _ => "",
    };

    public static string GetEquipmentTypeSprite(EquipmentType equipmentType) => equipmentType switch
    {
        EquipmentType.Sword => "equipment_icon_slot_sword",
        EquipmentType.Shield => "equipment_icon_slot_shield",
        EquipmentType.Helmet => "equipment_icon_slot_helmet",
        EquipmentType.Armor => "equipment_icon_slot_armor",
        EquipmentType.Gloves => "equipment_icon_slot_gloves",
        EquipmentType.Shoes => "equipment_icon_slot_shoes",
        _ => "",
    };
}
