/*
 * Exchanges recruit points for hero shards, hero experience or limit break items, in lots of a
 * fixed size. The picker holds the number of lots and the tapped card sets the type; together they
 * decide price and reward. Changes of the picker redraw the amounts, while a tap on a card only
 * moves the highlight. Confirming checks the points, asks the player, and only then grants the
 * reward and takes the points.
 */
namespace GameLogic;

/// <summary>Whom to tell when the player leaves the exchange.</summary>
public sealed class RecruitExchangeRewardParams
{
    public Action? OnClosed { get; set; }
}

/// <summary>Trades recruit points, lot by lot, for the reward that the player chooses.</summary>
public sealed class RecruitExchangeRewardWindow : UIMaskWindow
{
    /// <summary>
    /// Recruit levels below 5 give epic shards, 5 to 9 legendary and 10 or more mythic.
    /// </summary>
    private const int LegendaryShardLevel = 5;
    private const int MythicShardLevel = 10;
    private const int ShardsPerLot = 20;
    private const int HeroExpPerLot = 20_000;
    private const int LimitBreaksPerLot = 200;

    private readonly List<Choice> _choices = [];
    private CountPickerWidget _countPicker = null!;
    private RecruitExchangeRewardParams? _params;
    private ExchangeType _currentExchangeType;

    /// <summary>The rewards on offer; the controls of each are named after it.</summary>
    public enum ExchangeType
    {
        HeroShard = 0,
        HeroExp = 1,
        HeroLimitBreak = 2,
    }

    private static RecruitRep Recruit => GameSaveMgr.Instance.Data.Recruit;

    protected override void ScriptGenerator()
    {
        // Every enum value needs a card in the template whose nodes carry its name, for example
        // _btnHeroExp with _imgHeroExpSelected and _tmpHeroExpCount.
        foreach (var type in Enum.GetValues<ExchangeType>())
        {
            var path = $"Panel/Choices/_btn{type}";
            BindButton(path, () => SetExchangeType(type));
            _choices.Add(new Choice(
                type, BindNode($"{path}/_img{type}Selected"), Bind<Text>($"{path}/_tmp{type}Count"),
                Bind<Image>($"{path}/Frame"), Bind<Image>($"{path}/Frame/Icon")));
        }

        _countPicker = BindWidget<CountPickerWidget>("Panel/CountPicker");
        BindButton("Panel/Group/_btnConfirm", OnClickConfirmBtn);
        BindButton("Panel/Group/_btnCancel", OnClickCancelBtn);
        BindButton("_btnMask", OnClickCancelBtn);
    }

    protected override void OnCreate()
    {
        _params = UserData as RecruitExchangeRewardParams;
        if (_params == null)
            return;

        // UpdateUI has no other caller, so the handler is attached before the range is set, to
        // catch a change raised by that first setting.
        _countPicker.Changed += UpdateUI;
        // The first argument is the upper limit and the second the starting number, so the picker
        // opens at the most that the points allow.
        _countPicker.SetRange(Recruit.ExchangeableCount, Recruit.ExchangeableCount);
        SetExchangeType(ExchangeType.HeroShard);
    }

    /// <summary>
    /// HeroShard falls to the last arm, the only reward whose item depends on the recruit level;
    /// the thresholds are tested from the highest down.
    /// </summary>
    private static ItemID GetExchangeableItemID(ExchangeType type) => type switch
    {
        ExchangeType.HeroExp => ItemID.HeroExp,
        ExchangeType.HeroLimitBreak => ItemID.HeroLimitBreak,
        _ => Recruit.RecruitLevel.Level switch
        {
            >= MythicShardLevel => ItemID.MythicRandomHeroShard,
            >= LegendaryShardLevel => ItemID.LegendaryRandomHeroShard,
            _ => ItemID.EpicRandomHeroShard,
        },
    };

    /// <summary>
    /// The switch binds tighter than the multiplication, so the number of lots is multiplied by the
    /// size chosen: 3 lots of experience give 3 * 20,000 = 60,000.
    /// </summary>
    private long GetExchangeableCount(ExchangeType type) => _countPicker.Number * type switch
    {
        ExchangeType.HeroExp => HeroExpPerLot,
        ExchangeType.HeroLimitBreak => LimitBreaksPerLot,
        _ => ShardsPerLot,
    };

    private void SetExchangeType(ExchangeType type)
    {
        _currentExchangeType = type;
        foreach (var choice in _choices)
            choice.Selection.SetActive(choice.Type == type);
    }

    private void UpdateUI()
    {
        foreach (var choice in _choices)
        {
            // The item is created only to look up its quality and sprite; nothing is granted here.
            var item = new ItemAmount(GetExchangeableItemID(choice.Type)).Create();
            choice.Frame.SetSprite(QualityUtility.GetItemQualitySprite(item.ItemQuality));
            choice.Icon.SetSprite(item.SpriteLocation);
            choice.Count.Content = NumberFormatter.FormatBigNumber(GetExchangeableCount(choice.Type));
        }
    }

    private void ExecuteExchange()
    {
        // Price, amount and reward are worked out before the dialog opens and captured by it, so
        // the player gets exactly what the message states.
        var required = (int)_countPicker.Number * RecruitRep.RecruitScorePerCount;
        if (Recruit.RemainingScore < required)
        {
            FlashTextWindow.Show("积分不足，无法兑换");
            return;
        }

        var amount = GetExchangeableCount(_currentExchangeType);
        var reward = new ItemAmount(GetExchangeableItemID(_currentExchangeType), amount).Create();
        AlertDialogWindow.Show(new AlertDialogParams
        {
            Message = SmartFormatter.Format("是否确定消耗{0}积分兑换{1}个{2}？", required, amount, reward.Name),
            OnConfirm = () =>
            {
                GameSaveMgr.Instance.Data.Inventory.AddItemAndDisplayReward(reward);
                Recruit.RemainingScore -= required;
                // Comes after the points are taken, so that the new limit can reflect what is
                // left, while the player's number is passed on as the wish.
                _countPicker.SetRange(Recruit.ExchangeableCount, _countPicker.Number);
            },
        });
    }

    private void OnClickConfirmBtn()
    {
        if (_countPicker.Number <= 0)
            FlashTextWindow.Show("兑换数量不能为0");
        else
            ExecuteExchange();
    }

    /// <summary>
    /// Serves the cancel button and the mask alike, so leaving by either one reaches OnClosed.
    /// </summary>
    private void OnClickCancelBtn()
    {
        Close();
        _params?.OnClosed?.Invoke();
    }

    private sealed record Choice(ExchangeType Type, Node Selection, Text Count, Image Frame, Image Icon);
}
