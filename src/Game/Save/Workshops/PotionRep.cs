namespace GameLogic;

/// <summary>Which potion each hero takes into battle, and when it drinks one by itself.</summary>
public sealed class PotionRep : Repository
{
    public const int NoPotion = -1;

    public readonly Dictionary<int, int> HeroPotionDict = [];
    public readonly Dictionary<int, bool> HeroAutoUseDict = [];
    public readonly Dictionary<int, List<BattleType>> HeroAutoUseBattleTypeDict = [];

    public void SetHeroPotion(int heroId, int potionId) => HeroPotionDict[heroId] = potionId;

    public int GetHeroPotion(int heroId) => HeroPotionDict.GetValueOrDefault(heroId, NoPotion);

    public void SetHeroAutoUse(int heroId, bool value) => HeroAutoUseDict[heroId] = value;

    public bool GetHeroAutoUse(int heroId) => HeroAutoUseDict.GetValueOrDefault(heroId);

    /// <summary>Keeps the list itself, not a copy.</summary>
    public void SetHeroAutoUseBattleType(int heroId, List<BattleType> battleTypes) =>
        HeroAutoUseBattleTypeDict[heroId] = battleTypes;

    public List<BattleType> GetHeroAutoUseBattleType(int heroId) => HeroAutoUseBattleTypeDict.GetValueOrDefault(heroId) ?? [];

    /// <summary>Every potion of the game, each with the count that the bag holds.</summary>
    public List<PotionData> GetPotionDatas() => [.. Tables.TbPotion.DataList.Select(row => AsHeld(row.Id))];

    public PotionData? GetPotionData(int potionId) => Tables.TbPotion.DataMap.ContainsKey(potionId) ? AsHeld(potionId) : null;

    private static PotionData AsHeld(int potionId) => new(potionId) { Count = Game.Inventory.GetItemCount(potionId) };
}
