/*
 * Supplies building objects by asset location: CampMgr registers Find, which answers with a
 * factory for a location in the building table and with null for any other. Build puts the figure,
 * two anchors for the UI and a tap box under one root. A tap on the box reaches the building first
 * and then makes the figure swell.
 */
namespace GameLogic;

/// <summary>Builds the object of any building around its figure, which stands on the middle of its base.</summary>
internal static class BuildingTemplate
{
    private const float TapWidth = 3.4f;
    private const float TabletY = -0.55f;

    /// <summary>The tappable area reaches down over the name plate.</summary>
    private const float TapBottom = -0.95f;

    public static Func<Node>? Find(string location) =>
        ConfigSystem.Instance.Tables.TbBuilding.DataList.FirstOrDefault(row => row.AssetLocation == location) is { } row
            ? () => Build(row)
            : null;

    private static Node Build(DrBuilding row)
    {
        var height = CampScene.HeightOf((BuildingID)row.Id);
        var figure = new Node("Figure");
        Skeleton.AddTo(figure, row.AssetLocation, "idle");
        var root = new Node(row.AssetLocation) { Layer = Constant.Layer.BuildingLayerIndex }.Add(figure);

        // Added after the figure, because Building looks for the skeleton among its children when
        // it is created.
        var building = root.AddComponent<Building>();
        building.TabletAnchor = AddAnchor(root, "TabletUIPosition", TabletY);
        building.FloatingIconAnchor = AddAnchor(root, "FloatingIconUIPosition", height);

        var clickable = root.AddComponent<ClickableObject>();
        clickable.ClickEvent += building.OnClick;
        // The zoomer sits on the figure and not on the root, so the anchors and the tap box keep
        // their size during the swell.
        clickable.ClickEvent += figure.AddComponent<ObjectZoomer>().OnTrigger;

        return root.With<BoxCollider>(box =>
        {
            box.IsTrigger = true;
            // The box spans from TapBottom up to the building's height. With a height of 4 it is
            // 4.95 tall and centred at 1.525, which reaches from -0.95 to 4.
            box.Size = new Vector2(TapWidth, height - TapBottom);
            box.Offset = new Vector2(0, (height + TapBottom) / 2);
        });
    }

    private static Transform AddAnchor(Node building, string name, float y)
    {
        var anchor = new Node(name);
        anchor.Transform.LocalPosition = new Vector3(0, y, 0);
        building.Add(anchor);
        return anchor.Transform;
    }
}
