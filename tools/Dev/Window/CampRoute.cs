namespace Quorvane.Dev;

/// <summary>The camp's buildings, which a player opens by tapping them in the scene under their name plates.</summary>
internal static class CampRoute
{
    /// <summary>Long enough for the camera to have panned from the battle map to the camp.</summary>
    private const double PanSeconds = 3;

    private const string CampTab = "_itemMainTabBarItemWidget1/_btnContent";

    /// <summary>The path up the middle of the camp, where a drag presses on no building.</summary>
    private const float PanX = 540;

    /// <summary>Above the tab bar, and below the top bar, in the game's screen.</summary>
    private const float NearY = 330;

    /// <inheritdoc cref="NearY"/>
    private const float FarY = 1500;

    private const int DragsPerPan = 2;

    /// <summary>
    /// Opens the camp and pans it to its foot. The game keeps where the camp was left only while it runs, so a round
    /// rehearsed from a save would otherwise see the camp's first view where the real game shows the last round's foot.
    /// </summary>
    public static void Open(Rehearsal player)
    {
        player.Tap(nameof(MainWindow), CampTab, settle: PanSeconds);
        Pan(player, toFarEnd: false);
    }

    public static void Leave(Rehearsal player) =>
        player.Tap(nameof(MainWindow), "_itemMainTabBarItemWidget3/_btnContent", settle: PanSeconds);

    /// <summary>
    /// Pans the camp to its far end, where the workshops and the mine stand, or back to its foot: each drag is longer than
    /// the camp, so that the camera stops at the same edge, however the drag was delivered.
    /// </summary>
    public static void Pan(Rehearsal player, bool toFarEnd)
    {
        var (near, far) = (new Vector2(PanX, NearY), new Vector2(PanX, FarY));
        var (name, from, to) = toFarEnd ? ("pan the camp", far, near) : ("pan the camp back", near, far);
        for (var drag = 0; drag < DragsPerPan; drag++)
            player.Drag(name, nameof(MainWindow), CampTab, from, to);
    }

    /// <summary>A building in the part of the camp that the camera shows, known by its name plate.</summary>
    /// <param name="seenBy">Another building's plate to know the place by, where the tab bar covers this one's.</param>
    public static void Enter(Rehearsal player, BuildingID id, BuildingID? seenBy = null) =>
        player.TapScene($"the {id}", () => PointAt(id), () => Plate(seenBy ?? id));

    /// <summary>The middle of what a tap on the building hits, in sight between the bars at the top and the foot.</summary>
    private static Vector2 PointAt(BuildingID id)
    {
        var building = GameSaveMgr.Instance.Data.Building.GetBuilding((int)id) ?? throw new DriverException($"There is no {id}.");
        if (building.Node.GetComponentInChildren<BoxCollider>() is not { } body)
            throw new DriverException($"Nothing of the {id} takes a tap.");
        var camera = Camera.Main!;
        var (low, high) = (Corner(-1), Corner(1));
        var main = Controls.Window(nameof(MainWindow))!;
        var bottom = Math.Max(low.Y, Controls.Find(main, "_itemMainTabBarWidget/BottomBar")!.RectTransform.ScreenRect.Max.Y);
        var top = Math.Min(high.Y, Controls.Find(main, "_itemMainTopBarWidget/TitleBar")!.RectTransform.ScreenRect.Min.Y);
        return bottom < top
            ? new Vector2((low.X + high.X) / 2, (bottom + top) / 2)
            : throw new DriverException($"The {id} is out of sight, under the bars.");

        Vector2 Corner(int side) =>
            camera.WorldToScreenPoint(body.Transform.LocalToWorld(body.Offset + side * body.Size / 2));
    }

    private static Node Plate(BuildingID id)
    {
        var name = GameSaveMgr.Instance.Data.Building.GetBuilding((int)id)!.BuildingData.Name;
        return Controls.Find(Controls.Window(nameof(MainWindow))!, "_itemBuildingUIRootWidget")!.Children
            .FirstOrDefault(plate => plate.Find("Line/_tmpName")?.GetComponent<Text>()?.Content == name)
            ?? throw new DriverException($"The {id} has no name plate.");
    }
}
