namespace GameLogic;

/// <summary>The kind of an item, which decides the data class that represents it.</summary>
public enum ItemType
{
    None = 0,
    Resource = 1,
    Voucher = 2,
    Hero = 3,
    HeroShard = 4,
    Equipment = 5,
    SkillBook = 6,
    Gem = 7,
    Glyph = 8,
    HerbSeed = 9,
    MatureHerb = 10,
    AlchemyRecipe = 11,
    Potion = 12,
    Treasure = 13,
    Misc = 14,
}

/// <summary>The tier of an item, a hero or a treasure set, from lowest to highest.</summary>
public enum Quality
{
    None = 0,
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
    Mythic = 6,
    Hongmeng = 7,
}

/// <summary>What the player may do with an item from the bag; test the bits, since an item may allow both.</summary>
[Flags]
public enum ItemActionType
{
    None = 0,
    Use = 1,
    Sell = 2,
}

/// <summary>The slot a piece of equipment is worn in.</summary>
public enum EquipmentType
{
    None = 0,
    Sword = 1,
    Shield = 2,
    Helmet = 3,
    Armor = 4,
    Gloves = 5,
    Shoes = 6,
    Necklace = 7,
    Ring = 8,
}
