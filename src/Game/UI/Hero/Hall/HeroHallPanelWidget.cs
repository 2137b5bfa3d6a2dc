namespace GameLogic;

/// <summary>What one tab of the hall shows of a hero.</summary>
public abstract class HeroHallPanelWidget : UIWidget
{
    protected static GameSaveData Save => GameSaveMgr.Instance.Data;

    /// <summary>The hall sets it before it lets the panel be seen.</summary>
    protected HeroData Hero { get; private set; } = null!;

    public void UpdateUI(HeroData heroData)
    {
        Hero = heroData;
        Refresh();
    }

    protected abstract void Refresh();
}

/// <summary>A tab with a button that buys the next step of something, or a note in its place when there is none to buy.</summary>
public abstract class HeroHallUpgradePanelWidget : HeroHallPanelWidget
{
    private ExButton _exBtnUpgrade = null!;
    private Image _imgCostIcon = null!;
    private Text _tmpCostCount = null!;
    private Node _goReddotUpgrade = null!;
    private Text _tmpUpgradeDesc = null!;

    protected void BindUpgradeButton(string name, Action handler)
    {
        _exBtnUpgrade = BindHoldButton(name, handler);
        _imgCostIcon = Bind<Image>($"{name}/Layout/_imgCostIcon");
        _tmpCostCount = Bind<Text>($"{name}/Layout/_tmpCostCount");
        _goReddotUpgrade = BindNode($"{name}/_goReddotUpgrade");
        _tmpUpgradeDesc = Bind<Text>("Note/_tmpUpgradeDesc");
    }

    protected void ShowCost(int itemId, long held, long cost)
    {
        ShowEither(button: true, note: false);
        _exBtnUpgrade.SetTone(Hero.IsOwned ? Tone.Primary : Tone.Disabled);
        _imgCostIcon.SetSprite(ConfigSystem.Instance.Tables.TbItem.GetOrDefault(itemId)?.SpriteLocation);
        _tmpCostCount.Content = TextColorUtility.FormatConsumableText(held, cost);
        _goReddotUpgrade.SetActive(Hero.IsOwned && held >= cost);
    }

    protected void ShowCostInItems(int itemId, long cost) => ShowCost(itemId, Save.Inventory.GetItemCount(itemId), cost);

    /// <summary>Without a text, the note keeps the one that its template gave it.</summary>
    protected void ShowNote(string? text = null)
    {
        ShowEither(button: false, note: true);
        if (text != null)
            _tmpUpgradeDesc.Content = text;
    }

    protected void ShowNeither() => ShowEither(button: false, note: false);

    protected void StopRepeating() => _exBtnUpgrade.StopLongPress();

    private void ShowEither(bool button, bool note)
    {
        _exBtnUpgrade.Node.SetActive(button);
        _tmpUpgradeDesc.Node.Parent?.SetActive(note);
    }
}
