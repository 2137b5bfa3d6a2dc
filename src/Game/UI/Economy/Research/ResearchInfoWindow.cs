/*
 * Shows one research and moves its points up or down by one. The opener passes the ResearchData as
 * the window's UserData; OnCreate keeps it and UpdateUI paints from it. Both buttons check with
 * ResearchRep and then meet in ChangePoints, which writes the point, tells the research tree and
 * the heroes, and repaints.
 */
namespace GameLogic;

/// <summary>One research, given as its <see cref="ResearchData"/>, with the buttons that add and remove its points.</summary>
public sealed class ResearchInfoWindow : UIMaskWindow
{
    private Image _imgIcon = null!;
    private Text _tmpName = null!;
    private Text _tmpDesc = null!;
    private Text _tmpCount = null!;
    private Button _btnAdd = null!;
    private Button _btnSub = null!;
    private ResearchData? _researchData;

    private static ResearchRep ResearchRep => GameSaveMgr.Instance.Data.Research;

    protected override void ScriptGenerator()
    {
        BindButton("_btnMask", Close);
        BindButton("Panel/_btnClose", Close);
        _btnAdd = BindButton("Panel/Points/_btnAdd", OnClickAddBtn);
        _btnSub = BindButton("Panel/Points/_btnSub", OnClickSubBtn);
        _tmpCount = Bind<Text>("Panel/Points/Field/_tmpCount");
        _imgIcon = Bind<Image>("Panel/Details/Medal/_imgIcon");
        _tmpName = Bind<Text>("Panel/Details/_tmpName");
        _tmpDesc = Bind<Text>("Panel/Details/_tmpDesc");
    }

    protected override void OnCreate()
    {
        // A missing or differently typed argument gives null; the texts are then left unfilled and
        // both buttons do nothing.
        _researchData = UserData as ResearchData;
        if (_researchData != null)
            UpdateUI(_researchData);
    }

    private void UpdateUI(ResearchData research)
    {
        // The same two checks decide how the buttons look here and whether a tap counts in the
        // click handlers, so keep the pairs in step.
        _btnAdd.ShowPlus(ResearchRep.CanAddResearchPoint(research.Id));
        _btnSub.ShowMinus(ResearchRep.CanSubResearchPoint(research.Id));
        _tmpCount.Content = SmartFormatter.Format("{0}/{1}", research.ResearchPoint, research.ResearchParams.Count);
        _tmpName.Content = research.Name;
        _imgIcon.SetSprite(research.SpriteLocation);
        _tmpDesc.Content = research.GetFormatDescription();
    }

    private void OnClickAddBtn()
    {
        if (_researchData == null || !ResearchRep.CanAddResearchPoint(_researchData.Id))
            return;
        ChangePoints(_researchData, 1);
        AudioUtility.PlayUISound_Success();
    }

    private void OnClickSubBtn()
    {
        if (_researchData != null && ResearchRep.CanSubResearchPoint(_researchData.Id))
            ChangePoints(_researchData, -1);
    }

    private void ChangePoints(ResearchData research, int step)
    {
        // The point is written before either event goes out, so listeners that read the research
        // see the new value. ResearchWindow repaints its tree on the first event.
        research.ResearchPoint += step;
        GameEvent.Get<IResearchLogicEvent>().OnResearchDataChanged();
        UpdateUI(research);
        GameEvent.Get<IHeroLogicEvent>().OnAllHeroDataChanged();
    }
}
