/*
 * Lists the stops for shared dialogs, tips, reward windows and full-screen covers, mostly by
 * opening one window with sample parameters. Items supplies the sample rewards here and is also
 * called by the battle and kit stops, so changing how it picks rows alters their pictures too.
 * SettleSeconds is set on stops where the moment of capture matters.
 */
namespace Quorvane.Dev;

/// <summary>The dialogs, tips and covers that every feature uses.</summary>
public sealed class CommonStops : ITourArea
{
    /// <summary>
    /// Nine numbered lines with a colour tag in each, shared by the light and the dark rules window
    /// so both show the same text.
    /// </summary>
    private static readonly RuleParams Rules = new()
    {
        Title = "规则说明",
        Content = string.Join('\n', Enumerable.Range(1, 9).Select(
            number => $"{number}. 每天 <color=#F15E1D>05:00</color> 重置挑战次数，未领取的奖励会通过邮件补发。")),
    };

    public IEnumerable<TourStop> Stops =>
    [
        new("common_tips", Saves.Middle, game =>
        {
            FlashTextWindow.Show("金币余额不足");
            game.Show<CpChangeWindow>(new CpChangeParams { CurrentCp = 568_900, ChangeValue = 1_234 });
        }),
        TourStop.Of<AlertDialogWindow>("common_alert", _ => new AlertDialogParams { Message = "确定要用云端存档覆盖本地存档吗？\n此操作无法撤销。" }),
        TourStop.Of<InputDialogWindow>("common_input", _ => new InputDialogParams { Title = "礼包码", PlaceholderText = "请输入您的礼包码" }),
        TourStop.Of<WatchAdWindow>("common_ad", _ => new WatchAdParams { Message = "给大佬特权卡续杯，一个条广告 <color=#46B94C>+5小时</color> 不亏！" }),
        TourStop.Of<RewardWindow>("common_reward_few", _ => new RewardParams { Items = Items(3) }) with { SettleSeconds = 0.75 },
        TourStop.Of<RewardWindow>("common_reward_many", _ => new RewardParams { Items = Items(27), IsShowAnimation = true })
            with { SettleSeconds = 4 },
        TourStop.Of<RewardItemsWindow>(
            "common_reward_preview", _ => new RewardItemsParams { RewardItems = Items(4), TargetScreenPoint = new(900, 1300, 0) }),
        TourStop.Of<RuleLightWindow>("common_rules_light", _ => Rules),
        TourStop.Of<RuleDarkWindow>("common_rules_dark", _ => Rules),
        new("common_story", Saves.Middle, _ => StoryDialogWindow.Show(10000)) { SettleSeconds = 4.2 },
        TourStop.Of<LogUI>("common_log", _ => "客户端报错, \n#内容#：---InvalidOperationException: example \n#位置#：---at Example.Run()"),
        TourStop.Of<SaveFailedNoticeWindow>("common_save_failed"),
        new("common_save_failed_quit", Saves.Middle, game =>
        {
            // The notice opens first, so the quit window comes up with the notice already shown.
            game.Show<SaveFailedNoticeWindow>();
            game.Show<SaveFailedQuitWindow>();
        }),
        new("common_fade", Saves.Middle, _ => FadeScreenWindow.ShowAsync()) { Spoils = true, SettleSeconds = 0.3 },
        new("common_loading", Saves.Middle, _ => LoadingScreenWindow.ShowAsync()) { Spoils = true },
    ];

    /// <summary>Items from all over the table.</summary>
    internal static List<ItemData> Items(int count)
    {
        var rows = ConfigSystem.Instance.Tables.TbItem.DataList;
        var items = new List<ItemData>();
        for (var i = 0; i < count; i++)
        {
            // Multiplying before dividing spreads the picks evenly: with 100 rows and a count of
            // 8, the indexes are 0, 12, 25, 37 and so on up to 87. A count above the number of
            // rows repeats some rows, and an empty table throws unless the count is zero.
            var row = rows[i * rows.Count / count];
            // Resources get a large amount to test wide numbers; the rest cycle through 1, 8, 15
            // and 22.
            items.AddItem(row.Id, row.ItemType == ItemType.Resource ? 128_400 : 1 + i % 4 * 7);
        }
        return items;
    }
}
