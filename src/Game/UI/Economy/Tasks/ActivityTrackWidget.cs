/*
 * Shows activity points as a number and a bar, and hands each chest its threshold. The chests are
 * bound once in BindMemberProperty, so SetItemData has to come later; it can be repeated with
 * other points and thresholds, as QuestWindow does on a change of tab.
 */
namespace GameLogic;

/// <summary>The activity points of a quest list, on a bar that leads past its chests.</summary>
public sealed class ActivityTrackWidget<TChest> : UIWidget where TChest : ActivityRewardWidget, new()
{
    public const int ChestCount = 4;

    private Slider _sliderActivity = null!;
    private Text _tmpCurrentActivityPoints = null!;

    public IReadOnlyList<TChest> Chests { get; private set; } = [];

    public void SetItemData(int points, IReadOnlyList<int> thresholds)
    {
        _tmpCurrentActivityPoints.Content = SmartFormatter.Number(points);
        // The last threshold is the full bar: 50 points with a last threshold of 100 give 0.5. The
        // cast avoids whole-number division, and an empty list would throw here.
        _sliderActivity.Value = (float)points / thresholds[^1];
        foreach (var (chest, threshold) in Chests.Zip(thresholds))
            chest.SetItemData(threshold);
    }

    protected override void ScriptGenerator()
    {
        _sliderActivity = Bind<Slider>("_sliderActivity");
        _tmpCurrentActivityPoints = Bind<Text>("_tmpCurrentActivityPoints");
    }

    /// <summary>
    /// The prefix comes from the type's name, just as TaskPieces.ActivityTrack names the nodes, so
    /// both follow a renamed chest class.
    /// </summary>
    protected override void BindMemberProperty() => Chests = BindWidgets<TChest>($"_item{typeof(TChest).Name}", ChestCount);
}
