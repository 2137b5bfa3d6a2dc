/*
 * Reads the save through EverySecond and writes the main-line level and the gold, camp and hero
 * experience amounts. ScriptGenerator fills a map from item id to text, and UpdateUI walks that
 * map, so a reward of another kind is not shown.
 */
namespace GameLogic;

/// <summary>The main-line level, and what a claim of the idle rewards would bring now.</summary>
public sealed class MainIdleRewardPreviewWidget : UIWidget
{
    private readonly Dictionary<int, Text> _amountsByItemId = [];
    private Text _tmpMainLineLevel = null!;

    protected override void ScriptGenerator()
    {
        BindButton("_btnWarning", IdleRewardWindow.ShowRule);
        _tmpMainLineLevel = Bind<Text>("_tmpMainLineLevel");
        // The enum member's name is part of the node path: ItemID.Gold binds
        // "Rewards/Amounts/Gold/_tmpGold", so renaming a member or a node breaks the binding.
        foreach (var item in (ItemID[])[ItemID.Gold, ItemID.CampExp, ItemID.HeroExp])
            _amountsByItemId[(int)item] = Bind<Text>($"Rewards/Amounts/{item}/_tmp{item}");
    }

    protected override void OnCreate() => EverySecond(UpdateUI);

    private void UpdateUI()
    {
        var save = GameSaveMgr.Instance.Data;
        _tmpMainLineLevel.Content = MainLineRep.FormatLevelDesc(save.MainLine.Level);

        var rewards = save.IdleTime.GetNormalIdleRewards();
        foreach (var (itemId, amount) in _amountsByItemId)
        {
            if (rewards.Count == 0)
                amount.Content = "0";
            else if (rewards.Find(reward => reward.Id == itemId) is { } reward)
                amount.Content = NumberFormatter.FormatBigNumber(reward.Count);
        }
    }
}
