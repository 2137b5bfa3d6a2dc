/*
 * Gives access to the design tables through one property each, all built on the same pattern. A
 * getter returns its backing field once that is set; until then it asks defaultLoader for the
 * table's bytes by name, builds the table and assigns it to its own property. That assignment runs
 * the setter, which stores the table and then calls ResolveRef with this instance, through which a
 * table can reach the others. Callers need no loading order, since each property loads by itself.
 */
namespace GameLogic;

/// <summary>The game's design data: each table is loaded the first time it is asked for, and then kept.</summary>
/// <param name="defaultLoader">Opens a table's bytes by its file name.</param>
public sealed class Tables(Func<string, ConfigByteReader> defaultLoader)
{
    public TbItem TbItem
    {
        // The assignment goes through the setter, not straight to the field, so a table loaded
        // here is stored and resolved before the caller gets it. If the loader or the constructor
        // throws, the field is still null and the next read tries again.
        get => field ?? (TbItem = new(defaultLoader("tbitem")));
        // The field is set before ResolveRef runs, so if resolving leads back to this property,
        // the getter returns the stored table instead of loading it again without end. If
        // ResolveRef throws, the table stays stored and later reads return it without resolving it
        // again.
        set => (field = value).ResolveRef(this);
    }

    public TbHerbSeed TbHerbSeed
    {
        get => field ?? (TbHerbSeed = new(defaultLoader("tbherbseed")));
        set => (field = value).ResolveRef(this);
    }

    public TbAlchemyRecipe TbAlchemyRecipe
    {
        get => field ?? (TbAlchemyRecipe = new(defaultLoader("tbalchemyrecipe")));
        set => (field = value).ResolveRef(this);
    }

    public TbPotion TbPotion
    {
        get => field ?? (TbPotion = new(defaultLoader("tbpotion")));
        set => (field = value).ResolveRef(this);
    }

    public TbEquipment TbEquipment
    {
        get => field ?? (TbEquipment = new(defaultLoader("tbequipment")));
        set => (field = value).ResolveRef(this);
    }

    public TbGem TbGem
    {
        get => field ?? (TbGem = new(defaultLoader("tbgem")));
        set => (field = value).ResolveRef(this);
    }

    public TbGlyph TbGlyph
    {
        get => field ?? (TbGlyph = new(defaultLoader("tbglyph")));
        set => (field = value).ResolveRef(this);
    }

    public TbHero TbHero
    {
        get => field ?? (TbHero = new(defaultLoader("tbhero")));
        set => (field = value).ResolveRef(this);
    }

    public TbHeroAttr TbHeroAttr
    {
        // The name selects the data and has to match the row type: tbhero and tbheroattr are
        // separate tables in separate fields.
        get => field ?? (TbHeroAttr = new(defaultLoader("tbheroattr")));
        set => (field = value).ResolveRef(this);
    }

    public TbMonster TbMonster
    {
        get => field ?? (TbMonster = new(defaultLoader("tbmonster")));
        set => (field = value).ResolveRef(this);
    }

    public TbMonsterAttr TbMonsterAttr
    {
        get => field ?? (TbMonsterAttr = new(defaultLoader("tbmonsterattr")));
        set => (field = value).ResolveRef(this);
    }

    public TbSkill TbSkill
    {
        get => field ?? (TbSkill = new(defaultLoader("tbskill")));
        set => (field = value).ResolveRef(this);
    }

    public TbBuff TbBuff
    {
        get => field ?? (TbBuff = new(defaultLoader("tbbuff")));
        set => (field = value).ResolveRef(this);
    }

    public TbTreasureResonance TbTreasureResonance
    {
        get => field ?? (TbTreasureResonance = new(defaultLoader("tbtreasureresonance")));
        set => (field = value).ResolveRef(this);
    }

    public TbResearch TbResearch
    {
        get => field ?? (TbResearch = new(defaultLoader("tbresearch")));
        set => (field = value).ResolveRef(this);
    }

    public TbQuest TbQuest
    {
        get => field ?? (TbQuest = new(defaultLoader("tbquest")));
        // Assigning from outside replaces a table already loaded and calls ResolveRef on the new
        // one only; tables resolved earlier are not visited again.
        set => (field = value).ResolveRef(this);
    }

    public TbAchievement TbAchievement
    {
        get => field ?? (TbAchievement = new(defaultLoader("tbachievement")));
        set => (field = value).ResolveRef(this);
    }

    public TbStoryDialog TbStoryDialog
    {
        get => field ?? (TbStoryDialog = new(defaultLoader("tbstorydialog")));
        set => (field = value).ResolveRef(this);
    }

    public TbBuilding TbBuilding
    {
        get => field ?? (TbBuilding = new(defaultLoader("tbbuilding")));
        set => (field = value).ResolveRef(this);
    }

    public TbAffix TbAffix
    {
        get => field ?? (TbAffix = new(defaultLoader("tbaffix")));
        set => (field = value).ResolveRef(this);
    }

    public TbEquipmentAttr TbEquipmentAttr
    {
        get => field ?? (TbEquipmentAttr = new(defaultLoader("tbequipmentattr")));
        set => (field = value).ResolveRef(this);
    }

    public TbEquipmentSet TbEquipmentSet
    {
        get => field ?? (TbEquipmentSet = new(defaultLoader("tbequipmentset")));
        set => (field = value).ResolveRef(this);
    }

    public TbDiamondStoragePlan TbDiamondStoragePlan
    {
        get => field ?? (TbDiamondStoragePlan = new(defaultLoader("tbdiamondstorageplan")));
        set => (field = value).ResolveRef(this);
    }

    public TbSound TbSound
    {
        get => field ?? (TbSound = new(defaultLoader("tbsound")));
        set => (field = value).ResolveRef(this);
    }

    public TbMainLineBattle TbMainLineBattle
    {
        get => field ?? (TbMainLineBattle = new(defaultLoader("tbmainlinebattle")));
        set => (field = value).ResolveRef(this);
    }

    public TbMail TbMail
    {
        get => field ?? (TbMail = new(defaultLoader("tbmail")));
        set => (field = value).ResolveRef(this);
    }

    public TbLoadingPhrases TbLoadingPhrases
    {
        // The loader is read at the moment of loading: if TbItem is loaded and the loader then
        // changed, TbItem keeps its rows, while this table, if still unread, comes from the new
        // loader.
        get => field ?? (TbLoadingPhrases = new(defaultLoader("tbloadingphrases")));
        set => (field = value).ResolveRef(this);
    }

    /// <summary>Changes where the tables that are not loaded yet come from.</summary>
    public void SetDefaultLoader(Func<string, ConfigByteReader> loader) => defaultLoader = loader;

    /// <summary>Tables load on demand, so there is nothing to prepare.</summary>
    public void Init()
    {
    }
}
