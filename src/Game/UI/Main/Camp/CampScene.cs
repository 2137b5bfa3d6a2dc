namespace GameLogic;

/// <summary>The camp's half of the game scene. Its places are given as in the painting: from the left and from the top.</summary>
internal static class CampScene
{
    private static readonly Vector2 PaintingSize = new(1080, 3840);

    /// <summary>Well clear of the battle view around the origin.</summary>
    private static readonly Vector3 Centre = new(-30, 0, 0);

    private static readonly Dictionary<BuildingID, (float X, float Y, float Height)> Plots = new()
    {
        [BuildingID.EnergyTower] = (280, 940, 410),
        [BuildingID.TreasurePavilion] = (740, 1000, 405),
        [BuildingID.TreasureCave] = (240, 1470, 285),
        [BuildingID.AlchemyWorkshop] = (735, 1640, 385),
        [BuildingID.HerbWorkshop] = (250, 1960, 380),
        [BuildingID.FishingHut] = (770, 2090, 360),
        [BuildingID.TradeDepot] = (790, 2720, 375),
        [BuildingID.Research] = (250, 2800, 370),
        [BuildingID.Tavern] = (800, 3350, 355),
        [BuildingID.CampInventory] = (260, 3420, 345),
    };

    /// <summary>The root "Camp", whose box is the bounds of the camp view.</summary>
    public static Node Build()
    {
        var ground = new Node("Ground");
        SpriteRenderer.AddTo(ground, "scene_camp", SortingLayers.Background);
        var anchors = ConfigSystem.Instance.Tables.TbBuilding.DataList
            .Select(row => Spot(row.Name, Plots[(BuildingID)row.Id].X, Plots[(BuildingID)row.Id].Y));
        var effects = CampEffects.Build();

        var camp = new Node("Camp")
            .Add(ground, new Node("SceneObjects").Add(new Node("Buildings").Add(anchors)), effects)
            .With<CampMgr>(manager => manager.CampEffects = effects)
            .With<BoxCollider>(bounds => (bounds.Size, bounds.IsTrigger) = (PaintingSize / Renderer.UnitsPerWorldUnit, true));
        camp.Transform.LocalPosition = Centre;
        return camp;
    }

    /// <summary>In world units.</summary>
    public static float HeightOf(BuildingID building) => Plots[building].Height / Renderer.UnitsPerWorldUnit;

    /// <summary>A node for a child of the camp that lies on that point of the painting.</summary>
    public static Node Spot(string name, float x, float y)
    {
        var node = new Node(name);
        node.Transform.LocalPosition = new Vector3(x - PaintingSize.X / 2, PaintingSize.Y / 2 - y, 0) / Renderer.UnitsPerWorldUnit;
        return node;
    }
}
