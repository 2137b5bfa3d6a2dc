/*
 * Builds a provisional screen once the game's start-up has reached its start procedure: a camera,
 * a backdrop, an animated building, and a panel with a greeting, sound buttons and a music button.
 * ShowAfterStartUp drives it all, and the helpers below it each return a node that the caller
 * nests in another. Box gives a node its name, size and place, and the other helpers add behaviour
 * to what it returns.
 */
namespace Quorvane.Desktop;

// TODO(#12): delete this file, and its call in DesktopGame, when the launch window comes.
/// <summary>Shows what the engine can do, for as long as the game has no first window of its own.</summary>
internal static class DemoScene
{
    private const float RowHeight = 96;

    public static async Task ShowAfterStartUp()
    {
        // The sound list reads the config tables and the panel looks up UIRoot/UICanvas, so
        // nothing is built before this wait ends.
        await Tasks.WaitUntil(() => GameModule.Procedure.CurrentProcedure is ProcedureStartGame);
        // Once a LaunchWindow template exists, the demo leaves the scene untouched.
        if (Templates.Contains("LaunchWindow"))
            return;

        Node.CreateRoot("Camera").AddComponent<Camera>().IsMain = true;
        SpriteRenderer.AddTo(Node.CreateRoot("Meadow"), "battle_bg_MainLine_1", SortingLayers.Background, 0);
        var tavern = Node.CreateRoot("Tavern");
        tavern.Transform.Position = new Vector3(0, -1.2f, 0);
        Skeleton.AddTo(tavern, "building_tavern").Play("idle", loop: true);

        var screen = Box("Demo", 0, Screen.Width, Screen.Height).With<PointerInput>();
        screen.Add(
            Box("Logo", 640, 960, 400).With<Image>(image => image.SetSprite("ui_logo")),
            Label(Box("Greeting", 360, 1000, 80), "欢迎来到<color=#FFD84A>营地</color>，勇者们正在<color=#8CFF7A>集结</color>！"),
            SoundList(),
            MusicButton());
        // The panel joins the canvas last, with its children already in place.
        screen.SetParent(Node.FindRoot("UIRoot/UICanvas"));
    }

    private static Node SoundList()
    {
        // Only rows whose asset location begins with sfx_ get a button; other sounds are left out.
        var sounds = ConfigSystem.Instance.Tables.TbSound.DataList.Where(row => row.AssetLocation.StartsWith("sfx_")).ToList();
        var node = Box("Sounds", -470, 900, 460).With<Image>(image => image.Color = Color.FromRgb(0x2E2340));
        var content = ScrollView.AddTo<ScrollView>(node).Content.Node
            .With<VerticalLayout>(column => column.Alignment = Alignment.Top)
            .With<ContentFitter>(fitter => fitter.FitHeight = true);
        // Each handler captures its own row, so a button plays the sound it names. The rows share
        // y = 0 because the vertical layout of the content node arranges them.
        content.Add(sounds.Select(sound => Pressable(
            Box(sound.AssetLocation, 0, 900, RowHeight), $"试听 {sound.AssetLocation}", 0x2E2340, () => AudioUtility.PlaySound(sound.Id))));
        return node;
    }

    private static Node MusicButton() =>
        Pressable(Box("Music", -820, 420, 130), "播放音乐", 0xF7A928, () => AudioUtility.PlayMusic_Main());

    /// <summary>
    /// The caption takes its width from the node, so the node must have its size before it comes
    /// here, as one from Box does. Its height stays RowHeight even in a taller button: 96 in the
    /// music button's 130.
    /// </summary>
    private static Node Pressable(Node node, string caption, uint color, Action onClick) => node
        .With<Image>(image => image.Color = Color.FromRgb(color))
        .With<Button>(button => button.Clicked += onClick)
        .Add(Label(Box("Caption", 0, node.RectTransform.Size.X, RowHeight), caption));

    private static Node Label(Node node, string content) => node.With<Text>(text =>
    {
        text.Content = content;
        text.FontSize = 44;
        text.Bold = true;
        text.OutlineWidth = 4;
    });

    /// <summary>
    /// The horizontal offset is fixed at 0, so boxes under one parent are set apart by y alone.
    /// </summary>
    private static Node Box(string name, float y, float width, float height)
    {
        var node = Node.Rect(name);
        node.RectTransform.Size = new Vector2(width, height);
        node.RectTransform.AnchoredPosition = new Vector2(0, y);
        return node;
    }
}
